/*
 * Tests the music manager, which picks a playlist by scene index and plays its tracks one after
 * another on a single voice. Tests pass playlists as JSON, start the audio, step frames of 1/16 s,
 * and read which clip started in which frame, counted from 0, as "name@frame". Scene loads are
 * requested between steps and take effect after the next step's update, so the music reacts one
 * update later still.
 */
using Korvath.Audio;
using Stage;

namespace Korvath.Tests.Audio;

public sealed class BgmManagerTests
{
    /// <summary>
    /// Position in the array is the scene index: Menu takes the first playlist and Aisle the
    /// second. Both tracks are endless, so a change of music in these tests comes from a scene
    /// change or a call, not from a track running out.
    /// </summary>
    const string MenuAndAisle = """
        [ { "m_bgmLevels": [ { "m_name": "menu_song", "m_loopCount": -1 } ] },
          { "m_bgmLevels": [ { "m_name": "game_song", "m_loopCount": -1, "m_isFadeOnStart": true } ] } ]
        """;

    [Fact]
    public void The_first_scene_starts_its_playlist_at_the_first_update()
    {
        using var audio = new TestHost().WithAudio(playlists: MenuAndAisle);
        audio.StartAudio();

        audio.Step();

        Assert.Equal([new PlayedSound("menu_song", 1, false, 0)], audio.Played);
        Assert.True(audio.MusicVoice.IsBusy);
    }

    [Fact]
    public void The_music_voice_plays_silent_until_its_volume_is_first_set_and_then_at_that_volume()
    {
        using var audio = new TestHost().WithAudio(playlists: MenuAndAisle);
        // The host is started directly here; after StartAudio the music is already at volume 1,
        // which would hide the silent phase.
        audio.Host.Start();
        var volumes = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            // Set before the fourth step, so the fourth sample is the first to show it. The track
            // is not started again: its one start stays recorded with volume 0.
            if (i == 3)
                audio.Bgm.Volume = 0.5f;
            audio.Step();
            volumes.Add(audio.OutputVolume(0));
        }

        Assert.Equal([0f, 0f, 0f, 0.5f, 0.5f, 0.5f], volumes);
        Assert.Equal([new PlayedSound("menu_song", 0, false, 0)], audio.Played);
    }

    [Fact]
    public void A_playlist_moves_to_its_next_track_once_the_last_one_freed_the_voice_and_wraps_after_the_end()
    {
        // For music m_loopCount is the total number of plays, so tick sounds once and chime twice.
        using var audio = new TestHost().WithAudio(playlists: """
            [ { "m_bgmLevels": [ { "m_name": "tick", "m_loopCount": 1 }, { "m_name": "chime", "m_loopCount": 2 } ] } ]
            """);
        audio.StartAudio();

        // The 53 steps are frames 0 to 52. Chime's two plays of 20 frames end with frame 49, frame
        // 50 frees the voice, 51 moves on past the end of the list, and 52 starts tick again.
        audio.Step(53);

        // tick sounds 8 frames, frees the voice in the 9th update; the 10th moves on and the 11th starts chime.
        Assert.Equal(["tick@0", "chime@10", "chime@30", "tick@52"], audio.Starts);
    }

    [Fact]
    public void A_scene_with_its_own_playlist_fades_the_old_track_out_then_fades_the_new_one_in()
    {
        using var audio = new TestHost().WithAudio(playlists: MenuAndAisle);
        audio.StartAudio();
        audio.Step(4);

        audio.Host.LoadScene("Aisle");
        // This step only delivers the scene change, after its own update, so the fade begins in
        // the next one and the loop below samples it from its first step.
        audio.Step();
        var volumes = new List<float>();
        var oldSounding = new List<bool>();
        for (var i = 0; i < 20; i++)
        {
            audio.Step();
            volumes.Add(audio.MusicVoice.Volume);
            oldSounding.Add(audio.OutputPlaying(0));
        }

        // One volume unit a second is 1/16 a frame, so sixteen steps bring the old track from 1 to
        // 0 in frame 20. Frame 21 lets it go, frame 22 starts the new track at 0, and frames 23
        // and 24 raise it to 1/16 and 2/16.
        float[] fadingOut = [.. Enumerable.Range(1, 16).Select(i => (16 - i) / 16f)];
        Assert.Equal([.. fadingOut, 0, 0, 1 / 16f, 2 / 16f], volumes);
        Assert.Equal([.. Enumerable.Repeat(true, 16), false, false, false, false], oldSounding);
        Assert.Equal(["menu_song@0", "game_song@22"], audio.Starts);
        Assert.Equal(0, audio.Played[1].Volume);
    }

    [Fact]
    public void Silent_music_is_not_crossed_over_the_next_scene_track_replaces_it_at_once()
    {
        using var audio = new TestHost().WithAudio(playlists: MenuAndAisle);
        audio.StartAudio();
        audio.Step(2);
        audio.Bgm.Volume = 0;

        audio.Host.LoadScene("Aisle");
        // The first of the two steps delivers the scene change at its end, and the second starts
        // the new track in frame 3. With a fade-out it would have come many frames later.
        audio.Step(2);

        Assert.False(audio.OutputPlaying(0));
        Assert.Equal(["menu_song@0", "game_song@3"], audio.Starts);
        Assert.Equal(0, audio.Bgm.Volume);
    }

    /// <summary>
    /// Menu is index 0 again, and Map has no entry in the playlists. Twenty steps would be enough
    /// for a full fade-out, so a volume still at 1 shows that none was begun.
    /// </summary>
    [Theory]
    [InlineData("Menu")]
    [InlineData("Map")]
    public void The_same_scene_index_again_or_a_scene_without_a_playlist_keeps_the_music_playing(string scene)
    {
        using var audio = new TestHost().WithAudio(playlists: MenuAndAisle);
        audio.StartAudio();
        audio.Step(4);

        audio.Host.LoadScene(scene);
        audio.Step(20);

        Assert.Equal(["menu_song@0"], audio.Starts);
        Assert.True(audio.OutputPlaying(0));
        Assert.Equal(1, audio.MusicVoice.Volume);
    }

    [Fact]
    public void A_track_waits_for_the_seconds_of_its_fade_speed_field_before_it_starts()
    {
        using var audio = new TestHost().WithAudio(playlists: """[ { "m_bgmLevels": [ { "m_name": "tick", "m_loopCount": 1, "m_fadeSpeed": 0.5 } ] } ]""");
        audio.StartAudio();

        // The field works as a delay in seconds: eight updates add up to exactly 0.5 s, which is
        // not yet past it, and the ninth, frame 8, starts the track.
        audio.Step(8);
        Assert.Empty(audio.Played);
        audio.Step();

        Assert.Equal(["tick@8"], audio.Starts);
    }

    [Fact]
    public void Stopping_silences_the_music_until_a_scene_with_another_playlist_starts_its_first_track()
    {
        using var audio = new TestHost().WithAudio(playlists: """
            [ { "m_bgmLevels": [ { "m_name": "menu_song", "m_loopCount": -1 } ] },
              { "m_bgmLevels": [ { "m_name": "tick", "m_loopCount": 1 }, { "m_name": "chime", "m_loopCount": 1 } ] } ]
            """);
        audio.StartAudio();
        audio.Step(2);

        // After the stop the voice stays free even though the playlist is endless, and Map, having
        // no playlist, does not wake it. Aisle is delivered at the end of frame 17, so its first
        // track starts in frame 18.
        audio.Bgm.Stop();
        audio.Step(10);
        Assert.False(audio.MusicVoice.IsBusy);
        audio.Host.LoadScene("Map");
        audio.Step(5);
        Assert.Equal(["menu_song@0"], audio.Starts);
        audio.Host.LoadScene("Aisle");
        audio.Step(2);

        Assert.Equal(["menu_song@0", "tick@18"], audio.Starts);
    }

    [Fact]
    public void Fading_the_music_moves_its_volume_without_stopping_it()
    {
        using var audio = new TestHost().WithAudio(playlists: MenuAndAisle);
        audio.StartAudio();
        audio.Step();

        audio.Bgm.Fade(AudioFadeType.OUT, 4);
        // A speed of 4 a second is a quarter a frame, so silence comes after four steps; the other
        // two show that the silent track keeps its voice.
        audio.Step(6);

        Assert.Equal(0, audio.MusicVoice.Volume);
        Assert.True(audio.OutputPlaying(0));
        Assert.True(audio.MusicVoice.IsBusy);
        // At 8 a second the volume rises by half a unit a frame, so two steps reach 1 exactly.
        audio.Bgm.Fade(AudioFadeType.IN, 8);
        audio.Step(2);
        Assert.Equal(1, audio.MusicVoice.Volume);
    }

    [Fact]
    public void An_empty_playlist_is_reported_and_its_scene_keeps_the_music_that_plays()
    {
        using var audio = new TestHost().WithAudio(playlists: """
            [ { "m_bgmLevels": [ { "m_name": "menu_song", "m_loopCount": -1 } ] }, { "m_bgmLevels": [] } ]
            """);
        audio.StartAudio();
        audio.Step();

        audio.Host.LoadScene("Aisle");
        audio.Step(10);

        // The number in the message is the scene index of the playlist, counted from 0. One line
        // is expected although the scene is entered and played for ten steps.
        Assert.Equal(["music manager /Engine/Audio/Bgm: playlist 1 is empty; that scene keeps the music that plays"], audio.Warnings);
        Assert.Equal(["menu_song@0"], audio.Starts);
        Assert.True(audio.OutputPlaying(0));
    }

    [Fact]
    public void A_track_whose_clip_was_not_loaded_is_skipped()
    {
        using var audio = new TestHost().WithAudio(playlists: """
            [ { "m_bgmLevels": [ { "m_name": "tick", "m_loopCount": 1 }, { "m_name": "no_such_song", "m_loopCount": 1 } ] } ]
            """);
        audio.StartAudio();

        audio.Step(16);

        // A present clip would start in frame 10, two updates after the voice frees in frame 8.
        // Passing over the missing one costs two more, so tick returns in frame 12, with no
        // warning.
        Assert.Equal(["tick@0", "tick@12"], audio.Starts);
        Assert.Empty(audio.Warnings);
    }
}
