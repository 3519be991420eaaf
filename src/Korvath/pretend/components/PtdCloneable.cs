using System.Globalization;
using System.Numerics;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Stamps copies of one picture into an area, up to a fixed number, each showing the picture the event names and
/// drawn over the stamps before it; an undo takes back the latest. The stamps are made once, hidden, at the start:
/// the reference picture itself and copies of its node.
/// </summary>
public sealed class PtdCloneable : PtdComponentActive
{
    [Authored] Image? m_reference;
    [Authored] LayoutRect? m_cloneArea;
    [Authored] string[] m_spriteFolders = [];
    [Authored] int m_maxCount;
    [Authored] CloneableEv[] m_cloneEvs = [];
    [Authored] BaseReceiverEv[] m_undoEvs = [];
    [Authored] bool m_hasClonedEv;
    [Authored] BaseSenderEv m_clonedEv = new();
    [Authored] bool m_hasUndoneEv;
    [Authored] BaseSenderEv m_undoneEv = new();
    readonly Dictionary<string, Sprite> m_sprites = new(StringComparer.Ordinal);
    readonly Stack<Image> m_items = new();
    readonly Stack<Image> m_released = new();

    /// <summary>The stamps shown, latest first.</summary>
    public IReadOnlyCollection<Image> Released => m_released;

    /// <summary>How many stamps are left.</summary>
    public int FreeCount => m_items.Count;

    /// <summary>
    /// Runs once after every object of the scene has been set up: takes every picture of the folders by its name (a
    /// name met again in a later folder is logged and the first kept), then makes the stamps, hidden, the copy made
    /// last to be used first.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        LoadSprites();
        if (m_reference == null || m_cloneArea == null)
        {
            Stage.Log.Error($"{Describe()} has no {(m_reference == null ? "reference picture" : "area")}; it stamps nothing");
            return;
        }
        for (var i = 0; i < m_maxCount; i++)
        {
            var stamp = i == 0 ? m_reference : Copy(m_reference, m_cloneArea, i);
            stamp.Node.SetActive(false);
            m_items.Push(stamp);
        }
    }

    /// <summary>
    /// Runs for every event routed to the owner: the activators first; then, while active, the first stamp pattern
    /// that matches stamps the picture the event id names, if a stamp is left; failing that, every undo pattern that
    /// matches takes back the latest stamp.
    /// </summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        if (FirstMatch(m_cloneEvs, ev, scope) is { } clone)
        {
            Stamp(clone, m_sprites.GetValueOrDefault(ev.m_eventId));
            return true;
        }
        var undone = false;
        foreach (var undo in m_undoEvs)
        {
            if (!undo.Matches(ev, scope, ignoreScope: false))
                continue;
            undone = true;
            Undo();
        }
        return undone;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_cloneEvs).Add(m_undoEvs);

    /// <summary>
    /// The stamp's size: unchanged without a ratio or a limit; else the picture's size, times the ratio if there is
    /// one, then, with a limit, scaled so its larger side is the limit, unless a ratio made it smaller than that
    /// already. A stamp without a picture has no size of its own to scale, so it keeps the size it has.
    /// </summary>
    public static Vector2 StampSize(Vector2 current, Sprite? sprite, float ratio, float maxSize)
    {
        if ((ratio <= 0 && maxSize <= 0) || sprite == null || sprite.Width <= 0 || sprite.Height <= 0)
            return current;
        var size = new Vector2(sprite.Width, sprite.Height);
        if (ratio > 0)
            size *= ratio;
        var larger = MathF.Max(size.X, size.Y);
        if (maxSize > 0 && !(ratio > 0 && larger < maxSize))
            size *= maxSize / larger;
        return size;
    }

    void Stamp(CloneableEv clone, Sprite? sprite)
    {
        if (m_items.Count == 0)
            return;
        var stamp = m_items.Pop();
        stamp.Sprite = sprite;
        stamp.Rect.SetSize(StampSize(stamp.Rect.Size, sprite, clone.m_nativeSizeRatio, clone.m_maxSize));
        stamp.Node.SetActive(true);
        stamp.Node.SetAsLastSibling();
        m_released.Push(stamp);
        if (m_hasClonedEv)
            BroadcastEvent(m_clonedEv);
    }

    void Undo()
    {
        if (m_released.Count == 0)
            return;
        var stamp = m_released.Pop();
        stamp.Node.SetActive(false);
        m_items.Push(stamp);
        if (m_hasUndoneEv)
            BroadcastEvent(m_undoneEv);
    }

    void LoadSprites()
    {
        foreach (var folder in m_spriteFolders)
        {
            var names = Stage.Assets.SpritesInFolder(folder);
            if (names.Count == 0)
                Stage.Log.Warning($"{Describe()}: folder {folder} has no pictures; stamps named after it show none");
            foreach (var name in names)
            {
                var shortName = name[(name.LastIndexOf('/') + 1)..];
                if (!m_sprites.TryAdd(shortName, Stage.Assets.FindSprite(name)!))
                    Stage.Log.Error($"{Describe()}: picture {shortName} of folder {folder} has the name of one met before; the first is kept");
            }
        }
    }

    Image Copy(Image reference, LayoutRect area, int index)
    {
        var copy = Stage.Instantiate(reference.Node, area.Node, keepWorldPlacement: false);
        copy.Name = reference.Node.Name + index.ToString(CultureInfo.InvariantCulture);
        return copy.GetBehaviour<Image>()!;
    }

    string Describe() => $"cloneable {Node.Path} of ptd object {Owner.ObjectId}";
}
