/*
 * Checks when routines start, resume, wait and end as the host steps through frames. Each test
 * starts an iterator on a behaviour, which runs it to its first yield at once, then steps the host
 * and compares the order of the entries written to Journal. The constructor prepares a node with
 * an Owner behaviour for this, and the small iterators below the tests write the entries.
 */
using System.Collections;

namespace Stage.Tests.Services;

public sealed class RoutineRunnerTests : IDisposable
{
    readonly TestHost m_stage = new();
    readonly Node m_node;
    readonly Owner m_owner;

    public RoutineRunnerTests()
    {
        // Journal is reached statically, so entries left by an earlier test would otherwise spoil
        // the exact comparisons.
        Journal.Clear();
        m_node = m_stage.Host.CreateNode("Node");
        m_owner = m_node.AddBehaviour<Owner>();
    }

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_resumes_once_a_frame()
    {
        m_owner.StartRoutine(Steps(3));
        Journal.Write("started");
        // Starting wrote step 0. Three frames give step 1, step 2 and done, and the fourth shows
        // that nothing follows the end.
        m_stage.Host.RunFrames(4);

        Assert.Equal(["step 0", "started", "step 1", "step 2", "done"], Journal.Entries);
    }

    [Fact]
    public void A_routine_started_by_a_frame_hook_resumes_in_the_next_frame_not_the_same_one()
    {
        m_node.AddBehaviour(new StartsOnFrame(this));
        // The hook starts the routine during frame 1, which writes step 0. A resume in that same
        // frame would show up as "step 1 in frame 1".
        m_stage.Host.Step();
        m_stage.Host.Step();
        Journal.Write($"frame {m_stage.Host.Time.Frame}");
        m_stage.Host.Step();

        Assert.Equal(["step 0 in frame 1", "step 1 in frame 2", "frame 2", "step 2 in frame 3"], Journal.Entries);
    }

    [Fact]
    public void Waiting_seconds_counts_frame_time()
    {
        m_stage.Backend.FrameTime = 0.1f;
        m_owner.StartRoutine(Wait(0.25f));

        // Two frames add up to 0.2, short of 0.25, and the third reaches 0.3.
        m_stage.Host.RunFrames(2);
        Assert.Empty(Journal.Entries);
        m_stage.Host.Step();
        Assert.Equal(["waited"], Journal.Entries);
    }

    [Fact]
    public void A_yielded_routine_runs_inside_its_caller()
    {
        m_owner.StartRoutine(Outer());
        m_stage.Host.RunFrames(4);

        // The caller continues only after the inner routine has written its own done.
        Assert.Equal(["outer", "step 0", "step 1", "done", "outer done"], Journal.Entries);
    }

    [Fact]
    public void A_routine_ends_when_its_node_is_deactivated_or_stopped()
    {
        var routine = m_owner.StartRoutine(Steps(10));
        m_stage.Host.Step();
        m_node.SetActive(false);
        m_stage.Host.RunFrames(2);
        // Reactivating the node must not revive the routine: deactivation ends it rather than
        // pausing it.
        m_node.SetActive(true);
        m_stage.Host.RunFrames(2);

        Assert.Equal(["step 0", "step 1"], Journal.Entries);
        Assert.True(routine.IsDone);

        var stopped = m_owner.StartRoutine(Steps(10));
        // The start has already written step 0, so stopping can only prevent the later steps.
        m_owner.StopRoutine(stopped);
        m_stage.Host.RunFrames(2);
        Assert.Equal(["step 0", "step 1", "step 0"], Journal.Entries);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_dropped()
    {
        m_owner.StartRoutine(Throws());
        // The exception comes after the first yield, so it is thrown while a frame resumes the
        // routine, not inside StartRoutine.
        m_stage.Host.RunFrames(3);

        Assert.Equal(0, m_stage.Host.Routines.Count);
        Assert.Contains(m_stage.Log, l => l.Level == LogLevel.Error && l.Message.StartsWith("routine of Node (Owner) failed: System.InvalidOperationException: broken", StringComparison.Ordinal));
    }

    static IEnumerator Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Journal.Write($"step {i}");
            yield return null;
        }
        Journal.Write("done");
    }

    static IEnumerator Wait(float seconds)
    {
        yield return new WaitSeconds(seconds);
        Journal.Write("waited");
    }

    static IEnumerator Outer()
    {
        Journal.Write("outer");
        yield return Steps(2);
        Journal.Write("outer done");
    }

    static IEnumerator Throws()
    {
        yield return null;
        throw new InvalidOperationException("broken");
    }

    /// <summary>
    /// Not static like the other iterators, because it reads the frame number from this test's
    /// host.
    /// </summary>
    IEnumerator FrameSteps()
    {
        for (var i = 0; i < 3; i++)
        {
            Journal.Write($"step {i} in frame {m_stage.Host.Time.Frame}");
            yield return null;
        }
    }

    sealed class Owner : Behaviour;

    sealed class StartsOnFrame(RoutineRunnerTests test) : Behaviour
    {
        bool m_started;

        protected override void OnFrame(float dt)
        {
            // OnFrame runs again in later frames, and without this guard each would start another
            // routine.
            if (m_started)
                return;
            m_started = true;
            StartRoutine(test.FrameSteps());
        }
    }
}
