using Korvath.Serialization;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Keeps "ptddata.txt": the saved records of every visited play scene, the app-wide records, language, volumes and
/// achievements. The record is loaded once, changed in memory and written whole on every save.
/// </summary>
public sealed partial class PtdPersister : Behaviour, IPersister<PtdPersisterData>
{
    const string FileName = "ptddata.txt";

    PtdPersisterData m_data = new();
    SceneData? m_curSceneData;
    SaveObjectData m_temp = new(SaveKeys.Temp);

    public string Language { get => m_data.m_language; set => m_data.m_language = value; }

    public float SoundVolume { get => m_data.m_soundVolume; set => m_data.m_soundVolume = value; }

    public float BGMVolume { get => m_data.m_bgmVolume; set => m_data.m_bgmVolume = value; }

    public List<string> Achievements => m_data.m_achievements.Achieved;

    public List<string> Gifts => m_data.m_achievements.Gifts;

    public int AchievementHeart { get => m_data.m_achievements.Heart; set => m_data.m_achievements.Heart = value; }

    /// <summary>The file's path: the persistent-data folder joined with "ptddata.txt".</summary>
    public static string GetPath() => PersistentData.PathOf(FileName);

    /// <summary>
    /// Runs once at start-up, while the persistence system loads: reads the file, or creates and saves the defaults
    /// when there is none (or it could not be used and was kept aside), then starts an empty temporary record.
    /// </summary>
    public void Init(IDataSerializer serializer)
    {
        var loaded = serializer.Load<PtdPersisterData>(GetPath());
        if (loaded == null)
        {
            Stage.Log.Info("ptd data doesnt exist, create new");
            m_data = new PtdPersisterData();
            serializer.Save(m_data, GetPath());
        }
        else
        {
            m_data = loaded;
            Repair();
        }
        m_curSceneData = null;
        m_temp = new SaveObjectData(SaveKeys.Temp);
    }

    public void Save(IDataSerializer serializer) => serializer.Save(m_data, GetPath());

    public void Reset(IDataSerializer serializer)
    {
    }

    public void StartPersister(GamePersisters persisters)
    {
    }

    /// <summary>
    /// Selects the running scene's record: the last entry whose id equals <paramref name="id"/> ignoring case, or a
    /// new entry appended for it. An empty id equals nothing, so such a scene gets a new entry on every visit.
    /// </summary>
    public void SetSceneData(string id)
    {
        m_curSceneData = null;
        foreach (var scene in m_data.m_sceneData)
        {
            if (scene.m_sceneId.IsEqual(id))
                m_curSceneData = scene;
        }
        if (m_curSceneData != null)
            return;
        m_curSceneData = new SceneData(id);
        m_data.m_sceneData.Add(m_curSceneData);
    }

    /// <summary>Empties the running scene's list of records, before a save refills it.</summary>
    public void ClearSaveables() => m_curSceneData?.m_saveables.Clear();

    /// <summary>Forgets every scene record and both app-wide records; language, volumes and achievements stay.</summary>
    public void FlushSaveObjects()
    {
        m_data.m_sceneData.Clear();
        m_curSceneData = null;
        m_data.m_records = new SaveObjectData(SaveKeys.Record);
        m_data.m_processedRecords = new SaveObjectData(SaveKeys.ProcessedRecord);
    }

    /// <summary>
    /// The running scene's first record with this very id, or else its first with this id ignoring case; none when
    /// there is none or no scene is selected.
    /// </summary>
    public SaveObjectData? GetObjectData(string id) =>
        TakeObjectData(id, exactCase: true, taken: null) ?? TakeObjectData(id, exactCase: false, taken: null);

    /// <summary>The running scene's first record with this id not <paramref name="taken"/> yet, which it joins; none when there is none.</summary>
    internal SaveObjectData? TakeObjectData(string id, bool exactCase, ISet<SaveObjectData>? taken)
    {
        if (m_curSceneData == null)
            return null;
        foreach (var record in m_curSceneData.m_saveables)
        {
            var matches = exactCase ? id.Length > 0 && record.id == id : record.id.IsEqual(id);
            if (matches && (taken == null || taken.Add(record)))
                return record;
        }
        return null;
    }

    /// <summary>Appends a record to the running scene's list; with no scene selected there is nowhere to keep it.</summary>
    public void SetObjectData(SaveObjectData data) => m_curSceneData?.m_saveables.Add(data);

    public SaveObjectData GetRecord() => m_data.m_records;

    public SaveObjectData GetProcessedRecord() => m_data.m_processedRecords;

    /// <summary>The in-memory record of this run, never saved.</summary>
    public SaveObjectData GetTemp() => m_temp;
}
