namespace Korvath.Pretend;

public sealed partial class PtdPersister
{
    /// <summary>The longest saved language code kept; language codes are a few letters (such as "en" or "zh-Hant").</summary>
    const int MaxLanguageLength = 16;

    /// <summary>
    /// A file written by hand or by an older build may hold nulls where the record expects values; they become
    /// their defaults so that nothing later trips over them, and everything else in the file is kept.
    /// </summary>
    void Repair()
    {
        m_data.m_language ??= "en";
        if (m_data.m_language.Length > MaxLanguageLength)
        {
            // A code is a few letters; a huge one (a file edited by hand) would be carried into every log line and save.
            Stage.Log.Warning($"ptd data: the saved language is {m_data.m_language.Length} characters long, not a language code; en is used");
            m_data.m_language = "en";
        }
        m_data.m_sceneData ??= [];
        m_data.m_sceneData.RemoveAll(static scene => scene == null);
        foreach (var scene in m_data.m_sceneData)
        {
            scene.m_sceneId ??= "";
            scene.m_saveables ??= [];
            scene.m_saveables.RemoveAll(static record => record == null);
            foreach (var record in scene.m_saveables)
                Repair(record, "");
        }
        m_data.m_records = Repair(m_data.m_records, SaveKeys.Record);
        m_data.m_processedRecords = Repair(m_data.m_processedRecords, SaveKeys.ProcessedRecord);
        m_data.m_achievements ??= new AchievementProgressData();
        m_data.m_achievements.Achieved ??= [];
        m_data.m_achievements.Gifts ??= [];
    }

    static SaveObjectData Repair(SaveObjectData? record, string id)
    {
        record ??= new SaveObjectData(id);
        record.id ??= id;
        record.kv ??= [];
        record.kv.RemoveAll(static pair => pair == null);
        foreach (var pair in record.kv)
        {
            pair.k ??= "";
            pair.v ??= "";
        }
        return record;
    }
}
