/*
 * Checks the audio output that RaylibAudioOutput.Open returns, whether or not the machine has an
 * audio device. Voices advance only through Update, so the tests feed it fixed frames and compare
 * playing states and times with no real waiting. Clips are WAV files written into a temporary
 * folder of the test's own, which goes away in Dispose.
 */
using System.Buffers.Binary;

namespace Stage.Raylib.Tests;

public sealed class RaylibAudioOutputTests : IDisposable
{
    const float Frame = 1f / 60;

    readonly string m_folder = Path.Combine(Path.GetTempPath(), "raylib-audio-" + Guid.NewGuid().ToString("N"));
    readonly Log m_log = new();
    readonly IReadOnlyList<LogLine> m_lines;
    readonly IAudioOutput m_output;

    public RaylibAudioOutputTests()
    {
        Directory.CreateDirectory(m_folder);
        // Capture starts before the output is opened, since the warning about a missing device is
        // logged during Open.
        m_lines = m_log.StartCapture();
        m_output = RaylibAudioOutput.Open(m_log);
    }

    public void Dispose()
    {
        (m_output as IDisposable)?.Dispose();
        // The output is disposed first, so that it is done with the clip files before their folder
        // is deleted.
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void Without_a_device_there_is_one_warning_and_with_one_none()
    {
        // The type of the output tells which case this machine is in, so the test holds with and
        // without a device.
        if (m_output is TimedAudioOutput)
            Assert.Equal([new LogLine(LogLevel.Warning, "no audio device: sounds are silent, their timing is kept")], m_lines);
        else
            Assert.Empty(m_lines);
    }

    [Fact]
    public void Voices_play_at_once_and_end_on_frame_time_as_without_a_device()
    {
        var clip = WriteTone("beep", seconds: 0.5f);
        var quiet = m_output.Play(clip, 0.2f, loop: false);
        var loud = m_output.Play(clip, 1f, loop: false);
        var looping = m_output.Play(clip, 0.5f, loop: true);

        // 15 frames of 1/60 s are 0.25 s, half of the clip.
        Advance(15);
        m_output.SetVolume(quiet, 0.1f);
        // The states are stored now, because the next Advance changes them before the asserts run.
        var halfway = (m_output.IsPlaying(quiet), m_output.IsPlaying(loud), m_output.IsPlaying(looping), m_output.GetTime(loud));
        // The total is now 36 frames or 0.6 s: the 0.5 s voices are over, and the looping one is
        // 0.1 s into its second round.
        Advance(21);

        Assert.Equal((true, true, true), (halfway.Item1, halfway.Item2, halfway.Item3));
        Assert.Equal(0.25f, halfway.Item4, 3);
        Assert.False(m_output.IsPlaying(quiet));
        Assert.False(m_output.IsPlaying(loud));
        Assert.True(m_output.IsPlaying(looping));
        Assert.Equal(0.1f, m_output.GetTime(looping), 3);
    }

    [Fact]
    public void A_stopped_voice_ends_at_once_and_a_file_that_cannot_play_keeps_its_timing()
    {
        // The file does not exist, so the 0.3 s given here is the only source of its length.
        var broken = new AudioClip("broken", Path.Combine(m_folder, "missing.wav"), 0.3f);
        var good = m_output.Play(WriteTone("beep", 1), 1, loop: false);
        var silent = m_output.Play(broken, 1, loop: false);

        m_output.Stop(good);
        // 6 frames are 0.1 s, short of both clip lengths, so only Stop can have ended the good
        // voice.
        Advance(6);

        Assert.False(m_output.IsPlaying(good));
        Assert.True(m_output.IsPlaying(silent));
        Assert.Equal(0.1f, m_output.GetTime(silent), 3);
    }

    void Advance(int frames)
    {
        for (var i = 0; i < frames; i++)
            m_output.Update(Frame);
    }

    /// <summary>A 16-bit mono WAV of a soft 440 Hz tone.</summary>
    AudioClip WriteTone(string name, float seconds)
    {
        const int rate = 22050;
        var samples = (int)(rate * seconds);
        // The header takes 44 bytes and each sample 2: half a second is 11025 samples and 22094
        // bytes.
        var bytes = new byte[44 + samples * 2];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out the first 8 bytes, the tag and this field itself.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        // Format 1 is plain PCM; the fields after it must agree with each other: one channel, 2
        // bytes per sample, so the byte rate is twice the sample rate.
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), samples * 2);
        // A peak of 3000 out of 32767 keeps the tone soft and well within a short.
        for (var i = 0; i < samples; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(44 + i * 2), (short)(3000 * MathF.Sin(i * 440 * MathF.Tau / rate)));
        var path = Path.Combine(m_folder, name + ".wav");
        File.WriteAllBytes(path, bytes);
        // The length is read back from the written file, so the timing tests also depend on the
        // header being right.
        return new AudioClip(name, path, AudioLength.Read(path, m_log));
    }
}
