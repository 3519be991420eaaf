/*
 * Checks what the app system does on scene changes and with saved settings: which music track
 * plays, which language and volumes apply, and what replaces a saved value that cannot be used.
 * Settings and content are written before Start, because the app applies them then. Load changes
 * the scene, and Starts together with IsPlaying tells music that ran on from music that was
 * started again.
 */
using Korvath.Audio;
using Stage;

namespace Tumblewick.Tests.App;

public sealed class TmblwkPtdSystemTests : IDisposable
{
    /// <summary>
    /// Holds a canvas and its scaler but nothing that plays sound, so music heard in a scene made
    /// from it was not started by the scene's own nodes.
    /// </summary>
    const string PlainScene = """{ "nodes": [ { "name": "Canvas", "components": [ { "type": "Canvas" }, { "type": "ScreenScaler" } ] } ] }""";

    readonly TestHost m_app = new TestHost().WithApp();

    public void Dispose() => m_app.Dispose();

    /// <summary>
    /// Counts starts and not sounding voices: a track that was restarted gives 2 here, while
    /// IsPlaying would say true either way.
    /// </summary>
    int Starts(string clip) => m_app.Backend.TimedAudio.Played.Count(p => p.Clip == clip);

    /// <summary>
    /// Steps three frames after the request, so that the scene change and the music that follows it
    /// have happened before a test looks.
    /// </summary>
    void Load(string scene)
    {
        m_app.Host.LoadScene(scene);
        m_app.Step(3);
    }

    [Fact]
    public void Game_scenes_play_the_game_music_without_restarting_it_and_the_menu_brings_the_menu_music_back()
    {
        m_app.Consented().AddScene("Aisle", PlainScene).Start();
        m_app.Step(2);

        Load("Showcase");
        Assert.True(m_app.IsPlaying("bg_kids_gameplay"));
        Assert.False(m_app.IsPlaying("bg_kids_menu"));

        Load("Aisle");
        Assert.True(m_app.IsPlaying("bg_kids_gameplay"));
        // Two game scenes have been loaded by now, so a single start means that the track ran on
        // from one to the other.
        Assert.Equal(1, Starts("bg_kids_gameplay"));

        Load("Menu");
        Assert.True(m_app.IsPlaying("bg_kids_menu"));
        Assert.False(m_app.IsPlaying("bg_kids_gameplay"));
        // Once at the start of the app and once on the return to the menu.
        Assert.Equal(2, Starts("bg_kids_menu"));
        Assert.Equal(["menu", "showcase", "aisle", "menu"], m_app.Lines(LogLevel.Info).Where(l => l is "menu" or "showcase" or "aisle"));
    }

    [Fact]
    public void With_one_music_the_menu_music_plays_in_every_scene_and_the_game_music_never_starts()
    {
        var shipped = File.ReadAllText(Path.Combine(Repository.Content, "templates/systems/app.json"));
        // Replace returns the text unchanged when it finds nothing. This check makes a respelled
        // setting fail here and not later as a puzzling music result.
        Assert.Contains("\"m_isUsingOneBGM\": false", shipped, StringComparison.Ordinal);
        m_app.Consented().Write("templates/systems/app.json", shipped.Replace("\"m_isUsingOneBGM\": false", "\"m_isUsingOneBGM\": true", StringComparison.Ordinal)).Start();

        Load("Showcase");
        Load("Menu");
        Load("Showcase");

        Assert.True(m_app.IsPlaying("bg_kids_menu"));
        Assert.Equal(1, Starts("bg_kids_menu"));
        Assert.Equal(0, Starts("bg_kids_gameplay"));
    }

    [Fact]
    public void The_start_applies_the_saved_language_and_volumes()
    {
        m_app.Consented().WriteData("ptddata.txt", """{"m_language":"de","m_soundVolume":0,"m_bgmVolume":0.5}""").Start();

        Assert.Equal("de", m_app.Locale.Lang);
        Assert.Equal("Mein Supermarkt", m_app.TextOf("/Canvas/Sign/Title"));
        Assert.Equal(0f, m_app.Sfx.Volume);
        Assert.Equal(0.5f, m_app.Sfx.BGMVolume);
        Assert.False(m_app.App.IsSoundOn);
        Assert.True(m_app.App.IsBGMOn);
        // Single also demands that exactly one voice holds the menu track.
        Assert.Equal(0.5f, m_app.Sfx.Sources.Single(v => v.GetAudioName() == "bg_kids_menu").Volume);
    }

    [Fact]
    public void The_saved_music_volume_and_the_music_switch_reach_the_voice_of_the_music_playlists_too()
    {
        m_app.Consented().WriteData("ptddata.txt", """{"m_language":"en","m_soundVolume":1,"m_bgmVolume":0.5}""").Start();
        var playlists = m_app.Engine.GetSystem<AudioSystem>()!.GetManager<BgmManager>()!;
        Assert.Equal(0.5f, playlists.Volume);

        m_app.App.IsBGMOn = false;
        Assert.Equal(0f, playlists.Volume);
        m_app.App.IsBGMOn = true;

        // Switching the music on again gives full volume, not the saved 0.5.
        Assert.Equal(1f, playlists.Volume);
    }

    [Theory]
    [InlineData("7", 1f)]
    [InlineData("-2", 0f)]
    [InlineData("\"NaN\"", 1f)]
    public void A_saved_volume_outside_zero_to_one_is_brought_back_into_range(string saved, float applied)
    {
        // The value goes in as raw JSON, which is why the NaN row brings its own quotes. Volumes
        // are held to 0 through 1, so 7 becomes 1 and -2 becomes 0; NaN cannot be ordered and
        // becomes 1.
        m_app.Consented().WriteData("ptddata.txt", $$"""{"m_language":"en","m_soundVolume":{{saved}},"m_bgmVolume":{{saved}}}""").Start();

        Assert.Equal(applied, m_app.Sfx.Volume);
        Assert.Equal(applied, m_app.Sfx.BGMVolume);
    }

    [Fact]
    public void A_saved_language_without_texts_starts_in_english_with_a_warning()
    {
        // The file leaves out both volumes as well. The list below holds a single warning, so
        // their absence must not cause another.
        m_app.Consented().WriteData("ptddata.txt", """{"m_language":"xx"}""").Start();

        Assert.Equal("en", m_app.Locale.Lang);
        Assert.Equal("My Supermarket", m_app.TextOf("/Canvas/Sign/Title"));
        Assert.Equal(["app system: the saved language xx has no texts; en is used"], m_app.Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_app_shows_no_ads_opens_every_scene_and_only_logs_banner_requests()
    {
        m_app.Consented().Start();

        m_app.App.ShowBanner(true);
        m_app.App.ShowBanner(false);

        Assert.False(m_app.App.ShouldShowAds());
        Assert.True(m_app.App.CanOpenScene("Cashier"));
        // The start has already logged info lines, so just the last two belong to the calls above.
        Assert.Equal(["show banner", "hide banner"], m_app.Lines(LogLevel.Info).TakeLast(2));
    }

    [Theory]
    [InlineData("bg_kids_menu", true)]
    [InlineData("bg_kids_gameplay", true)]
    [InlineData("BG_KIDS_MENU", false)]
    [InlineData("pop", false)]
    [InlineData("", false)]
    public void Either_music_track_by_its_exact_name_is_music(string clip, bool isMusic)
    {
        m_app.Consented().Start();

        Assert.Equal(isMusic, m_app.App.IsMusic(clip));
    }
}
