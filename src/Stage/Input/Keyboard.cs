/*
 * Keeps two flags per key, indexed by the key's number, so Key values must run from 0 without
 * gaps; WentDown lasts until the next Apply, IsDown until the key is released.
 */
namespace Stage;

/// <summary>Which keys went down this frame.</summary>
public sealed class Keyboard
{
    readonly bool[] m_wentDown = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] m_held = new bool[Enum.GetValues<Key>().Length];

    public bool WentDown(Key key) => m_wentDown[(int)key];

    public bool IsDown(Key key) => m_held[(int)key];

    internal void Apply(InputFrame input)
    {
        Array.Clear(m_wentDown);
        foreach (var key in input.KeysWentDown)
        {
            m_wentDown[(int)key] = true;
            m_held[(int)key] = true;
        }
        // Releases come last, so a key pressed and released within one frame reports WentDown but
        // not IsDown.
        foreach (var key in input.KeysWentUp)
            m_held[(int)key] = false;
    }
}
