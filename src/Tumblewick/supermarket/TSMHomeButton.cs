using Korvath.Audio;
using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// The round home button of the play scenes: a tap plays the button sound and goes back to the menu. A play scene
/// leaves through its game controller, so what the child did is saved first; a scene without one simply loads the menu.
/// A play scene may also be told that the child is leaving, through an optional event sent to all of its objects just
/// before it goes, so that an aisle can empty the cart and the next shopping trip starts from nothing.
/// </summary>
public sealed class TSMHomeButton : Behaviour
{
    [Authored] string m_sceneId = "Menu";
    [Authored] string m_buttonSfx = Constants.SfxButton;
    [Authored] bool m_hasLeaveEv;
    [Authored] BaseSenderEv m_leaveEv = new();

    /// <summary>The button's click: the sound, then the menu, through the scene's game controller when it has one.</summary>
    public void GoHome()
    {
        KorEngine.Instance?.GetSystem<AudioSystem>()?.GetManager<SfxManager>()?.PlaySound(m_buttonSfx);
        if (!Stage.Content.SceneExists(m_sceneId))
        {
            Stage.Log.Error($"home button {Node.Path}: there is no scene {m_sceneId} to go back to");
            return;
        }
        var game = Stage.FindBehaviour<SceneStarter>()?.GetController<PtdGameController>();
        if (game == null)
        {
            Stage.LoadScene(m_sceneId);
            return;
        }
        // The objects hear it before the scene saves, so what they do on leaving is in the saved record.
        if (m_hasLeaveEv)
            game.BroadcastEvent(null, m_leaveEv);
        game.ToScene(m_sceneId);
    }
}
