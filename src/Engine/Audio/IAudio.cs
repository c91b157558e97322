namespace Dominoes.Engine.Audio;

/// <summary>Sound output. Sounds and music are named by keys the host's sound bank knows.</summary>
public interface IAudio
{
    /// <summary>Plays a short effect once.</summary>
    void PlaySound(string key);

    /// <summary>
    /// Starts a looping music track in place of the current one (the host may fade from one into
    /// the other). A track not ready yet starts as soon as it is.
    /// </summary>
    void PlayMusic(string key);

    /// <summary>Gets a music track ready ahead of time, so that a later <see cref="PlayMusic"/> of it starts at once.</summary>
    void PrepareMusic(string key);

    void StopMusic();

    /// <summary>0..1 for effects.</summary>
    float SoundVolume { get; set; }

    /// <summary>0..1 for music.</summary>
    float MusicVolume { get; set; }
}

/// <summary>Audio that plays nothing: tests, the simulator and a machine without a sound device.</summary>
public sealed class SilentAudio : IAudio
{
    public float SoundVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 1f;

    public void PlaySound(string key)
    {
    }

    public void PlayMusic(string key)
    {
    }

    public void PrepareMusic(string key)
    {
    }

    public void StopMusic()
    {
    }
}
