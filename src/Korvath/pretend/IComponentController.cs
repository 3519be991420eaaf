namespace Korvath.Pretend;

/// <summary>
/// Watches one kind of component across every object of a play scene. The scene keeps its controllers in a fixed
/// order and calls them in that order; each keeps what concerns it.
/// </summary>
public interface IComponentController
{
    /// <summary>Runs when a child picks an object up.</summary>
    void BeginInteraction(PtdObject obj);

    /// <summary>Runs when a child lets go of an object.</summary>
    void ProcessInteraction(PtdObject obj);

    /// <summary>Runs once per component while the scene's objects are initialised, in object and component order.</summary>
    void RetainComponent(IComponent comp);

    /// <summary>Runs when another controller has finished with the component's object; the controller stops its own work on it.</summary>
    void OnProcessedComponent(IComponent comp);

    /// <summary>Runs every frame, before any object is updated.</summary>
    void UpdateController(float dt);

    /// <summary>Runs once, after every object of the scene has started.</summary>
    void OnStartGame();

    /// <summary>Runs once when the scene is left, after it has been saved and before the next scene loads.</summary>
    void OnExitGame();
}
