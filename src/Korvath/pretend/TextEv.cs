namespace Korvath.Pretend;

/// <summary>A pattern that shows a text, typed out over a duration.</summary>
public sealed class TextEv : BaseReceiverEv
{
    public string m_text = "";
    public float m_typeDuration;
}
