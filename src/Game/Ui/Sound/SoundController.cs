using Dominoes.Art.Sound;
using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Sound;

/// <summary>Plays the sound effects every other controller asks for by number, while sound is switched on.</summary>
public sealed class SoundController : Behaviour
{
    public const string SoundOnKey = "SOUND_ON";
    public const string MusicOnKey = "MUSIC_ON";

    private readonly ISettingsStore _settings;

    public SoundController(ISettingsStore settings)
    {
        _settings = settings;
    }

    /// <summary>The synthesised effect behind each sound number; numbers without one are silent.</summary>
    public IReadOnlyDictionary<int, string> AudioCollection { get; } = new Dictionary<int, string>
    {
        [SoundNumbers.TileDrawn] = SoundKeys.TilePick,
        [SoundNumbers.ButtonClick] = SoundKeys.ButtonClick,
        [SoundNumbers.TileLands] = SoundKeys.TilePlace,
        [SoundNumbers.LoadingStep] = SoundKeys.Whoosh,
        [SoundNumbers.HandScored] = SoundKeys.ScoreDing,
        [SoundNumbers.GameLost] = SoundKeys.Lose,
        [SoundNumbers.TilePickedUp] = SoundKeys.TilePick,
        [SoundNumbers.GameWon] = SoundKeys.Success,
        [SoundNumbers.PointsCredited] = SoundKeys.ScoreDing,
        [SoundNumbers.BoneyardIn] = SoundKeys.Whoosh,
    };

    /// <summary>1 while sound effects are on.</summary>
    public int SoundOn { get; private set; } = 1;

    /// <summary>1 while music is on.</summary>
    public int MusicOn { get; private set; } = 1;

    protected override void Awake()
    {
        SoundOn = ReadSwitch(SoundOnKey);
        MusicOn = ReadSwitch(MusicOnKey);
    }

    /// <summary>Plays effect number <paramref name="sound"/> when sound is on.</summary>
    public void PlaySound(int sound)
    {
        if (SoundOn == 1 && AudioCollection.TryGetValue(sound, out var key))
        {
            Scene.Audio.PlaySound(key);
        }
    }

    /// <summary>Switches sound effects on or off and stores the choice.</summary>
    public void SetSoundON()
    {
        SoundOn = SoundOn == 0 ? 1 : 0;
        _settings.SetInt(SoundOnKey, SoundOn);
    }

    /// <summary>Switches music on or off, stores the choice and starts or stops the music.</summary>
    public void SetMusicON()
    {
        MusicOn = MusicOn == 0 ? 1 : 0;
        _settings.SetInt(MusicOnKey, MusicOn);
        PlayMusic();
    }

    /// <summary>Starts the music while it is switched on; stops it otherwise.</summary>
    public void PlayMusic()
    {
        if (MusicOn == 1)
        {
            Scene.Audio.PlayMusic(SoundKeys.MusicCalm);
        }
        else
        {
            Scene.Audio.StopMusic();
        }
    }

    private int ReadSwitch(string key)
    {
        if (_settings.HasKey(key))
        {
            return _settings.GetInt(key);
        }

        _settings.SetInt(key, 1);
        return 1;
    }
}
