namespace Stage;

/// <summary>
/// Where an animator is in a state. The normalised time is the time in the state divided by its length; it keeps
/// growing past 1 (one play done), and is 1 for a state without length.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, string Tag, float NormalizedTime, float Length)
{
    public bool IsName(string name) => Name == name;

    public bool IsTag(string tag) => Tag.Length > 0 && Tag == tag;
}
