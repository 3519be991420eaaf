using Korvath.Audio;
using Korvath.Core;
using Stage;

namespace Korvath.Tests.Audio.Probes;

/// <summary>Plays its authored sound entries through the engine's sound manager on its first frame.</summary>
public sealed class SfxPlayer : Behaviour
{
    public SfxData[] Sounds = [];

    protected override void OnFirstFrame() =>
        KorEngine.Instance!.GetSystem<AudioSystem>()!.GetManager<SfxManager>()!.PlaySound(Sounds);
}
