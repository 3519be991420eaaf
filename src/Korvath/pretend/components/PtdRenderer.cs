using System.Numerics;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>Stamps a copy of a picture wherever the child taps the object, without limit, and may say so after each stamp.</summary>
public sealed class PtdRenderer : PtdComponentActive
{
    [Authored] Image? m_reference;
    [Authored] LayoutRect? m_parentArea;
    [Authored] bool m_hasRenderedEv;
    [Authored] BaseSenderEv m_onRenderedEv = new();

    /// <summary>Runs once after every object of the scene has been set up: listens for taps on the object and hides the picture to stamp.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        Owner.InitGestureHandler();
        Owner.Gestures!.SetTappable();
        Owner.Gestures.OnTapListeners += OnTap;
        if (m_reference == null)
            Stage.Log.Warning($"renderer {Node.Path} of ptd object {Owner.ObjectId} has no picture to stamp; taps stamp nothing");
        m_reference?.Node.SetActive(false);
    }

    /// <summary>Called by the gesture handler for a tap, at the tap's screen position: while active, a stamp there.</summary>
    public void OnTap(Vector2 pos)
    {
        if (!IsActive || m_reference == null)
            return;
        var stamp = Stage.Instantiate(m_reference.Node, m_reference.Node.Parent);
        stamp.SetActive(true);
        stamp.Name = "renderer";
        stamp.Rect.WorldPosition = pos;
        stamp.SetParent((m_parentArea ?? Rect).Node, keepWorldPlacement: true);
        stamp.Rect.SetScale(Vector2.One);
        if (m_hasRenderedEv)
            BroadcastEvent(m_onRenderedEv);
    }
}
