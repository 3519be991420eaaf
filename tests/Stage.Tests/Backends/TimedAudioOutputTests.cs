/*
 * Checks the simulated voices and the play record of a TimedAudioOutput, whose clock moves only
 * when a test calls Update. Play returns a handle that the later queries take, and the tests check
 * that an old handle does not pick up the state of a newer sound. The record of plays is bounded,
 * and can be turned off.
 */
namespace Stage.Tests.Backends;

public sealed class TimedAudioOutputTests
{
    readonly TimedAudioOutput m_audio = new();
    readonly AudioClip m_clip = new("ding", "ding.wav", 0.5f);

    [Fact]
    public void Every_sound_played_is_recorded_in_order_until_the_record_is_full()
    {
        Play(2 * TimedAudioOutput.KeptSounds);

        Assert.Equal(2 * TimedAudioOutput.KeptSounds, m_audio.Played.Count);
        Assert.Equal("0", m_audio.Played[0].Clip);
        Assert.Equal($"{2 * TimedAudioOutput.KeptSounds - 1}", m_audio.Played[^1].Clip);
    }

    [Fact]
    public void A_long_run_keeps_only_the_latest_sounds_so_the_record_stops_growing()
    {
        var count = 5 * TimedAudioOutput.KeptSounds + 7;

        Play(count);

        // With K for KeptSounds, the record grows to 2K and then falls back to the latest K before
        // growing again. After 5K + 7 plays it therefore holds K + 7, the oldest being number 4K.
        Assert.Equal(TimedAudioOutput.KeptSounds + 7, m_audio.Played.Count);
        Assert.Equal($"{count - 1}", m_audio.Played[^1].Clip);
        Assert.Equal($"{count - TimedAudioOutput.KeptSounds - 7}", m_audio.Played[0].Clip);
    }

    [Fact]
    public void A_stopped_voice_stays_stopped_when_its_place_is_reused_by_the_next_sound()
    {
        var first = m_audio.Play(m_clip, 1, loop: false);
        m_audio.Stop(first);

        var second = m_audio.Play(m_clip, 0.5f, loop: true);

        Assert.False(m_audio.IsPlaying(first));
        Assert.Equal(0, m_audio.GetVolume(first));
        Assert.True(m_audio.IsPlaying(second));
        Assert.Equal(0.5f, m_audio.GetVolume(second));
        Assert.Equal(0, m_audio.GetTime(second));
    }

    [Fact]
    public void A_voice_that_ended_frees_its_place_and_the_next_sound_starts_from_its_beginning()
    {
        var first = m_audio.Play(m_clip, 1, loop: false);
        // The clip lasts 0.5 seconds, so 0.6 runs past its end; the leftover 0.1 must not carry
        // over into the next sound.
        m_audio.Update(0.6f);

        var second = m_audio.Play(m_clip, 1, loop: false);
        m_audio.Update(0.1f);

        Assert.False(m_audio.IsPlaying(first));
        Assert.Equal(0.1f, m_audio.GetTime(second));
    }

    [Fact]
    public void Playing_and_ending_sounds_allocates_nothing_without_a_record()
    {
        var output = new TimedAudioOutput { RecordsPlays = false };
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var i = 0; i < 100; i++)
        {
            var voice = output.Play(m_clip, 1, loop: false);
            output.Update(0.25f);
            // Even rounds stop the voice at 0.25 seconds and odd ones let it run out, so both ways
            // of freeing a place are measured.
            if (i % 2 == 0)
                output.Stop(voice);
            output.Update(0.5f);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Empty(output.Played);
    }

    void Play(int count)
    {
        // Clips are named by their index, so a test can tell from a name which plays the record
        // still holds.
        for (var i = 0; i < count; i++)
            m_audio.Play(new AudioClip($"{i}", "", 0.1f), 1, loop: false);
    }
}
