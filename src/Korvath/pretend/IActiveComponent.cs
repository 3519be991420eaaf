namespace Korvath.Pretend;

/// <summary>A component that takes part in events: it may be switched on and off, receives every routed event and sends its own.</summary>
public interface IActiveComponent : IComponent
{
    bool IsActive { get; set; }

    /// <summary>Runs for every event routed to the owner, inactive components included; true when the component reacted.</summary>
    bool OnReceiveEvent(BaseSenderEv ev, EventScope scope);

    /// <summary>Sends an event from the owner to every object of the scene, when it is sendable.</summary>
    void BroadcastEvent(BaseSenderEv ev);
}
