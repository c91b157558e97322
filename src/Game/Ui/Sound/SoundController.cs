using System.Collections;
using Dominoes.Art.Sound;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Sound;

/// <summary>
/// Plays the sound effects every other controller asks for by number, while sound is switched on,
/// and the background music: a random track first, then the tracks in turn, each for the length
/// of its loop, while music is switched on.
/// </summary>
public sealed class SoundController : Behaviour
{
    public const string SoundOnKey = "SOUND_ON";
    public const string MusicOnKey = "MUSIC_ON";

    private readonly ISettingsStore _settings;
    private readonly Random _random;
    private readonly ICrashLog? _log;

    // The first track, drawn when the controller is created so it can be made ready during the loading screen.
    private int? _firstPick;

    /// <param name="settings">Where the two switches are stored.</param>
    /// <param name="random">Picks the first track; without one, a fresh generator (a different start every launch).</param>
    /// <param name="log">Told about a stored switch that is neither 0 nor 1.</param>
    public SoundController(ISettingsStore settings, Random? random = null, ICrashLog? log = null)
    {
        _settings = settings;
        _random = random ?? new Random();
        _log = log;
    }

    /// <summary>The synthesised effect behind each sound number; numbers without one are silent.</summary>
    public IReadOnlyDictionary<int, string> AudioCollection { get; } = new Dictionary<int, string>
    {
        [SoundNumbers.TileDrawn] = SoundKeys.TileDraw,
        [SoundNumbers.ButtonClick] = SoundKeys.ButtonClick,
        [SoundNumbers.TileLands] = SoundKeys.TilePlace,
        [SoundNumbers.LoadingStep] = SoundKeys.LoadingTick,
        [SoundNumbers.HandScored] = SoundKeys.Tally,
        [SoundNumbers.GameLost] = SoundKeys.Lose,
        [SoundNumbers.TilePickedUp] = SoundKeys.TilePick,
        [SoundNumbers.GameWon] = SoundKeys.Success,
        [SoundNumbers.PointsCredited] = SoundKeys.ScoreDing,
        [SoundNumbers.BoneyardIn] = SoundKeys.Whoosh,
    };

    /// <summary>The music tracks of the rotation, in order, with the length of each loop.</summary>
    public IReadOnlyList<MusicTrack> BackgroundMusicCollection { get; } = MusicTracks.All;

    /// <summary>1 while sound effects are on.</summary>
    public int SoundOn { get; private set; } = 1;

    /// <summary>1 while music is on.</summary>
    public int MusicOn { get; private set; } = 1;

    /// <summary>The index of the track playing (or last played) in <see cref="BackgroundMusicCollection"/>.</summary>
    public int randMusic { get; private set; }

    protected override void Awake()
    {
        SoundOn = ReadSwitch(SoundOnKey);
        MusicOn = ReadSwitch(MusicOnKey);
        if (MusicOn == 1)
        {
            _firstPick = _random.Next(BackgroundMusicCollection.Count);
            Scene.Audio.PrepareMusic(BackgroundMusicCollection[_firstPick.Value].Key);
        }
    }

    /// <summary>Plays effect number <paramref name="sound"/> when sound is on.</summary>
    public void PlaySound(int sound)
    {
        if (SoundOn == 1 && AudioCollection.TryGetValue(sound, out var key) && Node?.Scene is { } scene)
        {
            scene.Audio.PlaySound(key);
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

    /// <summary>
    /// With music on: plays a random track (the first time, the one drawn and made ready at
    /// creation) and starts the rotation. Otherwise ends the rotation
    /// (every timed routine of this controller) and stops the music.
    /// </summary>
    public void PlayMusic()
    {
        // One rotation at a time: a second start replaces the first instead of running beside it.
        StopAllRoutines();
        if (MusicOn == 1)
        {
            randMusic = _firstPick ?? _random.Next(BackgroundMusicCollection.Count);
            _firstPick = null;
            Play(randMusic);
            StartRoutine(Rotation());
        }
        else
        {
            Scene.Audio.StopMusic();
        }
    }

    /// <summary>Waits out the playing track's loop, then moves on to the next track (after the last, the first).</summary>
    private IEnumerator Rotation()
    {
        while (true)
        {
            yield return Wait.Seconds((float)BackgroundMusicCollection[randMusic].Seconds);
            if (MusicOn != 1)
            {
                yield break;
            }

            randMusic = (randMusic + 1) % BackgroundMusicCollection.Count;
            Play(randMusic);
        }
    }

    /// <summary>Plays a track and has the one after it made ready while it plays.</summary>
    private void Play(int index)
    {
        Scene.Audio.PlayMusic(BackgroundMusicCollection[index].Key);
        Scene.Audio.PrepareMusic(BackgroundMusicCollection[(index + 1) % BackgroundMusicCollection.Count].Key);
    }

    // A stored value other than 0 or 1 (an edited file, a text) would leave its side silent with the
    // switch showing off, and the first press would store 0 and change nothing: it is read as on.
    private int ReadSwitch(string key)
    {
        if (_settings.HasKey(key))
        {
            int stored = _settings.GetInt(key, -1);
            if (stored is 0 or 1)
            {
                return stored;
            }

            _log?.Log($"{key} held neither 0 nor 1; it is switched on");
        }

        _settings.SetInt(key, 1);
        return 1;
    }
}
