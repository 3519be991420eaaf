using System.Globalization;
using Korvath.Core;
using Korvath.Generic;
using Korvath.Tween;
using Korvath.UI;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// A play object: the node it sits on, named by its id, and everything below it down to the next object. It
/// gathers the components and tweens of those nodes, knows its parent object, runs its components, tweens and
/// gestures every frame, hands routed events to its active components, and saves and restores its placement.
/// </summary>
public sealed partial class PtdObject : Behaviour
{
    [Authored] bool m_isSaveable;
    readonly CRegistry<IUpdateableComponent> m_updateableComps = new(describe: Describe);
    readonly CRegistry<IActiveComponent> m_activeComps = new(describe: Describe);
    IGameController? m_gameController;

    /// <summary>Whether the object's state is saved and restored.</summary>
    public bool IsSaveable { get => m_isSaveable; set => m_isSaveable = value; }

    /// <summary>The node's name, taken at setup; unique within a scene.</summary>
    public string ObjectId { get; private set; } = "";

    /// <summary>The object this one belongs to now, or none; it starts as the nearest enclosing object.</summary>
    public PtdObject? Parent { get; private set; }

    /// <summary>Being moved by an interaction or an animation; the components that move objects set and clear it.</summary>
    public bool IsInAction { get; set; }

    /// <summary>Destroyed and waiting to respawn.</summary>
    public bool IsDestroyed { get; set; }

    /// <summary>The object node's own layout rectangle.</summary>
    public LayoutRect RootTransform => Rect;

    /// <summary>The object's components, in discovery order: its own node's first, then those of its claimed child nodes.</summary>
    public CComponentable<IComponent> ComponentSystem { get; private set; } = new(allowDuplicate: false, Describe);

    /// <summary>Plays the tweens found on the object's nodes, together.</summary>
    public CTweenChainer Tweener { get; private set; } = new(TweenerType.Simultaneous);

    /// <summary>The gesture recogniser of the object's node, once a component has asked for it.</summary>
    public CGestureHandler? Gestures { get; private set; }

    /// <summary>The object's live saved record: components read and write their keys here, and the next save writes it.</summary>
    public SaveObjectData ObjectData { get; private set; } = new();

    /// <summary>The components that take part in events, in the order they are handed them; filled as the object is initialised.</summary>
    internal IReadOnlyList<IActiveComponent> ActiveComponents => m_activeComps.Parts;

    /// <summary>The game controller of the object's scene, once the object is initialised.</summary>
    public IGameController? GameController => m_gameController;

    /// <summary>Runs first, once per object, in scene order: takes the id and gathers the tweens and components of the object's own node.</summary>
    public void Setup()
    {
        ObjectId = Node.Name;
        ObjectData = new SaveObjectData(ObjectId);
        ComponentSystem = new CComponentable<IComponent>(allowDuplicate: false, Describe);
        Tweener = new CTweenChainer(TweenerType.Simultaneous);
        m_updateableComps.Clear();
        m_activeComps.Clear();
        Gather(Node);
    }

    /// <summary>
    /// Runs right after <see cref="Setup"/>: awakens the own node's components, then claims the child nodes down to
    /// the next objects, whose parent becomes this object. Components of claimed nodes never get the awake call.
    /// </summary>
    public void OnAwakeGame()
    {
        ComponentSystem.Run(new AwakeStep(), Stage.Log);
        Claim(Node);
    }

    public void SetParent(PtdObject? parent) => Parent = parent;

    /// <summary>Makes the node's gesture recogniser once; every component that needs touch input asks in its initialisation.</summary>
    public void InitGestureHandler() => Gestures ??= new CGestureHandler(RootTransform.Node);

    /// <summary>
    /// Runs once per object after every object of the scene has been set up and awakened, in scene order: numbers the
    /// components, initialises each and registers it with the scene. A component that fails to initialise is logged
    /// and left out of the scene: it is neither registered nor handed events.
    /// </summary>
    public void InitObject(ISceneStarter sceneStarter, IGameController controller)
    {
        m_gameController = controller;
        var components = ComponentSystem.Components;
        for (var i = 0; i < components.Count; i++)
            components[i].ComponentId = i.ToString(CultureInfo.InvariantCulture);
        ComponentSystem.Run(new InitStep(sceneStarter, controller, m_activeComps), Stage.Log);
    }

    /// <summary>Runs once, after every object of the scene has loaded its saved state: every component's start, in order.</summary>
    public void OnStartGame() => ComponentSystem.Run(new StartStep(), Stage.Log);

    /// <summary>Runs when the destroyed object starts to respawn: every component's reinitialisation, in order.</summary>
    public void ReinitComponents() => ComponentSystem.Run(new ReinitStep(), Stage.Log);

    /// <summary>Runs every frame from the game controller, after the component controllers: components, then tweens, then gestures.</summary>
    public void UpdateObject(float dt)
    {
        m_updateableComps.Run(new UpdateStep(dt), Stage.Log);
        Tweener.Update(dt);
        Gestures?.UpdateHandler(dt);
    }

    /// <summary>Takes a node's own tweens and components into this object, in node order.</summary>
    void Gather(Node node)
    {
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is ITween tween)
                Tweener.Add(tween);
        }
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not IComponent component)
                continue;
            component.Owner = this;
            if (ComponentSystem.AddComponent(component) && component is IUpdateableComponent updateable)
                m_updateableComps.Add(updateable);
        }
    }

    /// <summary>Depth-first over the children, in child order: a child object becomes this one's child, any other node joins this object.</summary>
    void Claim(Node node)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var childObject = child.GetBehaviour<PtdObject>();
            if (childObject != null)
            {
                childObject.SetParent(this);
                continue;
            }
            Gather(child);
            Claim(child);
        }
    }
}
