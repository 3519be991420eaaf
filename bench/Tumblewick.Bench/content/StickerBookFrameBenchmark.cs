using BenchmarkDotNet.Attributes;
using Korvath.UI;

namespace Tumblewick.Bench;

/// <summary>
/// One whole frame of the shipped sticker book, the game's systems included, on either page: the stickers page, and
/// the card game's page, whose puzzle asks its three cards every frame whether they are all face up.
/// </summary>
[MemoryDiagnoser]
public class StickerBookFrameBenchmark
{
    ShippedGame m_game = null!;

    [Params("stickers", "game")]
    public string Page { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        m_game = new ShippedGame("StickerBook");
        var screens = m_game.Host.FindBehaviour<CScreenManager>()!;
        // Let the opening page's transition end, so the switch is taken.
        m_game.Host.RunFrames(60);
        if (Page != "stickers" && !screens.ShowScreen(Page, true))
            throw new InvalidOperationException($"the sticker book does not switch to its {Page} page");
        m_game.Host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => m_game.Dispose();

    [Benchmark]
    public void Frame() => m_game.Host.Step();
}
