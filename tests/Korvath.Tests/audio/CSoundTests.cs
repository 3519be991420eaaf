/*
 * Tests a single sound voice: its play count, its fades, its callbacks and the audio source it
 * plays through. Most tests borrow the first voice of the sound manager, which updates it on every
 * step, and call it directly or through the manager. Frames last 1/16 s, so tick sounds for 8 of
 * them and chime for 20. Starts are listed by frame counted from 0, while the host's Time.Frame
 * already reads 1 in the first update.
 */
using Korvath.Audio;
using Stage;

namespace Korvath.Tests.Audio;

public sealed class CSoundTests : IDisposable
{
    readonly TestHost m_audio = new TestHost().WithAudio();

    public void Dispose() => m_audio.Dispose();

    [Fact]
    public void The_stop_callback_runs_once_after_the_last_play_while_the_voice_still_holds_it()
    {
        m_audio.StartAudio();
        var voice = m_audio.Sfx.Sources[0];
        var calls = new List<string>();

        // The callback notes the voice's state at the moment it runs, which shows that the voice
        // is released only after the callback returns. The count of 2 is the total number of
        // plays, unlike m_loopCount in a sound entry, which adds repeats.
        m_audio.Sfx.PlaySound("tick", 2, onStopCallback: () => calls.Add($"{m_audio.Host.Time.Frame}:{voice.IsBusy}:{voice.GetAudioName()}"));
        m_audio.Step(40);

        // Two plays of eight frames; the seventeenth update finds the source quiet with no plays left.
        Assert.Equal(["17:True:tick"], calls);
        Assert.Equal(["tick@0", "tick@8"], m_audio.Starts);
        Assert.False(voice.IsBusy);
    }

    [Fact]
    public void A_fade_out_runs_its_callback_once_in_the_update_after_silence_and_leaves_the_voice_its_sound()
    {
        m_audio.StartAudio();
        var voice = m_audio.Sfx.Sources[0];
        var calls = new List<long>();
        m_audio.Sfx.PlaySound("chime", -1);
        m_audio.Step();

        // One step has already run, so the fade covers updates 2 to 7 and the callback falls in
        // update 8.
        voice.StopFadeSound(3, () => calls.Add(m_audio.Host.Time.Frame));
        var volumes = new List<float>();
        for (var i = 0; i < 7; i++)
        {
            m_audio.Step();
            volumes.Add(voice.Volume);
        }

        // 3/16 a frame; the last step stops at silence rather than below it.
        Assert.Equal([0.8125f, 0.625f, 0.4375f, 0.25f, 0.0625f, 0f, 0f], volumes);
        Assert.Equal([8L], calls);
        // Fading a voice out does not release it: the endless chime plays on at volume 0 until
        // something stops or replaces it.
        Assert.True(voice.IsBusy);
        Assert.True(voice.IsPlaying());
        Assert.Equal("chime", voice.GetAudioName());
    }

    [Fact]
    public void Resetting_drops_both_callbacks_without_running_them_and_restores_the_play_volume()
    {
        m_audio.StartAudio();
        var voice = m_audio.Sfx.Sources[0];
        var calls = new List<string>();
        voice.Volume = 0.5f;
        m_audio.Sfx.Volume = 0.5f;
        m_audio.Sfx.PlaySound("chime", 1, onStopCallback: () => calls.Add("stop"));
        m_audio.Step(2);
        voice.StopFadeSound(1, () => calls.Add("faded"));
        m_audio.Step(2);

        voice.StopSoundImmediate();
        // Forty steps outlast chime's 20 frames and the rest of the fade, so a callback still held
        // would have run by now.
        m_audio.Step(40);

        Assert.Empty(calls);
        Assert.False(voice.IsBusy);
        // Two fade steps of 1/16 had lowered the volume to 0.375; the reset brings back the 0.5 it
        // was played at.
        Assert.Equal(0.5f, voice.Volume);
        Assert.Equal("", voice.GetAudioName());
        Assert.False(m_audio.OutputPlaying(0));
    }

    [Fact]
    public void A_voice_given_a_new_sound_replaces_the_old_one_at_once_and_plays_at_its_full_volume()
    {
        m_audio.StartAudio();
        var voice = m_audio.Sfx.Sources[0];
        var chime = m_audio.Host.Assets.FindClip("chime")!;
        var tick = m_audio.Host.Assets.FindClip("tick")!;
        voice.PlaySound(chime, -1, false, 0, 0.5f, null);
        m_audio.Step();
        // At 8 a second the two steps below bring the volume from 1 to exactly 0, so the fade has
        // reached silence when the next sound arrives.
        voice.StopFadeSound(8, null);
        m_audio.Step(2);
        Assert.Equal(0, voice.Volume);

        voice.PlaySound(tick, 1, false, 0, 0.5f, null);

        // Checked before any step: the old output stops and the volume returns within the
        // PlaySound call itself, while the new clip waits for the next update.
        Assert.False(m_audio.OutputPlaying(0));
        Assert.Equal(1, voice.Volume);
        m_audio.Step();
        Assert.Equal(["chime@0", "tick@3"], m_audio.Starts);
        Assert.Equal(1, m_audio.OutputVolume(1));
    }

    [Fact]
    public void A_new_sound_without_fade_in_goes_on_with_a_fade_out_that_is_still_heard()
    {
        m_audio.StartAudio();
        var voice = m_audio.Sfx.Sources[0];
        voice.PlaySound(m_audio.Host.Assets.FindClip("chime")!, -1, false, 0, 0.5f, null);
        m_audio.Step();
        voice.StopFadeSound(4, null);
        m_audio.Step(2);
        Assert.Equal(0.5f, voice.Volume);

        // The fade is halfway, at 0.5, so it is not reset as a finished one would be. The 2 is the
        // new fade speed and replaces the 4 in use: 2/16 a frame takes four steps to silence.
        voice.PlaySound(m_audio.Host.Assets.FindClip("tick")!, 1, false, 0, 2, null);
        var volumes = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            m_audio.Step();
            volumes.Add(m_audio.OutputVolume(1));
        }

        // The fade goes on at the new sound's speed, an eighth a frame, and the new sound plays on unheard.
        Assert.Equal(["chime@0", "tick@3"], m_audio.Starts);
        Assert.Equal([0.375f, 0.25f, 0.125f, 0f, 0f], volumes);
        Assert.True(m_audio.OutputPlaying(1));
    }

    [Fact]
    public void A_voice_without_an_audio_source_gets_one_and_says_so_and_one_on_its_node_serves_unasked()
    {
        m_audio.StartAudio();
        var bare = m_audio.Host.CreateNode("Bare").AddBehaviour<CSound>();
        var music = m_audio.MusicVoice;

        bare.PlaySound(m_audio.Host.Assets.FindClip("tick")!, 1, false, 0, 0.5f, null);
        // This voice belongs to no manager, so no step would update it; the test passes it one
        // frame's time by hand.
        bare.UpdateSound(AudioHost.FrameTime);

        Assert.Equal(["sound voice /Bare has no AudioSource; one is added"], m_audio.Warnings);
        Assert.True(bare.IsPlaying());
        Assert.Equal(1, music.Volume);
        Assert.Single(music.Node.Behaviours.OfType<AudioSource>());
        Assert.Single(m_audio.Warnings);
    }
}
