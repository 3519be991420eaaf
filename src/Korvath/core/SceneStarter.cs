using Stage;

namespace Korvath.Core;

/// <summary>
/// A scene's bootstrap: on the scene's first frame it collects the controllers on the authored nodes, initialises
/// them all, then starts them all, and from then on updates them every frame. It has no exit step.
/// </summary>
public sealed class SceneStarter : Behaviour, ISceneStarter
{
    [Authored] Node?[] m_sceneControllerObjs = [];
    readonly CRegistry<ISceneController> m_controllers = new(describe: static c => $"scene controller {c.GetType().Name}");

    /// <summary>The running engine, taken when the scene starts.</summary>
    public KorEngine? Engine { get; private set; }

    public T? GetController<T>() where T : class => m_controllers.First<T>();

    /// <summary>
    /// Runs on the scene's first frame, before its first update and after the systems heard of the scene load:
    /// the first controller of each authored node joins once, then all are initialised, then all are started.
    /// </summary>
    protected override void OnFirstFrame()
    {
        Engine = KorEngine.Of(Stage);
        foreach (var node in m_sceneControllerObjs)
        {
            var controller = node?.GetBehaviour<ISceneController>();
            if (controller == null)
            {
                Stage.Log.Error("scene controller objects " + (node?.ToString() ?? "null") + " is not a scene controller");
                continue;
            }
            m_controllers.Add(controller);
        }
        m_controllers.Run(nameof(ISceneController.InitSceneController), c => c.InitSceneController(this), Stage.Log);
        m_controllers.Run(nameof(ISceneController.StartSceneController), c => c.StartSceneController(this), Stage.Log);
    }

    /// <summary>Every frame: each controller's update, in order.</summary>
    protected override void OnFrame(float dt) => m_controllers.Run(new UpdateStep(dt), Stage.Log);

    readonly struct UpdateStep(float dt) : IRegistryStep<ISceneController>
    {
        public string Name => nameof(ISceneController.UpdateSceneController);

        public void Run(ISceneController part) => part.UpdateSceneController(dt);
    }
}
