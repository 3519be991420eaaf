/*
 * Exercises the prompt that asks for a rating, from the scene change that makes it due to the
 * answer that hides or stops it. Most tests seed ratedata.txt with a counter before Start, since
 * the menu's own scene change already consults it. Further scene changes raise the counter, and
 * showing the panel sets it back to zero. The answers differ in what they leave behind: close
 * keeps the prompt alive, while no and ok set the stop flag.
 */
using Stage;

namespace Tumblewick.Tests.App.RateGame;

public sealed class RateGameManagerTests : IDisposable
{
    const string Card = "/Engine/RateGame/Panel/View/Card";

    readonly TestHost m_app = new TestHost().WithApp();

    public void Dispose() => m_app.Dispose();

    /// <summary>Starts with the counter at a value; the menu's own scene change then counts one more, or shows the panel when due.</summary>
    TestHost StartWithCounter(int counter, bool stopped = false)
    {
        m_app.Consented().WriteData("ratedata.txt", $$"""{"m_stopRateGame":{{(stopped ? "true" : "false")}},"m_counter":{{counter}}}""");
        return m_app.Start();
    }

    void ChangeScene(string scene = "Showcase")
    {
        m_app.Host.LoadScene(scene);
        m_app.Step(2);
    }

    /// <summary>
    /// Reads the threshold from a short run of its own, so tests follow the configured value.
    /// Whatever rate file that run leaves is overwritten when StartWithCounter seeds its own.
    /// </summary>
    int ShowCounter()
    {
        m_app.Consented().Start();
        var due = m_app.Rate.ShowCounter;
        m_app.Stop();
        return due;
    }

    [Fact]
    public void A_fresh_start_writes_the_rate_file_with_its_defaults()
    {
        m_app.Start();

        Assert.Equal("""{"m_stopRateGame":false,"m_counter":0}""", m_app.ReadData("ratedata.txt"));
        // Comparing whole sequences also fixes the count: the line must appear exactly twice.
        Assert.Equal(["ptd data doesnt exist, create new", "ptd data doesnt exist, create new"],
            m_app.Lines(LogLevel.Info).Where(l => l.StartsWith("ptd data", StringComparison.Ordinal)));
        Assert.False(m_app.Rate.IsShown);
    }

    [Fact]
    public void Scene_changes_count_until_the_counter_is_due_then_the_panel_shows_and_the_counter_restarts()
    {
        var due = ShowCounter();
        // With a threshold of 5, the file holds 3 and the start makes it 4, so Show with the
        // counter check does nothing. The next change reaches 5, which is due but not yet shown;
        // the change after that shows the panel and resets the counter.
        StartWithCounter(due - 2);
        m_app.Rate.Show(checkCounter: true);
        Assert.False(m_app.Rate.IsShown);

        ChangeScene();
        Assert.False(m_app.Rate.IsShown);
        Assert.True(m_app.Rate.IsExceedCounter());

        ChangeScene("Menu");

        Assert.True(m_app.Rate.IsShown);
        Assert.Equal("""{"m_stopRateGame":false,"m_counter":0}""", m_app.ReadData("ratedata.txt"));
    }

    [Fact]
    public void No_stops_the_prompt_for_good_without_opening_anything()
    {
        // A counter of 1000 is already due, so the start itself shows the panel.
        StartWithCounter(1000);
        Assert.True(m_app.Rate.IsShown);
        m_app.Wait(0.5f);

        m_app.Tap(Card + "/no");
        m_app.Wait(0.5f);

        Assert.False(m_app.Rate.IsShown);
        Assert.Contains("\"m_stopRateGame\":true", m_app.ReadData("ratedata.txt"), StringComparison.Ordinal);
        Assert.False(m_app.Gate.IsOpen);
        Assert.Empty(m_app.Backend.OpenedLinks);
        // Without the counter check, the stop flag is what holds the panel back here.
        m_app.Rate.Show(checkCounter: false);
        Assert.False(m_app.Rate.IsShown);

        // The seeded file pairs a due counter with the flag, so the flag must win after a restart
        // too.
        m_app.WriteData("ratedata.txt", """{"m_stopRateGame":true,"m_counter":1000}""").Restart().Start();
        ChangeScene();
        Assert.False(m_app.Rate.IsShown);
    }

    [Fact]
    public void Close_only_hides_the_panel_and_it_comes_back_when_the_counter_is_due_again()
    {
        StartWithCounter(1000);
        m_app.Wait(0.5f);

        m_app.Tap(Card + "/close");
        m_app.Wait(0.5f);

        Assert.False(m_app.Rate.IsShown);
        Assert.False(m_app.Rate.IsStopShowRate());
        // Showing the panel reset the counter to zero. With a threshold of 3, the loop's changes
        // count 1, 2 and 3, and the one after the loop shows the panel.
        for (var i = 0; i < m_app.Rate.ShowCounter; i++)
        {
            Assert.False(m_app.Rate.IsShown);
            ChangeScene(i % 2 == 0 ? "Showcase" : "Menu");
        }
        ChangeScene();
        Assert.True(m_app.Rate.IsShown);
    }

    [Fact]
    public void Ok_stops_the_prompt_and_the_store_page_opens_past_the_parental_gate()
    {
        StartWithCounter(1000);
        m_app.Wait(0.5f);

        m_app.Tap(Card + "/ok");
        // A second answer while the first one's press plays is not taken.
        m_app.Tap(Card + "/no");
        m_app.Wait(0.5f);

        // The gate is checked after the wait, once the press has played out. The stop flag is
        // already set by then, before the gate is answered.
        Assert.False(m_app.Rate.IsShown);
        Assert.True(m_app.Rate.IsStopShowRate());
        Assert.True(m_app.Gate.IsOpen);
        Assert.Equal(m_app.Rate.Url, m_app.Gate.Address);
        Assert.StartsWith("https://", m_app.Rate.Url, StringComparison.Ordinal);

        GateAnswers.TapRight(m_app);

        Assert.Equal([new Uri(m_app.Rate.Url)], m_app.Backend.OpenedLinks);
    }

    [Fact]
    public void Presses_while_the_panel_fades_in_do_nothing_and_reach_nothing_behind_it()
    {
        StartWithCounter(1000);

        // No Wait comes first, so both taps meet a panel still fading in. The unchanged scene
        // shows that they did not fall through to the menu either.
        m_app.Tap(Card + "/no");
        m_app.Tap(Card + "/ok");

        Assert.True(m_app.Rate.IsShown);
        Assert.False(m_app.Rate.IsStopShowRate());
        Assert.False(m_app.Gate.IsOpen);
        Assert.Equal("Menu", m_app.Host.CurrentScene.Name);
    }

    /// <summary>
    /// The rows fail in different ways: text that is no JSON, a string where a boolean belongs, and
    /// an array in place of the object.
    /// </summary>
    [Theory]
    [InlineData("this is not JSON")]
    [InlineData("""{"m_stopRateGame":"yes","m_counter":2}""")]
    [InlineData("[]")]
    public void A_corrupt_rate_file_is_kept_aside_logged_and_replaced_by_the_defaults(string corrupt)
    {
        m_app.Consented().WriteData("ratedata.txt", corrupt).Start();

        Assert.Equal("""{"m_stopRateGame":false,"m_counter":0}""", m_app.ReadData("ratedata.txt"));
        var error = Assert.Single(m_app.Lines(LogLevel.Error));
        Assert.StartsWith("save file ratedata.txt is not a valid RatePersisterData (", error, StringComparison.Ordinal);
        Assert.EndsWith(", using defaults", error, StringComparison.Ordinal);
        // Finds the kept copy by its prefix while excluding the live file. Single fails on none or
        // several, so exactly one copy must exist, holding the corrupt text unchanged.
        var aside = Directory.EnumerateFiles(m_app.DataDir).Single(f => Path.GetFileName(f).StartsWith("ratedata", StringComparison.Ordinal) && !f.EndsWith("ratedata.txt", StringComparison.Ordinal));
        Assert.Equal(corrupt, File.ReadAllText(aside));
        Assert.False(m_app.Rate.IsStopShowRate());
    }
}
