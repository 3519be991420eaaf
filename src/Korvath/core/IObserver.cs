namespace Korvath.Generic;

/// <summary>Marks an observer; hubs store observers under this type and deliver only what each one accepts.</summary>
public interface IObserver;
