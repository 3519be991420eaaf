/*
 * Checks which sounds survive the event that PtdStopAllSfx listens for. Three clips are started
 * next to the gameplay music, the switch sends "hush", and the names still playing are compared
 * with the expected ones.
 */
namespace Tumblewick.Tests.Pretend;

public sealed class PtdStopAllSfxTests : IDisposable
{
    readonly TestHost m_app = new TestHost().WithApp();

    public void Dispose() => m_app.Dispose();

    // Either music track may be the one playing: a scene reached from the menu may still hold the menu music, so both are spared.
    [Theory]
    [InlineData(false, "", "bg_kids_gameplay bg_kids_menu")]
    [InlineData(true, "logo", "bg_kids_gameplay bg_kids_menu logo")]
    [InlineData(true, "Pop", "bg_kids_gameplay bg_kids_menu")]
    public void The_stop_event_silences_every_sound_but_the_music_and_with_the_filter_on_the_filtered_names(bool filtered, string filter, string playing)
    {
        var radio = $$"""
            { "type": "PtdStopAllSfx", "m_onStopAllSfx": { "m_type": "Global", "m_eventId": "hush", "m_senderId": "switch" },
              "m_isFiltered": {{(filtered ? "true" : "false")}}, "m_filteredSounds": ["{{filter}}"] }
            """;
        m_app.StartPlay($$"""
            { "name": "Radio", "components": [ { "type": "PtdObject" }, {{radio}} ] },
            { "name": "Switch", "components": [ { "type": "PtdObject" } ] }
            """);
        foreach (var clip in new[] { "bg_kids_menu", "pop", "logo" })
            m_app.Sfx.PlaySound(clip, -1);
        m_app.Step(2);
        // The test did not start this track, so its presence is confirmed first; otherwise sparing
        // it would prove nothing.
        Assert.True(m_app.IsPlaying("bg_kids_gameplay"));

        m_app.Send("Switch", "hush");
        m_app.Step(2);

        // Names come out in the order of this array, not in playing order. The filter "Pop" does
        // not spare "pop", so filtered names match by exact case.
        Assert.Equal(playing, string.Join(' ', new[] { "bg_kids_gameplay", "bg_kids_menu", "pop", "logo" }.Where(m_app.IsPlaying)));
    }
}
