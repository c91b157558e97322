using System.Diagnostics;
using Dominoes.Art.Sound;
using Dominoes.Engine.Audio;
using Raylib_cs;

namespace Dominoes.Desktop.Audio;

/// <summary>
/// Plays the synthesised sounds through the sound device. The effects are synthesised on a
/// background task as soon as the device opens; a sound asked for before it is ready is skipped.
/// Music tracks are made on a background task when asked for or prepared, and only the playing
/// and the next are held; a track asked for early starts once it is ready, so no frame waits for
/// the synthesiser. A new track fades in while the one before fades out. Without a device it says
/// so once and stays silent.
/// </summary>
internal sealed class RaylibAudio : IAudio, IDisposable
{
    private const string SilentNotice = "No sound device could be opened; the game runs silent";

    /// <summary>How long one track fades out while the next fades in, and music fades when stopped.</summary>
    private const double FadeSeconds = 1.5;

    private readonly WavLibrary? _library;
    private readonly MusicMaker? _musicMaker;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Action<string> _log;
    private readonly Dictionary<string, Sound> _sounds = [];
    private readonly HashSet<string> _unknown = [];

    // A stream decodes from its bytes while it plays, so it owns them (pinned) until it is unloaded.
    private Playing? _music;
    private Playing? _fading;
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

        void Failed(string key, Exception e) => log($"Cannot make sound '{key}': {e.GetType().Name}: {e.Message}");
        _library = new WavLibrary([.. keys.Where(k => !MusicTracks.IsMusic(k))], wav, Failed);
        _musicMaker = new MusicMaker(keys.Where(MusicTracks.IsMusic), wav, Failed);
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
        if (_musicMaker is null)
        {
            return;
        }

        FadeOutCurrent();
        _wantedMusic = key;
        _musicMaker.Request(key);
        StartWantedMusic();
    }

    public void PrepareMusic(string key) => _musicMaker?.Request(key);

    public void StopMusic()
    {
        _wantedMusic = null;
        FadeOutCurrent();
    }

    /// <summary>Keeps the music streams fed and their fades moving, or starts the music asked for once it is ready; once a frame.</summary>
    public void Update()
    {
        double now = _clock.Elapsed.TotalSeconds;
        if (_fading is { } old)
        {
            double left = 1 - ((now - old.Since) / FadeSeconds);
            if (left <= 0)
            {
                Unload(old);
                _fading = null;
            }
            else
            {
                Raylib.SetMusicVolume(old.Stream, (float)(_musicVolume * old.From * left));
                Raylib.UpdateMusicStream(old.Stream);
            }
        }

        if (_music is { } m)
        {
            Raylib.SetMusicVolume(m.Stream, (float)(_musicVolume * Math.Min(1, (now - m.Since) / FadeSeconds)));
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
        _musicMaker!.Dispose();
        _wantedMusic = null;
        foreach (var playing in (ReadOnlySpan<Playing?>)[_music, _fading])
        {
            if (playing is { } p)
            {
                Unload(p);
            }
        }

        _music = _fading = null;
        foreach (var s in _sounds.Values)
        {
            Raylib.UnloadSound(s);
        }

        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private static void Unload(Playing playing)
    {
        Raylib.StopMusicStream(playing.Stream);
        Raylib.UnloadMusicStream(playing.Stream);
    }

    /// <summary>The playing track starts fading out from where its own fade-in had got to; one still fading is cut.</summary>
    private void FadeOutCurrent()
    {
        if (_music is not { } m)
        {
            return;
        }

        if (_fading is { } old)
        {
            Unload(old);
        }

        double now = _clock.Elapsed.TotalSeconds;
        _fading = m with { Since = now, From = Math.Min(1, (now - m.Since) / FadeSeconds) };
        _music = null;
    }

    private void StartWantedMusic()
    {
        string key = _wantedMusic!;
        if (!_musicMaker!.TryGet(key, out var bytes))
        {
            if (!_musicMaker.Knows(key))
            {
                ReportUnknown(key);
                _wantedMusic = null;
            }

            return;
        }

        var music = Raylib.LoadMusicStreamFromMemory(".wav", bytes);
        music.Looping = true;
        Raylib.SetMusicVolume(music, 0);
        Raylib.PlayMusicStream(music);
        _music = new Playing(music, bytes, _clock.Elapsed.TotalSeconds, 1);
        _wantedMusic = null;
    }

    /// <summary>The bytes of a key once synthesised; an unknown key is reported once.</summary>
    private bool Ready(string key, out byte[] bytes)
    {
        if (_library!.TryGet(key, out bytes))
        {
            return true;
        }

        if (!_library.Knows(key))
        {
            ReportUnknown(key);
        }

        return false;
    }

    private void ReportUnknown(string key)
    {
        if (_unknown.Add(key))
        {
            _log($"Unknown sound '{key}'");
        }
    }

    /// <summary>A music stream, the bytes it reads from, when it started or began to fade, and the level its fade starts at.</summary>
    private readonly record struct Playing(Music Stream, byte[] Bytes, double Since, double From);
}
