using System.Globalization;
using System.Numerics;
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// Shows one picture of a two-level table, chosen by a key and a value that events set: a key or value event makes
/// the received event id the key or the value, and a selector makes its selected key the key. Both are saved, and a
/// newly shown picture may be sized natively within a limit and given an alpha. A key or value without a picture in
/// the table leaves the picture as it is.
/// </summary>
public sealed class PtdArrayable : PtdComponentActive
{
    [Authored] ArrayableEv[] m_keyEvs = [];
    [Authored] ArrayableEv[] m_valueEvs = [];
    [Authored] SelectArrayEv[] m_selectKeyEvs = [];
    [Authored] Image? m_target;
    [Authored] ArrayImageData[] m_keyData = [];
    [Authored] float m_maxSize;
    [Authored] string m_defaultKeyId = "";
    [Authored] string m_defaultValueId = "";
    [Authored] float m_onAppearAlpha = 1;
    readonly Dictionary<string, Dictionary<string, Sprite?>> m_collections = new(StringComparer.Ordinal);
    Vector2 m_originScale = Vector2.One;
    float m_originAlpha = 1;

    /// <summary>The key now.</summary>
    public string Key { get; private set; } = "";

    /// <summary>The value now.</summary>
    public string Value { get; private set; } = "";

    /// <summary>
    /// Runs once after every object of the scene has been set up: key and value from their defaults, the table built
    /// (a key, or a value within a key, that is there already is logged and the first one kept), the picture's alpha
    /// and scale remembered, and the default picture shown.
    /// </summary>
    public override void InitComponent(ISceneStarter sceneStarter, IGameController gameController)
    {
        base.InitComponent(sceneStarter, gameController);
        Key = m_defaultKeyId;
        Value = m_defaultValueId;
        BuildTable();
        if (m_target == null)
        {
            Stage.Log.Error($"{Describe()} has no picture; its events change only its key and value");
            return;
        }
        m_originAlpha = m_target.Alpha();
        m_originScale = m_target.Rect.Scale();
        Render(isInit: true);
    }

    /// <summary>
    /// Runs for every event routed to the owner: the activators first; then, while active, the first that applies of
    /// a key event, a value event and a selector that steps; what it set is saved and the picture shown.
    /// </summary>
    public override bool OnReceiveEvent(BaseSenderEv ev, EventScope scope)
    {
        base.OnReceiveEvent(ev, scope);
        if (!IsActive)
            return false;
        if (FirstMatch(m_keyEvs, ev, scope) != null)
        {
            Key = ev.m_eventId;
            Owner.ObjectData.InsertPair(new KVData(SaveKeys.ArrayableKey + ComponentId, Key));
            Render(isInit: false);
            return true;
        }
        if (FirstMatch(m_valueEvs, ev, scope) != null)
        {
            Value = ev.m_eventId;
            Owner.ObjectData.InsertPair(new KVData(SaveKeys.ArrayableValue + ComponentId, Value));
            Render(isInit: false);
            return true;
        }
        for (var i = 0; i < m_selectKeyEvs.Length; i++)
        {
            if (!m_selectKeyEvs[i].Matches(ev, scope, ignoreScope: false))
                continue;
            Key = m_selectKeyEvs[i].GetSelected();
            Owner.ObjectData.InsertPair(new KVData(SaveKeys.ArrayableKey + ComponentId, Key));
            Owner.ObjectData.InsertPair(new KVData(SaveKeys.ArrayableSelectKey + ComponentId, i));
            Render(isInit: false);
            return true;
        }
        return false;
    }

    /// <summary>Runs once, when the scene learns its receivers: the patterns <see cref="OnReceiveEvent"/> tests.</summary>
    protected override void ListReceivers(ReceiverList receivers)
    {
        receivers.Add(m_keyEvs).Add(m_valueEvs);
        foreach (var select in m_selectKeyEvs)
            receivers.Add(select.m_selectEvs);
    }

    /// <summary>Runs when the destroyed owner starts to respawn: the authored active state, and the picture's first alpha and scale; key and value stay.</summary>
    public override void Reinit()
    {
        base.Reinit();
        if (m_target == null)
            return;
        m_target.SetAlpha(m_originAlpha);
        m_target.Rect.SetScale(m_originScale);
    }

    /// <summary>
    /// Runs for a saved object after its parent is restored: the saved key and value are shown, and the saved
    /// selector is told the key. A selector number that is not one of the selectors is logged and left alone.
    /// </summary>
    public override void OnLoaded()
    {
        base.OnLoaded();
        var data = Owner.ObjectData;
        if (data.TryGetString(SaveKeys.ArrayableKey + ComponentId, out var key))
        {
            Key = key;
            Render(isInit: false);
        }
        if (data.TryGetString(SaveKeys.ArrayableValue + ComponentId, out var value))
        {
            Value = value;
            Render(isInit: false);
        }
        RestoreSelector(data);
    }

    /// <summary>The picture of a key and value, or none when the table has no such pair.</summary>
    public Sprite? PictureOf(string key, string value) =>
        m_collections.TryGetValue(key, out var values) && values.TryGetValue(value, out var sprite) ? sprite : null;

    /// <summary>Shows the picture of the key and value when the table has them; unless at the start, it is also sized and given the appear alpha.</summary>
    public void Render(bool isInit)
    {
        if (m_target == null || !m_collections.TryGetValue(Key, out var values) || !values.TryGetValue(Value, out var sprite))
            return;
        m_target.Sprite = sprite;
        if (isInit)
            return;
        if (m_maxSize > 0)
            m_target.SetMaxSize(m_maxSize);
        m_target.SetAlpha(m_onAppearAlpha);
    }

    void BuildTable()
    {
        foreach (var keyData in m_keyData)
        {
            if (!m_collections.TryAdd(keyData.m_id, []))
            {
                Stage.Log.Error($"{Describe()}: key {keyData.m_id} is in the table twice; the first is kept");
                continue;
            }
            var values = m_collections[keyData.m_id];
            foreach (var valueData in keyData.m_valueData)
            {
                if (!values.TryAdd(valueData.m_id, valueData.m_sprite))
                    Stage.Log.Error($"{Describe()}: value {valueData.m_id} is under key {keyData.m_id} twice; the first is kept");
            }
        }
    }

    void RestoreSelector(SaveObjectData data)
    {
        var selectKey = SaveKeys.ArrayableSelectKey + ComponentId;
        if (!data.TryGetPair(selectKey, out var pair))
            return;
        if (!int.TryParse(pair.v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) || index < 0 || index >= m_selectKeyEvs.Length)
        {
            Stage.Log.Warning($"{Describe()}: saved selector \"{pair.v}\" is not one of its {m_selectKeyEvs.Length} selectors; the selectors start as authored");
            return;
        }
        m_selectKeyEvs[index].SetSelected(Key);
    }

    string Describe() => $"arrayable {Node.Path} of ptd object {Owner.ObjectId}";
}
