/*
 * Adds a cleaner object to a variant of the fruit aisle's scene and carts two groceries, to show
 * by the number left whether the cleaner heard the carted event and emptied the cart first.
 */
namespace Tumblewick.Tests.Supermarket;

/// <summary>A cart-clearing object added to the fruit aisle, listening for the aisle's carted event.</summary>
public sealed class TSMGroceryCleanTests : IDisposable
{
    const string GoodJob = """{ "template": "supermarket/good_job", "id": "goodJob" }""";

    readonly TestHost m_aisle = new TestHost().WithAisles();

    public void Dispose() => m_aisle.Dispose();

    [Theory]
    [InlineData(false, "Global", 1)]
    [InlineData(true, "Global", 2)]
    [InlineData(false, "Internal", 2)]
    public void The_carted_event_clears_the_cart_before_the_grocery_is_recorded_when_the_cleaner_is_active_and_hears_it(bool inactive, string scope, int left)
    {
        var cleaner = $$"""
            { "name": "Cleaner", "components": [ { "type": "PtdObject" }, { "type": "TSMGroceryClean", "m_isInactive": {{(inactive ? "true" : "false")}},
              "m_onClearGroceryData": { "m_type": "{{scope}}", "m_eventId": "carted", "m_senderId": "aisle" } } ] }
            """;
        m_aisle.AddVariant("FruitAisle", "CleanAisle", GoodJob, GoodJob + ", " + cleaner).Start("CleanAisle");

        m_aisle.Cart("Apple2");
        m_aisle.Cart("Pear1");

        // When the cleaner acts, carting the pear first removes the apple and then records the
        // pear, leaving 1. An inactive cleaner, or one listening in the Internal scope, leaves
        // both.
        Assert.Equal(left, m_aisle.System.GetCurrentGroceriesTotal("fruit"));
    }
}
