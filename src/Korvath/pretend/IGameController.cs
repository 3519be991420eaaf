using Stage;

namespace Korvath.Pretend;

/// <summary>What play objects and their components see of their scene.</summary>
public interface IGameController
{
    /// <summary>The root an object is moved under while it is dragged.</summary>
    LayoutRect MainRoot { get; }

    /// <summary>Registers a component with the scene and its component controllers; runs once per component at initialisation.</summary>
    void RetainComponent(IComponent comp);

    /// <summary>Tells every component controller except <paramref name="processor"/> that it has finished with the component's object.</summary>
    void OnComponentProcessed(IComponentController processor, IComponent comp);

    /// <summary>Tells every component controller that the child picked the object up.</summary>
    void BeginComponentInteraction(PtdObject obj);

    /// <summary>Tells every component controller that the child let go of the object.</summary>
    void ProcessComponentInteraction(PtdObject obj);

    /// <summary>Routes an event from <paramref name="obj"/> to every object of the scene, synchronously and depth-first.</summary>
    void BroadcastEvent(PtdObject obj, BaseSenderEv ev);

    /// <summary>Saves the scene and leaves it for the scene named <paramref name="sceneId"/>, if that scene may be opened.</summary>
    void ToScene(string sceneId);

    /// <summary>The object with that id, or none.</summary>
    PtdObject? GetObjectById(string id);

    /// <summary>The first answer that is not none from the providers of <typeparamref name="T"/>, in registration order.</summary>
    T? GetProviderData<T>(SaveObjectData componentData) where T : class;

    /// <summary>The particle effects shared by the whole scene, in authored order.</summary>
    IReadOnlyList<PtdParticleController> GetGameParticles();
}
