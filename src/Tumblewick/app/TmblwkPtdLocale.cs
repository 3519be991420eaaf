using Korvath.Audio;
using Korvath.Core;
using Korvath.Locale;
using Korvath.Pretend;
using Korvath.Serialization;

namespace Tumblewick.Pretend;

/// <summary>
/// The language picker: the localisation system whose own node is the language panel, hidden except while the
/// child chooses. A chosen language applies at once and is kept in the play-scene save data, which the next start
/// applies.
/// </summary>
public sealed class TmblwkPtdLocale : LocalizationManager
{
    const string PressSound = "pop";

    GamePersisters? m_persisters;
    PtdPersister? m_ptdPersister;
    SfxManager? m_sfxManager;

    /// <summary>Runs once while the engine creates the systems: loads the languages, then hides the panel.</summary>
    public override void InitSystem()
    {
        base.InitSystem();
        Show(false);
    }

    /// <summary>Runs once after every system was initialised: gathers the app-wide texts and finds the save data.</summary>
    public override void StartSystem(KorEngine gameEngine)
    {
        base.StartSystem(gameEngine);
        m_persisters = gameEngine.GetSystem<GamePersisters>();
        m_ptdPersister = m_persisters?.GetPersister<PtdPersister>();
        m_sfxManager = gameEngine.GetSystem<AudioSystem>()?.GetManager<SfxManager>();
    }

    public override void Show(bool flag) => Node.SetActive(flag);

    /// <summary>
    /// A language button: the language applies to every text at once, is saved, and the panel closes. A language
    /// without loaded texts is refused, so a broken file cannot leave the app showing "??" everywhere.
    /// </summary>
    public void SetLanguage(string id)
    {
        m_sfxManager?.PlaySound(PressSound, 1);
        if (!HasLanguage(id))
        {
            Stage.Log.Error($"language picker: language {id} has no texts; the language stays {Lang}");
            Show(false);
            return;
        }
        Lang = id;
        if (m_ptdPersister != null)
        {
            m_ptdPersister.Language = id;
            m_persisters?.SaveAll();
        }
        Show(false);
    }
}
