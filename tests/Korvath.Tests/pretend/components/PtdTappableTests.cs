/*
 * Taps a bell whose PtdTappable holds a ring of entries and checks which entry each tap sends,
 * what it plays and what it saves. StartBell writes any saved state and builds the scene, Tap
 * presses the bell at the centre of the screen, and the bell's probe writes what it hears to the
 * static Journal, which Heard's strings are compared with. The index of the entry played last
 * drives everything: a tap moves it on by one, wrapping at the end, and it is saved with the
 * object.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdTappableTests : IDisposable
{
    readonly DragScene m_scene = new();

    public PtdTappableTests()
    {
        // The journal is static, so entries of an earlier test would otherwise be counted here.
        Journal.Clear();
        // Frames of a sixteenth of a second, exact in floats, so the tap block ends on a known frame.
        m_scene.Backend.FrameTime = 0.0625f;
    }

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// A saveable bell at the centre whose tappable (component 0) has <paramref name="count"/> taps "E0", "E1", ...
    /// from "bell", the first playing "pick" and the second "pick" and "drop"; a probe journals what the bell hears.
    /// </summary>
    void StartBell(int count = 3, string fields = "", string savedPairs = "")
    {
        // The save has to be on disk before Start, which restores the bell from it. Without pairs
        // no file is written and the bell starts from its own fields.
        if (savedPairs.Length > 0)
        {
            File.WriteAllText(m_scene.Stage.DataPath("ptddata.txt"),
                $$"""{"m_sceneData":[{"m_sceneId":"play","m_saveables":[{"id":"Bell","kv":[{{savedPairs}}]}]}]}""");
        }
        // Entries from the third on have no sounds. The fields are pasted in after the list of
        // taps, so they must begin with a comma.
        var sounds = new[] { """[{ "m_sfxName": "pick" }]""", """[{ "m_sfxName": "pick" }, { "m_sfxName": "drop" }]""" };
        var taps = Enumerable.Range(0, count).Select(i =>
            $$"""{ "m_senderId": "bell", "m_eventId": "E{{i}}", "m_sfxs": {{(i < sounds.Length ? sounds[i] : "[]")}} }""");
        var tappable = $$"""{ "type": "PtdTappable", "m_tapData": [ {{string.Join(", ", taps)}} ] {{fields}} }""";
        m_scene.Start(Item("Bell", Vector2.Zero, new Vector2(100, 100), $"{tappable}, {Probe()}", saveable: true));
    }

    PtdTappable Tappable => m_scene.Component<PtdTappable>("Bell");

    void Tap(int times = 1)
    {
        for (var i = 0; i < times; i++)
            m_scene.Stage.TapAt(m_scene.Screen(Vector2.Zero));
    }

    /// <summary>
    /// Builds the lines the probe journals for events the bell sends itself, in the order expected.
    /// </summary>
    static string[] Heard(params string[] events) => [.. events.Select(e => $"Bell <- {e} Internal")];

    /// <summary>
    /// The start index counts as already played, so start 0 of 3 sends "E1" first. Starts 5 and -2
    /// act like 2, the last, and so begin with "E0"; with a single entry the next is the same one
    /// again.
    /// </summary>
    [Theory]
    [InlineData(3, 0, new[] { "E1", "E2", "E0", "E1" })]
    [InlineData(3, 2, new[] { "E0", "E1" })]
    [InlineData(3, 5, new[] { "E0", "E1" })]
    [InlineData(3, -2, new[] { "E0", "E1" })]
    [InlineData(1, 0, new[] { "E0", "E0" })]
    public void Each_tap_sends_the_entry_after_the_one_played_last_round_the_ring_and_a_start_outside_it_counts_as_the_last(int count, int start, string[] sent)
    {
        StartBell(count, $""", "m_startIdx": {start}""");

        Tap(sent.Length);

        Assert.Equal(Heard(sent), Journal.Entries);
        Assert.Empty(m_scene.Errors);
    }

    /// <summary>
    /// From start 2 the taps play entry 0 (one sound) and entry 1 (two), which makes three. The
    /// save holds a single pair with the latest index, and its key ends in 0, the id of the
    /// component.
    /// </summary>
    [Fact]
    public void A_tap_plays_all_its_entry_s_sounds_and_saves_its_index_under_tap_idx_and_the_component_id()
    {
        StartBell(fields: """, "m_startIdx": 2""");

        Tap(2);

        Assert.Equal([PickSound, PickSound, DropSound], m_scene.Played);
        Assert.Equal([("tap_idx0", "1")], m_scene.Object("Bell").ObjectData.kv.Select(p => (p.k, p.v)));
    }

    // Taps come a number of frames of 0.0625 s apart; the block of 0.125 s has passed only once more than 0.125 s has.
    [Theory]
    [InlineData(1, new[] { "E1" })]
    [InlineData(2, new[] { "E1" })]
    [InlineData(3, new[] { "E1", "E2" })]
    public void A_tap_within_the_tap_block_is_ignored_and_does_not_advance_the_ring(int framesApart, string[] sent)
    {
        StartBell(fields: """, "m_hasNextTapDelay": true, "m_delayTapTime": 0.125""");
        var bell = m_scene.Screen(Vector2.Zero);

        // Waiting one frame less than framesApart puts the second tap exactly that many frames
        // after the first. Two frames are 0.125 s, still inside the block; three are 0.1875 s and
        // get through.
        m_scene.Backend.QuickTap(bell).Wait(framesApart - 1).QuickTap(bell);
        m_scene.Run();

        Assert.Equal(Heard(sent), Journal.Entries);
        // The ring starts at 0, so the index equals the number of taps that counted.
        Assert.Equal(sent.Length, Tappable.Index);
    }

    /// <summary>
    /// One tap moves from 0 to the puzzle's index 1 and solves it; a second moves on to 2 and
    /// undoes that. Without m_isPuzzleable the same index does not count.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    [InlineData(false, 1, false)]
    public void It_is_solved_while_the_entry_played_last_is_the_puzzle_s(bool puzzleable, int taps, bool solved)
    {
        StartBell(fields: $$""", "m_isPuzzleable": {{(puzzleable ? "true" : "false")}}, "m_puzzleableIdx": 1""");

        Tap(taps);

        Assert.Equal(solved, ((IPuzzleSolveCondition)Tappable).HasSolved);
    }

    [Fact]
    public void An_inactive_tappable_ignores_taps()
    {
        StartBell(fields: """, "m_isInactive": true""");

        Tap();

        Assert.Empty(Journal.Entries);
        Assert.Equal(0, Tappable.Index);
    }

    /// <summary>
    /// Two taps leave index 2, so the next tap wraps to "E0". Had the index been lost, the bell
    /// would start from 0 again and send "E1".
    /// </summary>
    [Fact]
    public void Leaving_the_scene_and_coming_back_resumes_after_the_entry_played_last()
    {
        StartBell();
        Tap(2);

        m_scene.Game.ToScene("Play");
        m_scene.Step(2);
        // Drops the entries of the first visit, leaving only the tap after the return.
        Journal.Clear();
        m_scene.Stage.TapAt(m_scene.Screen(Vector2.Zero));

        var back = m_scene.Host.FindBehaviour<PtdGameController>()!;
        Assert.NotSame(m_scene.Game, back);
        Assert.Equal(0, back.GetObjectById("Bell")!.ComponentSystem.GetComponent<PtdTappable>()!.Index);
        Assert.Equal(Heard("E0"), Journal.Entries);
    }

    /// <summary>
    /// Valid saved indexes are 0 to 2. One outside falls back to 0, unlike a start index outside
    /// the ring, which counts as the last; an empty warning means that none is expected.
    /// </summary>
    [Theory]
    [InlineData("1", 1, "")]
    [InlineData("2", 2, "")]
    [InlineData("5", 0, "tap component /Canvas/Main/Bell of ptd object Bell: saved tap 5 is outside its 3 taps; the taps start again")]
    [InlineData("-1", 0, "tap component /Canvas/Main/Bell of ptd object Bell: saved tap -1 is outside its 3 taps; the taps start again")]
    public void A_saved_index_is_restored_and_one_outside_the_ring_starts_it_again_with_a_warning(string saved, int index, string warning)
    {
        StartBell(savedPairs: $$"""{"k":"tap_idx0","v":"{{saved}}"}""");

        Assert.Equal(index, Tappable.Index);
        Assert.Equal(warning.Length > 0 ? [warning] : [], m_scene.Warnings);
    }

    /// <summary>
    /// With no entries there is no next index to work out, wherever the start lies. The error
    /// appears once although the bell is tapped twice, and nothing is saved.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(4)]
    public void A_tappable_without_taps_is_logged_once_and_tapping_it_does_nothing(int start)
    {
        StartBell(count: 0, fields: $""", "m_startIdx": {start}""");

        Tap(2);

        Assert.Empty(Journal.Entries);
        Assert.Equal(["tap component /Canvas/Main/Bell of ptd object Bell has no taps; tapping it does nothing"], m_scene.Errors);
        Assert.Empty(m_scene.Object("Bell").ObjectData.kv);
    }
}
