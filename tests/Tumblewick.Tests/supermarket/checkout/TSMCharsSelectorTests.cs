/*
 * Checks which customer and cashier stand at the checkout and where. The constructor adds a small
 * scene with a TSMCharsSelector and two empty places; OpenWith selects an aisle and loads that
 * scene, and the selector then makes one figure in each place from the aisle's indices. Tests tell
 * the figures apart by sprite name and read the log for bad input. An empty aisle id quietly gives
 * the first figures, an index out of range adds a warning, and an aisle without data an error.
 */
using System.Numerics;
using Stage;
using Tumblewick.Supermarket;

namespace Tumblewick.Tests.Supermarket;

/// <summary>The checkout's people, made from the shipped checkout templates on a small scene of two places.</summary>
public sealed class TSMCharsSelectorTests : IDisposable
{
    /// <summary>
    /// Other tests depend on details of this text. Four customers and two cashiers set the valid
    /// indices, 0 to 3 and 0 to 1, and the two place properties are later cut out by their exact
    /// wording, comma included. Both places stretch over the whole canvas.
    /// </summary>
    const string Scene = """
        {
          "nodes": [
            { "template": "systems/engine" },
            { "name": "Starter", "components": [{ "type": "SceneStarter", "m_sceneControllerObjs": ["#chars"] }] },
            {
              "name": "Chars",
              "id": "chars",
              "components": [
                {
                  "type": "TSMCharsSelector",
                  "m_customers": ["checkout/customer_0", "checkout/customer_1", "checkout/customer_2", "checkout/customer_3"],
                  "m_cashiers": ["checkout/cashier_0", "checkout/cashier_1"],
                  "m_customerPlace": "#customers",
                  "m_cashierPlace": "#cashiers",
                  "m_cashierScale": 1.1,
                },
              ],
            },
            {
              "name": "Canvas",
              "components": [{ "type": "Canvas" }, { "type": "ScreenScaler", "ReferenceResolution": [1920, 1080], "Mode": "MatchWidthOrHeight", "Match": 1 }],
              "children": [
                { "name": "Customers", "id": "customers", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] } },
                { "name": "Cashiers", "id": "cashiers", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0] } },
              ],
            },
          ],
        }
        """;

    readonly TestHost m_stage = new TestHost().WithAisles();

    /// <summary>
    /// The scene has to be known to the host before OpenWith loads it by name.
    /// </summary>
    public TSMCharsSelectorTests() => m_stage.AddScene("Chars", Scene);

    public void Dispose() => m_stage.Dispose();

    TSMCharsSelector Selector => m_stage.Host.FindBehaviour<TSMCharsSelector>()!;

    /// <summary>Opens the scene of two places with this aisle selected for the checkout.</summary>
    void OpenWith(string aisle)
    {
        // The menu comes first so that the system exists to hold the choice. The aisle must be set
        // before the load, because the selector reads it as its scene starts.
        m_stage.Start("Menu");
        m_stage.System.SelectedAisle = aisle;
        m_stage.Host.LoadScene("Chars");
        m_stage.Step(2);
    }

    /// <summary>
    /// The figure's sprite is on a child node named Figure. A character that was not made fails
    /// here with a null reference.
    /// </summary>
    static string Figure(Node? character) => character!.Find("Figure")!.GetBehaviour<Image>()!.Sprite!.Name;

    /// <summary>
    /// The four rows together cover all four customers and both cashiers of the scene.
    /// </summary>
    [Theory]
    [InlineData("dairy", "people/girl", "people/cashier_woman")]
    [InlineData("bakery", "people/man", "people/cashier_man")]
    [InlineData("drinks", "people/grandpa", "people/cashier_woman")]
    [InlineData("", "people/woman", "people/cashier_woman")]
    public void The_selected_aisle_chooses_the_customer_and_the_cashier_and_no_aisle_chooses_the_first_of_each(string aisle, string customer, string cashier)
    {
        OpenWith(aisle);

        Assert.Equal(customer, Figure(Selector.Customer));
        Assert.Equal(cashier, Figure(Selector.Cashier));
        // Having no aisle selected is a normal case, so falling back to the first figures must not
        // warn.
        Assert.DoesNotContain(m_stage.Lines(LogLevel.Warning), l => l.Contains("checkout", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_figure_is_pinned_to_the_bottom_right_of_its_place_at_its_spot_and_scale()
    {
        OpenWith("dairy");

        var customer = Selector.Customer!.Rect;
        var cashier = Selector.Cashier!.Rect;
        Assert.Equal(m_stage.Find("/Canvas/Customers"), customer.Node.Parent);
        Assert.Equal(m_stage.Find("/Canvas/Cashiers"), cashier.Node.Parent);
        // An anchor of (1, 0) is the right and bottom edge, so the positions below are offsets
        // from that corner: -958 is 958 units left of the right edge, and 14 is 14 units up.
        Assert.Equal((new Vector2(1, 0), new Vector2(1, 0)), (customer.AnchorMin, customer.AnchorMax));
        Assert.Equal((new Vector2(1, 0), new Vector2(1, 0)), (cashier.AnchorMin, cashier.AnchorMax));
        Assert.Equal(new Vector2(-958, 14), customer.AnchoredPosition);
        Assert.Equal(new Vector2(-317, 308), cashier.AnchoredPosition);
        Assert.Equal(new Vector2(0.8f, 0.8f), new Vector2(customer.LocalScale.X, customer.LocalScale.Y));
        // This scale is the m_cashierScale given in the scene; the customer's 0.8 is not set
        // there.
        Assert.Equal(new Vector2(1.1f, 1.1f), new Vector2(cashier.LocalScale.X, cashier.LocalScale.Y));
    }

    [Fact]
    public void An_index_outside_its_list_shows_the_first_figure_with_a_warning()
    {
        // Both ends of the range are tried: 4 is one past the last of four customers, and -1 is
        // one before the first cashier. The file must be written before OpenWith, which leads to
        // its being read.
        m_stage.Write("aisledata/far.json", """
            { "name": "far", "components": [{ "type": "TSMAisleData", "Id": "far", "m_customerIndex": 4, "m_cashierIndex": -1 }] }
            """);

        OpenWith("far");

        Assert.Equal("people/woman", Figure(Selector.Customer));
        Assert.Equal("people/cashier_woman", Figure(Selector.Cashier));
        // The customer is handled before the cashier, and the comparison depends on that order.
        // Other warnings are filtered out by their first word.
        Assert.Equal([
            "checkout customer index 4 is outside the 4 customers of /Chars; the first is shown",
            "checkout cashier index -1 is outside the 2 cashiers of /Chars; the first is shown",
        ], m_stage.Lines(LogLevel.Warning).Where(l => l.StartsWith("checkout", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_selected_aisle_without_data_is_logged_and_the_first_of_each_is_shown()
    {
        // Unlike the empty id, this one names an aisle, so the missing data is logged as an error
        // before the fallback.
        OpenWith("plums");

        Assert.Equal("people/woman", Figure(Selector.Customer));
        Assert.Equal("people/cashier_woman", Figure(Selector.Cashier));
        Assert.Contains("aisle data aisledata/plums doesnt exist", m_stage.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_scene_without_places_makes_no_figures()
    {
        // Adding a scene under the same name replaces the one from the constructor. If the wording
        // in Scene changes, these replacements match nothing and the places stay.
        m_stage.AddScene("Chars", Scene.Replace("\"m_customerPlace\": \"#customers\",", "").Replace("\"m_cashierPlace\": \"#cashiers\",", ""));

        OpenWith("dairy");

        // The dairy aisle has valid indices, so the missing places alone explain why there are no
        // figures.
        Assert.Null(Selector.Customer);
        Assert.Null(Selector.Cashier);
        Assert.Empty(m_stage.Find("/Canvas/Customers").Children);
    }
}
