namespace Korvath.Core;

/// <summary>What a scene's controllers see of the scene starter: the engine, and one another.</summary>
public interface ISceneStarter
{
    KorEngine? Engine { get; }

    /// <summary>The first of the scene's controllers that is a <typeparamref name="T"/>, or none.</summary>
    T? GetController<T>() where T : class;
}
