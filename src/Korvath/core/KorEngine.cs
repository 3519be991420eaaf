using Korvath.Generic;
using Stage;

namespace Korvath.Core;

/// <summary>
/// The one engine of its host for the whole run: creates the app's systems from their templates, initialises them
/// all, then starts them all, updates them every frame and tells them about every completed scene load. Its node
/// survives scene loads; an engine node met while one is running on the same host destroys itself. It is kept in
/// its host's services, so hosts side by side each have their own.
/// </summary>
public sealed partial class KorEngine : Behaviour
{
    [Authored] List<Template?> m_systemTemplates = [];
    readonly CRegistry<ISystem> m_systems = new(describe: static s => $"system {s.GetType().Name}");
    readonly CMessenger m_globalMessenger = new();

    // The host listened to, kept so the engine can stop listening once its node is gone.
    StageHost? m_host;

    /// <summary>The running engine of the current host (the one at work on this thread, see <see cref="StageHost.Current"/>), or none.</summary>
    public static KorEngine? Instance => StageHost.Current is { } host ? Of(host) : null;

    /// <summary>The running engine of a host, or none. An engine whose node is gone, or whose host has quit, no longer counts.</summary>
    public static KorEngine? Of(StageHost host) => host.GetService<KorEngine>() is { Node.IsLive: true } engine ? engine : null;

    /// <summary>The first system that is a <typeparamref name="T"/>, in creation order, or none.</summary>
    public T? GetSystem<T>() where T : class => m_systems.First<T>();

    public void AddGlobalObserver(IObserver observer) => m_globalMessenger.AddObserver(observer);

    public void RemoveGlobalObserver(IObserver observer) => m_globalMessenger.RemoveObserver(observer);

    public void BroadcastGlobalEvent<T>(T ev) => m_globalMessenger.BroadcastMessage(ev);

    /// <summary>
    /// Runs once, in the creation hooks of the scene that holds the node: every system is created and initialised
    /// in list order, then every system is started, then the engine listens for scene loads and keeps its node.
    /// </summary>
    protected override void OnCreated()
    {
        if (Of(Stage) != null)
        {
            Node.Destroy();
            return;
        }
        Stage.SetService(this);
        CreateSystems();
        m_systems.Run(nameof(ISystem.StartSystem), s => s.StartSystem(this), Stage.Log);
        m_host = Stage;
        m_host.SceneLoaded += OnSceneLoaded;
        m_host.Quitting += OnQuitting;
        KeepNode();
    }

    /// <summary>Every frame: each system's update, in list order.</summary>
    protected override void OnFrame(float dt) => m_systems.Run(new UpdateStep(dt), Stage.Log);

    readonly struct UpdateStep(float dt) : IRegistryStep<ISystem>
    {
        public string Name => nameof(ISystem.UpdateSystem);

        public void Run(ISystem part) => part.UpdateSystem(dt);
    }
}
