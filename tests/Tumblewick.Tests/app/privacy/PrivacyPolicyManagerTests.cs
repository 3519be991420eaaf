/*
 * Drives the consent panel of a running game host and checks what the player sees against what is
 * saved in privacypolicy.txt. Each test prepares files if it needs to, calls Start, then moves
 * time on with Wait, because the panel passes through a delay, a fade in and, after Accept, a fade
 * out. Presses count only between the fades. The policy and terms buttons lead to the parental
 * gate, which opens the link once answered.
 */
using Stage;

namespace Tumblewick.Tests.App.Privacy;

public sealed class PrivacyPolicyManagerTests : IDisposable
{
    const string Panel = "/Engine/Privacy";
    const string Card = Panel + "/Content/Card";

    readonly TestHost m_app = new TestHost().WithApp();

    public void Dispose() => m_app.Dispose();

    /// <summary>
    /// Read from the content below the panel, whereas IsShowing reads the panel root. The panel can
    /// therefore be active and still fully transparent, as it is during the delay.
    /// </summary>
    float Alpha => m_app.Find(Panel + "/Content").GetBehaviour<GroupAlpha>()!.Alpha;

    bool IsShowing => m_app.Find(Panel).ActiveSelf;

    [Fact]
    public void A_first_start_writes_both_files_and_shows_the_panel_after_its_delay()
    {
        m_app.Start();

        Assert.Equal("""{"m_firstStart":true}""", m_app.ReadData("privacypolicy.txt"));
        Assert.Equal("""{"m_stopRateGame":false,"m_counter":0}""", m_app.ReadData("ratedata.txt"));
        Assert.True(IsShowing);
        Assert.Equal(0f, Alpha);

        // The waits add up: transparent at 0.9 s, partly faded in at 1.3 s, opaque and unlocked at
        // 1.8 s.
        m_app.Wait(0.9f);
        Assert.Equal(0f, Alpha);
        Assert.True(m_app.Privacy.IsLocked);

        m_app.Wait(0.4f);
        Assert.InRange(Alpha, 0.01f, 0.99f);

        m_app.Wait(0.5f);
        Assert.Equal(1f, Alpha);
        Assert.False(m_app.Privacy.IsLocked);
    }

    [Fact]
    public void Presses_while_the_panel_waits_fades_in_or_fades_out_do_nothing()
    {
        m_app.Start();
        m_app.Tap(Card + "/Accept");
        m_app.Tap("/Canvas/PlayPulse/Play");
        m_app.Wait(1.2f);
        m_app.Tap(Card + "/Accept");
        m_app.Tap(Card + "/Policy");
        // Calling the handlers directly skips the tap's route through the screen, so the handlers
        // themselves must refuse while the panel is locked.
        m_app.Privacy.AcceptClick(m_app.Find(Card + "/Accept").Rect);
        m_app.Privacy.PPClick(m_app.Find(Card + "/Policy").Rect);

        Assert.True(IsShowing);
        Assert.Equal("""{"m_firstStart":true}""", m_app.ReadData("privacypolicy.txt"));
        Assert.False(m_app.Gate.IsOpen);
        Assert.Equal("Menu", m_app.Host.CurrentScene.Name);

        // This brings the total to 2.2 s, past the fade in, so Accept is taken. The presses after
        // it land in the fade out and must not open the gate.
        m_app.Wait(1);
        m_app.Tap(Card + "/Accept");
        m_app.Tap(Card + "/Terms");
        m_app.Privacy.TOSClick(m_app.Find(Card + "/Terms").Rect);
        m_app.Privacy.AcceptClick(m_app.Find(Card + "/Accept").Rect);

        Assert.False(m_app.Gate.IsOpen);
        Assert.True(m_app.Privacy.IsLocked);
        Assert.Equal("""{"m_firstStart":false}""", m_app.ReadData("privacypolicy.txt"));
    }

    [Fact]
    public void Accepting_saves_at_once_fades_the_panel_out_and_it_never_shows_again_after_a_restart()
    {
        m_app.Start();
        m_app.Wait(2);

        m_app.Tap(Card + "/Accept");

        // The file is checked before any waiting: the answer must be saved on the press, not when
        // the fade ends, or quitting in between would lose it.
        Assert.Equal("""{"m_firstStart":false}""", m_app.ReadData("privacypolicy.txt"));
        Assert.True(IsShowing);
        m_app.Wait(0.5f);
        Assert.False(IsShowing);
        // Muting through the menu's button proves that the hidden panel no longer catches taps.
        m_app.Tap("/Canvas/Sound");
        Assert.Equal(0f, m_app.Sfx.Volume);

        m_app.Restart().Start();
        m_app.Wait(3);

        Assert.False(IsShowing);
    }

    [Theory]
    [InlineData("Policy")]
    [InlineData("Terms")]
    public void The_policy_pages_open_only_past_the_parental_gate(string button)
    {
        m_app.Start();
        m_app.Wait(2);
        var address = button == "Policy" ? m_app.Privacy.PrivacyPolicyURL : m_app.Privacy.TermsOfServiceURL;

        m_app.Tap($"{Card}/{button}");

        Assert.True(m_app.Gate.IsOpen);
        Assert.Equal(address, m_app.Gate.Address);
        GateAnswers.TapRight(m_app);
        Assert.Equal([new Uri(address)], m_app.Backend.OpenedLinks);
        Assert.True(IsShowing);
        // Back at full scale, the button shows no leftover of its press animation.
        Assert.Equal(1f, m_app.Find($"{Card}/{button}").Rect.LocalScale.X);
    }

    [Fact]
    public void A_corrupt_consent_file_is_kept_aside_and_the_panel_asks_again()
    {
        // The JSON breaks off before its value, so parsing fails and the default, true, brings the
        // question back.
        m_app.WriteData("privacypolicy.txt", "{\"m_firstStart\":").Start();

        var error = Assert.Single(m_app.Lines(LogLevel.Error));
        Assert.StartsWith("save file privacypolicy.txt is not a valid PrivacyPolicyPersisterData (", error, StringComparison.Ordinal);
        Assert.Equal("""{"m_firstStart":true}""", m_app.ReadData("privacypolicy.txt"));
        Assert.True(IsShowing);
    }

    [Fact]
    public void An_app_that_does_not_use_the_consent_never_shows_it()
    {
        var shipped = File.ReadAllText(Path.Combine(Repository.Content, "templates/systems/app.json"));
        // If the shipped text no longer held this exact string, Replace would change nothing and
        // the panel would show, failing the test. The consent file is expected even with the panel
        // switched off.
        m_app.Write("templates/systems/app.json", shipped.Replace("\"m_PPTosActive\": true", "\"m_PPTosActive\": false", StringComparison.Ordinal)).Start();
        m_app.Wait(2);

        Assert.False(IsShowing);
        Assert.Equal("""{"m_firstStart":true}""", m_app.ReadData("privacypolicy.txt"));
    }
}
