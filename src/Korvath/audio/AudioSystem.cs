using Korvath.Core;
using Stage;

namespace Korvath.Audio;

/// <summary>The app-wide audio system: owns the audio managers on its node and below it and hands them the engine's calls.</summary>
public sealed class AudioSystem : Behaviour, ISystem
{
    readonly CRegistry<IAudioManager> m_audioManagers = new(describe: static m => $"audio manager {m.GetType().Name}");

    /// <summary>The first manager that is a <typeparamref name="T"/>, in the order they were found, or none.</summary>
    public T? GetManager<T>() where T : class => m_audioManagers.First<T>();

    /// <summary>
    /// Runs while the engine creates the systems: collects the managers on this node and below it (inactive ones
    /// too, a node's own before its children's) and initialises each in that order.
    /// </summary>
    public void InitSystem()
    {
        m_audioManagers.Clear();
        foreach (var manager in Node.GetBehavioursInDescendants<IAudioManager>(includeInactive: true))
            m_audioManagers.Add(manager);
        m_audioManagers.Run(nameof(IAudioManager.InitAudioManager), static m => m.InitAudioManager(), Stage.Log);
    }

    public void StartSystem(KorEngine gameEngine)
    {
    }

    /// <summary>Every frame: each manager advances its voices, in order.</summary>
    public void UpdateSystem(float dt) => m_audioManagers.Run(new UpdateStep(dt), Stage.Log);

    /// <summary>After every completed scene load: each manager hears the build index, in order.</summary>
    public void OnChangeScene(int index) =>
        m_audioManagers.Run(nameof(IAudioManager.OnChangeScene), m => m.OnChangeScene(index), Stage.Log);

    readonly struct UpdateStep(float dt) : IRegistryStep<IAudioManager>
    {
        public string Name => nameof(IAudioManager.UpdateAudio);

        public void Run(IAudioManager part) => part.UpdateAudio(dt);
    }
}
