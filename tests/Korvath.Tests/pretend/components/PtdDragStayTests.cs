/*
 * Holds a sponge with a PtdDragStay over one spot and checks the numbered events it sends while it
 * stays there. StartTub builds the scene, Grab and Wiggle produce the contact, and the static
 * Journal, cleared before each test, records what the bell hears in order.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;
using static Korvath.Tests.Fixtures.Drag.RubContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdDragStayTests : IDisposable
{
    static readonly Vector2 s_finger = new(100, 0);

    readonly DragScene m_scene = new();

    public PtdDragStayTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    /// <summary>The sponge plays "tw_rub" on spot A up to 3 times, sending "Rub" and a number and "Full" from "sponge"; "Again" from "bell" counts anew.</summary>
    void StartTub(bool tween = true)
    {
        var stay = $$"""
            , "m_target": "#spota", "m_onCollidingTweenId": "tw_rub", "m_maxCount": 3, "m_hasExceedMaxEv": true, "m_onExceedMaxEv": {{Sender("sponge", "Full")}},
              "m_hasCounterWithNumberEv": true, "m_onIncrementedWithNumberEv": {{Sender("sponge", "Rub")}}, "m_onResetEv": [{{Receiver("Global", "Again", "bell")}}]
            """;
        m_scene.Start(Scene("PtdDragStay", stay, tween ? Rub() : "", ""));
    }

    /// <summary>
    /// The number is appended to the event name "Rub", and "Full" follows the third count because
    /// m_maxCount is 3.
    /// </summary>
    static readonly string[] s_counted = ["Bell <- Rub1 Global", "Bell <- Rub2 Global", "Bell <- Rub3 Global", "Bell <- Full Global"];

    [Theory]
    [InlineData(true, 40)]
    [InlineData(false, 3)]
    public void Each_tween_play_over_the_target_counts_with_numbered_events_and_the_maximum_once(bool tween, int frames)
    {
        StartTub(tween);

        Grab(m_scene);
        // With the tween each count has to wait for a play to end, hence 40 frames; without it
        // each frame counts, so 3 frames give exactly 3 counts.
        Wiggle(m_scene, frames, s_finger);

        Assert.Equal(s_counted, Journal.Entries);
    }

    [Fact]
    public void A_reset_event_starts_the_numbering_again_at_one()
    {
        StartTub();
        Grab(m_scene);
        Wiggle(m_scene, 40, s_finger);

        m_scene.Component<ContactProbe>("Bell").BroadcastEvent(new BaseSenderEv("bell", "Again"));
        Wiggle(m_scene, 40, s_finger);

        // The bell hears its own "Again" as Internal and the sponge's events as Global; after it
        // the whole series repeats from Rub1.
        Assert.Equal([.. s_counted, "Bell <- Again Internal", .. s_counted], Journal.Entries);
    }
}
