/*
 * Checks that a visit to the Store puts one random figure at the service desk and has the other
 * windows show their signs. The controller exposes its pick as Chosen, a zero-based index, and the
 * windows are then compared with it through the scene's nodes. Repeated visits show that the pick
 * varies, and a small scene without figures covers the case where there is nobody to pick.
 */
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The lobby's customer-service desk: one of its staff at her window on each visit, the others' windows told to hang their signs.</summary>
public sealed class CustomerServiceControllerTests : IDisposable
{
    const string Desk = "/Canvas/Main/Hall/ServiceCorner/Desk";

    readonly TestHost m_game = new TestHost().WithAisles();

    public void Dispose() => m_game.Dispose();

    CustomerServiceController Staff => m_game.Host.FindBehaviour<CustomerServiceController>()!;

    [Fact]
    public void One_figure_is_at_the_desk_and_every_other_window_hangs_its_sign()
    {
        m_game.Start("Store");
        m_game.Step();

        var chosen = Staff.Chosen;
        Assert.InRange(chosen, 0, 2);
        for (var i = 1; i <= 3; i++)
        {
            // Chosen counts from 0 and the windows from 1: with Chosen 1, Window2 has its figure
            // while Window1 and Window3 show their signs.
            var here = i == chosen + 1;
            Assert.Equal(here, m_game.Find($"{Desk}/Window{i}/Figure").ActiveSelf);
            // The events carry the numbers of the figures not chosen.
            Assert.Equal(!here, m_game.Find($"{Desk}/Window{i}/Closed").ActiveSelf);
        }
    }

    [Fact]
    public void Over_many_visits_every_figure_takes_a_turn_at_the_desk()
    {
        var seen = new HashSet<int>();
        // Stops as soon as all three were seen. If the figures are equally likely, the chance that
        // 40 visits miss one is below one in a million, so a failure points to the choice rather
        // than to bad luck.
        for (var visit = 0; visit < 40 && seen.Count < 3; visit++)
        {
            m_game.Start("Store");
            m_game.Step();
            seen.Add(Staff.Chosen);
            // Ends the visit, so that the next Start makes a new choice on the same host.
            m_game.Stop();
        }

        // A HashSet promises no order, so the indices are sorted before comparing.
        Assert.Equal([0, 1, 2], seen.Order());
    }

    [Fact]
    public void A_desk_with_no_figures_warns_and_shows_nobody()
    {
        m_game.AddScene("EmptyDesk", """
            { "nodes": [
              { "template": "systems/engine" },
              { "name": "Starter", "components": [{ "type": "SceneStarter", "m_sceneControllerObjs": ["#game"] }] },
              { "name": "Game", "id": "game", "components": [{ "type": "PtdGameController", "m_screenId": "desk", "m_mainScreen": "#main", "m_objectRoot": "#main" }] },
              { "name": "Main", "id": "main", "children": [
                { "name": "Staff", "components": [{ "type": "PtdObject" }, { "type": "CustomerServiceController", "m_onRandomCustomerServiceEv": { "m_senderId": "service", "m_eventId": "away" } }] }
              ] }
            ] }
            """);

        m_game.Start("EmptyDesk");
        m_game.Step(2);

        // -1 marks that nobody was chosen, since 0 is a real figure's index. The empty desk is a
        // warning, not an error.
        Assert.Equal(-1, Staff.Chosen);
        Assert.Contains("customer service /Main/Staff has no figures; nobody is at the desk", m_game.Lines(LogLevel.Warning));
        Assert.Empty(m_game.Lines(LogLevel.Error));
    }
}
