namespace Korvath.Pretend;

/// <summary>The saved state of one play scene: one record per saved object.</summary>
public sealed class SceneData
{
    public string m_sceneId = "";
    public List<SaveObjectData> m_saveables = [];

    public SceneData()
    {
    }

    public SceneData(string sceneId) => m_sceneId = sceneId;
}
