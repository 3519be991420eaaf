using Korvath.Serialization;
using Stage;
using Tumblewick.App;

namespace CrossPromo;

/// <summary>
/// Keeps the last accepted feed of a promotion system in its file and holds the feed being downloaded. The file is
/// written only when a new feed is accepted, never by the saving of every persister.
/// </summary>
public abstract class PromoPersister<T> : FilePersister<T>
    where T : class, IPromoFeed, new()
{
    T m_downloadedData = new();
    long m_lastTimeLoad;

    // Before any file of these records is read, so that it is read through generated code.
    static PromoPersister() => RecordJson.Register(TumblewickJson.Default);

    protected PromoPersister(string fileName, string missingFileMessage)
        : base(fileName, missingFileMessage)
    {
    }

    /// <summary>Seconds since 1970 of the last download attempt; 0 at start and after a failure.</summary>
    public long LastTimeLoad => m_lastTimeLoad;

    /// <summary>Reads a downloaded feed; false, with the reason, when it is not JSON of the feed's shape (a "null" body included).</summary>
    public bool SetDownloadedData(string jsonString, out string? reason)
    {
        if (!RecordJson.TryDeserialize<T>(jsonString, out var feed, out reason))
            return false;
        feed.Tidy(PromoLimits.Entries);
        m_downloadedData = feed;
        return true;
    }

    public T DownloadedData() => m_downloadedData;

    public T StoredData() => Data;

    /// <summary>Accepts the downloaded feed: writes it to the file, then reads the file back as the stored feed.</summary>
    public void OnLoadSuccess()
    {
        Serializer?.Save(m_downloadedData, FilePath);
        RefreshStoredData();
    }

    /// <summary>A failed attempt: the next one may come at once.</summary>
    public void OnLoadFailed() => m_lastTimeLoad = 0;

    /// <summary>False while less than <paramref name="interval"/> seconds passed since the last attempt; otherwise notes now as the last attempt.</summary>
    public bool IsIntervalValid(int interval) => IsIntervalValid(interval, CrossPromoUtils.GetCurrentSecond());

    /// <summary>The interval guard at a given time, in seconds since 1970.</summary>
    public bool IsIntervalValid(int interval, long now)
    {
        if (now - m_lastTimeLoad < interval)
            return false;
        m_lastTimeLoad = now;
        return true;
    }

    public void CleanDownloadedData() => m_downloadedData = new T();

    /// <summary>Reads the file again into the stored feed; the downloaded one stands in when the file cannot be read back.</summary>
    public void RefreshStoredData()
    {
        var loaded = Serializer?.Load<T>(FilePath) ?? m_downloadedData;
        loaded.Tidy(PromoLimits.Entries);
        Data = loaded;
    }

    /// <summary>Writes an empty feed when the file is missing.</summary>
    public void CheckStoredDataExist()
    {
        if (Serializer != null && !Serializer.Exists(FilePath))
            Serializer.Save(new T(), FilePath);
    }

    public override void Save(IDataSerializer serializer)
    {
    }

    protected override void OnLoaded() => Data.Tidy(PromoLimits.Entries);
}
