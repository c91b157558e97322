using Dominoes.Engine.Audio;

namespace Dominoes.Game.Tests.Support;

/// <summary>Audio that remembers what it was asked to play.</summary>
internal sealed class RecordingAudio : IAudio
{
    public List<string> Played { get; } = [];

    public float SoundVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 1f;

    /// <summary>The music track playing, or null when stopped.</summary>
    public string? Music { get; private set; }

    /// <summary>Every track started, in order.</summary>
    public List<string> MusicStarted { get; } = [];

    /// <summary>Every track asked to be made ready, in order.</summary>
    public List<string> MusicPrepared { get; } = [];

    public void PlaySound(string key) => Played.Add(key);

    public void PlayMusic(string key)
    {
        Music = key;
        MusicStarted.Add(key);
    }

    public void PrepareMusic(string key) => MusicPrepared.Add(key);

    public void StopMusic() => Music = null;
}
