using Korvath.Core;
using Stage;

namespace Korvath.Serialization;

/// <summary>
/// The persistence system: owns the persisters found under its node and one serializer, loads every save file
/// while the engine is being created (before any system starts), and writes every file when asked.
/// </summary>
public sealed class GamePersisters : Behaviour, ISystem
{
    readonly CRegistry<IPersister> m_persisters = new(describe: static p => $"persister {p.GetType().Name}");
    readonly IDataSerializer m_serializer = new JsonDataSerializer();

    /// <summary>The first persister that is a <typeparamref name="T"/>, or none.</summary>
    public T? GetPersister<T>() where T : class => m_persisters.First<T>();

    /// <summary>Writes every persister's file, in order.</summary>
    public void SaveAll()
    {
        m_persisters.Run(nameof(IPersister.Save), p => p.Save(m_serializer), Stage.Log);
    }

    public void ResetPersisters()
    {
        m_persisters.Run(nameof(IPersister.Reset), p => p.Reset(m_serializer), Stage.Log);
    }

    /// <summary>
    /// Runs while the engine creates the systems: collects the persisters on this node and below (inactive ones
    /// too, a node's own before its children's), initialises them all, then starts them all.
    /// </summary>
    public void InitSystem()
    {
        m_persisters.Clear();
        foreach (var persister in Node.GetBehavioursInDescendants<IPersister>(includeInactive: true))
            m_persisters.Add(persister);
        m_persisters.Run(nameof(IPersister.Init), p => p.Init(m_serializer), Stage.Log);
        m_persisters.Run(nameof(IPersister.StartPersister), p => p.StartPersister(this), Stage.Log);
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
}
