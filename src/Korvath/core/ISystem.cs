namespace Korvath.Core;

/// <summary>An app-wide system, created by the engine from a template and living for the whole run.</summary>
public interface ISystem
{
    /// <summary>Runs once, right after the system's node was created; only the systems listed before it exist, so it looks none up.</summary>
    void InitSystem();

    /// <summary>Runs once, after every system's <see cref="InitSystem"/>, in list order; systems find one another here.</summary>
    void StartSystem(KorEngine gameEngine);

    /// <summary>Runs every frame, in list order, with the frame time in seconds.</summary>
    void UpdateSystem(float dt);

    /// <summary>Runs after every completed scene load, the engine's own scene included, in list order and before the scene's controllers start.</summary>
    void OnChangeScene(int index);
}
