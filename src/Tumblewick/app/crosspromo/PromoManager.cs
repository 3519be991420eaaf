using Korvath.Core;
using Korvath.Pretend;
using Korvath.Serialization;
using Stage;

namespace CrossPromo;

/// <summary>
/// What both promotion systems share: the feed address chosen at start, the interval guard, and the download of a
/// feed and its icons over several frames. Everything from the network is capped in size, checked before it names a
/// file, and written only into the system's own cache folder; a failure is logged, keeps the stored feed and lets the
/// next scene change try again.
/// </summary>
public abstract partial class PromoManager<T> : Behaviour, ISystem
    where T : class, IPromoFeed, new()
{
    [Authored] protected bool m_isActive;
    [Authored] protected string m_jsonUrlIOS = "";
    [Authored] protected string m_jsonUrlAndroid = "";
    [Authored] protected string m_jsonUrlAmazon = "";
    [Authored] protected int m_loadJsonInterval;
    protected GamePersisters? m_gamePersisters;
    protected PromoPersister<T>? m_persister;
    protected PtdSystem? m_system;
    protected int m_currentSceneIndex;
    protected string m_jsonURL = "";
    protected bool m_isImagesDownloadFailed;
    protected bool m_isDifferentVersion;
    protected bool m_isGameStart;
    protected bool m_isDownloading;
    protected bool m_isSystemAdsOn;

    /// <summary>The data-folder subfolder of the icon files.</summary>
    public abstract string FolderName { get; }

    /// <summary>The feed address in use; empty when none is configured.</summary>
    public string JsonUrl => m_jsonURL;

    public bool IsDownloading => m_isDownloading;

    /// <summary>The last accepted feed; an empty one before the persister is found.</summary>
    public T StoredFeed => m_persister?.StoredData() ?? s_empty;

    public PromoPersister<T>? Persister => m_persister;

    static readonly T s_empty = new();

    /// <summary>The name of the program's setting that overrides the authored feed address.</summary>
    protected abstract string FeedSetting { get; }

    /// <summary>Runs once, right after the system's node was created: the game has just started and ads are on until the app says otherwise.</summary>
    public virtual void InitSystem()
    {
        m_isGameStart = true;
        m_isSystemAdsOn = true;
    }

    public abstract void StartSystem(KorEngine gameEngine);

    public abstract void UpdateSystem(float dt);

    public abstract void OnChangeScene(int index);

    /// <summary>Sets whether the system may show what counts as an ad.</summary>
    public void SetAdsStatus(bool adStatus) => m_isSystemAdsOn = adStatus;

    /// <summary>Starts a download of the feed, unless one runs, no address is configured or the last attempt was too recent.</summary>
    public void DownloadJson()
    {
        if (!m_isActive || m_persister == null)
            return;
        if (m_isDownloading)
        {
            Note("try to load json, but still downloading last request");
            return;
        }
        if (m_jsonURL.Length == 0)
        {
            Note("empty json url");
            return;
        }
        if (!m_persister.IsIntervalValid(m_loadJsonInterval))
        {
            Note("try to load json, but interval too short");
            return;
        }
        StartRoutine(Download());
    }

    /// <summary>Finds the store's feed address (the program's setting wins), the save data, and the cache folder, made when missing.</summary>
    protected void FindFeed(KorEngine engine)
    {
        m_system = engine.GetSystem<PtdSystem>();
        var amazon = m_system?.IsAmazon == true;
        m_jsonURL = Stage.Options.Settings.TryGetValue(FeedSetting, out var given) ? given : amazon ? m_jsonUrlAmazon : m_jsonUrlAndroid;
        m_jsonURL = m_jsonURL.Trim();
        m_gamePersisters = engine.GetSystem<GamePersisters>();
        m_persister = m_gamePersisters?.GetPersister<PromoPersister<T>>();
        if (m_persister == null)
            Stage.Log.Error($"{GetType().Name}: there is no feed persister; no promotion is shown");
        Stage.Data.EnsureFolder(FolderName);
    }

    /// <summary>False for the scene loaded with the app, which is not counted; otherwise notes the scene and true.</summary>
    protected bool CountSceneChange(int index)
    {
        if (m_isGameStart)
        {
            m_isGameStart = false;
            return false;
        }
        m_currentSceneIndex = index;
        return true;
    }

    /// <summary>The feed's lists with their stored counterparts, in the order their icons load.</summary>
    protected abstract IReadOnlyList<PromoList> ListsOf(T downloaded, T stored);

    /// <summary>Every icon is in place and the feed differs from the stored one: it becomes the stored feed.</summary>
    protected abstract void AcceptFeed();

    /// <summary>Every icon is in place and the feed is the stored one.</summary>
    protected virtual void KeepFeed()
    {
    }

    /// <summary>Logs a line of this system about the download; the wording is the system's own.</summary>
    protected abstract void Note(string text);

    /// <summary>The line logged when a request fails; <paramref name="isFeed"/> tells the feed from an icon.</summary>
    protected abstract string FailedLine(bool isFeed, WebRequest request);
}
