using Stage;

namespace Korvath.Core;

public sealed partial class KorEngine
{
    /// <summary>Creates one node per template under the engine's node, keeping local placement, and initialises its system before the next is created.</summary>
    void CreateSystems()
    {
        for (var i = 0; i < m_systemTemplates.Count; i++)
        {
            var template = m_systemTemplates[i];
            if (template == null)
            {
                Stage.Log.Error($"system template {i} of the engine on {Node.Path} is empty; skipped");
                continue;
            }
            var node = Stage.Instantiate(template, Node, keepWorldPlacement: false);
            var system = node.GetBehaviour<ISystem>();
            if (system == null)
            {
                Stage.Log.Error($"system template {template.Name} has no behaviour implementing ISystem on its root; skipped");
                node.Destroy();
                continue;
            }
            m_systems.Add(system);
            m_systems.RunOn(system, nameof(ISystem.InitSystem), static s => s.InitSystem(), Stage.Log);
        }
    }

    /// <summary>Each completed scene load, this scene's included: every system hears the build index, in list order.</summary>
    void OnSceneLoaded(SceneInfo scene)
    {
        if (!Node.IsLive)
        {
            m_host!.SceneLoaded -= OnSceneLoaded;
            return;
        }
        m_systems.Run(nameof(ISystem.OnChangeScene), s => s.OnChangeScene(scene.BuildIndex), Stage.Log);
    }

    void OnQuitting()
    {
        if (m_host?.GetService<KorEngine>() == this)
            m_host.SetService<KorEngine>(null);
    }

    /// <summary>Only a root can be kept across loads, so an engine placed below one keeps that root.</summary>
    void KeepNode()
    {
        var root = Node.Root;
        if (root != Node)
            Stage.Log.Warning($"engine node {Node.Path} is not a root node; keeping its root {root.Path} across scene loads");
        root.KeepAcrossLoads();
    }
}
