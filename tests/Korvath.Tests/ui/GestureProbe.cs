using System.Globalization;
using System.Numerics;
using Korvath.UI;
using Stage;

namespace Korvath.Tests.UI;

/// <summary>Owns a gesture handler for its node, set up as its flags say, and journals every gesture it hears.</summary>
public sealed class GestureProbe : Behaviour
{
    public bool Tappable = true;
    public bool Draggable = true;
    public bool Pressable = true;
    public bool ListenToSwipeStart = true;

    public CGestureHandler Gestures { get; private set; } = null!;

    public List<float> PressTicks { get; } = [];

    public List<float> PressTotals { get; } = [];

    public List<SwipeEventData> Swipes { get; } = [];

    /// <summary>Runs once the node is live: sets the handler up and subscribes to what the flags ask for.</summary>
    protected override void OnCreated()
    {
        Gestures = new CGestureHandler(Node);
        if (Tappable)
        {
            Gestures.SetTappable();
            Gestures.OnTapListeners += pos => Journal.Write("tap " + Format(pos));
        }
        if (Draggable)
        {
            Gestures.SetDraggable();
            if (ListenToSwipeStart)
                Gestures.OnStartSwipeListeners += ev => Swipe("start", ev);
            Gestures.OnSwipingListeners += ev => Swipe("swiping", ev);
            Gestures.OnEndSwipeListeners += ev => Swipe("end", ev);
        }
        if (Pressable)
        {
            Gestures.SetPressable();
            Gestures.OnStartPressListeners += () => Journal.Write("press");
            Gestures.OnPressingListeners += PressTicks.Add;
            Gestures.OnEndPressListeners += total =>
            {
                PressTotals.Add(total);
                Journal.Write("release");
            };
        }
    }

    /// <summary>Every frame, after pointer dispatch: lets the handler count a held press.</summary>
    protected override void OnFrame(float dt) => Gestures.UpdateHandler(dt);

    void Swipe(string kind, SwipeEventData ev)
    {
        Swipes.Add(ev);
        Journal.Write($"{kind} {Format(ev.Pos)}");
    }

    static string Format(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X:0.##},{v.Y:0.##}");
}
