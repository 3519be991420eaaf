/*
 * Tests the sound effects manager, which hands each requested sound to one of three voices and
 * drops it when none is free. PlaySound only claims a voice; the audio update in the next step
 * starts the clip, counts its delay, fade and repeats, and at last frees the voice. Frames last
 * 1/16 s, so tick sounds for 8 of them and chime for 20, and starts are listed as "name@frame"
 * counted from 0. Output indexes follow the order of starts, while Sources indexes are voices.
 */
using Korvath.Audio;
using Stage;

namespace Korvath.Tests.Audio;

public sealed class SfxManagerTests : IDisposable
{
    readonly TestHost m_audio = new TestHost().WithAudio();

    public void Dispose() => m_audio.Dispose();

    [Fact]
    public void A_sound_starts_at_the_first_audio_update_sounds_for_its_clip_and_then_its_voice_frees_itself()
    {
        m_audio.StartAudio();
        var sfx = m_audio.Sfx;

        sfx.PlaySound(new SfxData("tick"));
        // The voice is claimed by the call itself, before any update, so a second request in the
        // same frame cannot take it.
        Assert.True(sfx.Sources[0].IsBusy);
        Assert.Empty(m_audio.Played);
        var busy = new List<bool>();
        var sounding = new List<bool>();
        for (var i = 0; i < 10; i++)
        {
            m_audio.Step();
            busy.Add(sfx.Sources[0].IsBusy);
            sounding.Add(m_audio.OutputPlaying(0));
        }

        Assert.Equal([new PlayedSound("tick", 1, false, 0)], m_audio.Played);
        // 0.5 s is eight frames: the clip sounds through the eighth, and the ninth update frees the voice.
        Assert.Equal([.. Enumerable.Repeat(true, 7), false, false, false], sounding);
        Assert.Equal([.. Enumerable.Repeat(true, 8), false, false], busy);
        Assert.False(sfx.IsSoundPlaying("tick"));
        Assert.Equal("", sfx.Sources[0].GetAudioName());
    }

    [Theory]
    [InlineData(0, new[] { "tick@0" })]
    [InlineData(1, new[] { "tick@0", "tick@8" })]
    [InlineData(3, new[] { "tick@0", "tick@8", "tick@16", "tick@24" })]
    public void An_entry_plays_once_plus_its_loop_count_back_to_back_then_frees_its_voice(int loopCount, string[] starts)
    {
        m_audio.StartAudio();
        var voice = m_audio.Sfx.Sources[0];

        m_audio.Sfx.PlaySound(new SfxData("tick") { m_loopCount = loopCount });
        // With a loop count of 3 there are four plays, so 32 steps play them all out. The voice is
        // still held then, because it frees itself only in the next update, the 33rd.
        m_audio.Step(8 * starts.Length);
        Assert.True(voice.IsBusy);
        m_audio.Step();

        Assert.Equal(starts, m_audio.Starts);
        Assert.False(voice.IsBusy);
        // Twenty more steps leave room for two further plays of tick, so a repeat too many would
        // show.
        m_audio.Step(20);
        Assert.Equal(starts, m_audio.Starts);
    }

    [Theory]
    [InlineData(false, new[] { "tick@0", "chime@0", "tick@8", "tick@16", "chime@20", "tick@24", "tick@32", "chime@40" })]
    [InlineData(true, new[] { "tick@0", "chime@0", "tick@8", "tick@16", "chime@20", "tick@24", "tick@32" })]
    public void An_endless_entry_loops_until_stopped_by_name_or_by_stopping_everything(bool stopAll, string[] starts)
    {
        m_audio.StartAudio();
        var sfx = m_audio.Sfx;
        sfx.PlaySound([new SfxData("tick") { m_loopCount = -1 }, new SfxData("chime") { m_loopCount = -1 }]);
        m_audio.Step(36);
        // Seven starts fall within 36 frames, and index 6 is the last of them, the tick of frame
        // 32, which has four frames left to sound.
        Assert.True(m_audio.OutputPlaying(6));

        if (stopAll)
            sfx.StopAllAudio();
        else
            sfx.StopAudioByName("tick");

        // No step lies between the stop and these checks: a stop without a fade frees the voice
        // and silences its output within the call.
        Assert.False(sfx.Sources[0].IsBusy);
        Assert.False(m_audio.OutputPlaying(6));
        Assert.Equal(!stopAll, sfx.Sources[1].IsBusy);
        // The steps run to frame 55. A chime left alone repeats in frame 40 and would next do so
        // in frame 60, which gives the one extra start in the first case.
        m_audio.Step(20);
        Assert.Equal(starts, m_audio.Starts);
    }

    /// <summary>
    /// Each update adds 0.0625 s before comparing. For 0.2 the fourth update reaches 0.25 and
    /// starts the sound in frame 3; for 0.25 the same sum is only equal, so the start waits for
    /// frame 4. With 0 the first update is already past.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.2f, 3)]
    [InlineData(0.25f, 4)]
    [InlineData(1f, 16)]
    public void A_delayed_sound_starts_in_the_first_update_strictly_past_its_delay_and_holds_its_voice_meanwhile(float delay, long frame)
    {
        m_audio.StartAudio();
        var sfx = m_audio.Sfx;

        sfx.PlaySound(new SfxData("tick") { m_delay = delay });
        m_audio.Step((int)frame);
        // A waiting sound holds its voice, so IsBusy is true, but it does not count as playing.
        Assert.Empty(m_audio.Played);
        Assert.True(sfx.Sources[0].IsBusy);
        Assert.False(sfx.Sources[0].IsPlaying());
        m_audio.Step();

        Assert.Equal([$"tick@{frame}"], m_audio.Starts);
        Assert.True(sfx.Sources[0].IsPlaying());
    }

    [Fact]
    public void Fading_in_rises_half_a_volume_unit_a_second_up_to_the_effects_volume_and_starts_again_from_silence_on_every_play()
    {
        m_audio.StartAudio();
        var sfx = m_audio.Sfx;
        sfx.Volume = 0.3f;

        // The loop count of 1 gives a second play, which begins in frame 20 and shows whether the
        // fade starts over.
        sfx.PlaySound(new SfxData("chime") { m_loopCount = 1, m_isFadeOnPlay = true });
        var volumes = new List<float>();
        var output = new List<float>();
        for (var i = 0; i < 24; i++)
        {
            m_audio.Step();
            volumes.Add(sfx.Sources[0].Volume);
            if (m_audio.OutputPlaying(m_audio.Played.Count - 1))
                output.Add(m_audio.OutputVolume(m_audio.Played.Count - 1));
        }

        // 0.5 a second at 1/16 s a frame is 1/32 a frame, the last step stopping at the volume; the first update's
        // step is undone by the start itself.
        float[] expected = [.. Enumerable.Range(0, 10).Select(i => i / 32f), .. Enumerable.Repeat(0.3f, 10), 0, 1 / 32f, 2 / 32f, 3 / 32f];
        // Nine steps reach 9/32, about 0.281; a tenth would give 0.3125, so it is cut to 0.3. That
        // level holds until the second play resets the volume to 0.
        Assert.Equal(expected, volumes);
        // The output hears the same, except after the twentieth frame, when the first play has ended and the second not begun.
        Assert.Equal(expected.Where((_, i) => i != 19), output);
        Assert.Equal([new PlayedSound("chime", 0, false, 0), new PlayedSound("chime", 0, false, 20)], m_audio.Played);
    }

    [Fact]
    public void Stopping_by_name_with_a_fade_lowers_the_volume_at_the_given_speed_and_frees_the_voice_only_once_silent()
    {
        m_audio.StartAudio();
        var sfx = m_audio.Sfx;
        sfx.PlaySound("chime", -1);
        sfx.PlaySound("tick", -1);
        m_audio.Step(2);

        // The delay argument acts as the fade speed when fading: 2 a second is 1/8 a frame, so the
        // volume is 0 after eight steps and the ninth update frees the voice.
        sfx.StopAudioByName("chime", isFade: true, delay: 2);
        var volumes = new List<float>();
        var busy = new List<bool>();
        for (var i = 0; i < 10; i++)
        {
            m_audio.Step();
            volumes.Add(m_audio.OutputVolume(0));
            busy.Add(sfx.Sources[0].IsBusy);
        }

        Assert.Equal([0.875f, 0.75f, 0.625f, 0.5f, 0.375f, 0.25f, 0.125f, 0f], volumes.Take(8));
        Assert.Equal([.. Enumerable.Repeat(true, 8), false, false], busy);
        Assert.False(m_audio.OutputPlaying(0));
        // Only the voice holding the named clip fades; tick beside it keeps its voice and its full
        // volume.
        Assert.True(sfx.Sources[1].IsBusy);
        Assert.Equal(1, sfx.Sources[1].Volume);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_fading_stop_without_a_positive_speed_silences_at_once_and_frees_the_voice_at_the_next_update(float speed)
    {
        m_audio.StartAudio();
        var sfx = m_audio.Sfx;
        sfx.PlaySound("chime", -1);
        m_audio.Step();

        sfx.StopAudioByName("chime", isFade: true, delay: speed);
        // A speed of 0 or below could never lower the volume to 0 step by step, so silence is set
        // within the call. The release still waits for the next update, as after an ordinary fade.
        Assert.Equal(0, sfx.Sources[0].Volume);
        m_audio.Step();

        Assert.False(sfx.Sources[0].IsBusy);
        Assert.False(m_audio.OutputPlaying(0));
    }

    [Fact]
    public void A_fourth_sound_on_three_voices_is_dropped_without_error()
    {
        m_audio.StartAudio();
        var sfx = m_audio.Sfx;

        sfx.PlaySound(new SfxData("tick"));
        sfx.PlaySound(new SfxData("chime"));
        sfx.PlaySound(new SfxData("game_song"));
        sfx.PlaySound(new SfxData("menu_song"));
        // Two steps keep all three clips sounding, so the refused request finds no voice later
        // either: a dropped sound is not queued.
        m_audio.Step(2);

        Assert.Equal(["tick@0", "chime@0", "game_song@0"], m_audio.Starts);
        Assert.All(sfx.Sources, v => Assert.True(v.IsBusy));
        Assert.False(sfx.IsSoundPlaying("menu_song"));
        Assert.Empty(m_audio.Warnings);
        Assert.Empty(m_audio.Errors);
    }

    [Fact]
    public void Under_constant_load_a_voice_takes_a_new_sound_only_after_it_has_freed_itself()
    {
        m_audio.StartAudio();
        var sfx = m_audio.Sfx;
        var mostBusy = 0;

        for (var i = 0; i < 30; i++)
        {
            // The request comes before the step, so it sees the voices as the previous update left
            // them. The first voice frees in the update of frame 8, too late for that frame's
            // request, and the one of frame 9 gets it: each voice repeats every nine frames.
            sfx.PlaySound("tick");
            m_audio.Step();
            mostBusy = Math.Max(mostBusy, sfx.Sources.Count(v => v.IsBusy));
        }

        // A voice sounds for eight frames and frees itself in the ninth update, after that frame's request was refused.
        Assert.Equal([0L, 1, 2, 9, 10, 11, 18, 19, 20, 27, 28, 29], m_audio.Played.Select(p => p.Frame));
        Assert.Equal(3, mostBusy);
        Assert.Empty(m_audio.Errors);
    }

    [Fact]
    public void A_sound_counts_as_playing_from_the_end_of_its_delay_through_the_gap_between_two_plays_until_its_voice_frees()
    {
        m_audio.StartAudio();
        var sfx = m_audio.Sfx;

        sfx.PlaySound(new SfxData("tick") { m_delay = 0.25f, m_loopCount = 1 });
        var playing = new List<bool>();
        var sounding = new List<bool>();
        for (var i = 0; i < 22; i++)
        {
            // Sampled before the step, so entry i shows the state that frame i - 1 left behind.
            // The start in frame 4 therefore first appears in entry 5.
            playing.Add(sfx.IsSoundPlaying("tick"));
            sounding.Add(m_audio.Played.Count > 0 && m_audio.OutputPlaying(m_audio.Played.Count - 1));
            m_audio.Step();
        }

        // Four updates wait out the delay; the plays start in frames 4 and 12 and the update of frame 20 frees the voice.
        Assert.Equal(["tick@4", "tick@12"], m_audio.Starts);
        // The two lists differ in entries 12 and 20, where a play has run out and the next update
        // has not yet come: the output is quiet but the sound still counts as playing.
        Assert.Equal([.. Enumerable.Repeat(false, 5), .. Enumerable.Repeat(true, 16), false], playing);
        Assert.Equal([.. Enumerable.Repeat(false, 5), .. Enumerable.Repeat(true, 7), false, .. Enumerable.Repeat(true, 7), false, false], sounding);
    }

    [Fact]
    public void A_unique_entry_starts_beside_a_copy_still_waiting_out_its_delay_but_not_beside_one_that_sounds()
    {
        m_audio.StartAudio();
        var sfx = m_audio.Sfx;
        var unique = new SfxData("tick") { m_shouldUnique = true };

        sfx.PlaySound(new SfxData("tick") { m_delay = 0.25f });
        // The first copy is still in its delay and does not count as playing, so this one is let
        // through and starts in frame 0.
        sfx.PlaySound(unique);
        m_audio.Step(2);
        // Refused because the first unique tick sounds.
        sfx.PlaySound(unique);
        m_audio.Step(10);
        // Twelve frames have run: the unique tick freed its voice in frame 8, but the delayed copy
        // started in frame 4 still holds one, so this request is refused too.
        sfx.PlaySound(unique);
        m_audio.Step();
        // The update of frame 12 has just freed the last copy, so this request is accepted and
        // starts in frame 13.
        sfx.PlaySound(unique);
        m_audio.Step();

        // The delayed copy sounds from frame 4 and frees its voice in the update of frame 12.
        Assert.Equal(["tick@0", "tick@4", "tick@13"], m_audio.Starts);
    }

    [Fact]
    public void A_stop_entry_frees_every_voice_holding_that_clip_at_once_and_plays_nothing()
    {
        m_audio.StartAudio();
        var sfx = m_audio.Sfx;
        sfx.PlaySound([new SfxData("tick") { m_loopCount = -1 }, new SfxData("chime") { m_loopCount = -1 }, new SfxData("tick") { m_loopCount = -1 }]);
        m_audio.Step(2);

        // The stop flag wins over the loop count: the entry only names what to silence, and its 3
        // repeats are never played.
        sfx.PlaySound(new SfxData("tick") { m_shouldStop = true, m_loopCount = 3 });

        Assert.Equal([false, true, false], sfx.Sources.Select(v => v.IsBusy));
        // The steps end with frame 18. A tick still looping would have started again in frames 8
        // and 16, while the surviving chime is not due until frame 20.
        m_audio.Step(17);
        Assert.Equal(["tick@0", "chime@0", "tick@0"], m_audio.Starts);
    }

    /// <summary>
    /// "Tick" differs from the loaded clip only in case, so name lookup is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("no_such_sound")]
    [InlineData("Tick")]
    public void An_empty_or_unknown_sound_name_is_dropped_silently_without_taking_a_voice(string name)
    {
        m_audio.StartAudio();
        var sfx = m_audio.Sfx;

        sfx.PlaySound(new SfxData(name));
        sfx.PlaySound(name, -1);
        sfx.PlaySound([new SfxData(name) { m_loopCount = 2 }, null]);
        // The cast picks the single-entry overload; a bare null would not say which one is meant.
        sfx.PlaySound((SfxData?)null);
        m_audio.Step(2);

        Assert.Empty(m_audio.Played);
        Assert.All(sfx.Sources, v => Assert.False(v.IsBusy));
        Assert.Empty(m_audio.Warnings);
        Assert.Empty(m_audio.Errors);
        // Three sounds need all three voices, so their starting together proves that none of the
        // dropped requests kept one.
        sfx.PlaySound([new SfxData("tick"), new SfxData("chime"), new SfxData("game_song")]);
        m_audio.Step();
        Assert.Equal(["tick@2", "chime@2", "game_song@2"], m_audio.Starts);
    }

    [Fact]
    public void The_effects_volume_leaves_the_two_music_clips_alone_and_the_music_volume_moves_only_them()
    {
        m_audio.StartAudio();
        var sfx = m_audio.Sfx;
        // These two names mark which clips count as music. A voice holding one follows BGMVolume,
        // and one holding another clip follows Volume.
        sfx.SetBGMName("menu_song", "game_song");
        sfx.PlaySound("menu_song", -1);
        sfx.PlaySound("tick", -1);
        sfx.PlaySound("game_song", -1);
        m_audio.Step();

        // No step follows the volume changes below, so they must reach sounding outputs at once
        // and not at the next update.
        sfx.Volume = 0;
        Assert.Equal([1f, 0f, 1f], [m_audio.OutputVolume(0), m_audio.OutputVolume(1), m_audio.OutputVolume(2)]);
        sfx.BGMVolume = 0.5f;
        Assert.Equal([0.5f, 0f, 0.5f], [m_audio.OutputVolume(0), m_audio.OutputVolume(1), m_audio.OutputVolume(2)]);
        sfx.Volume = 0.75f;
        Assert.Equal([0.5f, 0.75f, 0.5f], sfx.Sources.Select(v => v.Volume));
        Assert.Equal((0.75f, 0.5f), (sfx.Volume, sfx.BGMVolume));
    }

    [Fact]
    public void A_voice_takes_the_volume_of_the_kind_of_clip_it_is_given_not_of_the_clip_it_last_held()
    {
        m_audio.StartAudio();
        var sfx = m_audio.Sfx;
        sfx.SetBGMName("menu_song", "game_song");
        sfx.Volume = 0;
        sfx.PlaySound("tick");
        // Tick needs eight frames to sound and a ninth update to free its voice, so the music
        // below can take over a voice last used at effects volume 0.
        m_audio.Step(9);

        sfx.PlaySound("game_song", -1);
        m_audio.Step();
        sfx.BGMVolume = 0;
        sfx.Volume = 0.75f;
        // The stop frees a voice that held music, now at volume 0. Chime must start at 0.75 and
        // not at that 0, and menu_song must take the 0.
        sfx.StopAudioByName("game_song");
        sfx.PlaySound("chime");
        sfx.PlaySound("menu_song");
        m_audio.Step();

        Assert.Equal(
            [new PlayedSound("tick", 0, false, 0), new PlayedSound("game_song", 1, false, 9), new PlayedSound("chime", 0.75f, false, 10), new PlayedSound("menu_song", 0, false, 10)],
            m_audio.Played);
    }

    [Fact]
    public void Entries_authored_in_a_scene_play_in_order_as_their_fields_say()
    {
        // The third entry is refused, as the first tick has no delay and counts as playing from
        // the moment it is requested. That leaves the third voice for menu_song; had the unique
        // tick taken it, the music would have been dropped.
        using var audio = new TestHost().WithAudio(menuExtra: """
            { "name": "Player", "components": [ { "type": "SfxPlayer", "Sounds": [
                { "m_sfxName": "tick", "m_loopCount": 1 },
                { "m_sfxName": "chime", "m_delay": 0.25 },
                { "m_sfxName": "tick", "m_shouldUnique": true },
                { "m_sfxName": "menu_song", "m_isFadeOnPlay": true, "m_shouldStop": false },
            ] } ] }
            """);
        audio.StartAudio();

        audio.Step(10);

        // The tick of frame 8 is the first entry's repeat, and chime's 0.25 s delay puts it in
        // frame 4.
        Assert.Equal(
            [new PlayedSound("tick", 1, false, 0), new PlayedSound("menu_song", 0, false, 0), new PlayedSound("chime", 1, false, 4), new PlayedSound("tick", 1, false, 8)],
            audio.Played);
        // Ten updates raise the fade by 1/32 each, but the start in the first one sets it back to
        // 0, which leaves nine steps.
        Assert.Equal(9 / 32f, audio.Sfx.Sources[2].Volume);
    }

    [Fact]
    public void Clips_load_from_the_manager_folder_by_file_name_and_a_name_with_two_files_is_reported_once()
    {
        // The folder is replaced, so the usual clips are out of reach: tick is asked for below and
        // stays silent, as does notes, whose file is text and not a sound.
        using var audio = new TestHost().WithAudio(sfxPath: "sounds/fx");
        audio.WriteClip("sounds/fx/beep", 0.25f);
        File.WriteAllText(Path.Combine(audio.ContentDir, "sounds/fx/beep.mp3"), "not a sound");
        File.WriteAllText(Path.Combine(audio.ContentDir, "sounds/fx/notes.txt"), "not a sound either");
        audio.StartAudio();

        audio.Sfx.PlaySound("beep");
        audio.Sfx.PlaySound("tick");
        audio.Sfx.PlaySound("notes");
        // Beep lasts 0.25 s, four frames, and the fifth update frees its voice, so six steps are
        // enough for the last check.
        audio.Step(6);

        Assert.Equal(["sound manager /Engine/Audio/Sfx: sound folder sounds/fx has more than one clip named beep; beep.wav is used"], audio.Warnings);
        Assert.Equal(["beep@0"], audio.Starts);
        Assert.False(audio.Sfx.Sources[0].IsBusy);
    }

    /// <summary>
    /// A folder that is absent and a path that climbs out of the content end the same way: one
    /// warning naming the folder as it was written, and a manager without clips, which drops
    /// requests as it does unknown names.
    /// </summary>
    [Theory]
    [InlineData("nowhere")]
    [InlineData("../outside")]
    public void A_sound_folder_missing_from_the_content_is_reported_and_plays_nothing(string folder)
    {
        using var audio = new TestHost().WithAudio(sfxPath: folder);
        audio.StartAudio();

        audio.Sfx.PlaySound("tick");
        audio.Step(2);

        Assert.Equal([$"sound manager /Engine/Audio/Sfx: sound folder {folder} does not exist in the content; no clips are loaded"], audio.Warnings);
        Assert.Empty(audio.Played);
    }
}
