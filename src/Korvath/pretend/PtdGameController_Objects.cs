using Korvath.Core;

namespace Korvath.Pretend;

public sealed partial class PtdGameController
{
    /// <summary>
    /// Sets up and awakens every object on the main screen and below it, inactive ones included, parents before
    /// their children; an object whose id is taken is logged and left out of everything after its awakening. Then
    /// every object that joined is initialised, in the same order, and the scene learns their components' receivers.
    /// </summary>
    void BuildObjects(ISceneStarter sceneStarter)
    {
        if (m_mainScreen == null)
        {
            Stage.Log.Error($"play scene {m_screenId} has no main screen; it has no objects");
            return;
        }
        foreach (var obj in m_mainScreen.GetBehavioursInDescendants<PtdObject>(includeInactive: true))
        {
            obj.Setup();
            obj.OnAwakeGame();
            if (!m_objects.TryAdd(obj.ObjectId, obj))
            {
                Stage.Log.Error($"ptd object with game object name = {obj.Node.Name} already exists");
                continue;
            }
            m_objectOrder.Add(obj);
            if (obj.IsSaveable)
                m_saveableObjects.Add(obj);
        }
        for (var i = 0; i < m_objectOrder.Count; i++)
            m_objectOrder[i].InitObject(sceneStarter, this);
        m_receivers = ReceiverIndex.Build(m_objectOrder);
    }

    /// <summary>
    /// Hands each saved object its record from the persister, or a new empty one with its id. Ids are unique only
    /// as written, so a record with the very same id is taken first and one differing in case only after that, and
    /// no record goes to two objects: "Apple" and "apple" each keep their own.
    /// </summary>
    void LoadObjects()
    {
        var records = new SaveObjectData?[m_saveableObjects.Count];
        var taken = new HashSet<SaveObjectData>(ReferenceEqualityComparer.Instance);
        TakeRecords(records, exactCase: true, taken);
        TakeRecords(records, exactCase: false, taken);
        for (var i = 0; i < records.Length; i++)
        {
            var obj = m_saveableObjects[i];
            obj.OnLoad(records[i] ?? new SaveObjectData(obj.ObjectId));
        }
    }

    /// <summary>Each object still without a record takes the first free one whose id matches its own.</summary>
    void TakeRecords(SaveObjectData?[] records, bool exactCase, HashSet<SaveObjectData> taken)
    {
        for (var i = 0; i < records.Length; i++)
            records[i] ??= m_persister?.TakeObjectData(m_saveableObjects[i].ObjectId, exactCase, taken);
    }
}
