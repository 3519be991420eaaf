using Korvath.Core;
using Korvath.Serialization;
using Stage;

namespace Korvath.Pretend;

/// <summary>The base of components that never take part in events; every lifecycle hook does nothing until overridden.</summary>
public abstract class PtdComponentBase : Behaviour, IComponent
{
    public string ComponentId { get; set; } = "";

    public PtdObject Owner { get; set; } = null!;

    /// <summary>Runs once after every object of the scene has been set up: objects in scene order, components in object order.</summary>
    public virtual void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
    }

    /// <summary>Runs right after the owner's setup, for components on the owner's own node only.</summary>
    public virtual void OnAwakeGame()
    {
    }

    /// <summary>Runs once after every object of the scene has loaded its saved state.</summary>
    public virtual void OnStartGame()
    {
    }

    /// <summary>Runs when the destroyed owner starts to respawn.</summary>
    public virtual void Reinit()
    {
    }

    /// <summary>The engine's play-scene save data; without it a warning names this <paramref name="role"/> and what it then <paramref name="cannot"/> do.</summary>
    protected PtdPersister? FindPersister(ISceneStarter sceneStarter, string role, string cannot)
    {
        var persister = sceneStarter.Engine?.GetSystem<GamePersisters>()?.GetPersister<PtdPersister>();
        if (persister == null)
            Stage.Log.Warning($"{role} {Node.Path} of ptd object {Owner.ObjectId}: there is no play-scene persister; {cannot}");
        return persister;
    }

    /// <summary>Runs for active components of saved objects, after the owner's parent is restored and before its position is.</summary>
    public virtual void OnLoaded()
    {
    }
}
