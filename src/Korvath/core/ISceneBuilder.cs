using Stage;

namespace Korvath.Core;

/// <summary>A behaviour that builds parts of a scene by id; part of the framework's interface, though no scene of this game uses it.</summary>
public abstract class ISceneBuilder : Behaviour
{
    public abstract string[] BuilderIds();

    public abstract void BuildScene(string builderId);

    /// <summary>A hook for applying a template to a node; it does nothing.</summary>
    public static void ApplyTemplate(Node node)
    {
    }
}
