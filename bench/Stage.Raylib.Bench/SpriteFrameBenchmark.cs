/*
 * Measures the same grid of rotated sprites drawn by the engine and by direct Raylib calls. Each
 * benchmark has its own setup, which builds the grid for the current sprite count and opens the
 * window; the loop then uploads textures, while the engine run builds a host and a scene of nodes.
 * Positions, angles and picture choice come from SpriteGrid on both sides, so a change there
 * alters both equally. The shared cleanup tells the two runs apart by whether a host exists.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;

namespace Stage.Raylib.Bench;

/// <summary>
/// One frame of 2,000 or 50,000 rotated sprites in a real window: the engine's whole frame (input, dispatch, hooks, draw
/// list, drawing through the desktop backend) against a plain Raylib-cs loop of DrawTexturePro over the same
/// sprites and pictures, one after the other, with vsync off. Needs a display (run it under xvfb-run on a machine
/// without one).
/// </summary>
[MemoryDiagnoser]
public class SpriteFrameBenchmark
{
    readonly string m_folder = Path.Combine(Path.GetTempPath(), "raylib-bench-" + Guid.NewGuid().ToString("N"));
    readonly Texture[] m_pictures = [.. Enumerable.Range(0, SpriteGrid.Pictures).Select(SpriteGrid.MakePicture)];
    DesktopBackend m_backend = null!;
    StageHost m_host = null!;
    Texture2D[] m_textures = [];
    SpriteGrid m_grid = null!;

    [Params(2000, 50000)]
    public int Sprites { get; set; }

    [GlobalSetup(Target = nameof(RaylibLoop))]
    public void SetUpRaylib()
    {
        m_grid = new SpriteGrid(Sprites);
        OpenWindow();
        // Needs the window opened just above, since uploading a texture requires its GL context.
        m_textures = [.. m_pictures.Select(Upload)];
    }

    [GlobalSetup(Target = nameof(StageFrame))]
    public void SetUpStage()
    {
        m_grid = new SpriteGrid(Sprites);
        OpenWindow();
        m_host = new StageHost(new StageOptions
        {
            ContentRoot = Path.Combine(m_folder, "content"),
            DataFolder = Path.Combine(m_folder, "data"),
            Backend = m_backend,
        });
        BuildScene();
        // Runs a few frames before measuring, so work done only in the first ones stays out of the
        // figure.
        m_host.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Textures must go while the window's GL context still exists, so before either disposal
        // below.
        foreach (var texture in m_textures)
            Rl.UnloadTexture(texture);
        m_textures = [];
        // RaylibLoop never creates a host, so its window is closed through the backend directly.
        if (m_host != null)
            m_host.Dispose();
        else
            m_backend.Dispose();
        m_host = null!;
        // The loop's setup creates no folder, and deleting a missing one would throw.
        if (Directory.Exists(m_folder))
            Directory.Delete(m_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void RaylibLoop()
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        // Covers the whole picture, so it must match the 128-pixel side used by
        // SpriteGrid.MakePicture.
        var source = new Rectangle(0, 0, 128, 128);
        // Half the size makes the target's X and Y the sprite's centre and turns it about that
        // point.
        var origin = new Vector2(m_grid.Size / 2);
        for (var i = 0; i < m_grid.Count; i++)
        {
            var centre = m_grid.Centre(i);
            var target = new Rectangle(centre.X, centre.Y, m_grid.Size, m_grid.Size);
            // Raylib turns clockwise on its y-down screen; the engine counter-clockwise on its y-up one.
            Rl.DrawTexturePro(m_textures[SpriteGrid.Picture(i)], source, target, origin, -SpriteGrid.Angle(i), Raylib_cs.Color.White);
        }
        Rl.EndDrawing();
    }

    [Benchmark]
    public void StageFrame() => m_host.Step();

    void OpenWindow()
    {
        var options = new DesktopOptions { Width = SpriteGrid.Width, Height = SpriteGrid.Height, SizeGiven = true, VSync = false, Title = "Sprite benchmark" };
        m_backend = DesktopBackend.TryCreate(options, new Log(), out var error)
            ?? throw new InvalidOperationException(error + " (run the benchmark under xvfb-run -a)");
    }

    /// <summary>The same upload the backend makes: mipmapped, trilinear, clamped.</summary>
    static unsafe Texture2D Upload(Texture picture)
    {
        Texture2D texture;
        fixed (byte* data = picture.Pixels)
            texture = Rl.LoadTextureFromImage(new Raylib_cs.Image { Data = data, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        // Must precede the filter: Raylib falls back to bilinear when a texture has no mipmaps.
        Rl.GenTextureMipmaps(ref texture);
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    void BuildScene()
    {
        var canvas = m_host.CreateNode("Canvas");
        canvas.AddBehaviour<Canvas>();
        var sprites = m_pictures.Select((picture, i) => new Sprite("bench/" + i, picture)).ToArray();
        for (var i = 0; i < m_grid.Count; i++)
        {
            var node = m_host.CreateNode("Sprite" + i, canvas);
            var centre = m_grid.Centre(i);
            node.Rect.AnchorMin = node.Rect.AnchorMax = Vector2.Zero;
            // Flips y for the bottom-left anchor: with 2,000 sprites, sprite 0 is centred 9 pixels
            // from the top, giving 720 - 9 = 711.
            node.Rect.AnchoredPosition = new Vector2(centre.X, SpriteGrid.Height - centre.Y);
            node.Rect.SizeDelta = new Vector2(m_grid.Size);
            node.Rect.LocalRotation = new Vector3(0, 0, SpriteGrid.Angle(i));
            node.AddBehaviour(new Image { Sprite = sprites[SpriteGrid.Picture(i)] });
        }
    }
}
