namespace Korvath.Generic;

/// <summary>An observer of messages declared as exactly <typeparamref name="T"/> (no variance either way).</summary>
public interface IObserver<T> : IObserver
{
    void ReceiveMessage(T ev);
}
