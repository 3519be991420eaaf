/*
 * Checks that PtdRateGameCounter raises the stored rating count on a matching event and sends its
 * own event once the count reaches the prompt's threshold. The "paid" event from the checkout
 * drives the counter, and a recorder on the till counts the "due" events that come back.
 */
using RateGameSystem;
using Korvath.Serialization;

namespace Tumblewick.Tests.Pretend;

public sealed class PtdRateGameCounterTests : IDisposable
{
    readonly TestHost m_app = new TestHost().WithApp();

    public void Dispose() => m_app.Dispose();

    [Fact]
    public void Each_finished_checkout_counts_towards_the_prompt_and_the_count_that_makes_it_due_sends_the_due_event_every_time()
    {
        m_app.StartPlay("""
            { "name": "Checkout", "components": [ { "type": "PtdObject" } ] },
            { "name": "Till", "components": [ { "type": "PtdObject" },
                { "type": "PtdRateGameCounter", "m_onAddCount": [ { "m_type": "Global", "m_eventId": "paid", "m_senderId": "checkout" } ],
                  "m_onExceedMaxEv": { "m_senderId": "till", "m_eventId": "due" } },
                { "type": "PtdRecordNumber", "m_recordEvs": [ { "m_type": "Internal", "m_eventId": "due", "m_recordIds": ["due"], "m_isTemporary": true } ] } ] }
            """);
        var persister = m_app.Engine.GetSystem<GamePersisters>()!.GetPersister<RatePersister>()!;
        // Starting two short makes three payments cover the cases just below, at and above the
        // threshold: offsets -1, 0 and 1 with no, one and two due events.
        persister.RateGameCount = m_app.Rate.ShowCounter - 2;

        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            m_app.Send("Checkout", "paid");
            seen.Add($"{persister.RateGameCount - m_app.Rate.ShowCounter}:{m_app.PtdData.GetTemp()}");
        }

        Assert.Equal(["-1:temporary: ", "0:temporary: due=1", "1:temporary: due=2"], seen);
        // Counting only reports that the prompt is due; opening it is left to another component.
        Assert.False(m_app.Rate.IsShown);
    }
}
