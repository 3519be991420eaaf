/*
 * Moves CPathwayable along a right-angled path of two segments and checks the position and whether
 * the path goes on.
 */
using System.Numerics;

namespace Korvath.Tests.Util;

public sealed class CPathwayableTests
{
    static readonly Vector2[] s_points = [Vector2.Zero, new(10, 0), new(10, 10)];

    [Fact]
    public void A_path_runs_segment_after_segment_until_the_last_has_passed_its_end()
    {
        var path = new CPathwayable(s_points, 2);
        var results = new List<bool>();
        var points = new List<Vector2>();

        // Rate 2 times 0.5 s covers a whole segment per call. Reaching an end exactly still
        // returns true; the next call passes it, entering the second segment at (10, 0) or ending
        // the path.
        for (var i = 0; i < 5; i++)
        {
            results.Add(path.Moving(0.5f, isBackwards: false));
            points.Add(path.Cur);
        }

        Assert.Equal([true, true, true, false, false], results);
        Assert.Equal([new(10, 0), new(10, 0), new(10, 10), new(10, 10), new(10, 10)], points);
    }

    [Fact]
    public void Moving_backwards_on_the_first_segment_ends_the_path()
    {
        var path = new CPathwayable(s_points, 1);
        path.Moving(0.5f, isBackwards: false);

        // Going back 0.5 from the middle lands exactly on the start, which already returns false.
        Assert.False(path.Moving(0.5f, isBackwards: true));
        Assert.Equal(Vector2.Zero, path.Cur);
    }

    [Fact]
    public void SetProgress_starts_on_the_segment_with_the_nearest_midpoint()
    {
        var path = new CPathwayable(s_points, 1);

        // The midpoints are (5, 0) and (10, 5); the second is only 2 away.
        path.SetProgress(new Vector2(10, 7));
        path.Moving(0, isBackwards: false);

        Assert.Equal(new Vector2(10, 7), path.Cur);
        Assert.Same(path.GetNearestPoint(new Vector2(10, 7)), path.GetNearestPoint(new Vector2(10, 9)));
    }

    [Fact]
    public void A_path_needs_two_points() =>
        Assert.Throws<InvalidOperationException>(() => new CPathwayable([Vector2.One], 1));
}
