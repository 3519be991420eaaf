namespace Tumblewick.Supermarket;

/// <summary>What a register key that is not a digit does; the values are stored in content.</summary>
public enum CahierKeyType
{
    Total = 0,
}
