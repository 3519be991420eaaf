namespace Stage;

/// <summary>A state of an animator: a name, an optional tag and the length of one play in seconds.</summary>
public sealed class AnimatorState
{
    public string Name = "";
    public string Tag = "";
    public float Length = 1;
}
