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
static class AudioHost
{
    public const float FrameTime = 1f / 16;

    extension(TestHost host)
    {
        public TestHost WithAudio(int voices = 3, string playlists = "[]", string sfxPath = "audio", string menuExtra = "")
        {
            host.WithFramework();
            host.Backend.FrameTime = FrameTime;
            host.WriteClip("audio/tick", 0.5f);
            host.WriteClip("audio/game_song", 1f);
            host.WriteClip("audio/chime", 1.25f);
            host.WriteClip("audio/menu_song", 2.5f);
            var sources = string.Join(", ", Enumerable.Range(0, voices).Select(i => $"\"#v{i}\""));
            var voiceNodes = string.Join(",\n", Enumerable.Range(0, voices).Select(i =>
                $$"""{ "name": "Voice{{i}}", "id": "v{{i}}", "components": [ { "type": "AudioSource" }, { "type": "CSound", "m_audioSource": "#v{{i}}" } ] }"""));
            return host.Scenes("Menu", "Aisle", "Map")
                .Write("templates/systems/audio.json", $$"""
                    { "name": "Audio", "components": [ { "type": "AudioSystem" } ],
                      "children": [
                        { "name": "Sfx", "components": [ { "type": "SfxManager", "m_sources": [{{sources}}], "m_path": "{{sfxPath}}" } ],
                          "children": [ {{voiceNodes}} ] },
                        { "name": "Bgm", "components": [ { "type": "BgmManager", "m_sourceSound": "#music", "m_bgms": {{playlists}} } ],
                          "children": [ { "name": "Music", "id": "music", "components": [ { "type": "AudioSource" }, { "type": "CSound" } ] } ] },
                      ] }
                    """)
                .Write("scenes/Menu.json", $$"""
                    { "nodes": [
                        { "name": "Engine", "components": [ { "type": "KorEngine", "m_systemTemplates": ["systems/audio"] } ] },
                        {{menuExtra}}
                    ] }
                    """)
                .Write("scenes/Aisle.json", """{ "nodes": [ { "name": "Aisle" } ] }""")
                .Write("scenes/Map.json", """{ "nodes": [ { "name": "Map" } ] }""");
        }

        /// <summary>Starts the run and, as an app does at its start, gives both managers their full volumes.</summary>
        public void StartAudio()
        {
            host.Host.Start();
            host.Sfx.Volume = 1;
            host.Sfx.BGMVolume = 1;
            host.Bgm.Volume = 1;
        }

        public AudioSystem Audio => KorEngine.Of(host.Host)!.GetSystem<AudioSystem>()!;

        public SfxManager Sfx => host.Audio.GetManager<SfxManager>()!;

        public BgmManager Bgm => host.Audio.GetManager<BgmManager>()!;

        public CSound MusicVoice => host.Find("/Engine/Audio/Bgm/Music").GetBehaviour<CSound>()!;

        public IReadOnlyList<PlayedSound> Played => host.Backend.TimedAudio.Played;

        /// <summary>The clips started in frames of the output, as "name@frame".</summary>
        public List<string> Starts => [.. host.Played.Select(p => $"{p.Clip}@{p.Frame}")];

        public List<string> Warnings => host.Lines(LogLevel.Warning);

        public List<string> Errors => host.Lines(LogLevel.Error);

        /// <summary>A generated tone of a length, at a content path without its ".wav".</summary>
        public void WriteClip(string path, float seconds) => Wav.WriteSine(host.ContentPath(path + ".wav"), seconds);

        // The headless output numbers its voices from 1 in the order it was asked to play, so the n-th played sound is voice n + 1.
        public float OutputVolume(int played) => host.Backend.TimedAudio.GetVolume(played + 1);

        public bool OutputPlaying(int played) => host.Backend.TimedAudio.IsPlaying(played + 1);
    }
}
