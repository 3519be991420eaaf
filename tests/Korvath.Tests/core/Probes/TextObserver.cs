namespace Korvath.Tests.Core.Probes;

/// <summary>Keeps every text message it receives.</summary>
// System has an IObserver<T> of its own, so the framework's is named in full.
public sealed class TextObserver : Korvath.Generic.IObserver<string>
{
    public List<string> Received { get; } = [];

    public void ReceiveMessage(string ev) => Received.Add(ev);
}
