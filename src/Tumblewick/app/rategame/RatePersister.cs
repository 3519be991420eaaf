using Korvath.Serialization;
using Stage;

namespace RateGameSystem;

/// <summary>Keeps "ratedata.txt", the rate prompt's answer and counter; written whenever every persister is saved.</summary>
public sealed class RatePersister : Behaviour, IPersister<RatePersisterData>
{
    const string FileName = "ratedata.txt";

    RatePersisterData m_data = new();

    public bool StopRateGame { get => m_data.m_stopRateGame; set => m_data.m_stopRateGame = value; }

    public int RateGameCount { get => m_data.m_counter; set => m_data.m_counter = value; }

    /// <summary>The file's path: the persistent-data folder joined with "ratedata.txt".</summary>
    public static string GetPath() => PersistentData.PathOf(FileName);

    /// <summary>
    /// Runs once at start-up, while the persistence system loads: reads the file, or creates and saves the defaults
    /// when there is none (or it could not be used and was kept aside).
    /// </summary>
    public void Init(IDataSerializer serializer)
    {
        var loaded = serializer.Load<RatePersisterData>(GetPath());
        if (loaded != null)
        {
            m_data = loaded;
            return;
        }
        Stage.Log.Info("ptd data doesnt exist, create new");
        m_data = new RatePersisterData();
        serializer.Save(m_data, GetPath());
    }

    public void Save(IDataSerializer serializer) => serializer.Save(m_data, GetPath());

    public void Reset(IDataSerializer serializer)
    {
    }

    public void StartPersister(GamePersisters persisters)
    {
    }

    /// <summary>Back to the defaults in memory; the next save writes them.</summary>
    public void FlushSaveObjects() => m_data = new RatePersisterData();
}
