using System.Numerics;
using Stage;

namespace Korvath.Pretend;

/// <summary>One object of a pool: the event sent when it is handed out, and where it stood at the start, to go back to.</summary>
public sealed class PoolItemData
{
    public PtdObject? m_item;
    public BaseSenderEv m_onReleaseEv = new();
    Vector2 m_originPos;
    float m_originRotation;
    PtdObject? m_originParent;
    Node? m_originTrasformParent;

    /// <summary>Handed out and not back yet.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Runs once at the pool's start: remembers the object's anchored position, rotation in whole degrees, node parent and parent object.</summary>
    public void InitPoolItem()
    {
        var root = m_item!.RootTransform;
        m_originPos = root.AnchoredPosition;
        m_originRotation = MathF.Round(root.Rotation());
        m_originTrasformParent = root.Node.Parent;
        m_originParent = m_item.Parent;
    }

    /// <summary>Hands the object out: it shows.</summary>
    public void Release()
    {
        m_item!.Node.SetActive(true);
        IsReleased = true;
    }

    /// <summary>
    /// Takes the object back: under the node it hung under at the start (keeping its place on screen for the moment),
    /// then on its start position and rotation at full size, belonging to its start parent, shown or hidden as asked.
    /// </summary>
    public void Retain(bool showOnStart)
    {
        var root = m_item!.RootTransform;
        if (m_originTrasformParent != null && !m_originTrasformParent.IsDestroyed)
            root.Node.SetParent(m_originTrasformParent, keepWorldPlacement: true);
        root.AnchoredPosition = m_originPos;
        root.SetRotation(m_originRotation);
        root.SetScale(Vector2.One);
        m_item.SetParent(m_originParent);
        root.Node.SetActive(showOnStart);
        IsReleased = false;
    }
}
