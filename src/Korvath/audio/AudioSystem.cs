using Korvath.Core;
using Stage;

namespace Korvath.Audio;

/// <summary>The app-wide audio system: owns the audio managers on its node and below it and hands them the engine's calls.</summary>
public sealed class AudioSystem : Behaviour, ISystem
{
    IAudioManager[] m_audioManagers = [];

    /// <summary>The first manager that is a <typeparamref name="T"/>, in the order they were found, or none.</summary>
    public T? GetManager<T>() where T : class
    {
        foreach (var manager in m_audioManagers)
        {
            if (manager is T match)
                return match;
        }
        return null;
    }

    /// <summary>
    /// Runs while the engine creates the systems: collects the managers on this node and below it (inactive ones
    /// too, a node's own before its children's) and initialises each in that order.
    /// </summary>
    public void InitSystem()
    {
        m_audioManagers = [.. Node.GetBehavioursInDescendants<IAudioManager>(includeInactive: true)];
        foreach (var manager in m_audioManagers)
            manager.InitAudioManager();
    }

    public void StartSystem(KorEngine gameEngine)
    {
    }

    /// <summary>Every frame: each manager advances its voices, in order.</summary>
    public void UpdateSystem(float dt)
    {
        for (var i = 0; i < m_audioManagers.Length; i++)
            m_audioManagers[i].UpdateAudio(dt);
    }

    /// <summary>After every completed scene load: each manager hears the build index, in order.</summary>
    public void OnChangeScene(int index)
    {
        foreach (var manager in m_audioManagers)
            manager.OnChangeScene(index);
    }
}
