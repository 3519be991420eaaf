using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Stage;

/// <summary>
/// Base of everything attached to a node. Public fields and fields marked <see cref="AuthoredAttribute"/>
/// are authored; other fields are run-time state that starts from the constructor. Every subclass keeps, in a
/// trimmed build, what content reaches by reflection: its fields, its public methods (click bindings) and its
/// parameterless constructor (copies of a template).
/// </summary>
[DynamicallyAccessedMembers(Members)]
public abstract class Behaviour
{
    internal const DynamicallyAccessedMemberTypes Members = DynamicallyAccessedMemberTypes.PublicParameterlessConstructor
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields | DynamicallyAccessedMemberTypes.PublicMethods;

    internal bool Created;
    internal bool FirstFrameDone;
    internal long CreatedFrame;
    bool m_enabled = true;

    /// <summary>Whether the behaviour receives its per-frame hook.</summary>
    public bool Enabled
    {
        get => m_enabled;
        set
        {
            m_enabled = value;
            // A behaviour enabled before its first frame may now be due it.
            if (value)
                Node?.Host?.MarkFirstFramesMaybeDue();
        }
    }

    /// <summary>The node this behaviour is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The node's layout rectangle.</summary>
    public LayoutRect Rect => Node.Rect;

    /// <summary>The host the node lives in; prototypes have none.</summary>
    public StageHost Stage => Verify.NotNull(Node.Host, $"behaviour {GetType().Name} on {Node.Path} is not in a live scene");

    /// <summary>Whether the node is active in the hierarchy and the behaviour is enabled.</summary>
    public bool IsActiveAndEnabled => Enabled && Node.ActiveInHierarchy;

    /// <summary>Runs once, the first time the node is active in the hierarchy after it was loaded or instantiated; behaviours run it in tree order.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Runs once on the frame after creation, before the first <see cref="OnFrame"/>, for every behaviour due that frame before any per-frame hook.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>Runs every frame, after pointer dispatch and in tree order, while the node is active and the behaviour enabled.</summary>
    protected virtual void OnFrame(float dt)
    {
    }

    /// <summary>Starts a routine that resumes on later frames, after the per-frame hooks; it ends with the node.</summary>
    public Routine StartRoutine(IEnumerator routine) => Stage.Routines.Start(this, routine);

    /// <summary>Stops a routine started by this behaviour.</summary>
    public void StopRoutine(Routine routine) => Stage.Routines.Stop(routine);

    /// <summary>Stops every routine started by this behaviour.</summary>
    public void StopAllRoutines() => Stage.Routines.StopAll(this);

    internal void RunCreated() => OnCreated();

    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunFrame(float dt) => OnFrame(dt);

    public T? GetBehaviour<T>() where T : class => Node.GetBehaviour<T>();

    public override string ToString() => $"{Node?.Name} ({GetType().Name})";
}
