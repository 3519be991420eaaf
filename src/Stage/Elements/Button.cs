namespace Stage;

/// <summary>Runs its authored click bindings, then the listeners code added, when its node is clicked.</summary>
public sealed class Button : Behaviour, IPointerClickHandler
{
    public List<ClickBinding> Bindings = [];
    public bool Interactable = true;

    readonly List<Action> m_listeners = [];
    Action[] m_bound = [];

    /// <summary>Whether the button and every group above it take clicks.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable)
                return false;
            for (var node = Node; node != null; node = node.Parent)
            {
                var group = node.GetBehaviour<GroupAlpha>();
                if (group != null && !group.Interactable)
                    return false;
            }
            return true;
        }
    }

    public void AddListener(Action listener) => m_listeners.Add(listener);

    public void RemoveListener(Action listener) => m_listeners.Remove(listener);

    /// <summary>Runs the bindings and listeners as a click would.</summary>
    public void Click()
    {
        foreach (var action in m_bound)
            action();
        for (var i = 0; i < m_listeners.Count; i++)
            m_listeners[i]();
    }

    /// <summary>Binds the authored click actions once the node is live.</summary>
    protected override void OnCreated()
    {
        var bound = new List<Action>(Bindings.Count);
        for (var i = 0; i < Bindings.Count; i++)
        {
            var result = ClickBindingResolver.Resolve(Bindings[i]);
            if (result.Action != null)
                bound.Add(result.Action);
            else
                Stage.Log.Error($"button {Node.Path}: Bindings[{i}]: {result.Problem}");
        }
        m_bound = [.. bound];
    }

    void IPointerClickHandler.OnPointerClick(PointerData data)
    {
        if (IsInteractable)
            Click();
    }
}
