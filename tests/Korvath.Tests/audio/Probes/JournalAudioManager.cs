using Korvath.Audio;
using Stage;

namespace Korvath.Tests.Audio.Probes;

/// <summary>An audio manager that writes each of its calls to the journal as "label:call", and throws in the call named by <see cref="FailsIn"/>.</summary>
public sealed class JournalAudioManager : Behaviour, IAudioManager
{
    public string Label = "";
    public string FailsIn = "";

    public float Volume { get; set; }

    public void InitAudioManager() => Write(nameof(InitAudioManager), "init");

    public void OnChangeScene(int idx) => Write(nameof(OnChangeScene), $"scene {idx}");

    public void UpdateAudio(float dt) => Write(nameof(UpdateAudio), $"update {dt}");

    void Write(string call, string entry)
    {
        if (call == FailsIn)
            throw new InvalidOperationException($"{Label} fails in {call}");
        Journal.Write($"{Label}:{entry}");
    }
}
