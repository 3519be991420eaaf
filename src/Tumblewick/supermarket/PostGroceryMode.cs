namespace Tumblewick.Supermarket;

/// <summary>Which checkout scene follows a finished single aisle.</summary>
public enum PostGroceryMode
{
    Scanner = 0,
    Cashier = 1,
}
