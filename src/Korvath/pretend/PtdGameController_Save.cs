using Stage;

namespace Korvath.Pretend;

public sealed partial class PtdGameController
{
    // The host listened to for the quit notification, kept so the scene can stop listening once it is gone.
    StageHost? m_host;

    /// <summary>
    /// Rebuilds this scene's saved list from scratch, one record per object that is saveable now, and writes every
    /// save file. Records of objects no longer in the scene are dropped. A scene whose start did not finish never
    /// restored its objects, so it would write their authored state over the saved one: it writes nothing.
    /// </summary>
    public void Save()
    {
        if (m_persister == null || m_persisters == null)
            return;
        if (!m_started)
        {
            Stage.Log.Warning($"play scene {m_screenId} did not start; its saved records are kept as they were");
            return;
        }
        m_persister.ClearSaveables();
        foreach (var obj in m_saveableObjects)
        {
            if (obj.IsSaveable)
                m_persister.SetObjectData(obj.OnSave());
        }
        m_persisters.SaveAll();
    }

    /// <summary>
    /// Leaves the scene for the one named <paramref name="sceneId"/>: saves, writing every file, tells the component
    /// controllers, then asks for the scene, which replaces this one at the end of the frame. A scene that may not
    /// be opened, or does not exist, leaves this one running and unsaved.
    /// </summary>
    public void ToScene(string sceneId)
    {
        if (m_ptdSystem != null && !m_ptdSystem.CanOpenScene(sceneId))
            return;
        if (!Stage.Content.SceneExists(sceneId))
        {
            Stage.Log.Error($"play scene {m_screenId} cannot go to scene {sceneId}: it does not exist");
            return;
        }
        Save();
        for (var i = 0; i < m_controllers.Count; i++)
            m_controllers[i].OnExitGame();
        Stage.LoadScene(sceneId);
    }

    void ListenForQuit()
    {
        m_host = Stage;
        m_host.Quitting += OnQuitting;
        m_host.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The program is ending: the running scene saves as it does on request, so nothing the child did is lost.</summary>
    void OnQuitting()
    {
        if (!Node.IsLive)
        {
            StopListening();
            return;
        }
        Save();
    }

    /// <summary>Once the scene is gone it must neither save over the next scene's record nor be kept alive by the host.</summary>
    void OnSceneLoaded(SceneInfo scene)
    {
        if (!Node.IsLive)
            StopListening();
    }

    void StopListening()
    {
        if (m_host == null)
            return;
        m_host.Quitting -= OnQuitting;
        m_host.SceneLoaded -= OnSceneLoaded;
        m_host = null;
    }
}
