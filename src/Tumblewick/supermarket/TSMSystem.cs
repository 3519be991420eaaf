using Korvath.Audio;
using Korvath.Core;
using Korvath.Pretend;

namespace Tumblewick.Supermarket;

/// <summary>
/// The supermarket's engine-wide state, kept across scene changes and never saved: the cart (which groceries were
/// taken from which aisle), the aisles loaded since the last clear, the aisle chosen for the checkout, and the store
/// map the child shops from.
/// </summary>
public sealed partial class TSMSystem : PtdSystem
{
    /// <summary>The content folder of the aisle data assets, each named by its aisle id.</summary>
    public const string AisleDataFolder = "aisledata/";

    List<TSMAisleData> m_aisleDatas = [];
    readonly Dictionary<string, List<GrocerySaveData>> m_currentGroceries = new(StringComparer.Ordinal);
    SfxManager? m_sfxManager;
    string? m_selectedAisle;

    /// <summary>The aisle whose data the checkout scenes use; the empty string when none was chosen.</summary>
    public string SelectedAisle
    {
        get => string.IsNullOrEmpty(m_selectedAisle) ? "" : m_selectedAisle;
        set => m_selectedAisle = value;
    }

    /// <summary>The store map being shopped from, or none when a single aisle is shopped.</summary>
    public IncrementalMapData? SelectedIncrementalMap { get; set; }

    /// <summary>The store map has been shown at least once in this run.</summary>
    public bool HasEnteredMap { get; set; }

    /// <summary>The aisles loaded since the last clear, in load order.</summary>
    public IReadOnlyList<TSMAisleData> AisleDatas => m_aisleDatas;

    /// <summary>The engine-wide sound-effect manager, once the system has started.</summary>
    public SfxManager? SfxManager => m_sfxManager;

    /// <summary>Runs once after every system was initialised: takes the sound-effect manager and starts with no aisle loaded.</summary>
    public override void StartSystem(KorEngine gameEngine)
    {
        base.StartSystem(gameEngine);
        m_sfxManager = gameEngine.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        m_aisleDatas = [];
    }

    /// <summary>The data of the aisle with this id, registered as loaded; none, logged, when its asset does not exist or holds no aisle data.</summary>
    public TSMAisleData? GetAisleData(string id)
    {
        var path = AisleDataFolder + id;
        var tree = Stage.Assets.FindTree(path);
        if (tree == null)
        {
            Stage.Log.Error($"aisle data {path} doesnt exist");
            return null;
        }
        var data = tree.GetBehaviour<TSMAisleData>();
        if (data == null)
        {
            Stage.Log.Error($"aisle data {path} has no TSMAisleData on its root");
            return null;
        }
        AddAisleData(data);
        return data;
    }

    /// <summary>Registers an aisle as loaded, unless one with the same id is loaded already.</summary>
    public void AddAisleData(TSMAisleData newData)
    {
        foreach (var data in m_aisleDatas)
        {
            if (string.Equals(data.Id, newData.Id, StringComparison.Ordinal))
                return;
        }
        m_aisleDatas.Add(newData);
    }
}
