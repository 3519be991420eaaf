using Korvath.Core;
using Korvath.Serialization;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// The controller of a play scene: builds the play objects under its main screen and their components, restores
/// the saved ones, keeps the component controllers, routes events between objects, runs everything every frame,
/// and saves the scene, on request, before it leaves for another scene and when the program quits.
/// </summary>
public sealed partial class PtdGameController : Behaviour, ISceneController, IGameController
{
    [Authored] string m_screenId = "";
    [Authored] Node? m_mainScreen;
    [Authored] LayoutRect? m_objectRoot;
    [Authored] LayoutRect? m_layerGroup;
    [Authored] List<PtdParticleController> m_gameParticles = [];

    // Objects by id, and the same objects in the order they were found, which is the order of every pass.
    readonly Dictionary<string, PtdObject> m_objects = new(StringComparer.Ordinal);
    readonly List<PtdObject> m_objectOrder = [];
    readonly List<PtdObject> m_saveableObjects = [];
    // Learnt once every object is initialised; the routing of every later event.
    ReceiverIndex? m_receivers;

    PtdSystem? m_ptdSystem;
    GamePersisters? m_persisters;
    PtdPersister? m_persister;
    bool m_started;

    /// <summary>The id this scene's objects are saved under; unique per play scene.</summary>
    public string ScreenId => m_screenId;

    /// <summary>The root an object is moved under while it is dragged: the object root, or the main screen when none is set.</summary>
    public LayoutRect MainRoot => m_objectRoot ?? m_mainScreen?.Rect ?? Rect;

    /// <summary>The container whose children are sorted by depth.</summary>
    public LayoutRect? LayerGroup => m_layerGroup;

    /// <summary>The scene's objects, in scene order; an object whose id was taken already is not among them.</summary>
    public IReadOnlyList<PtdObject> Objects => m_objectOrder;

    public PtdObject? GetObjectById(string id) => m_objects.GetValueOrDefault(id);

    public IReadOnlyList<PtdParticleController> GetGameParticles() => m_gameParticles;

    /// <summary>
    /// Runs once on the scene's first frame, while every scene controller is initialised: finds the play-scene and
    /// persistence systems and selects, or creates, this scene's saved record.
    /// </summary>
    public void InitSceneController(ISceneStarter sceneStarter)
    {
        var engine = sceneStarter.Engine;
        m_ptdSystem = engine?.GetSystem<PtdSystem>();
        m_persisters = engine?.GetSystem<GamePersisters>();
        m_persister = m_persisters?.GetPersister<PtdPersister>();
        if (m_persister == null)
        {
            Stage.Log.Error($"play scene {m_screenId} has no ptd persister; its objects are neither restored nor saved");
            return;
        }
        m_persister.SetSceneData(m_screenId);
    }

    /// <summary>
    /// Runs once after every scene controller is initialised: creates the component controllers, builds and
    /// initialises the objects, restores the saved ones, then starts every object and every component controller.
    /// From then on the scene is saved when the program quits, which its log line tells whoever watches the run.
    /// </summary>
    public void StartSceneController(ISceneStarter sceneStarter)
    {
        CreateComponentControllers();
        BuildObjects(sceneStarter);
        LoadObjects();
        for (var i = 0; i < m_objectOrder.Count; i++)
            m_objectOrder[i].OnStartGame();
        for (var i = 0; i < m_controllers.Count; i++)
            m_controllers[i].OnStartGame();
        m_started = true;
        ListenForQuit();
        Stage.Log.Info($"play scene {m_screenId} started");
    }

    /// <summary>Runs every frame: the component controllers, then every object in scene order; the S key saves.</summary>
    public void UpdateSceneController(float dt)
    {
        for (var i = 0; i < m_controllers.Count; i++)
            m_controllers[i].UpdateController(dt);
        for (var i = 0; i < m_objectOrder.Count; i++)
            m_objectOrder[i].UpdateObject(dt);
        if (Stage.Keyboard.WentDown(Key.S))
            Save();
    }
}
