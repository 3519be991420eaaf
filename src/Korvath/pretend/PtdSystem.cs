using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

/// <summary>
/// The app-wide system of the play-scene framework: a few app-wide switches, and the verdict on whether a scene
/// may be opened. The game's own systems derive from it.
/// </summary>
public class PtdSystem : Behaviour, ISystem
{
    /// <summary>The build is for the Amazon app store, which has its own links and settings.</summary>
    public bool IsAmazon;

    [Authored] protected bool m_PPTosActive;
    protected bool m_adConsentActive = true;

    /// <summary>An optional predicate on scene ids; none lets every scene open.</summary>
    public OpenSceneCondition? OpenSceneConditions { get; set; }

    /// <summary>Whether the privacy-policy and terms prompt is used.</summary>
    public bool PPTosActive => m_PPTosActive;

    public bool AdConsentActive { get => m_adConsentActive; set => m_adConsentActive = value; }

    /// <summary>Runs once, right after the system's node was created.</summary>
    public virtual void InitSystem()
    {
    }

    /// <summary>Runs once, after every system was initialised, in list order.</summary>
    public virtual void StartSystem(KorEngine gameEngine)
    {
    }

    /// <summary>Runs every frame, in list order.</summary>
    public virtual void UpdateSystem(float dt)
    {
    }

    /// <summary>Runs after every completed scene load, before the scene's controllers start.</summary>
    public virtual void OnChangeScene(int index)
    {
    }

    /// <summary>Whether the scene with this id may be opened: the predicate's verdict when one is set, else yes.</summary>
    public virtual bool CanOpenScene(string id) => OpenSceneConditions?.Invoke(id) ?? true;
}
