using System.Numerics;
using Korvath;
using Korvath.Core;
using Korvath.Generic;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A shopping-list aisle: a paper list of grocery pictures drawn at random from the racks of its sections when the
/// scene starts. Only a grocery still on the list goes into the cart, and its picture leaves the list; any other flies
/// back to its shelf. Once a section's own entries are all carted the aisle slides on to the next section, and once
/// the list is done it finishes like a single aisle and opens the checkout.
/// </summary>
public sealed class TSMListShop : TSMGroceryMode
{
    const float SegmentSlideDuration = 2;

    [Authored] TSMListShopSegment[] m_segments = [];
    [Authored] TSMListShopInventory? m_inventory;
    [Authored] float m_segmentMovementRatio = 1;

    int m_segmentIdx;
    CLerp? m_lerperBg;

    /// <summary>The section being shopped; the number of sections once the last is done.</summary>
    public int SegmentIdx => m_segmentIdx;

    public IReadOnlyList<TSMListShopSegment> Segments => m_segments;

    public TSMListShopInventory? Inventory => m_inventory;

    /// <summary>The background is sliding on to the next section.</summary>
    public bool IsSliding => m_lerperBg != null;

    /// <summary>
    /// Runs once when the scene's objects are initialised, after the aisle's own start: draws the list from the
    /// sections' racks, shows the first section only, and asks for no more groceries than the list holds.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        if (!IsReady)
            return;
        if (m_inventory == null)
        {
            Stage.Log.Error($"shopping list aisle on {Node.Path} has no list panel; nothing can be carted");
            return;
        }
        m_inventory.InitInventory();
        for (var i = 0; i < m_segments.Length; i++)
        {
            m_segments[i].InitSegment(this);
            m_segments[i].Show(i == 0);
        }
        m_inventory.CloseList();
        AskForListed();
        EndMove();
    }

    /// <summary>Every frame, from the play object before its tweens: the aisle's own update, then the slide to the next section.</summary>
    public override void UpdateComponent(float dt)
    {
        base.UpdateComponent(dt);
        if (m_lerperBg == null)
            return;
        if (!m_lerperBg.IsLerping(dt, out var pos))
        {
            m_lerperBg = null;
            EndMove();
            return;
        }
        m_bgGroup!.SetPos(pos);
        // A foreground scrolls with the background, so it slides with it too.
        if (m_isUsingFg && m_fgGroup != null)
            m_fgGroup.SetPos(pos);
    }

    /// <summary>
    /// A grocery was dropped. It goes into the cart only when it overlaps the cart and is still on the list; then its
    /// picture leaves the list, the aisle counts it, and a section whose entries are all carted gives way to the next.
    /// </summary>
    public override bool IsInCart(IGroceryItem item)
    {
        if (!IsIntersectWithCart(item))
            return false;
        if (m_inventory == null || !m_inventory.Contains(item.Id))
            return false;
        m_inventory.OnCarted(item.Id);
        base.IsInCart(item);
        TickSegment(item.Id);
        return true;
    }

    /// <summary>Puts the aisle's grocery of this id on the list; false when the aisle has no such grocery or the list is full.</summary>
    public bool SetInventoryItem(string id)
    {
        var grocery = m_aisleData?.GetGroceryItem(id);
        if (grocery == null)
        {
            Stage.Log.Error($"shopping list on {Node.Path} cannot list {id}: aisle {m_aisleId} has no such grocery");
            return false;
        }
        return m_inventory != null && m_inventory.OnSetInventory(grocery.Id, grocery.Sprite);
    }

    /// <summary>
    /// On to the next section: it is shown, the background slides to its place in 2 seconds while the customer walks
    /// along, and the section chime plays. After the last section nothing more happens.
    /// </summary>
    public void SetNextSegment()
    {
        m_segmentIdx++;
        if (m_segmentIdx >= m_segments.Length)
            return;
        m_segments[m_segmentIdx].Show(true);
        var bg = m_bgGroup!;
        m_lerperBg = new CLerp(bg.Pos(), new Vector2(-m_moveLimitX * m_segmentMovementRatio, 0), SegmentSlideDuration);
        WalkAlong();
        m_sfxManager?.PlaySound(Constants.SfxDone);
    }

    protected override string GetStartShopSoundId() => Constants.SfxVoiceLetShop;

    /// <summary>The racks may supply fewer groceries than the aisle asks for; it then asks for what the list holds, so it can finish.</summary>
    void AskForListed()
    {
        var listed = m_inventory!.Count;
        if (listed >= m_remainingItem)
            return;
        Stage.Log.Warning($"shopping list on {Node.Path} lists {listed} groceries, fewer than the {m_remainingItem} asked for; it asks for {listed}");
        m_remainingItem = listed;
        SetItemsLeftText();
        if (listed == 0)
            SetNextScene();
    }

    /// <summary>Takes the carted grocery off its section's entries, and moves on past every section whose entries are done.</summary>
    void TickSegment(string id)
    {
        if (m_segmentIdx >= m_segments.Length)
            return;
        if (!m_segments[m_segmentIdx].OnCarted(id))
        {
            foreach (var segment in m_segments)
            {
                if (segment.OnCarted(id))
                    break;
            }
        }
        while (m_remainingItem > 0 && m_segmentIdx < m_segments.Length && m_segments[m_segmentIdx].IsDone)
            SetNextSegment();
    }
}
