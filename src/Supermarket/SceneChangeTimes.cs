using System.Diagnostics;
using System.Globalization;
using Stage;

namespace Supermarket;

/// <summary>
/// Times the frames of a run that changes scene once, at a given frame, as a child's tap would: the frames before it
/// show what a steady frame takes, and the longest after it is the freeze the change costs, loading and first drawing
/// the new scene included.
/// </summary>
sealed class SceneChangeTimes(string scene, int changeAt)
{
    // The steady frames are the last ones before the change, once the start scene has settled.
    const int SteadyFrames = 60;

    readonly List<double> m_before = [];
    double m_longestAfter;

    /// <summary>Runs one frame of the host and times it, asking for the scene first on the frame of the change.</summary>
    public void Step(StageHost host, int frame)
    {
        if (frame == changeAt)
            host.LoadScene(scene);
        var start = Stopwatch.GetTimestamp();
        host.Step();
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (frame < changeAt)
            m_before.Add(milliseconds);
        else
            m_longestAfter = Math.Max(m_longestAfter, milliseconds);
    }

    /// <summary>Prints the median of the steady frames and the longest frame after the change, in milliseconds.</summary>
    public void Print(TextWriter output)
    {
        var steady = m_before.TakeLast(SteadyFrames).Order().ToList();
        var median = steady.Count == 0 ? 0 : steady[steady.Count / 2];
        Program.Say(output, string.Create(CultureInfo.InvariantCulture, $"steady frame ms: {median:0.00}"));
        Program.Say(output, string.Create(CultureInfo.InvariantCulture, $"longest frame after the change ms: {m_longestAfter:0.00}"));
    }
}
