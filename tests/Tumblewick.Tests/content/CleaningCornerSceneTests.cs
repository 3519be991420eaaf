/*
 * Plays the cleaning corner by scrubbing spots, binning the peel and rubbing soap over the bucket,
 * then checks what a new mess, a visit to the lobby and a restart leave behind. PickUp presses and
 * keeps the finger down, Rub moves the held thing over a place, and the test itself must release
 * it. These helpers queue pointer moves on the backend, and RunScript steps the app until the
 * queue is empty. Cleanness is read in two ways, as the alpha of a spot's image and as the counter
 * of its receiver.
 */
using System.Numerics;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Tests.Content;

/// <summary>The shipped cleaning corner on the app, played through the pointer as a child would.</summary>
public sealed class CleaningCornerSceneTests : IDisposable
{
    const string Main = "/Canvas/Main";

    static readonly string[] s_spots = ["SmudgeA", "SmudgeB", "SpillA", "SpillB"];

    readonly TestHost m_app = new TestHost().WithApp();

    public CleaningCornerSceneTests() => m_app.Consented().Start("CleaningCorner");

    public void Dispose() => m_app.Dispose();

    Vector2 At(string name) => m_app.Find($"{Main}/{name}").Rect.WorldPosition;

    float Alpha(string name) => m_app.Find($"{Main}/{name}").GetBehaviour<Image>()!.Color.A;

    List<string> Played => [.. m_app.Backend.TimedAudio.Played.Select(p => p.Clip)];

    T Component<T>(string path) where T : class => m_app.Find($"{Main}/{path}").GetBehaviour<T>()!;

    /// <summary>Picks up a thing, starts its swipe with two short moves, and keeps the finger down.</summary>
    void PickUp(string name)
    {
        var from = At(name);
        // There is no Release here, so that Rub can go on with the same hold; a test that picks up
        // must let go itself.
        m_app.Backend.Press(from).Move(from + new Vector2(20, 0)).Move(from + new Vector2(40, 0));
        RunScript();
    }

    /// <summary>Brings the held thing over a place and rubs it to and fro there for a number of frames.</summary>
    void Rub(Vector2 at, int frames)
    {
        // Even turns put the finger 40 right of the place and odd ones 54, so each turn after the
        // first moves it 14 to one side or back.
        for (var i = 0; i < frames; i++)
            m_app.Backend.Move(at + new Vector2(40 + i % 2 * 14, 0));
        RunScript();
    }

    void RunScript()
    {
        // The loop steps only as often as there are queued moves, so the state is read right after
        // the last one.
        while (m_app.Backend.PendingSteps > 0)
            m_app.Step();
    }

    [Fact]
    public void The_corner_opens_with_every_spot_dirty_and_without_a_warning()
    {
        m_app.Wait(1);

        Assert.Equal("Clean-up time", m_app.TextOf($"{Main}/Title/Label"));
        Assert.All(s_spots, spot => Assert.Equal(1, Alpha(spot)));
        Assert.False(m_app.Find($"{Main}/Cheer/Text").ActiveSelf);
        Assert.Empty(m_app.Lines(LogLevel.Warning));
        Assert.Empty(m_app.Lines(LogLevel.Error));
    }

    [Fact]
    public void Scrubbing_every_spot_clean_sparkles_and_celebrates_and_a_new_mess_brings_the_spots_back()
    {
        // One hold serves all four spots: the finger stays down through the loop and is released
        // only after the last.
        PickUp("Sponge");
        foreach (var spot in s_spots)
        {
            Rub(At(spot), 50);
            Assert.Equal(0, Alpha(spot), 0.001f);
        }
        m_app.Backend.Release();
        m_app.Wait(0.5f);

        Assert.True(m_app.Find($"{Main}/Cheer/Text").ActiveSelf);
        Assert.Equal("Sparkling clean!", m_app.TextOf($"{Main}/Cheer/Text/Label"));
        Assert.True(Component<PtdParticleController>("Effects/Confetti").IsAnimated);
        Assert.True(Played.Count(c => c == "sparkle") >= 2);
        // Four spots with four counted swipes each make 16; the rubbing beyond the fourth swipe
        // adds no sound.
        Assert.Equal(16, Played.Count(c => c == "swipe"));
        Assert.Contains("cheer", Played);

        m_app.TapCentre($"{Main}/Mess");
        m_app.Wait(1);

        Assert.All(s_spots, spot => Assert.Equal(1, Alpha(spot), 0.001f));
        Assert.False(m_app.Find($"{Main}/Cheer/Text").ActiveSelf);
        Assert.All(s_spots, spot => Assert.Equal(0, Component<PtdDragCounterReceiver>(spot).Counter));
    }

    [Fact]
    public void The_peel_stays_in_the_bin_with_a_puff_and_soap_rubbed_over_the_bucket_foams_over_at_the_third_rub()
    {
        // At reads the live position, so the peel's place has to be kept before the drag moves it.
        var peelHome = At("Peel");
        m_app.Drag(peelHome, At("Bin"));
        Assert.True(Component<PtdParticleController>("Effects/BinDust").IsAnimated);
        Assert.True(Component<PtdDragCol>("Peel").IsLocked);

        PickUp("Soap");
        Rub(At("Bucket"), 60);
        m_app.Backend.Release();
        m_app.Step();

        // Sixty moves over the bucket give exactly three pops, and with the third the bubbles run.
        Assert.Equal(3, Played.Count(c => c == "pop"));
        Assert.True(Component<PtdParticleController>("Effects/Bubbles").IsAnimated);

        m_app.TapCentre($"{Main}/Mess");
        m_app.Wait(1);
        Assert.Equal(peelHome, At("Peel"));
        Assert.Equal(0, Component<PtdDragStay>("Soap").Counter);
    }

    /// <summary>Leaves to the lobby through the green door and comes back to the corner.</summary>
    void VisitTheLobby()
    {
        m_app.TapCentre($"{Main}/DoorStore");
        m_app.Step();
        // The lobby is only passed through; loading the corner again builds it from what was kept
        // on leaving.
        m_app.Host.LoadScene("CleaningCorner");
        m_app.Wait(0.5f);
    }

    [Fact]
    public void A_spot_scrubbed_clean_and_the_peel_in_the_bin_are_still_so_after_a_visit_to_the_lobby()
    {
        m_app.Drag(At("Peel"), At("Bin"));
        var peelInBin = At("Peel");
        PickUp("Sponge");
        Rub(At("SmudgeA"), 50);
        // Two moves are far fewer than the fifty that clean a spot, so this one isn't scrubbed to
        // the end as SmudgeA is. Its alpha is recorded below instead of written out, and the visit
        // must bring back that same value.
        Rub(At("SpillA"), 2);
        m_app.Backend.Release();
        m_app.Wait(0.5f);
        var spillRubbed = Alpha("SpillA");

        VisitTheLobby();

        Assert.Equal(4, Component<PtdDragCounterReceiver>("SmudgeA").Counter);
        Assert.Equal(0, Alpha("SmudgeA"), 0.001f);
        Assert.Equal(spillRubbed, Alpha("SpillA"), 0.001f);
        // SmudgeB was never rubbed and must stay fully dirty, so one spot's saved state can't have
        // spread to another.
        Assert.Equal(1, Alpha("SmudgeB"), 0.001f);
        Assert.Equal(peelInBin, At("Peel"));
        Assert.Empty(m_app.Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_new_mess_of_the_recycle_button_is_what_a_restart_shows()
    {
        PickUp("Sponge");
        // A spot is cleaned first so that the recycle button has something to undo; the restart
        // must then show the undone state, not the clean one.
        Rub(At("SmudgeA"), 50);
        m_app.Backend.Release();
        m_app.Wait(0.5f);
        m_app.TapCentre($"{Main}/Mess");
        m_app.Wait(1);

        m_app.Restart().Start("CleaningCorner");

        Assert.All(s_spots, spot => Assert.Equal(1, Alpha(spot), 0.001f));
        Assert.All(s_spots, spot => Assert.Equal(0, Component<PtdDragCounterReceiver>(spot).Counter));
    }

    [Fact]
    public void The_green_door_goes_back_to_the_lobby()
    {
        m_app.TapCentre($"{Main}/DoorStore");
        m_app.Step();

        Assert.Equal("Store", m_app.Host.CurrentScene.Name);
    }
}
