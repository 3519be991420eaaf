/*
 * Checks when PtdShowRateGame opens the rating prompt on its event, with and without regard to the
 * stored count. The count is set relative to the prompt's threshold, then the checkout sends
 * "finished", and both the prompt and the count are read back.
 */
using RateGameSystem;
using Korvath.Serialization;

namespace Tumblewick.Tests.Pretend;

public sealed class PtdShowRateGameTests : IDisposable
{
    readonly TestHost m_app = new TestHost().WithApp();

    public void Dispose() => m_app.Dispose();

    [Theory]
    [InlineData(true, -1, false)]
    [InlineData(true, 0, true)]
    [InlineData(false, -1, true)]
    public void The_show_event_opens_the_prompt_and_with_the_counter_checked_only_once_it_is_due(bool checkCounter, int fromDue, bool shown)
    {
        m_app.StartPlay($$"""
            { "name": "Checkout", "components": [ { "type": "PtdObject" } ] },
            { "name": "Till", "components": [ { "type": "PtdObject" },
                { "type": "PtdShowRateGame", "m_shouldShowRateGame": [ { "m_type": "Global", "m_eventId": "finished", "m_senderId": "checkout" } ],
                  "m_isCheckCounter": {{(checkCounter ? "true" : "false")}} } ] }
            """);
        var persister = m_app.Engine.GetSystem<GamePersisters>()!.GetPersister<RatePersister>()!;
        // With the check on, -1 stays closed and 0 opens, so reaching the threshold is enough;
        // with it off, -1 opens too.
        persister.RateGameCount = m_app.Rate.ShowCounter + fromDue;

        m_app.Send("Checkout", "finished");

        Assert.Equal(shown, m_app.Rate.IsShown);
        // Opening the prompt starts the count again from zero, while a refused one leaves it
        // untouched.
        Assert.Equal(shown ? 0 : m_app.Rate.ShowCounter + fromDue, persister.RateGameCount);
    }
}
