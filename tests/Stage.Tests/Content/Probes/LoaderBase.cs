namespace Stage.Tests.Content;

/// <summary>A base class whose public and private authored fields the derived probe inherits.</summary>
public abstract class LoaderBase : Behaviour
{
    public int Inherited;

    [Authored]
    float m_hidden;

    public float Hidden
    {
        get => m_hidden;
        set => m_hidden = value;
    }
}
