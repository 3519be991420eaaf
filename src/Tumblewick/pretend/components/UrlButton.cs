using System.Numerics;
using Korvath.Core;
using Korvath.Tween;
using Korvath.UI;
using Stage;

namespace Tumblewick.Pretend;

/// <summary>
/// A pulsing button in a scene that leads to a web page. A tap asks the parental gate, which opens the link through
/// the host's link opener only after a grown-up's answer, and only for http and https addresses.
/// </summary>
public sealed class UrlButton : Behaviour
{
    /// <summary>The page a tap leads to.</summary>
    public string LinkAndroid = "https://play.google.com/store/apps/details?id=com.tumblewick.cradlebrook";

    /// <summary>The same page for the other mobile platform; kept as configuration, not read.</summary>
    public string LinkIOS = "https://apps.apple.com/app/id0000000001";

    CGestureHandler? m_tapHandler;
    CTweenChainer? m_tweener;
    TmblwkPtdParentalGate? m_gate;

    /// <summary>On its first frame, before its first update: listens for taps on its node, finds the gate and starts pulsing for as long as it exists.</summary>
    protected override void OnFirstFrame()
    {
        m_tapHandler = new CGestureHandler(Node);
        m_tapHandler.SetTappable();
        m_tapHandler.OnTapListeners += OnTap;
        m_gate = KorEngine.Of(Stage)?.GetSystem<TmblwkPtdParentalGate>();
        var pulse = new CTweenScale(Node, new Vector2(1.1f, 1.1f), 1, new LoopData(-1, Loop.Yoyo), 0, Easing.OutQuad, TargetType.UiRect);
        m_tweener = new CTweenChainer(TweenerType.Simultaneous).Add(pulse);
        m_tweener.PlayExistingAll(null);
    }

    /// <summary>Every frame: the pulse goes on.</summary>
    protected override void OnFrame(float dt) => m_tweener?.Update(dt);

    /// <summary>A tap on the button: the parental gate asks before the link opens.</summary>
    public void OnTap(Vector2 pos)
    {
        if (m_gate == null)
        {
            Stage.Log.Error($"link button {Node.Path}: there is no parental gate; the link is not opened");
            return;
        }
        m_gate.Open(LinkAndroid);
    }
}
