/*
 * Drives an alert through pointer taps on its two buttons and checks its texts, its visibility and
 * the callbacks it runs. The scene binds the buttons to the alert's OnYes and OnNo, and the
 * constructor initialises the alert before a test uses it. A test shows the alert first and then
 * sets texts and callbacks, because showing clears what was there. Callbacks leave their mark in
 * m_answers.
 */
using System.Numerics;
using Korvath.Tests.Tween;
using Korvath.UI;

namespace Korvath.Tests.UI;

public sealed class UIAlertTests : IDisposable
{
    /// <summary>
    /// Screen point of the button's centre: the middle of the 1920 x 1080 screen plus the button's
    /// position, so 960 - 200 = 760 and 540 - 200 = 340. Moving a button in the scene text means
    /// changing these points too.
    /// </summary>
    static readonly Vector2 s_yes = new(760, 340);
    static readonly Vector2 s_no = new(1160, 340);

    readonly TweenScene m_scene = new("""
        { "name": "Alert", "id": "alert", "rect": { "size": [1000, 700] },
          "components": [ { "type": "UIAlert", "m_title": "#title", "m_desc": "#desc", "m_buttonYes": "#yes", "m_buttonNo": "#no" } ],
          "children": [
            { "name": "Title", "id": "title", "rect": { "position": [0, 250], "size": [900, 100] }, "components": [ { "type": "Text" } ] },
            { "name": "Desc", "id": "desc", "rect": { "position": [0, 50], "size": [900, 200] }, "components": [ { "type": "Text" } ] },
            { "name": "Yes", "id": "yes", "rect": { "position": [-200, -200], "size": [200, 120] },
              "components": [ { "type": "Image" }, { "type": "Button", "Bindings": [ { "Target": "#alert", "Behaviour": "UIAlert", "Method": "OnYes" } ] } ] },
            { "name": "No", "id": "no", "rect": { "position": [200, -200], "size": [200, 120] },
              "components": [ { "type": "Image" }, { "type": "Button", "Bindings": [ { "Target": "#alert", "Behaviour": "UIAlert", "Method": "OnNo" } ] } ] } ] }
        """);

    readonly List<string> m_answers = [];

    public UIAlertTests() => Alert.InitAlert();

    public void Dispose() => m_scene.Dispose();

    UIAlert Alert => m_scene.Find("Alert").GetBehaviour<UIAlert>()!;

    string TextOf(string path) => m_scene.Find("Alert/" + path).GetBehaviour<Stage.Text>()!.Value;

    void Tap(Vector2 position)
    {
        // The frames run after the tap let the host dispatch it before the caller asserts.
        m_scene.Stage.Backend.Tap(position);
        m_scene.Stage.Host.RunFrames(2);
    }

    [Fact]
    public void A_title_set_before_showing_is_lost_because_showing_clears()
    {
        Alert.SetTitle("Lost").Show(true).SetDescription("Kept");

        Assert.Equal("", TextOf("Title"));
        Assert.Equal("Kept", TextOf("Desc"));
        // No callback was bound to Yes since the alert was shown, so its button stays inactive.
        Assert.False(m_scene.Find("Alert/Yes").ActiveSelf);
    }

    [Fact]
    public void Yes_runs_its_callback_once_and_hides_the_alert_so_a_second_press_does_nothing()
    {
        Alert.Show(true).SetDescription("Throw it away?").BindYes(() => m_answers.Add("yes")).BindNo(() => m_answers.Add("no"));

        Tap(s_yes);
        // Lands where the button was; a hidden alert must neither receive it nor still hold the
        // callback.
        Tap(s_yes);

        Assert.Equal(["yes"], m_answers);
        Assert.False(Alert.IsShown);
        Assert.Equal("", TextOf("Desc"));
    }

    [Fact]
    public void No_runs_only_its_own_callback()
    {
        Alert.Show(true).BindYes(() => m_answers.Add("yes")).BindNo(() => m_answers.Add("no"));

        Tap(s_no);

        Assert.Equal(["no"], m_answers);
    }

    [Fact]
    public void A_callback_that_asks_again_leaves_the_new_question_showing()
    {
        // The callback shows the same alert again from inside the first answer. Hiding or clearing
        // the alert after the callback had run would wipe out the second question and its binding.
        Alert.Show(true).BindYes(() => Alert.Show(true).SetDescription("Sure?").BindYes(() => m_answers.Add("sure")));

        Tap(s_yes);
        Assert.True(Alert.IsShown);
        Assert.Equal("Sure?", TextOf("Desc"));

        Tap(s_yes);
        Assert.Equal(["sure"], m_answers);
        Assert.False(Alert.IsShown);
    }
}
