using Korvath.Core;

namespace Korvath.Pretend;

/// <summary>
/// A behaviour a play object is built from, on the object's node or on a plain node below it. Its hooks run in
/// this order: owner set, awake (own-node components only), id and initialisation, loaded (active components of
/// saved objects), start; reinitialisation when a destroyed object respawns.
/// </summary>
public interface IComponent
{
    /// <summary>The component's index within its object, in discovery order, as decimal text; its save keys end with it.</summary>
    string ComponentId { get; set; }

    /// <summary>The play object the component belongs to, set while the object gathers its components.</summary>
    PtdObject Owner { get; set; }

    /// <summary>Runs once after every object of the scene has been set up: objects in scene order, components in object order.</summary>
    void InitComponent(ISceneStarter sceneStarter, IGameController gameController);

    /// <summary>Runs right after the owner's setup, for the components on the owner's own node only, before any initialisation.</summary>
    void OnAwakeGame();

    /// <summary>Runs once after every object of the scene has loaded its saved state, in object order.</summary>
    void OnStartGame();

    /// <summary>Runs when the destroyed owner starts to respawn: back to the initial state.</summary>
    void Reinit();

    /// <summary>Runs for active components of saved objects, after the owner's parent is restored and before its position is.</summary>
    void OnLoaded();
}
