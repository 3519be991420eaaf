using Korvath.Audio;
using Korvath.Core;
using Korvath.Pretend;
using Stage;

namespace Tumblewick.Supermarket;

/// <summary>
/// The round home button of the play scenes: a tap plays the button sound and goes back to the menu. A play scene
/// leaves through its game controller, so what the child did is saved first; a scene without one simply loads the menu.
/// </summary>
public sealed class TSMHomeButton : Behaviour
{
    [Authored] string m_sceneId = "Menu";
    [Authored] string m_buttonSfx = Constants.SfxButton;

    /// <summary>The button's click: the sound, then the menu, through the scene's game controller when it has one.</summary>
    public void GoHome()
    {
        KorEngine.Instance?.GetSystem<AudioSystem>()?.GetManager<SfxManager>()?.PlaySound(m_buttonSfx);
        var game = Stage.FindBehaviour<SceneStarter>()?.GetController<PtdGameController>();
        if (game != null)
        {
            game.ToScene(m_sceneId);
            return;
        }
        if (!Stage.Content.SceneExists(m_sceneId))
        {
            Stage.Log.Error($"home button {Node.Path}: there is no scene {m_sceneId} to go back to");
            return;
        }
        Stage.LoadScene(m_sceneId);
    }
}
