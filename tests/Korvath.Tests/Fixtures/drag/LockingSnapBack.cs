using Korvath.Pretend;

namespace Korvath.Tests.Fixtures.Drag;

/// <summary>A snap-back drag that a test can lock, as the drags over targets do on a hit.</summary>
public sealed class LockingSnapBack : PtdDragSnapBack
{
    public void Lock() => m_lockSwipe = true;
}
