namespace Stage.Tests.Backends;

public sealed class TimedAudioOutputTests
{
    readonly TimedAudioOutput m_audio = new();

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

        Assert.Equal(TimedAudioOutput.KeptSounds + 7, m_audio.Played.Count);
        Assert.Equal($"{count - 1}", m_audio.Played[^1].Clip);
        Assert.Equal($"{count - TimedAudioOutput.KeptSounds - 7}", m_audio.Played[0].Clip);
    }

    void Play(int count)
    {
        for (var i = 0; i < count; i++)
            m_audio.Play(new AudioClip($"{i}", "", 0.1f), 1, loop: false);
    }
}
