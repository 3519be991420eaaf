using Korvath.Audio;
using Korvath.Core;
using Stage;

namespace Korvath.Tests.Audio;

/// <summary>
/// A headless run whose engine, in the first scene, creates the audio system from a content template: a sound
/// manager with a pool of voices and a music manager with one voice and its playlists. Frames last 1/16 s, so the
/// generated clips (tick 0.5 s, game_song 1 s, chime 1.25 s, menu_song 2.5 s) last whole frames. Scenes in build
/// order: Menu (0), Aisle (1), Map (2).
/// </summary>
sealed class AudioStage : IDisposable
{
    public const float FrameTime = 1f / 16;

    public AudioStage(int voices = 3, string playlists = "[]", string sfxPath = "audio", string menuExtra = "")
    {
        Stage.Backend.FrameTime = FrameTime;
        WriteClip("audio/tick", 0.5f);
        WriteClip("audio/game_song", 1f);
        WriteClip("audio/chime", 1.25f);
        WriteClip("audio/menu_song", 2.5f);
        Stage.Scenes("Menu", "Aisle", "Map");
        var sources = string.Join(", ", Enumerable.Range(0, voices).Select(i => $"\"#v{i}\""));
        var voiceNodes = string.Join(",\n", Enumerable.Range(0, voices).Select(i =>
            $$"""{ "name": "Voice{{i}}", "id": "v{{i}}", "components": [ { "type": "AudioSource" }, { "type": "CSound", "m_audioSource": "#v{{i}}" } ] }"""));
        Stage.Write("templates/systems/audio.json", $$"""
            { "name": "Audio", "components": [ { "type": "AudioSystem" } ],
              "children": [
                { "name": "Sfx", "components": [ { "type": "SfxManager", "m_sources": [{{sources}}], "m_path": "{{sfxPath}}" } ],
                  "children": [ {{voiceNodes}} ] },
                { "name": "Bgm", "components": [ { "type": "BgmManager", "m_sourceSound": "#music", "m_bgms": {{playlists}} } ],
                  "children": [ { "name": "Music", "id": "music", "components": [ { "type": "AudioSource" }, { "type": "CSound" } ] } ] },
              ] }
            """);
        Stage.Write("scenes/Menu.json", $$"""
            { "nodes": [
                { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/audio"] } ] },
                {{menuExtra}}
            ] }
            """);
        Stage.Write("scenes/Aisle.json", """{ "nodes": [ { "name": "Aisle" } ] }""");
        Stage.Write("scenes/Map.json", """{ "nodes": [ { "name": "Map" } ] }""");
    }

    public KorvathStage Stage { get; } = new();

    public StageHost Host => Stage.Host;

    public AudioSystem System => KorEngine.Instance!.GetSystem<AudioSystem>()!;

    public SfxManager Sfx => System.GetManager<SfxManager>()!;

    public BgmManager Bgm => System.GetManager<BgmManager>()!;

    public CSound MusicVoice => Host.Find("/Engine/Audio/Bgm/Music")!.GetBehaviour<CSound>()!;

    public IReadOnlyList<PlayedSound> Played => Stage.Backend.TimedAudio.Played;

    /// <summary>The clips started in frames of the output, as "name@frame".</summary>
    public List<string> Starts => [.. Played.Select(p => $"{p.Clip}@{p.Frame}")];

    public List<string> Warnings => Stage.Lines(LogLevel.Warning);

    public List<string> Errors => Stage.Lines(LogLevel.Error);

    public void WriteClip(string path, float seconds) => Wav.WriteSine(Path.Combine(Stage.ContentDir, path + ".wav"), seconds);

    /// <summary>Starts the run and, as an app does at its start, gives both managers their full volumes.</summary>
    public void Start()
    {
        Host.Start();
        Sfx.Volume = 1;
        Sfx.BGMVolume = 1;
        Bgm.Volume = 1;
    }

    public void Step(int frames = 1) => Host.RunFrames(frames);

    // The headless output numbers its voices from 1 in the order it was asked to play, so the n-th played sound is voice n + 1.
    public float OutputVolume(int played) => Stage.Backend.TimedAudio.GetVolume(played + 1);

    public bool OutputPlaying(int played) => Stage.Backend.TimedAudio.IsPlaying(played + 1);

    public void Dispose() => Stage.Dispose();
}
