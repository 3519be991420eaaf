using Korvath.Serialization;
using Stage;
using Tumblewick.App;

namespace RateGameSystem;

/// <summary>Keeps "ratedata.txt", the rate prompt's answer and counter; written whenever every persister is saved.</summary>
public sealed class RatePersister : FilePersister<RatePersisterData>
{
    const string FileName = "ratedata.txt";

    // Before any file of these records is read, so that it is read through generated code.
    static RatePersister() => RecordJson.Register(TumblewickJson.Default);

    public RatePersister()
        : base(FileName, "ptd data doesnt exist, create new")
    {
    }

    public bool StopRateGame { get => Data.m_stopRateGame; set => Data.m_stopRateGame = value; }

    public int RateGameCount { get => Data.m_counter; set => Data.m_counter = value; }

    /// <summary>The file's path: the persistent-data folder joined with "ratedata.txt".</summary>
    public static string GetPath() => PersistentData.PathOf(FileName);

    /// <summary>Back to the defaults in memory; the next save writes them.</summary>
    public void FlushSaveObjects() => Data = new RatePersisterData();
}
