namespace Korvath.Pretend;

/// <summary>A component whose state is too large to write as it changes: it writes it into its owner's record when the scene saves.</summary>
public interface ISaveableComponent : IComponent
{
    /// <summary>Runs on every save of the scene, for each such component of a saved object in object order, before the object's placement is written.</summary>
    void OnSaving();
}
