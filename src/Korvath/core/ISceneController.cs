namespace Korvath.Core;

/// <summary>A per-scene controller, started by the scene's starter on the scene's first frame.</summary>
public interface ISceneController
{
    /// <summary>Runs once on the scene's first frame, for every controller before any is started.</summary>
    void InitSceneController(ISceneStarter sceneStarter);

    /// <summary>Runs once after every controller of the scene has been initialised, in the same order; other controllers may be looked up here.</summary>
    void StartSceneController(ISceneStarter sceneStarter);

    /// <summary>Runs every frame after the start, in order, with the frame time in seconds.</summary>
    void UpdateSceneController(float dt);
}
