using Dominoes.Engine.Audio;
using Raylib_cs;

namespace Dominoes.Desktop.Audio;

/// <summary>
/// Plays the synthesised sounds through the sound device. Sounds are made and loaded the first
/// time they are asked for. Without a device it says so once and stays silent.
/// </summary>
internal sealed class RaylibAudio : IAudio, IDisposable
{
    private readonly Func<string, byte[]?> _wav;
    private readonly Action<string> _log;
    private readonly Dictionary<string, Sound> _sounds = [];
    private readonly HashSet<string> _unknown = [];
    private Music? _music;
    private float _soundVolume = 1f;
    private float _musicVolume = 1f;

    /// <param name="wav">Renders a sound or music key as WAV bytes, or null for an unknown key.</param>
    /// <param name="log">Where the missing device and unknown keys are reported.</param>
    public RaylibAudio(Func<string, byte[]?> wav, Action<string> log)
    {
        _wav = wav;
        _log = log;
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            log("No sound device could be opened; the game runs silent");
        }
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
                Raylib.SetMusicVolume(m, _musicVolume);
            }
        }
    }

    public void PlaySound(string key)
    {
        if (!IsAvailable || _soundVolume <= 0)
        {
            return;
        }

        if (!_sounds.TryGetValue(key, out var sound))
        {
            var bytes = Load(key);
            if (bytes is null)
            {
                return;
            }

            sound = Raylib.LoadSoundFromWave(Raylib.LoadWaveFromMemory(".wav", bytes));
            Raylib.SetSoundVolume(sound, _soundVolume);
            _sounds[key] = sound;
        }

        Raylib.PlaySound(sound);
    }

    public void PlayMusic(string key)
    {
        if (!IsAvailable)
        {
            return;
        }

        StopMusic();
        var bytes = Load(key);
        if (bytes is null)
        {
            return;
        }

        var music = Raylib.LoadMusicStreamFromMemory(".wav", bytes);
        music.Looping = true;
        Raylib.SetMusicVolume(music, _musicVolume);
        Raylib.PlayMusicStream(music);
        _music = music;
    }

    public void StopMusic()
    {
        if (_music is { } m)
        {
            Raylib.StopMusicStream(m);
            Raylib.UnloadMusicStream(m);
            _music = null;
        }
    }

    /// <summary>Keeps the music stream fed; once a frame.</summary>
    public void Update()
    {
        if (_music is { } m)
        {
            Raylib.UpdateMusicStream(m);
        }
    }

    public void Dispose()
    {
        if (!IsAvailable)
        {
            return;
        }

        StopMusic();
        foreach (var s in _sounds.Values)
        {
            Raylib.UnloadSound(s);
        }

        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private byte[]? Load(string key)
    {
        var bytes = _wav(key);
        if (bytes is null && _unknown.Add(key))
        {
            _log($"Unknown sound '{key}'");
        }

        return bytes;
    }
}
