using Korvath.Audio;

namespace Korvath.Pretend;

/// <summary>A pattern that leaves for another scene, playing sounds.</summary>
public sealed class NavigatorSceneEv : BaseReceiverEv
{
    public string m_sceneId = "";
    public SfxData[] m_sfxs = [];
}
