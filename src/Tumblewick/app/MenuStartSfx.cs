namespace Tumblewick.Pretend;

/// <summary>A greeting sound of the menu: a clip name, played once after a delay in seconds.</summary>
public sealed class MenuStartSfx
{
    public string m_sfxName = "";
    public float m_delay;
}
