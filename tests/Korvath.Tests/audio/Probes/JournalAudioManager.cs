using Korvath.Audio;
using Stage;

namespace Korvath.Tests.Audio.Probes;

/// <summary>An audio manager that writes each of its calls to the journal as "label:call".</summary>
public sealed class JournalAudioManager : Behaviour, IAudioManager
{
    public string Label = "";

    public float Volume { get; set; }

    public void InitAudioManager() => Journal.Write($"{Label}:init");

    public void OnChangeScene(int idx) => Journal.Write($"{Label}:scene {idx}");

    public void UpdateAudio(float dt) => Journal.Write($"{Label}:update {dt}");
}
