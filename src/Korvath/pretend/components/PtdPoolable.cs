using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Hands out the objects of a pool one an event, in order: the first not handed out shows and its own event goes
/// out. A handed-out object that a destroyer swallowed comes back to where it started, ready to be handed out again.
/// Which objects are out is saved, one pair per object.
/// </summary>
public sealed class PtdPoolable : PtdComponentActive, IUpdateableComponent
{
    [Authored] PoolableEv[] m_poolEvs = [];
    [Authored] PoolItemData[] m_items = [];
    [Authored] bool m_hasRetainEv;
    [Authored] PoolableSenderEv m_retainEv = new();
    [Authored] bool m_hasRunOutEv;
    [Authored] PoolableSenderEv m_runOutEv = new();
    [Authored] bool m_showOnStart;

    /// <summary>The pool, in hand-out order.</summary>
    public IReadOnlyList<PoolItemData> Items => m_items;

    string ReleaseKey => SaveKeys.PoolableRelease + ComponentId;

    /// <summary>
    /// Runs once after every object of the scene has been set up: entries without an object are logged and left out;
    /// every object's start is remembered and it is shown or hidden as the pool keeps them.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        var empty = m_items.Count(static i => i?.m_item == null);
        if (empty > 0)
        {
            Stage.Log.Error($"poolable {Node.Path} of ptd object {Owner.ObjectId}: {empty} item(s) without an object are left out");
            m_items = [.. m_items.Where(static i => i?.m_item != null)];
        }
        foreach (var item in m_items)
        {
            item.InitPoolItem();
            item.m_item!.Node.SetActive(m_showOnStart);
        }
    }

    /// <summary>
    /// Runs for every event routed to the owner: the activators first; then, while active, the first pool pattern that
    /// matches hands out the first object not out yet and saves it. An empty pool sends its run-out event instead, and
    /// so does a pool with every object out.
    /// </summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || FirstMatch(m_poolEvs, ev, scope) == null)
            return false;
        var item = Array.Find(m_items, static i => !i.IsReleased);
        if (item == null)
        {
            if (m_hasRunOutEv)
                BroadcastEvent(m_runOutEv);
            return true;
        }
        item.Release();
        BroadcastEvent(item.m_onReleaseEv);
        Owner.ObjectData.AddPairWithValue(ReleaseKey, item.m_item!.ObjectId);
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_poolEvs);

    /// <summary>Runs every frame: every handed-out object that was destroyed comes back to its start, and its save pair goes.</summary>
    public void UpdateComponent(float dt)
    {
        for (var i = 0; i < m_items.Length; i++)
        {
            var item = m_items[i];
            var obj = item.m_item!;
            if (!obj.IsDestroyed || !item.IsReleased)
                continue;
            obj.IsDestroyed = false;
            item.Retain(m_showOnStart);
            Owner.ObjectData.RemovePairWithValue(ReleaseKey, obj.ObjectId);
            if (m_hasRetainEv)
                BroadcastEvent(m_retainEv);
        }
    }

    /// <summary>Runs for a saved pool after its parent is restored: each object id saved as out is handed out again, once, without its event; unknown ids are skipped.</summary>
    public override void OnLoaded()
    {
        base.OnLoaded();
        foreach (var id in Owner.ObjectData.GetStrings(ReleaseKey))
            Array.Find(m_items, i => !i.IsReleased && i.m_item!.ObjectId == id)?.Release();
    }
}
