/*
 * Checks that a PtdAttachable moves its object under another object's area on an event, saves
 * which place it took, and returns there when the scene is entered again. StartCandle lays out the
 * candle, its two possible places and a "Kid" that broadcasts the events. The saved pair
 * "stick_to_other" links the parts: attaching writes the event id into it, and both the return to
 * the scene and ProvideData find the place from it.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdAttachableTests : IDisposable
{
    readonly DragScene m_scene = new();

    /// <summary>
    /// Journal is static, and a "lit" entry left by an earlier test could satisfy the check for
    /// that event.
    /// </summary>
    public PtdAttachableTests() => Journal.Clear();

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// A saved candle at (−300, 0) whose attachable puts it on "on" into the cake's "Top" (the cake at (300, 0), its top
    /// at (0, 50) in it) and on "off" back into its box at (−300, −200), sending "lit" or "boxed" from "candle".
    /// </summary>
    void StartCandle()
    {
        // m_parent names the object that becomes the candle's parent object, while m_parentArea
        // names the node it is placed under. For the cake these differ, for the box they are the
        // same node.
        var attach = $$"""
            { "type": "PtdAttachable", "m_attachEvs": [
                { "m_type": "Global", "m_eventId": "on", "m_senderId": "kid", "m_parent": "/Canvas/Main/Cake", "m_parentArea": "#top", "m_onAttachedEv": {{Sender("candle", "lit")}} },
                { "m_type": "Global", "m_eventId": "off", "m_senderId": "kid", "m_parent": "/Canvas/Main/Box", "m_parentArea": "#box", "m_onAttachedEv": {{Sender("candle", "boxed")}} } ] }
            """;
        // The candle is saveable so that its place outlasts a change of scene, and its probe puts
        // the events it hears into the journal.
        var candle = Item("Candle", new Vector2(-300, 0), new Vector2(40, 100), $"{attach}, {Probe()}", saveable: true);
        var cake = Item("Cake", new Vector2(300, 0), new Vector2(200, 200), children: Node("Top", new Vector2(0, 50), new Vector2(200, 100), id: "top"));
        var box = Item("Box", new Vector2(-300, -200), new Vector2(200, 100));
        m_scene.Start($"{candle}, {cake}, {box}, {Item("Kid", new Vector2(0, 400), new Vector2(10, 10), Probe())}");
    }

    PtdObject Candle => m_scene.Object("Candle");

    void Send(string eventId) => m_scene.Component<ContactProbe>("Kid").BroadcastEvent(new BaseSenderEv("kid", eventId));

    [Fact]
    public void An_attach_event_puts_the_candle_under_its_place_where_it_stands_saves_the_place_and_sends_its_event()
    {
        StartCandle();
        // A place saved earlier in another way; the check on the pairs below shows that attaching
        // removes it.
        Candle.ObjectData.InsertPair(new KVData("collider_area", "top"));

        Send("on");

        Assert.Equal("/Canvas/Main/Cake/Top/Candle", Candle.Node.Path);
        Assert.Equal("Cake", Candle.Parent?.ObjectId);
        // The candle does not move on screen. Top stands at (300, 0) + (0, 50) = (300, 50), so
        // seen from there the candle at (-300, 0) is at (-600, -50).
        Assert.Equal(new Vector2(-600, -50), Candle.RootTransform.AnchoredPosition);
        Assert.Equal([("stick_to_other", "on")], Candle.ObjectData.kv.Select(p => (p.k, p.v)));
        Assert.Contains("Candle <- lit Internal", Journal.Entries);
    }

    [Theory]
    [InlineData("on", "/Canvas/Main/Cake/Top/Candle", "Cake")]
    [InlineData("off", "/Canvas/Main/Box/Candle", "Box")]
    public void An_attached_candle_is_back_in_its_place_after_leaving_the_scene_and_coming_back(string place, string path, string parent)
    {
        StartCandle();
        Send(place);
        // Moved after attaching, to a position that the attaching itself would not give, so
        // finding it again proves that the position was saved.
        Candle.RootTransform.AnchoredPosition = new Vector2(10, 20);

        m_scene.Game.ToScene("Play");
        m_scene.Step(2);

        var candle = m_scene.Host.FindBehaviour<PtdGameController>()!.GetObjectById("Candle")!;
        Assert.Equal(path, candle.Node.Path);
        Assert.Equal(parent, candle.Parent?.ObjectId);
        Assert.Equal(new Vector2(10, 20), candle.RootTransform.AnchoredPosition);
    }

    /// <summary>
    /// The first row shows that the place is matched whatever its case. The others give nothing:
    /// "lid" is the id of no attach event, and a record for "Cake" is not the candle's own.
    /// </summary>
    [Theory]
    [InlineData("Candle", "ON", "/Canvas/Main/Cake/Top")]
    [InlineData("Candle", "lid", null)]
    [InlineData("Cake", "on", null)]
    public void It_provides_the_area_of_the_place_its_own_record_names(string recordId, string place, string? area)
    {
        StartCandle();
        // The record is made by hand and no event is sent, so the answer can come only from the
        // record and the authored attach events.
        var record = new SaveObjectData(recordId) { kv = [new KVData("stick_to_other", place)] };

        var provided = m_scene.Component<PtdAttachable>("Candle").ProvideData(record);

        // A null result and a result without an area both count as null here, so the test does not
        // tell them apart.
        Assert.Equal(area, provided?.m_area?.Node.Path);
    }
}
