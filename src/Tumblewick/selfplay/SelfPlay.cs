using System.Globalization;
using System.Text;
using Stage;

namespace Tumblewick.SelfPlay;

/// <summary>
/// Plays the game along a route of scene players through the pointer alone: each frame it gives the state of its
/// hand, which the caller feeds to the backend's input path before the frame runs, and after the frame it lets the
/// player of the scene showing plan what comes next. A scene is finished when the next one on the route shows;
/// the run is finished when the route's last scene shows.
/// </summary>
public sealed class SelfPlay
{
    /// <summary>How long a scene may show before the run counts as stuck, in seconds of frame time.</summary>
    public const float SceneLimit = 300;

    /// <summary>
    /// Panels that may come up over any scene, with the button that closes them as a child closes them: the request
    /// to rate the game is put away for later, never answered, so nothing opens past the parental gate.
    /// </summary>
    static readonly string[] s_closers = ["/Engine/RateGame/Panel/View/Card/close"];

    readonly StageHost m_host;
    readonly IReadOnlyList<ScenePlayer> m_route;
    readonly Sight m_sight;
    readonly Hand m_hand;
    readonly List<(string Scene, float Seconds)> m_finished = [];
    int m_step = -1;
    float m_frameSeconds;

    public SelfPlay(StageHost host, IReadOnlyList<ScenePlayer> route, float frameTime)
    {
        Verify.That(route.Count > 0, "a self-play route needs at least one scene");
        m_host = host;
        m_route = route;
        m_sight = new Sight(host);
        m_hand = new Hand(host.Screen.Size / 2, frameTime);
        FrameTime = frameTime;
        m_frameSeconds = frameTime;
    }

    /// <summary>How long a frame lasts for a caller that does not give each frame's own time, as a headless run.</summary>
    public float FrameTime { get; }

    /// <summary>Whether the route has been played to its end, or stopped on a fault.</summary>
    public bool IsDone => IsFinished || Fault != null;

    /// <summary>Whether every scene of the route has been reached and finished.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>What stopped the run, when it did not get to the end.</summary>
    public string? Fault { get; private set; }

    /// <summary>The scenes finished so far, in order, with the seconds each showed.</summary>
    public IReadOnlyList<(string Scene, float Seconds)> Finished => m_finished;

    /// <summary>Before each frame of the fixed frame time: the hand's state for it.</summary>
    public PointerState NextPointer() => NextPointer(FrameTime);

    /// <summary>
    /// Before each frame that follows the one before by this much real time, as a window's frames do: the hand's
    /// state for it, moved on by that time, which the scene's clock also counts after the frame.
    /// </summary>
    public PointerState NextPointer(float frameTime)
    {
        m_frameSeconds = frameTime;
        return m_hand.Next(frameTime);
    }

    /// <summary>After each frame: follows the route to the scene showing, then lets its player plan while the hand is idle.</summary>
    public void AfterFrame()
    {
        if (IsDone)
            return;
        if (!FollowRoute())
            return;
        var player = m_route[m_step];
        m_sight.SceneSeconds += m_frameSeconds;
        if (m_sight.SceneSeconds > SceneLimit)
        {
            Stop($"stuck in {player.Scene} after {SceneLimit:0} s, last going for {player.Aim}");
            return;
        }
        if (m_hand.IsBusy || CloseAPanel())
            return;
        player.Play(m_sight, m_hand);
    }

    /// <summary>The summary line: each scene finished and the seconds it took, and how the run ended.</summary>
    public string Summary()
    {
        var line = new StringBuilder(IsFinished ? $"autoplay finished back at {m_route[^1].Scene}" : $"autoplay stopped: {Fault}");
        line.Append(CultureInfo.InvariantCulture, $" after {m_finished.Count} scenes:");
        foreach (var (scene, seconds) in m_finished)
            line.Append(CultureInfo.InvariantCulture, $" {scene} {seconds:0.0} s,");
        line.Length--;
        return line.ToString();
    }

    /// <summary>Whether the scene showing is the one being played, stepping on when the next one on the route has come.</summary>
    bool FollowRoute()
    {
        var scene = m_host.CurrentScene.Name;
        if (m_step >= 0 && scene == m_route[m_step].Scene)
            return true;
        if (m_step >= 0)
            m_finished.Add((m_route[m_step].Scene, m_sight.SceneSeconds));
        var next = m_route[m_step + 1];
        if (scene != next.Scene)
        {
            Stop($"{scene} showed where the route goes to {next.Scene}");
            return false;
        }
        m_step++;
        m_sight.SceneSeconds = 0;
        if (m_step == m_route.Count - 1)
        {
            // The route ends where it arrives: back at its last scene, which is not played again.
            IsFinished = true;
            return false;
        }
        next.Begin();
        m_host.Log.Info($"autoplay plays {scene}");
        return true;
    }

    /// <summary>Taps the closing button of a panel that shows over the scene; whether there was one.</summary>
    bool CloseAPanel()
    {
        foreach (var closer in s_closers)
        {
            if (m_sight.Showing(closer) is not { } button)
                continue;
            // The panel fades in first, and presses before it is up reach nothing.
            m_hand.Rest(1);
            m_hand.Tap(Sight.CentreOf(button));
            m_hand.Rest(1);
            return true;
        }
        return false;
    }

    void Stop(string fault)
    {
        Fault = fault;
        m_host.Log.Error($"autoplay stopped: {fault}");
    }
}
