namespace Stage;

/// <summary>A named parameter of an animator and its starting value (bools and triggers: nonzero is set).</summary>
public sealed class AnimatorParameter
{
    public string Name = "";
    public AnimatorParameterType Type;
    public float Value;
}
