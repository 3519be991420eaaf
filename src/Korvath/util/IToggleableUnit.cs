namespace Korvath;

/// <summary>A unit with its own on/off flag.</summary>
public interface IToggleableUnit
{
    /// <summary>Flips the flag.</summary>
    void SetToggle();

    bool ToggleFlag();
}
