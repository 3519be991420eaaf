using Korvath.Audio;

namespace Korvath.UI;

/// <summary>The view a navigator switches, whether it shows or hides it, and the sound played when it does.</summary>
public sealed class ViewNavigatorData
{
    public string m_viewId = "";
    public bool m_flag = true;
    public SfxData m_sfx = new();
}
