/*
 * Checks when the save-failure card appears and when it goes away. Each test runs the app in a
 * TestHost of its own and makes writing fail by putting a folder where the data file belongs.
 * SaveAll then saves through GamePersisters and runs one step, after which the tests read the
 * notice and its card.
 */
using Korvath.Serialization;
using SaveNotice;
using Stage;

namespace Tumblewick.Tests.App.SaveNotice;

public sealed class SaveFailedNoticeTests : IDisposable
{
    const string Message = "/Engine/SaveNotice/Card/Message";
    const string English = "Your progress can't be saved right now. The disk may be full.";

    readonly TestHost m_app = new TestHost().WithApp();

    public void Dispose() => m_app.Dispose();

    SaveFailedNotice Notice => m_app.Engine.GetSystem<SaveFailedNotice>()!;

    /// <summary>A folder where the play-scene data goes: the rename that would put a new file there fails, as on a full disk.</summary>
    void BlockSaves()
    {
        // File.Delete does nothing when there is no file, so this works before a first save too.
        // The file has to go first, because a folder can't be created at a path that a file holds.
        File.Delete(m_app.DataPath("ptddata.txt"));
        Directory.CreateDirectory(m_app.DataPath("ptddata.txt"));
    }

    void UnblockSaves() => Directory.Delete(m_app.DataPath("ptddata.txt"));

    void SaveAll()
    {
        m_app.Engine.GetSystem<GamePersisters>()!.SaveAll();
        m_app.Step();
    }

    [Fact]
    public void Saves_that_succeed_never_show_the_notice()
    {
        m_app.Consented().Start();

        SaveAll();
        m_app.Host.LoadScene("Showcase");
        m_app.Step(3);

        Assert.False(Notice.IsShown);
        Assert.False(m_app.Find("/Engine/SaveNotice/Card").ActiveInHierarchy);
    }

    [Fact]
    public void A_save_that_fails_shows_the_notice_that_takes_no_press_and_it_hides_after_its_seconds()
    {
        m_app.Consented().Start();
        BlockSaves();

        SaveAll();

        Assert.True(Notice.IsShown);
        Assert.Equal(English, m_app.TextOf(Message));
        // Assert.Single demands exactly one error line and hands it on; the text after the colon
        // is left open.
        Assert.StartsWith("data file ptddata.txt cannot be written: ", Assert.Single(m_app.Lines(LogLevel.Error)), StringComparison.Ordinal);
        Assert.False(m_app.Find("/Engine/SaveNotice/Card").GetBehaviour<Image>()!.PointerTarget);
        m_app.Wait(8);
        Assert.False(Notice.IsShown);
    }

    [Fact]
    public void Failures_in_a_row_show_the_notice_once_and_again_only_after_a_save_succeeded_between()
    {
        m_app.Consented().Start();
        BlockSaves();
        SaveAll();
        m_app.Wait(8);

        // The notice has hidden by now, so a second showing for this repeated failure would be
        // seen here.
        SaveAll();
        Assert.False(Notice.IsShown);

        UnblockSaves();
        SaveAll();
        Assert.False(Notice.IsShown);

        BlockSaves();
        SaveAll();
        Assert.True(Notice.IsShown);
    }

    [Fact]
    public void A_save_file_that_cannot_be_written_this_run_shows_the_notice_from_the_start()
    {
        // The path is blocked before Start and the test calls no SaveAll, so the notice has to
        // come from start-up alone.
        Directory.CreateDirectory(m_app.DataPath("ptddata.txt"));

        m_app.Consented().Start();
        m_app.Step();

        Assert.True(Notice.IsShown);
        Assert.Equal(English, m_app.TextOf(Message));
    }
}
