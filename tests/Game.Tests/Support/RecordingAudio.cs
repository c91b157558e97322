using Dominoes.Engine.Audio;

namespace Dominoes.Game.Tests.Support;

/// <summary>Audio that remembers what it was asked to play.</summary>
internal sealed class RecordingAudio : IAudio
{
    public List<string> Played { get; } = [];

    public float SoundVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 1f;

    public string? Music { get; private set; }

    public void PlaySound(string key) => Played.Add(key);

    public void PlayMusic(string key) => Music = key;

    public void StopMusic() => Music = null;
}
