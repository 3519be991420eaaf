using Korvath.Core;
using Korvath.Generic;
using Korvath.Locale;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Shows a text on events, at once or typed out one character at a time. Every text it shows is a language-file id,
/// looked up in the current language when the event comes, so a child always reads their own language.
/// </summary>
public sealed class PtdTextable : PtdComponentActive, IUpdateableComponent
{
    [Authored] TextEv[] m_textEvs = [];
    [Authored] Text? m_text;
    CTypeWriter? m_writer;
    LocalizationManager? m_locale;
    string? m_typed;

    /// <summary>
    /// Runs once after every object of the scene has been set up: takes the localisation system and the text element
    /// (the node's own when none is authored). Either missing is logged, and the texts are then left as they are.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        m_text ??= Node.GetBehaviour<Text>();
        m_locale = sceneStarter.Engine?.GetSystem<LocalizationManager>();
        if (m_text == null)
            Stage.Log.Error($"text component {Node.Path} of ptd object {Owner.ObjectId} has no text element; it shows nothing");
        else if (m_locale == null)
            Stage.Log.Error($"text component {Node.Path} of ptd object {Owner.ObjectId}: there is no localisation system; the text stays as authored");
    }

    /// <summary>
    /// Runs for every event routed to the owner: the activators first; then, while active, the first matching entry
    /// starts typing its text from empty, or shows it at once when it has no time per character.
    /// </summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive || FirstMatch(m_textEvs, ev, scope) is not { } entry)
            return false;
        Show(entry);
        return true;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers) => receivers.Add(m_textEvs);

    /// <summary>Every frame, in the owner's update: types the next character once its time has passed, and lets the writer go when the text is complete.</summary>
    public void UpdateComponent(float dt)
    {
        if (m_writer == null)
            return;
        if (!m_writer.Write(dt, out var typed))
        {
            m_writer = null;
            m_typed = null;
            return;
        }
        // The writer hands back the same string until a character is typed; shaping it again every frame would allocate.
        if (ReferenceEquals(typed, m_typed))
            return;
        m_typed = typed;
        SetShown(m_locale!.ToShown(typed));
    }

    /// <summary>Shows the text of a language-file id at once, ending any typing.</summary>
    public void SetText(string txt)
    {
        m_writer = null;
        if (m_locale != null)
            SetShown(m_locale.GetShownText(txt));
    }

    void Show(TextEv entry)
    {
        if (m_locale == null || m_text == null)
            return;
        if (!(entry.m_typeDuration > 0))
        {
            SetText(entry.m_text);
            return;
        }
        // Typed in reading order and shaped as it grows, so Arabic joins its letters as they appear.
        var text = m_locale.GetLocalizedText(entry.m_text);
        m_writer = new CTypeWriter(entry.m_typeDuration);
        m_writer.AddText(text);
        m_text.Layout.Reserve(text.Length);
        m_typed = null;
    }

    void SetShown(string text)
    {
        if (m_text != null)
            m_text.Value = text;
    }
}
