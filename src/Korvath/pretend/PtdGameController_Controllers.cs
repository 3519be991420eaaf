using Stage;

namespace Korvath.Pretend;

public sealed partial class PtdGameController
{
    readonly List<IComponentController> m_controllers = [];
    readonly List<IComponentController> m_joiningControllers = [];
    readonly List<IDataProvider> m_dataProviders = [];

    /// <summary>The component controllers, in update order, once the scene has started.</summary>
    internal IReadOnlyList<IComponentController> Controllers => m_controllers;

    /// <summary>
    /// Adds a component controller to this scene's, after all of its own; it must join before the scene starts, so
    /// that it sees every component registered.
    /// </summary>
    internal void AddComponentController(IComponentController controller)
    {
        Verify.That(!m_started, $"component controller {controller.GetType().Name} joins play scene {m_screenId} after it started");
        m_joiningControllers.Add(controller);
    }

    /// <summary>
    /// The scene's component controllers, in creation order, which is also their update order: collision, ground and
    /// gravity, destruction and respawn, layering, drawing; controllers that joined from outside come after all of
    /// them, whenever they joined.
    /// </summary>
    void CreateComponentControllers()
    {
        m_controllers.Clear();
        m_controllers.Add(new PtdCollisionController(this));
        m_controllers.Add(new PtdGroundController(this));
        m_controllers.Add(new PtdDestructionController(this));
        m_controllers.Add(new PtdLayerController(m_layerGroup));
        m_controllers.Add(new PtdDrawingController());
        m_controllers.AddRange(m_joiningControllers);
    }

    /// <summary>Runs once per component while objects initialise: keeps data providers, and hands it to every component controller.</summary>
    public void RetainComponent(IComponent comp)
    {
        if (comp is IDataProvider provider && !m_dataProviders.Contains(provider))
            m_dataProviders.Add(provider);
        for (var i = 0; i < m_controllers.Count; i++)
            m_controllers[i].RetainComponent(comp);
    }

    public void BeginComponentInteraction(PtdObject obj)
    {
        for (var i = 0; i < m_controllers.Count; i++)
            m_controllers[i].BeginInteraction(obj);
    }

    public void ProcessComponentInteraction(PtdObject obj)
    {
        for (var i = 0; i < m_controllers.Count; i++)
            m_controllers[i].ProcessInteraction(obj);
    }

    /// <summary>A controller has finished with the component's object: every other controller stops its own work on it.</summary>
    public void OnComponentProcessed(IComponentController processor, IComponent comp)
    {
        for (var i = 0; i < m_controllers.Count; i++)
        {
            var controller = m_controllers[i];
            if (controller != processor)
                controller.OnProcessedComponent(comp);
        }
    }

    public T? GetProviderData<T>(SaveObjectData componentData) where T : class
    {
        foreach (var provider in m_dataProviders)
        {
            if (provider is IDataProvider<T> typed && typed.ProvideData(componentData) is { } data)
                return data;
        }
        return null;
    }
}
