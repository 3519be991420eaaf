/*
 * Checks the greeter on the store map across visits within one run. The first visit shows her and
 * plays "lets_shop" after a delay; HasEnteredMap on the system then records the visit, and a later
 * load of the map hides her and plays "map_store" instead.
 */
namespace Tumblewick.Tests.Supermarket;

/// <summary>The store map's greeter: there on the run's first visit with "lets_shop", gone on later visits, which hear "map_store".</summary>
public sealed class TSMLadyMapTests : IDisposable
{
    const string Greeter = "/Canvas/Main/Greeter";

    readonly TestHost m_game = new TestHost().WithAisles();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void On_the_first_visit_the_greeter_stands_by_the_map_and_says_lets_shop_half_a_second_in()
    {
        m_game.Start("Map");
        m_game.Step();

        Assert.True(m_game.Find(Greeter).ActiveSelf);
        Assert.True(m_game.System.HasEnteredMap);
        // The clip must not be heard straight away, only after the half-second wait that follows.
        Assert.DoesNotContain("lets_shop", m_game.Played);
        m_game.Wait(0.5f);
        Assert.Contains("lets_shop", m_game.Played);
        Assert.Equal("Let's shop!", m_game.TextOf(Greeter + "/Bubble/Text"));
    }

    [Fact]
    public void On_a_later_visit_the_greeter_is_gone_and_map_store_plays_at_once()
    {
        m_game.Start("Map");
        // Leaves the map through an aisle; the same host runs on, so the load below is a second
        // visit and not a new run.
        m_game.OpenAisle("AisleFruit");

        m_game.Host.LoadScene("Map");
        m_game.Step(2);

        Assert.False(m_game.Find(Greeter).ActiveSelf);
        Assert.Contains("map_store", m_game.Played);
        // Longer than the greeter's half-second delay, so a second greeting would have raised the
        // count above one.
        m_game.Wait(1);
        Assert.Equal(1, m_game.TimesPlayed("lets_shop"));
    }
}
