using System.Numerics;
using Stage;

namespace Tumblewick.SelfPlay;

/// <summary>Plays one scene: looks at the screen and plans the hand's next gesture, until its last gesture leaves the scene.</summary>
public abstract class ScenePlayer(string scene)
{
    /// <summary>The scene this player plays.</summary>
    public string Scene => scene;

    /// <summary>The path of the last thing the player went for, which says where a stuck run stopped.</summary>
    public string Aim { get; protected set; } = "";

    /// <summary>Called once, on the first frame the scene shows.</summary>
    public virtual void Begin()
    {
    }

    /// <summary>Called on every frame the scene shows and the hand is idle, after the frame ran; plans the next gesture or waits.</summary>
    public abstract void Play(Sight sight, Hand hand);

    public override string ToString() => scene;

    /// <summary>
    /// Taps a thing when it is on the screen; when it is off to a side, drags the scene the other way instead, a good
    /// part of the screen at a time, as a child swipes a wide room to find it. Whether it was tapped.
    /// </summary>
    protected bool Reach(Sight sight, Hand hand, Node node)
    {
        var at = Sight.CentreOf(node);
        Aim = $"{node.Path} at {at.X:0},{at.Y:0}";
        if (sight.OnScreen(at, 30))
        {
            hand.Tap(at);
            return true;
        }
        var size = sight.ScreenSize;
        var swipe = new Vector2(size.X * 0.5f * (at.X > size.X / 2 ? -1 : 1), 0);
        var from = new Vector2(size.X / 2, size.Y * 0.35f) - swipe / 2;
        hand.Drag(from, from + swipe);
        hand.Rest(0.6f);
        return false;
    }
}
