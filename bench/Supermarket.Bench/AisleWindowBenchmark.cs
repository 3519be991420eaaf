using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Stage;
using Stage.Raylib;
using Rl = Raylib_cs.Raylib;

namespace Supermarket.Bench;

/// <summary>
/// A steady fruit-aisle frame in a real 1280 x 720 window with vsync off, the game's systems included, against a
/// plain Raylib-cs loop that draws the same frame's pictures and flat colours (its texts left out) as their own
/// textures, one quad each, as a program without the engine would. Under xvfb-run GL draws in software, where the
/// cost of filling the window dominates: the figure a machine without a GPU sees. Needs a display.
/// </summary>
[MemoryDiagnoser]
public class AisleWindowBenchmark
{
    // Two seconds at 60 frames a second: the aisle's opening tweens have finished and every picture and glyph is drawn.
    const int SettleFrames = 120;

    readonly List<Quad> m_quads = [];
    readonly List<Texture2D> m_textures = [];
    string m_data = "";
    StageHost? m_host;

    [GlobalSetup(Target = nameof(RaylibFrame))]
    public void SetUpRaylib()
    {
        StartAisle();
        var captured = new List<DrawItem>();
        foreach (var item in m_host!.DrawList.Items)
        {
            if (item.Kind == DrawKind.Quad && item.Sprite?.IsMissing != true)
                captured.Add(item);
        }
        // The host's own window goes; the plain loop draws in a window of its own.
        m_host.Dispose();
        m_host = null;
        Rl.SetConfigFlags(ConfigFlags.HiddenWindow);
        Rl.InitWindow(1280, 720, "Aisle benchmark");
        Rl.SetTargetFPS(0);
        var textures = new Dictionary<Sprite, Texture2D>();
        foreach (var item in captured)
        {
            var texture = Rlgl.GetTextureIdDefault();
            if (item.Sprite != null)
            {
                if (!textures.TryGetValue(item.Sprite, out var uploaded))
                    textures[item.Sprite] = uploaded = Upload(item.Sprite.Texture!);
                texture = uploaded.Id;
            }
            m_quads.Add(new Quad(texture, item.BottomLeft, item.TopLeft, item.TopRight, item.BottomRight, item.Color));
        }
        m_textures.AddRange(textures.Values);
    }

    [GlobalSetup(Target = nameof(AisleFrame))]
    public void SetUpAisle() => StartAisle();

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var texture in m_textures)
            Rl.UnloadTexture(texture);
        m_textures.Clear();
        m_quads.Clear();
        if (m_host != null)
            m_host.Dispose();
        else
            Rl.CloseWindow();
        m_host = null;
        Directory.Delete(m_data, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void RaylibFrame()
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        foreach (var quad in m_quads)
            quad.Draw();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rl.EndDrawing();
    }

    [Benchmark]
    public void AisleFrame() => m_host!.Step();

    void StartAisle()
    {
        m_data = BenchContent.NewDataFolder();
        var log = new Log();
        var options = new DesktopOptions { Width = 1280, Height = 720, SizeGiven = true, VSync = false, Hidden = true, Title = "Aisle benchmark" };
        var backend = DesktopBackend.TryCreate(options, log, out var error)
            ?? throw new InvalidOperationException(error + " (run the benchmark under xvfb-run -a)");
        m_host = new StageHost(BenchContent.HostOptions(m_data, backend, log));
        m_host.Start("FruitAisle");
        m_host.RunFrames(SettleFrames);
    }

    /// <summary>A picture as a texture of its own, premultiplied, mipmapped, trilinear and clamped.</summary>
    static unsafe Texture2D Upload(Texture picture)
    {
        var pixels = (byte[])picture.Pixels.Clone();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            pixels[i] = (byte)((pixels[i] * a + 127) / 255);
            pixels[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            pixels[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
        }
        Texture2D texture;
        fixed (byte* data = pixels)
            texture = Rl.LoadTextureFromImage(new Raylib_cs.Image { Data = data, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Rl.GenTextureMipmaps(ref texture);
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>One quad of the captured frame: its texture (Raylib's white one for a flat colour), corners in the engine's y-up pixels, colour.</summary>
    readonly record struct Quad(uint Texture, Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Stage.Color Color)
    {
        public void Draw()
        {
            var a = Math.Clamp(Color.A, 0, 1);
            Rlgl.SetTexture(Texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(Byte(Color.R * a), Byte(Color.G * a), Byte(Color.B * a), Byte(a));
            Vertex(0, 0, TopLeft);
            Vertex(0, 1, BottomLeft);
            Vertex(1, 1, BottomRight);
            Vertex(1, 0, TopRight);
            Rlgl.End();
        }

        // Raylib's screen runs y down from the top; the engine's corners y up from the bottom.
        static void Vertex(float u, float v, Vector2 corner)
        {
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(corner.X, 720 - corner.Y);
        }

        static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
    }
}
