/*
 * Checks the main menu: its greeting and music, the sound and music switches, the play button and
 * the more-games button. A test starts the app, taps nodes by path and then compares several views
 * of the same result. The audio backend tells which clips were started, the voices in Sfx tell
 * what is loaded and how loud it is, and ptddata.txt tells what is remembered.
 */
using Korvath.Audio;
using Stage;

namespace Tumblewick.Tests.App;

public sealed class TmblwkPtdMenuTests : IDisposable
{
    readonly TestHost m_app = new TestHost().WithApp();

    public void Dispose() => m_app.Dispose();

    /// <summary>
    /// Holds clips in the order they were started, including those that have stopped since;
    /// IsPlaying answers what sounds now.
    /// </summary>
    List<string> Played => [.. m_app.Backend.TimedAudio.Played.Select(p => p.Clip)];

    /// <summary>
    /// Gives null when no voice holds the clip. A voice can hold a clip that is not sounding yet,
    /// which is how a test sees a greeting that still waits out its delay.
    /// </summary>
    CSound? VoiceOf(string clip) => m_app.Sfx.Sources.FirstOrDefault(v => v.GetAudioName() == clip);

    [Fact]
    public void The_menu_greets_the_child_and_plays_the_menu_music()
    {
        m_app.Consented().Start();

        m_app.Wait(2.5f);

        Assert.Equal(["bg_kids_menu", "logo", "menu_welcome"], Played);
        Assert.True(m_app.IsPlaying("bg_kids_menu"));
        Assert.False(m_app.IsPlaying("bg_kids_gameplay"));
    }

    [Theory]
    [InlineData("/Canvas/Sound", "/Canvas/Music/Off", "m_soundVolume")]
    [InlineData("/Canvas/Music", "/Canvas/Sound/Off", "m_bgmVolume")]
    public void A_switch_flips_its_volume_shows_its_off_mark_and_is_remembered(string button, string otherMark, string savedKey)
    {
        m_app.Consented().Start();
        var mark = m_app.Find(button + "/Off");
        Assert.False(mark.ActiveSelf);

        m_app.Tap(button);

        var isSound = button.EndsWith("Sound", StringComparison.Ordinal);
        Assert.Equal(0f, isSound ? m_app.Sfx.Volume : m_app.Sfx.BGMVolume);
        Assert.True(mark.ActiveSelf);
        Assert.False(m_app.Find(otherMark).ActiveSelf);
        Assert.Contains($"\"{savedKey}\":0", m_app.ReadData("ptddata.txt"), StringComparison.Ordinal);
        // The menu track follows the music switch alone: it stays at 1 when the sound is switched
        // off and drops to 0 when the music is.
        Assert.Equal(isSound ? 1f : 0f, VoiceOf("bg_kids_menu")!.Volume);

        m_app.Tap(button);

        Assert.Equal(1f, isSound ? m_app.Sfx.Volume : m_app.Sfx.BGMVolume);
        Assert.False(mark.ActiveSelf);
        Assert.Equal(1f, VoiceOf("bg_kids_menu")!.Volume);
    }

    [Fact]
    public void With_sound_saved_off_the_mark_shows_at_start_and_a_tap_turns_the_sound_on()
    {
        // Sound is 0 and music is 1, so a mark that followed the wrong volume would show up in the
        // two checks below.
        m_app.Consented().WriteData("ptddata.txt", """{"m_language":"en","m_soundVolume":0,"m_bgmVolume":1}""").Start();
        Assert.True(m_app.Find("/Canvas/Sound/Off").ActiveSelf);
        Assert.False(m_app.Find("/Canvas/Music/Off").ActiveSelf);

        m_app.Tap("/Canvas/Sound");

        Assert.Equal(1f, m_app.Sfx.Volume);
        Assert.False(m_app.Find("/Canvas/Sound/Off").ActiveSelf);
    }

    [Fact]
    public void The_play_button_stops_the_greeting_and_opens_the_store_lobby_with_the_game_music()
    {
        m_app.Consented().Start();
        // Half a second in, one greeting sounds and the other still waits, so the tap has to stop
        // the first and drop the second.
        m_app.Wait(0.5f);
        Assert.True(m_app.IsPlaying("logo"));
        // The welcome is still waiting out its delay on a voice of its own.
        Assert.NotNull(VoiceOf("menu_welcome"));

        m_app.Tap("/Canvas/PlayPulse/Play");
        m_app.Step();

        Assert.Equal("Store", m_app.Host.CurrentScene.Name);
        Assert.False(m_app.IsPlaying("logo"));
        Assert.Null(VoiceOf("menu_welcome"));
        Assert.True(m_app.IsPlaying("pop"));
        Assert.True(m_app.IsPlaying("bg_kids_gameplay"));
        Assert.False(m_app.IsPlaying("bg_kids_menu"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_more_games_button_opens_the_store_link_only_past_the_parental_gate(bool amazon)
    {
        m_app.Consented().Start();
        // Set after the start, so the button has to choose between the two links when it is
        // tapped.
        m_app.App.IsAmazon = amazon;
        var link = amazon ? m_app.App.MoreAmazon : m_app.App.MoreAndroid1;

        m_app.Tap("/Canvas/MoreGames");

        Assert.True(m_app.Gate.IsOpen);
        Assert.Equal(link, m_app.Gate.Address);
        Assert.Empty(m_app.Backend.OpenedLinks);

        GateAnswers.TapRight(m_app);

        Assert.Equal([new Uri(link)], m_app.Backend.OpenedLinks);
    }

    [Fact]
    public void A_first_start_runs_without_a_warning_or_an_error()
    {
        m_app.Start();
        // Waits longer than the 2.5 seconds in which the greeting test hears its clips, so
        // warnings from delayed steps count too.
        m_app.Wait(3);

        Assert.Empty(m_app.Lines(LogLevel.Warning));
        Assert.Empty(m_app.Lines(LogLevel.Error));
    }
}
