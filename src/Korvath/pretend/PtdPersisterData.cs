namespace Korvath.Pretend;

/// <summary>The record of "ptddata.txt": language, volumes, every visited play scene, the app-wide records and achievements.</summary>
public sealed class PtdPersisterData
{
    public string m_language = "en";
    public float m_soundVolume = 1;
    public float m_bgmVolume = 1;
    public List<SceneData> m_sceneData = [];
    public SaveObjectData m_records = new(SaveKeys.Record);
    public SaveObjectData m_processedRecords = new(SaveKeys.ProcessedRecord);
    public AchievementProgressData m_achievements = new();
}
