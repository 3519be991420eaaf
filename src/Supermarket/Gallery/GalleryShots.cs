/*
 * Takes the gallery's screenshots and turns what its checks find into an exit code. Run goes
 * through the languages and, within each, the shapes; for each pair Shoot opens a backend and a
 * host of its own and lets Gallery.Walk call back per scene to save the picture. One violations
 * list gathers findings across the whole run, while each language has its own contact sheet, saved
 * once its shapes are done.
 */
using Korvath.Locale;
using Stage;
using Stage.Raylib;

namespace Supermarket;

/// <summary>
/// The gallery in the window: every scene in every language at every window shape, as PNG files in
/// "&lt;folder&gt;/&lt;language&gt;/&lt;shape&gt;/&lt;scene&gt;.png", with one contact sheet of the 16:9 scenes per language
/// ("&lt;folder&gt;/&lt;language&gt;.png"), and every violation of the gallery's checks listed.
/// </summary>
static class GalleryShots
{
    /// <summary>
    /// The first entry is the shape whose pictures go on the contact sheet, so reordering changes
    /// the sheets; each name is also a folder name.
    /// </summary>
    public static readonly (string Name, int Width, int Height)[] Shapes =
        [("16x9", 1280, 720), ("4x3", 960, 720), ("9x16", 540, 960), ("21x9", 1680, 720)];

    /// <summary>
    /// Returns 0 without violations and ExitFaults with some. A backend that can't be created ends
    /// the run at once with ExitNoDisplay, before that language's sheet is saved or any violation
    /// is printed.
    /// </summary>
    public static int Run(string folder, CommandLine options, TextWriter output, TextWriter errors)
    {
        var violations = new List<string>();
        // Each language and shape gets its own data folder in here, so window settings and host
        // data don't carry over between pairs; the finally removes them on the early return too.
        var scratch = Directory.CreateTempSubdirectory("supermarket-gallery-");
        try
        {
            foreach (var code in Enum.GetValues<LocaleCode>())
            {
                var sheet = new ContactSheet(320, 180, 5);
                foreach (var shape in Shapes)
                {
                    if (!Shoot(folder, options, code, shape, Path.Combine(scratch.FullName, $"{code}-{shape.Name}"), sheet, violations, errors))
                        return Program.ExitNoDisplay;
                }
                sheet.Save(Path.Combine(folder, $"{code}.png"));
            }
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
        foreach (var violation in violations)
            Program.Say(output, $"violation: {violation}");
        Program.Say(output, $"gallery: {Enum.GetValues<LocaleCode>().Length} languages, {Shapes.Length} shapes, written to {folder}; {violations.Count} violations");
        return violations.Count == 0 ? 0 : Program.ExitFaults;
    }

    static bool Shoot(string folder, CommandLine options, LocaleCode code, (string Name, int Width, int Height) shape, string data,
        ContactSheet sheet, List<string> violations, TextWriter errors)
    {
        Directory.CreateDirectory(data);
        var log = new Log();
        var desktop = new DesktopOptions
        {
            Width = shape.Width,
            Height = shape.Height,
            SizeGiven = true,
            VSync = false,
            SettingsPath = Path.Combine(data, "window.json"),
        };
        var backend = DesktopBackend.TryCreate(desktop, log, out var error);
        if (backend == null)
        {
            Program.Say(errors, $"error: {error}");
            return false;
        }
        var shots = Path.Combine(folder, code.ToString(), shape.Name);
        Directory.CreateDirectory(shots);
        using var host = new StageHost(Program.HostOptions(options with { DataFolder = data }, backend, log, logToConsole: false));
        violations.AddRange(Gallery.Walk(host, code, scene =>
        {
            var path = Path.Combine(shots, scene + ".png");
            backend.SaveScreenshot(path);
            // Tuples compare by value, so this holds only for the 1280 by 720 shape; a picture
            // that decodes to null is left off the sheet.
            if (shape == Shapes[0] && ImageCodec.DecodeFile(path) is { } shot)
                sheet.Add(shot);
        }));
        return true;
    }
}
