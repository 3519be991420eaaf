namespace Stage;

public sealed partial class StageHost
{
    string? m_pendingScene;

    /// <summary>The scene loaded last.</summary>
    public SceneInfo CurrentScene { get; private set; }

    /// <summary>Asks for a scene by name; it loads at the end of the frame. An unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        if (!Content.SceneExists(name))
        {
            Log.Error($"scene {name} does not exist");
            return;
        }
        m_pendingScene = name;
    }

    /// <summary>Asks for the scene at a build index; it loads at the end of the frame.</summary>
    public void LoadScene(int buildIndex)
    {
        var name = Scenes.NameAt(buildIndex);
        if (name == null)
        {
            Log.Error($"no scene at build index {buildIndex}");
            return;
        }
        LoadScene(name);
    }

    /// <summary>
    /// Replaces the scene: every root not kept across loads is destroyed, the new scene's nodes are built,
    /// creation hooks run in tree order, then the scene-loaded notification is raised.
    /// </summary>
    void PerformSceneLoad(string name)
    {
        var prototypes = Content.LoadScene(name);
        foreach (var root in m_roots.ToArray())
        {
            if (!root.KeptAcrossLoads)
                DestroyNow(root);
        }
        m_destroyQueue.RemoveAll(static n => n.IsDestroyed);
        var copies = Instantiator.Copy(prototypes);
        foreach (var copy in copies)
        {
            m_roots.Add(copy);
            copy.AttachTo(this);
        }
        TouchStructure();
        RefreshCanvases();
        foreach (var copy in copies)
            RunCreation(copy);
        CurrentScene = new SceneInfo(name, Scenes.IndexOf(name));
        Log.Info($"scene {name} loaded");
        Notify(SceneLoaded, "the scene-loaded notification", CurrentScene);
    }
}
