using Korvath.Core;
using Stage;

namespace Korvath.Serialization;

/// <summary>
/// The persistence system: owns the persisters found under its node and one serializer, loads every save file
/// while the engine is being created (before any system starts), and writes every file when asked.
/// </summary>
public sealed class GamePersisters : Behaviour, ISystem
{
    IPersister[] m_persisters = [];
    readonly IDataSerializer m_serializer = new JsonDataSerializer();

    /// <summary>The first persister that is a <typeparamref name="T"/>, or none.</summary>
    public T? GetPersister<T>() where T : class
    {
        foreach (var persister in m_persisters)
        {
            if (persister is T match)
                return match;
        }
        return null;
    }

    /// <summary>Writes every persister's file, in order.</summary>
    public void SaveAll()
    {
        foreach (var persister in m_persisters)
            Run(persister, nameof(IPersister.Save), p => p.Save(m_serializer));
    }

    public void ResetPersisters()
    {
        foreach (var persister in m_persisters)
            Run(persister, nameof(IPersister.Reset), p => p.Reset(m_serializer));
    }

    /// <summary>
    /// Runs while the engine creates the systems: collects the persisters on this node and below (inactive ones
    /// too, a node's own before its children's), initialises them all, then starts them all.
    /// </summary>
    public void InitSystem()
    {
        PersistentData.Use(Stage);
        m_persisters = [.. Node.GetBehavioursInDescendants<IPersister>(includeInactive: true)];
        foreach (var persister in m_persisters)
            Run(persister, nameof(IPersister.Init), p => p.Init(m_serializer));
        foreach (var persister in m_persisters)
            Run(persister, nameof(IPersister.StartPersister), p => p.StartPersister(this));
    }

    public void StartSystem(KorEngine gameEngine)
    {
    }

    public void UpdateSystem(float dt)
    {
    }

    public void OnChangeScene(int index)
    {
    }

    /// <summary>A persister that fails is logged and the others still load and save.</summary>
    void Run(IPersister persister, string step, Action<IPersister> call)
    {
        try
        {
            call(persister);
        }
        catch (Exception e) when (e is not ContentException)
        {
            Stage.Log.Error($"persister {persister.GetType().Name} failed in {step}: {e}");
        }
    }
}
