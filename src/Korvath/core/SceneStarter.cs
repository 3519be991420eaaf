using Stage;

namespace Korvath.Core;

/// <summary>
/// A scene's bootstrap: on the scene's first frame it collects the controllers on the authored nodes, initialises
/// them all, then starts them all, and from then on updates them every frame. It has no exit step.
/// </summary>
public sealed class SceneStarter : Behaviour, ISceneStarter
{
    [Authored] Node?[] m_sceneControllerObjs = [];
    readonly List<ISceneController> m_controllers = [];

    /// <summary>The running engine, taken when the scene starts.</summary>
    public KorEngine? Engine { get; private set; }

    public T? GetController<T>() where T : class
    {
        foreach (var controller in m_controllers)
        {
            if (controller is T match)
                return match;
        }
        return null;
    }

    /// <summary>
    /// Runs on the scene's first frame, before its first update and after the systems heard of the scene load:
    /// the first controller of each authored node joins once, then all are initialised, then all are started.
    /// </summary>
    protected override void OnFirstFrame()
    {
        Engine = KorEngine.Instance;
        foreach (var node in m_sceneControllerObjs)
        {
            var controller = node?.GetBehaviour<ISceneController>();
            if (controller == null)
            {
                Stage.Log.Error("scene controller objects " + (node?.ToString() ?? "null") + " is not a scene controller");
                continue;
            }
            if (!m_controllers.Contains(controller))
                m_controllers.Add(controller);
        }
        foreach (var controller in m_controllers)
            Run(controller, nameof(ISceneController.InitSceneController), c => c.InitSceneController(this));
        foreach (var controller in m_controllers)
            Run(controller, nameof(ISceneController.StartSceneController), c => c.StartSceneController(this));
    }

    /// <summary>Every frame: each controller's update, in order.</summary>
    protected override void OnFrame(float dt)
    {
        for (var i = 0; i < m_controllers.Count; i++)
        {
            var controller = m_controllers[i];
            try
            {
                controller.UpdateSceneController(dt);
            }
            catch (Exception e) when (e is not ContentException)
            {
                Stage.Log.Error($"scene controller {controller.GetType().Name} failed in UpdateSceneController: {e}");
            }
        }
    }

    /// <summary>A controller that fails is logged and the others still run.</summary>
    void Run(ISceneController controller, string step, Action<ISceneController> call)
    {
        try
        {
            call(controller);
        }
        catch (Exception e) when (e is not ContentException)
        {
            Stage.Log.Error($"scene controller {controller.GetType().Name} failed in {step}: {e}");
        }
    }
}
