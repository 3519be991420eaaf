using System.Globalization;
using System.Numerics;
using System.Text;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Stamps a copy of a picture wherever the child taps the object, without limit, and may say so after each stamp.
/// A saveable renderer of a saved object keeps the places of its newest stamps, up to its saved maximum.
/// </summary>
public sealed class PtdRenderer : PtdComponentActive, ISaveableComponent
{
    [Authored] Image? m_reference;
    [Authored] LayoutRect? m_parentArea;
    [Authored] bool m_hasRenderedEv;
    [Authored] BaseSenderEv m_onRenderedEv = new();
    [Authored] bool m_isSaveable;
    [Authored] int m_maxSaved = 200;
    readonly List<Node> m_stamps = [];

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
        Stamp(m_reference).Rect.WorldPosition = pos;
        if (m_hasRenderedEv)
            BroadcastEvent(m_onRenderedEv);
    }

    /// <summary>
    /// Runs for saved objects after the parent is restored: the saved active state, then a saveable renderer stamps
    /// its saved stamps again, silently. A stamp that cannot be read is left out, with a warning.
    /// </summary>
    public override void OnLoaded()
    {
        base.OnLoaded();
        if (!m_isSaveable || m_reference == null || !Owner.ObjectData.TryGetString(StampsKey, out var text) || text.Length == 0)
            return;
        foreach (var saved in text.Split(';'))
        {
            var parts = saved.Split(',');
            if (parts.Length == 2
                && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                Stamp(m_reference).Rect.LocalPosition = new Vector2(x, y);
            else
                Stage.Log.Warning($"renderer {Node.Path} of ptd object {Owner.ObjectId}: saved stamp \"{saved}\" is not x,y; it is left out");
        }
    }

    /// <summary>Runs on every save of the scene: a saveable renderer writes the places of its newest stamps, oldest first.</summary>
    public void OnSaving()
    {
        if (!m_isSaveable)
            return;
        var text = new StringBuilder();
        for (var i = Math.Max(0, m_stamps.Count - m_maxSaved); i < m_stamps.Count; i++)
        {
            if (text.Length > 0)
                text.Append(';');
            var at = m_stamps[i].Rect.LocalPosition;
            text.Append(CultureInfo.InvariantCulture, $"{MathF.Round(at.X)},{MathF.Round(at.Y)}");
        }
        Owner.ObjectData.InsertPair(new KVData(StampsKey, text.ToString()));
    }

    /// <summary>A shown copy of the picture under the stamp area, where the copy stands until it is placed.</summary>
    Node Stamp(Image reference)
    {
        var stamp = Stage.Instantiate(reference.Node, reference.Node.Parent);
        stamp.SetActive(true);
        stamp.Name = "renderer";
        stamp.SetParent((m_parentArea ?? Rect).Node, keepWorldPlacement: true);
        stamp.Rect.SetScale(Vector2.One);
        m_stamps.Add(stamp);
        return stamp;
    }

    string StampsKey => SaveKeys.RendererStamps + ComponentId;

    /// <summary>Runs once, when the scene learns its receivers: this component reacts through its activators alone.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
    }
}
