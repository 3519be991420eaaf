using Stage;
using Tumblewick.SelfPlay;

namespace Supermarket;

/// <summary>
/// The autoplay in the window, as a shop display shows the game: the route played again and again, its hand merged
/// into the window's input as a pointer of its own beside the mouse and the touches. A run that stops short says why
/// and leaves the game to whoever is at the window.
/// </summary>
sealed class AttractMode : IPointerSource
{
    /// <summary>The hand's pointer id, clear of the mouse's and the touches'.</summary>
    const int PointerId = 1000;

    readonly StageHost m_host;
    readonly TextWriter m_output;
    SelfPlay? m_play;

    public AttractMode(StageHost host, TextWriter output)
    {
        m_host = host;
        m_output = output;
        m_play = NewRun();
    }

    /// <summary>Called by the desktop backend once a frame, after the mouse and the touches: the hand, moved on by the real frame time.</summary>
    public void AddPointers(List<PointerState> pointers, float frameTime)
    {
        if (m_play != null)
            pointers.Add(m_play.NextPointer(frameTime) with { Id = PointerId });
    }

    /// <summary>After each frame: the hand plans on; a finished run starts again from the menu it ended on.</summary>
    public void AfterFrame()
    {
        if (m_play == null)
            return;
        m_play.AfterFrame();
        if (!m_play.IsDone)
            return;
        Program.Say(m_output, m_play.Summary());
        m_play = m_play.IsFinished ? NewRun() : null;
    }

    /// <summary>A run whose frames last what the window says; a frame that says nothing counts as a sixtieth of a second.</summary>
    SelfPlay NewRun() => new(m_host, Route.Shipped(), 1f / 60f);
}
