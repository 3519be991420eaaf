using Korvath;
using Korvath.Generic;
using Korvath.Audio;
using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// A restock scene: a wide shelf in sections, each with a few empty places whose groceries wait as silhouettes in a
/// tray. The current section's groceries are in colour; the child drags each onto its place. A full section slides
/// the background on to the next; once the last is full the next scene opens. In the first section a hand shows where
/// the next grocery goes.
/// </summary>
public sealed class TSMRestockMode : PtdComponentBase, IUpdateableComponent
{
    const float m_durationMovePointer = 1.0f;
    const float VoiceDelay = 0.5f;

    [Authored] LayoutRect? m_bgGroup;
    [Authored] TSMHandPointer? m_pointer;
    [Authored] TSMRestockSegment[] m_segments = [];
    [Authored] string m_toSceneOnDone = "";
    [Authored] float m_segmentMovementRatio = 1;

    SfxManager? m_sfxManager;
    TSMInventoryItem[] m_inventories = [];
    int m_inventoryIdx;
    int m_inventoryPointerIdx = -1;
    int m_segmentIdx;
    CLerp? m_lerperBg;
    float m_moveLimitX;
    bool m_isReady;

    public IReadOnlyList<TSMRestockSegment> Segments => m_segments;

    /// <summary>The tray's places, in hierarchy order.</summary>
    public IReadOnlyList<TSMInventoryItem> Inventories => m_inventories;

    /// <summary>The section being filled; the number of sections once every one is full.</summary>
    public int SegmentIdx => m_segmentIdx;

    /// <summary>The tray place the hint hand starts from, or −1 before it has been shown.</summary>
    public int InventoryPointerIdx => m_inventoryPointerIdx;

    public float MoveLimitX => m_moveLimitX;

    /// <summary>
    /// Runs once when the scene's objects are initialised: readies the hand and the tray, empties places in every
    /// section, places the background, colours the first section's groceries and asks for the restock after half a second.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        if (m_bgGroup == null || m_pointer == null)
        {
            Stage.Log.Error($"restock mode on {Node.Path} needs its background and hint hand; the scene does nothing");
            return;
        }
        m_sfxManager = sceneStarter.Engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        m_pointer.InitHandPointer();
        m_inventories = [.. Node.GetBehavioursInDescendants<TSMInventoryItem>(includeInactive: true)];
        foreach (var inventory in m_inventories)
            inventory.InitInventoryItem(this);
        foreach (var segment in m_segments)
            segment.InitRestockSegment(m_sfxManager, this);
        m_moveLimitX = ScrollingBackground.Place(m_bgGroup, Stage.Screen.Size);
        m_sfxManager?.PlaySound(Constants.SfxVoiceRestock, delay: VoiceDelay);
        m_isReady = true;
        ActivateCurSegment();
    }

    /// <summary>Every frame, from the play object: the places' twitches, the tray's flights, the hand and the background's slide.</summary>
    public void UpdateComponent(float dt)
    {
        if (!m_isReady)
            return;
        for (var i = 0; i < m_segments.Length; i++)
            m_segments[i].UpdateRestockSegment(dt);
        for (var i = 0; i < m_inventories.Length; i++)
            m_inventories[i].UpdateInventoryItem(dt);
        m_pointer!.UpdateHandPointer(dt);
        if (m_lerperBg != null && !ScrollingBackground.Slide(m_bgGroup!, m_lerperBg, dt))
            m_lerperBg = null;
    }

    /// <summary>Gives the next free tray place a grocery as a silhouette; false when the tray is full.</summary>
    public bool SetInventoryItem(string id, Sprite? sprite)
    {
        if (m_inventoryIdx >= m_inventories.Length)
            return false;
        m_inventories[m_inventoryIdx++].SetData(id, sprite);
        return true;
    }

    /// <summary>
    /// Colours the first silhouette of the grocery. Groceries already in colour or on the shelf are passed over, so a
    /// section that wants one grocery twice colours two of them.
    /// </summary>
    public void ActivateInventoryItem(string id)
    {
        foreach (var inventory in m_inventories)
        {
            if (inventory.IsSilhouette && inventory.Id.IsEqual(id))
            {
                inventory.Activate(true);
                return;
            }
        }
    }

    /// <summary>
    /// Colours the current section's groceries. A section without an empty place is passed over, since no drop could
    /// ever fill it; past the last section the next scene opens.
    /// </summary>
    public bool ActivateCurSegment()
    {
        while (m_segmentIdx < m_segments.Length && m_segments[m_segmentIdx].GetFirstItem() == null)
            m_segmentIdx++;
        if (m_segmentIdx >= m_segments.Length)
        {
            Finish();
            return false;
        }
        m_segments[m_segmentIdx].ActivateSegment();
        return true;
    }

    /// <summary>A tray grocery was dropped: whether the current section took it. In the first section the hand then shows the next.</summary>
    public bool IsInSegment(TSMInventoryItem item)
    {
        if (m_segmentIdx >= m_segments.Length)
            return false;
        var isFirst = m_segmentIdx == 0;
        var placed = m_segments[m_segmentIdx].IsItemInSegment(item, out var nextItem);
        if (nextItem != null && isFirst)
            MovePointer(nextItem);
        return placed;
    }

    /// <summary>Shows the hand gliding from the tray's coloured grocery that belongs on the place to the place itself.</summary>
    public void MovePointer(TSMRestockItem restockItem)
    {
        m_inventoryPointerIdx = Array.FindIndex(m_inventories, i => i.IsDraggable && i.Id.IsEqual(restockItem.Id));
        if (m_inventoryPointerIdx < 0)
            return;
        var from = m_inventories[m_inventoryPointerIdx].UiRect.WorldPosition;
        m_pointer?.Show(true).Move(from, restockItem.Node.Rect.WorldPosition, m_durationMovePointer);
    }

    /// <summary>The current section is full: on to the next, with the background's slide, the "next" tween and "end_customer2".</summary>
    public void OnSegmentDone()
    {
        m_segmentIdx++;
        m_pointer?.Show(false);
        if (!ActivateCurSegment())
            return;
        m_lerperBg = ScrollingBackground.NextSection(m_bgGroup!, m_moveLimitX, m_segmentMovementRatio, Owner);
        m_sfxManager?.PlaySound(Constants.SfxDone);
    }

    /// <summary>A tray grocery was picked up: the hand goes.</summary>
    public void OnDragStartInventory(TSMInventoryItem item) => m_pointer?.Show(false);

    void Finish()
    {
        m_segmentIdx = m_segments.Length;
        if (!Stage.Content.SceneExists(m_toSceneOnDone))
        {
            Stage.Log.Error($"restock mode on {Node.Path}: there is no scene {m_toSceneOnDone} to go on to");
            return;
        }
        Stage.LoadScene(m_toSceneOnDone);
    }
}
