using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Changes a picture on an event: to a fixed picture, or to the one the event id names, found in a folder under a
/// prefix and the part of the event id after the receiver's own, optionally sized natively times a ratio.
/// </summary>
public sealed class PtdResourceLoadable : PtdComponentActive
{
    [Authored] BaseReceiverEv[] m_onShouldLoadSpriteEv = [];
    [Authored] Image? m_targetImage;
    [Authored] string m_folderName = "";
    [Authored] string m_fileNamePrefix = "";
    [Authored] bool m_useSelectedImage;
    [Authored] Sprite? m_selectedImage;
    [Authored] float m_nativeSizeRatio;

    /// <summary>The picture it changes.</summary>
    public Image? Target => m_targetImage;

    /// <summary>Runs once after every object of the scene has been set up: without a picture named, it changes the image on its own node.</summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_targetImage ??= GetBehaviour<Image>();
        if (m_targetImage == null)
            Stage.Log.Error($"resource loadable {Node.Path} of ptd object {Owner.ObjectId} has no picture to change; its events do nothing");
    }

    /// <summary>
    /// Runs for every event routed to the owner: the activators first; then, while active, the first load pattern
    /// that matches shows the fixed picture, or the one the event names (none when there is no such picture), and
    /// sizes it natively times the ratio if there is one.
    /// </summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || FirstMatch(m_onShouldLoadSpriteEv, ev, scope) is not { } load)
            return false;
        if (m_targetImage == null)
            return true;
        m_targetImage.Sprite = m_useSelectedImage ? m_selectedImage : Stage.Assets.FindSprite(ResourceName(load.m_eventId, ev.m_eventId));
        if (m_nativeSizeRatio > 0 && m_targetImage.Sprite != null)
        {
            m_targetImage.SetNativeSize();
            m_targetImage.Rect.MultiplySize(m_nativeSizeRatio);
        }
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_onShouldLoadSpriteEv);

    /// <summary>
    /// The resource an event id names: the folder, a slash, the prefix and what follows the receiver's own id in the
    /// event id. A receiver that does not compare by the start (not equal, containing, ending with) may match an id
    /// shorter than its own; such an id names nothing after it.
    /// </summary>
    public string ResourceName(string pattern, string eventId)
    {
        var rest = eventId.Length > pattern.Length ? eventId[pattern.Length..] : "";
        return m_folderName + "/" + m_fileNamePrefix + rest;
    }
}
