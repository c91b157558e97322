using Dominoes.Engine.Audio;
using Raylib_cs;

namespace Dominoes.Desktop.Audio;

/// <summary>
/// Plays the synthesised sounds through the sound device. Every sound is synthesised on a
/// background task as soon as the device opens; a sound asked for before it is ready is skipped,
/// and music asked for early starts once it is ready, so no frame waits for the synthesiser.
/// Without a device it says so once and stays silent.
/// </summary>
internal sealed class RaylibAudio : IAudio, IDisposable
{
    private const string SilentNotice = "No sound device could be opened; the game runs silent";

    private readonly WavLibrary? _library;
    private readonly Action<string> _log;
    private readonly Dictionary<string, Sound> _sounds = [];
    private readonly HashSet<string> _unknown = [];

    // The stream decodes from its bytes while it plays, so it owns them (pinned) until it is unloaded.
    private (Music Stream, byte[] Bytes)? _music;
    private string? _wantedMusic;
    private float _soundVolume = 1f;
    private float _musicVolume = 1f;

    /// <param name="keys">Every sound and music key, in the order to synthesise them.</param>
    /// <param name="wav">Renders a key as WAV bytes, or null for an unknown key; called on a background task.</param>
    /// <param name="log">Where the missing device, unknown keys and failed sounds are reported; called from any thread.</param>
    public RaylibAudio(IReadOnlyList<string> keys, Func<string, byte[]?> wav, Action<string> log)
    {
        _log = log;
        IsAvailable = QuietAudioStart.OpenDevice();
        if (!IsAvailable)
        {
            log(SilentNotice);
            Console.Error.WriteLine("Dominoes: " + SilentNotice);
            return;
        }

        _library = new WavLibrary(keys, wav, (key, e) => log($"Cannot make sound '{key}': {e.GetType().Name}: {e.Message}"));
    }

    public bool IsAvailable { get; }

    public float SoundVolume
    {
        get => _soundVolume;
        set
        {
            _soundVolume = Math.Clamp(value, 0, 1);
            foreach (var s in _sounds.Values)
            {
                Raylib.SetSoundVolume(s, _soundVolume);
            }
        }
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0, 1);
            if (_music is { } m)
            {
                Raylib.SetMusicVolume(m.Stream, _musicVolume);
            }
        }
    }

    public void PlaySound(string key)
    {
        if (_library is null || _soundVolume <= 0)
        {
            return;
        }

        if (!_sounds.TryGetValue(key, out var sound))
        {
            if (!Ready(key, out var bytes))
            {
                return;
            }

            // The sound keeps its own copy of the samples; the decoded wave is only a step on the way.
            var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            Raylib.SetSoundVolume(sound, _soundVolume);
            _sounds[key] = sound;
        }

        Raylib.PlaySound(sound);
    }

    public void PlayMusic(string key)
    {
        if (_library is null)
        {
            return;
        }

        StopMusic();
        _wantedMusic = key;
        StartWantedMusic();
    }

    public void StopMusic()
    {
        _wantedMusic = null;
        if (_music is { } m)
        {
            Raylib.StopMusicStream(m.Stream);
            Raylib.UnloadMusicStream(m.Stream);
            _music = null;
        }
    }

    /// <summary>Keeps the music stream fed, or starts the music asked for once it is ready; once a frame.</summary>
    public void Update()
    {
        if (_music is { } m)
        {
            Raylib.UpdateMusicStream(m.Stream);
        }
        else if (_wantedMusic is not null)
        {
            StartWantedMusic();
        }
    }

    public void Dispose()
    {
        if (_library is null)
        {
            return;
        }

        _library.Dispose();
        StopMusic();
        foreach (var s in _sounds.Values)
        {
            Raylib.UnloadSound(s);
        }

        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private void StartWantedMusic()
    {
        if (!Ready(_wantedMusic!, out var bytes))
        {
            if (!_library!.Knows(_wantedMusic!))
            {
                _wantedMusic = null;
            }

            return;
        }

        var music = Raylib.LoadMusicStreamFromMemory(".wav", bytes);
        music.Looping = true;
        Raylib.SetMusicVolume(music, _musicVolume);
        Raylib.PlayMusicStream(music);
        _music = (music, bytes);
        _wantedMusic = null;
    }

    /// <summary>The bytes of a key once synthesised; an unknown key is reported once.</summary>
    private bool Ready(string key, out byte[] bytes)
    {
        if (_library!.TryGet(key, out bytes))
        {
            return true;
        }

        if (!_library.Knows(key) && _unknown.Add(key))
        {
            _log($"Unknown sound '{key}'");
        }

        return false;
    }
}
