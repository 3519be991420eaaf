/*
 * Checks how CMessenger delivers messages: by the type argument of the broadcast, once per
 * observer, until the observer is removed or the hub is cleared. The nested observers record or
 * count what reaches them, and the tests compare those records after broadcasting.
 */
using Korvath.Generic;
using Korvath.Tests.Core.Probes;

namespace Korvath.Tests.Core;

public sealed class CMessengerTests
{
    /// <summary>
    /// Records strings and integers in one list, so a single assertion shows both deliveries and
    /// their order.
    /// </summary>
    sealed class Both : Korvath.Generic.IObserver<string>, Korvath.Generic.IObserver<int>
    {
        public List<object> Received { get; } = [];

        public void ReceiveMessage(string ev) => Received.Add(ev);

        public void ReceiveMessage(int ev) => Received.Add(ev);
    }

    class Animal;

    sealed class Cat : Animal;

    sealed class AnimalObserver : Korvath.Generic.IObserver<Animal>
    {
        public int Count { get; private set; }

        public void ReceiveMessage(Animal ev) => Count++;
    }

    sealed class CatObserver : Korvath.Generic.IObserver<Cat>
    {
        public int Count { get; private set; }

        public void ReceiveMessage(Cat ev) => Count++;
    }

    /// <summary>
    /// Adds an observer to the hub that is calling it, which is the change a broadcast has to
    /// refuse.
    /// </summary>
    sealed class Meddler(CMessenger hub) : Korvath.Generic.IObserver<string>
    {
        public void ReceiveMessage(string ev) => hub.AddObserver(new TextObserver());
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no observers carry over from one
    /// test to the next.
    /// </summary>
    readonly CMessenger m_hub = new();

    [Fact]
    public void An_observer_added_twice_receives_one_copy_of_each_broadcast()
    {
        var observer = new TextObserver();
        m_hub.AddObserver(observer);
        m_hub.AddObserver(observer);

        m_hub.BroadcastMessage("a");

        Assert.Equal(["a"], observer.Received);
    }

    [Fact]
    public void Only_observers_of_the_declared_message_type_receive_it()
    {
        var both = new Both();
        var text = new TextObserver();
        m_hub.AddObserver(both);
        m_hub.AddObserver(text);

        // The compiler infers string here and int on the next line, which selects the observers.
        m_hub.BroadcastMessage("a");
        m_hub.BroadcastMessage(7);

        Assert.Equal(["a", 7], both.Received);
        Assert.Equal(["a"], text.Received);
    }

    [Fact]
    public void The_type_named_at_the_call_decides_not_the_run_time_class()
    {
        var animals = new AnimalObserver();
        var cats = new CatObserver();
        m_hub.AddObserver(animals);
        m_hub.AddObserver(cats);

        // Both messages are Cat instances. This call names Animal and reaches the animal observer
        // alone; the next infers Cat and reaches the cat observer alone, so each count ends at 1.
        m_hub.BroadcastMessage<Animal>(new Cat());
        m_hub.BroadcastMessage(new Cat());

        Assert.Equal(1, animals.Count);
        Assert.Equal(1, cats.Count);
    }

    [Fact]
    public void Removing_and_clearing_stop_delivery()
    {
        var kept = new TextObserver();
        var removed = new TextObserver();
        m_hub.AddObserver(kept);
        m_hub.AddObserver(removed);

        Assert.True(m_hub.RemoveObserver(removed));
        // Removing an observer that was never added returns false and does not throw.
        Assert.False(m_hub.RemoveObserver(new TextObserver()));
        m_hub.BroadcastMessage("a");
        m_hub.Clear();
        m_hub.BroadcastMessage("b");

        Assert.Equal(["a"], kept.Received);
        Assert.Empty(removed.Received);
    }

    [Fact]
    public void Changing_the_hub_from_inside_a_broadcast_fails_loudly()
    {
        m_hub.AddObserver(new Meddler(m_hub));

        // The exception has to pass out of the broadcast to its caller. Assert.Throws accepts this
        // exact type, not a derived one.
        var error = Assert.Throws<InvalidOperationException>(() => m_hub.BroadcastMessage("a"));

        Assert.Equal("an observer must not add or remove observers of a hub while it broadcasts", error.Message);
    }
}
