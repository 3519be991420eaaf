/*
 * Tests how an audio system node passes init, scene changes and updates on to the audio managers
 * on it and below it. The constructor writes a template with four labelled managers and two
 * scenes; a test then starts the host, steps it in frames of 1/16 s and reads the shared Journal,
 * where each manager records the calls it heard. Files must be written before the host starts, as
 * the start reads them.
 */
using Korvath.Audio;
using Korvath.Core;
using Korvath.Tests.Audio.Probes;

namespace Korvath.Tests.Audio;

public sealed class AudioSystemTests : IDisposable
{
    readonly TestHost m_stage = new TestHost().WithFramework();

    public AudioSystemTests()
    {
        // The journal is static and xUnit builds a new instance of this class for each test, so
        // entries of an earlier test would otherwise be counted here.
        Journal.Clear();
        m_stage.Backend.FrameTime = 0.0625f;
        m_stage.Scenes("Menu", "Aisle");
        m_stage.Write("templates/systems/audio.json", """
            { "name": "Audio", "components": [ { "type": "AudioSystem" }, { "type": "JournalAudioManager", "Label": "own" } ],
              "children": [
                { "name": "Off", "active": false, "components": [ { "type": "JournalAudioManager", "Label": "off" } ] },
                { "name": "On", "components": [ { "type": "JournalAudioManager", "Label": "on" } ],
                  "children": [ { "name": "Deep", "components": [ { "type": "JournalAudioManager", "Label": "deep" } ] } ] },
              ] }
            """);
        m_stage.Write("scenes/Menu.json", """{ "nodes": [ { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/audio"] } ] } ] }""");
        m_stage.Write("scenes/Aisle.json", """{ "nodes": [] }""");
    }

    public void Dispose() => m_stage.Dispose();

    [Fact]
    public void Managers_on_the_node_and_below_it_inactive_ones_too_hear_every_call_in_tree_order()
    {
        m_stage.Host.Start();
        m_stage.Host.Step();
        m_stage.Host.LoadScene("Aisle");
        m_stage.Host.Step();

        // The second round of updates comes before "scene 1": a scene loaded between two steps
        // reaches the managers only after the next step's update.
        Assert.Equal(
            ["own:init", "off:init", "on:init", "deep:init", "own:scene 0", "off:scene 0", "on:scene 0", "deep:scene 0",
             "own:update 0.0625", "off:update 0.0625", "on:update 0.0625", "deep:update 0.0625",
             "own:update 0.0625", "off:update 0.0625", "on:update 0.0625", "deep:update 0.0625",
             "own:scene 1", "off:scene 1", "on:scene 1", "deep:scene 1"],
            Journal.Entries);
    }

    [Fact]
    public void GetManager_returns_the_first_manager_of_a_type_or_none()
    {
        m_stage.Host.Start();
        var system = KorEngine.Instance!.GetSystem<AudioSystem>()!;

        // Three further managers have this type, and "own" wins because it sits on the system's
        // node itself. Asking by interface finds the same one.
        Assert.Equal("own", system.GetManager<JournalAudioManager>()!.Label);
        Assert.Same(system.GetManager<JournalAudioManager>(), system.GetManager<IAudioManager>());
        Assert.Null(system.GetManager<SfxManager>());
    }

    [Theory]
    [InlineData("InitAudioManager", "init")]
    [InlineData("OnChangeScene", "scene 0")]
    [InlineData("UpdateAudio", "update 0.0625")]
    public void A_manager_that_fails_is_logged_and_the_managers_after_it_still_hear_the_call(string call, string entry)
    {
        // This replaces the constructor's template, so it has to come before the start. The broken
        // manager stands first, so "sound" hears a call only if the system goes on after the
        // exception.
        m_stage.Write("templates/systems/audio.json", $$"""
            { "name": "Audio", "components": [ { "type": "AudioSystem" } ],
              "children": [
                { "name": "Broken", "components": [ { "type": "JournalAudioManager", "Label": "broken", "FailsIn": "{{call}}" } ] },
                { "name": "Sound", "components": [ { "type": "JournalAudioManager", "Label": "sound" } ] },
              ] }
            """);

        m_stage.Host.Start();
        m_stage.Host.Step();

        Assert.Contains($"sound:{entry}", Journal.Entries);
        Assert.DoesNotContain($"broken:{entry}", Journal.Entries);
        // One start and one step make each of the three calls once, so one failing call gives one
        // error line.
        var error = Assert.Single(m_stage.Lines(Stage.LogLevel.Error));
        Assert.StartsWith($"audio manager JournalAudioManager failed in {call}: System.InvalidOperationException: broken fails in {call}", error, StringComparison.Ordinal);
    }
}
