using Korvath.Audio;
using Korvath.Core;
using Korvath.Generic;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// An expired-food scene: a wide shelf in sections, each with a few spoiled groceries that pulse until the child drags
/// them into the bin while a hand shows the way. A clean section slides the background on to the next; once the last
/// is clean the next scene opens.
/// </summary>
public sealed class TSMRottenMode : PtdComponentBase, IUpdateableComponent
{
    const float VoiceDelay = 0.5f;

    [Authored] LayoutRect? m_bgGroup;
    [Authored] LayoutRect? m_trashArea;
    [Authored] TSMRottenSegment[] m_segments = [];
    [Authored] TSMHandPointer? m_handPointer;
    [Authored] string m_toSceneOnDone = "";
    [Authored] float m_segmentMovementRatio = 1;

    SfxManager? m_sfxManager;
    readonly Queue<TSMRottenSegment> m_queueSegments = new();
    CLerp? m_lerperBg;
    float m_moveLimitX;
    bool m_isReady;

    public IReadOnlyList<TSMRottenSegment> Segments => m_segments;

    /// <summary>The section being cleaned, or null once every one is clean.</summary>
    public TSMRottenSegment? CurrentSegment => m_queueSegments.Count > 0 ? m_queueSegments.Peek() : null;

    public float MoveLimitX => m_moveLimitX;

    /// <summary>
    /// Runs once when the scene's objects are initialised: readies the hand, spoils groceries in every section with only
    /// the first shown, places the background, points at the first spoiled grocery and asks for the clean-up after half a second.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        if (m_bgGroup == null || m_trashArea == null || m_handPointer == null)
        {
            Stage.Log.Error($"expired-food mode on {Node.Path} needs its background, bin and hint hand; the scene does nothing");
            return;
        }
        m_sfxManager = sceneStarter.Engine?.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
        m_handPointer.InitHandPointer();
        for (var i = 0; i < m_segments.Length; i++)
        {
            var segment = m_segments[i];
            segment.InitRottenSegment(m_sfxManager, this, m_trashArea, m_handPointer);
            segment.Node.SetActive(i == 0);
            m_queueSegments.Enqueue(segment);
        }
        m_moveLimitX = ScrollingBackground.Place(m_bgGroup, Stage.Screen.Size);
        m_sfxManager?.PlaySound(Constants.SfxVoiceRotten, delay: VoiceDelay);
        m_isReady = true;
        if (CurrentSegment == null)
            Finish();
        else if (CurrentSegment.IsClean)
            OnSegmentDone();
        else
            CurrentSegment.MovePointer();
    }

    /// <summary>Every frame, from the play object: the groceries' tweens, the background's slide, after which the hand points again, and the hand.</summary>
    public void UpdateComponent(float dt)
    {
        if (!m_isReady)
            return;
        for (var i = 0; i < m_segments.Length; i++)
            m_segments[i].UpdateRottenSegment(dt);
        if (m_lerperBg != null && !ScrollingBackground.Slide(m_bgGroup!, m_lerperBg, dt))
        {
            m_lerperBg = null;
            CurrentSegment?.MovePointer();
        }
        m_handPointer!.UpdateHandPointer(dt);
    }

    /// <summary>
    /// The current section is clean: the next one that has spoiled groceries is shown and the background slides to it,
    /// with the "next" tween and "end_customer2". A section with none is passed over, since nothing could clean it;
    /// past the last section the next scene opens.
    /// </summary>
    public void OnSegmentDone()
    {
        if (m_queueSegments.Count == 0)
            return;
        m_queueSegments.Dequeue();
        while (m_queueSegments.Count > 0 && m_queueSegments.Peek().IsClean)
            m_queueSegments.Dequeue();
        if (m_queueSegments.Count == 0)
        {
            Finish();
            return;
        }
        m_queueSegments.Peek().Node.SetActive(true);
        m_lerperBg = ScrollingBackground.NextSection(m_bgGroup!, m_moveLimitX, m_segmentMovementRatio, Owner);
        m_sfxManager?.PlaySound(Constants.SfxDone);
    }

    void Finish()
    {
        if (!Stage.Content.SceneExists(m_toSceneOnDone))
        {
            Stage.Log.Error($"expired-food mode on {Node.Path}: there is no scene {m_toSceneOnDone} to go on to");
            return;
        }
        Stage.LoadScene(m_toSceneOnDone);
    }
}
