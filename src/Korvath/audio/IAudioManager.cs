namespace Korvath.Audio;

/// <summary>An audio manager owned by the audio system, which hands it the system's calls in order.</summary>
public interface IAudioManager
{
    float Volume { get; set; }

    /// <summary>Runs once, while the audio system is initialised, in the order the managers were found.</summary>
    void InitAudioManager();

    /// <summary>Runs after every completed scene load, with the loaded scene's build index, in manager order.</summary>
    void OnChangeScene(int idx);

    /// <summary>Runs every frame, in manager order, with the frame time in seconds.</summary>
    void UpdateAudio(float dt);
}
