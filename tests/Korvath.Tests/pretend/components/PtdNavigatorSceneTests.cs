/*
 * Sends an event from a switch to a door with a PtdNavigatorScene and checks that the sounds play
 * in their listed order, the scene is saved and the next scene is loaded.
 */
using System.Numerics;
using Korvath.Pretend;
using Korvath.Tests.Fixtures.Drag;
using static Korvath.Tests.Fixtures.Drag.DragContent;

namespace Korvath.Tests.Pretend;

public sealed class PtdNavigatorSceneTests : IDisposable
{
    readonly DragScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void An_entry_plays_its_sounds_then_saves_the_scene_and_goes_to_its_scene()
    {
        m_scene.Stage.Scenes("Play", "Next").Write("scenes/Next.json", """{ "nodes": [ { "name": "Next" } ] }""");
        var door = $$"""
            { "type": "PtdNavigatorScene", "m_navSceneEvs": [
                { "m_type": "Global", "m_eventId": "open", "m_senderId": "switch", "m_sceneId": "Next", "m_sfxs": [ { "m_sfxName": "{{PickSound}}" }, { "m_sfxName": "{{DropSound}}" } ] } ] }
            """;
        // Only the door is saveable, so it comes first in the saved list.
        m_scene.Start($"""
            {Item("Door", Vector2.Zero, new Vector2(100, 100), door, saveable: true)},
            {Item("Switch", new Vector2(400, 0), new Vector2(100, 100))}
            """);

        m_scene.Game.BroadcastEvent(m_scene.Object("Switch"), new BaseSenderEv("switch", "open"));
        // The scene change is complete only after frames have run, so the current scene is read
        // after two steps.
        m_scene.Step(2);

        Assert.Equal([PickSound, DropSound], m_scene.Played);
        Assert.Equal("Next", m_scene.Host.CurrentScene.Name);
        // The save names "play", the scene being left, which shows that it was written for that
        // scene and not for Next.
        Assert.Contains("""{"m_sceneId":"play","m_saveables":[{"id":"Door",""", m_scene.Stage.ReadData("ptddata.txt"), StringComparison.Ordinal);
    }
}
