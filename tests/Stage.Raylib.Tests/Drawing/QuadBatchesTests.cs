/*
 * Checks how QuadBatches gathers quads into runs of one texture without changing what covers what.
 * A quad may join an earlier run of its texture only if it meets nothing in the runs drawn after
 * that one; otherwise it starts a new run. Add numbers the quads through their red channel, and
 * Runs reads the batches back as text, so a test compares the whole drawing order at once. xUnit
 * makes a new instance for each test, so batches and numbering start afresh.
 */
using System.Numerics;

namespace Stage.Raylib.Tests;

public sealed class QuadBatchesTests
{
    readonly QuadBatches m_batches = new();
    int m_added;

    [Fact]
    public void A_quad_joins_the_latest_run_of_its_texture_when_it_overlaps_nothing_drawn_after_it()
    {
        Add(1, 0, 0);
        Add(2, 0, 0);
        Add(1, 20, 0);

        Assert.Equal("1: 0 2 | 2: 1", Runs());
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(10, 0)]
    public void A_quad_that_overlaps_or_touches_a_later_run_starts_a_run_after_it(float x, float y)
    {
        Add(1, 0, 0);
        Add(2, 0, 0);
        Add(1, x, y);

        Assert.Equal("1: 0 | 2: 1 | 1: 2", Runs());
    }

    [Fact]
    public void The_quads_of_one_item_share_a_box_so_a_quad_between_two_of_them_stays_after_them()
    {
        Add(1, 0, 0);
        Add(2, 0, 0);
        m_batches.NextItem();
        Add(2, 20, 0);
        Add(2, 45, 0);
        m_batches.NextItem();
        // This quad spans 33 to 43 and touches neither neighbour, at 20 to 30 and 45 to 55. The
        // box of their item spans 20 to 55, though, so the quad cannot move ahead of them.
        Add(1, 33, 0);

        Assert.Equal("1: 0 | 2: 1 2 3 | 1: 4", Runs());
    }

    [Fact]
    public void Clearing_empties_every_run()
    {
        Add(1, 0, 0);

        m_batches.Clear();

        Assert.Equal((0, 0), (m_batches.QuadCount, m_batches.BatchCount));
    }

    /// <summary>A 10-pixel square; its colour's red channel numbers it in the order added.</summary>
    void Add(uint texture, float x, float y) =>
        m_batches.Add(TextureRegion.Whole(texture), new Vector2(x, y), new Vector2(x, y + 10), new Vector2(x + 10, y + 10), new Vector2(x + 10, y), new Raylib_cs.Color(m_added++, 0, 0, 255));

    /// <summary>Each run as its texture and its quads' numbers, in drawing order.</summary>
    string Runs()
    {
        var runs = new List<string>();
        for (var batch = 0; batch < m_batches.BatchCount; batch++)
        {
            var quads = new List<int>();
            // The quads of a run form a chain: First gives the index of its head and Next the
            // following one, negative at the end.
            for (var quad = m_batches.First(batch); quad >= 0; quad = m_batches.Next(quad))
                quads.Add(m_batches.QuadAt(quad).Color.R);
            runs.Add($"{m_batches.TextureOf(batch)}: {string.Join(' ', quads)}");
        }
        return string.Join(" | ", runs);
    }
}
