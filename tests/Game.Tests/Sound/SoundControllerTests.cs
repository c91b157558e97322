/*
 * Drives a SoundController through stored switches, effects and the music rotation, and reads the
 * outcome from a recording audio output, the settings store and the crash log. Most tests build a
 * Rig, whose manual clock lets minutes of music pass without waiting. The switches must be in the
 * settings before the Rig is made, because the controller reads them, and prepares its first
 * track, on creation. PlayMusic or a switch press then starts a track, and RunFor lists the ones
 * that follow it.
 */
using Dominoes.Art.Sound;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Timing;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Tests.Sound;

public sealed class SoundControllerTests
{
    /// <summary>A sound controller alone in a scene, on a manual clock, over the given stored settings.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// Audio and Log are filled by their initializers before this body runs, so the scene and
        /// the controller can take them here. The seed fixes the controller's random choices, which
        /// makes each run repeatable.
        /// </summary>
        public Rig(ISettingsStore? settings = null, int seed = 1)
        {
            Settings = settings ?? SettingsStore.InMemory();
            Scene = new Scene(Audio);
            Clock = new ManualClock(Scene);
            Sound = Scene.Root.AddChild("SoundController").Add(new SoundController(Settings, new Random(seed), Log));
        }

        public RecordingCrashLog Log { get; } = new();

        public RecordingAudio Audio { get; } = new();

        public ISettingsStore Settings { get; }

        public Scene Scene { get; }

        public ManualClock Clock { get; }

        public SoundController Sound { get; }

        /// <summary>Runs the scene for <paramref name="seconds"/>, jumping straight to each wake-up, and lists each track start with its time.</summary>
        public List<(double At, string Key)> RunFor(double seconds)
        {
            // The times are the scene's total elapsed time, not time since this call, so they
            // equal offsets from the music's start only on a fresh rig.
            var starts = new List<(double, string)>();
            double end = Scene.Time.Elapsed + seconds;
            while (Scene.Time.Elapsed < end)
            {
                int before = Audio.MusicStarted.Count;
                // The jump is capped at the time left but never below one 0.25 step, so a run may
                // end slightly past the requested time.
                Clock.SkipIdle(dt: 0.25f, maxJump: (float)Math.Max(0.25, end - Scene.Time.Elapsed));
                starts.AddRange(Audio.MusicStarted.Skip(before).Select(k => (Scene.Time.Elapsed, k)));
            }

            return starts;
        }
    }

    /// <summary>
    /// Gives a track's place in the full list, or -1 for a key that is not in it.
    /// </summary>
    private static int IndexOf(string key) => MusicTracks.All.ToList().FindIndex(t => t.Key == key);

    [Fact]
    public void On_the_first_run_sound_and_music_are_stored_on_and_both_play()
    {
        var rig = new Rig();

        // The fallback of -1 tells a stored 1 from a missing key.
        Assert.Equal(1, rig.Settings.GetInt(SoundController.SoundOnKey, -1));
        Assert.Equal(1, rig.Settings.GetInt(SoundController.MusicOnKey, -1));
        rig.Sound.PlaySound(SoundNumbers.TileLands);
        rig.Sound.PlayMusic();

        Assert.Equal([SoundKeys.TilePlace], rig.Audio.Played);
        // The opening track is picked at random, so the test accepts any music key and then checks
        // that randMusic is the index of the one playing.
        Assert.Contains(rig.Audio.Music, SoundKeys.Music);
        Assert.Equal(rig.Audio.Music, rig.Sound.BackgroundMusicCollection[rig.Sound.randMusic].Key);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    public void Stored_switches_are_read_and_an_off_switch_keeps_its_side_silent(int soundOn, int musicOn)
    {
        var settings = SettingsStore.InMemory();
        settings.SetInt(SoundController.SoundOnKey, soundOn);
        settings.SetInt(SoundController.MusicOnKey, musicOn);
        var rig = new Rig(settings);

        // Each sound number is played once, so the recorded count is either the size of the
        // collection or zero.
        foreach (var number in rig.Sound.AudioCollection.Keys)
        {
            rig.Sound.PlaySound(number);
        }

        rig.Sound.PlayMusic();
        // 200 seconds outlast the opening track, so with music on at least one later start must
        // show up.
        var later = rig.RunFor(200);

        Assert.Equal((soundOn, musicOn), (rig.Sound.SoundOn, rig.Sound.MusicOn));
        Assert.Equal(soundOn == 1 ? rig.Sound.AudioCollection.Count : 0, rig.Audio.Played.Count);
        Assert.Equal(musicOn == 1, rig.Audio.Music is not null);
        Assert.Equal(musicOn == 1, later.Count > 0);
        Assert.Equal((soundOn, musicOn), (settings.GetInt(SoundController.SoundOnKey), settings.GetInt(SoundController.MusicOnKey)));
    }

    /// <summary>
    /// Covers numbers out of range and a value of the wrong type. Each must be replaced by 1 in the
    /// store as well as in memory.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData("on")]
    public void A_stored_switch_that_is_neither_0_nor_1_is_logged_and_starts_on_so_the_first_press_turns_it_off(object stored)
    {
        var settings = SettingsStore.InMemory();
        foreach (var key in (string[])[SoundController.SoundOnKey, SoundController.MusicOnKey])
        {
            if (stored is int n)
            {
                settings.SetInt(key, n);
            }
            else
            {
                settings.SetString(key, (string)stored);
            }
        }

        var rig = new Rig(settings);

        Assert.Equal((1, 1), (rig.Sound.SoundOn, rig.Sound.MusicOn));
        Assert.Equal((1, 1), (settings.GetInt(SoundController.SoundOnKey, -1), settings.GetInt(SoundController.MusicOnKey, -1)));
        // Two lines are expected in total, as both switches hold the bad value.
        Assert.Equal(2, rig.Log.Lines.Count(l => l.Contains(SoundController.SoundOnKey) || l.Contains(SoundController.MusicOnKey)));
        rig.Sound.PlaySound(SoundNumbers.TileLands);
        Assert.Equal([SoundKeys.TilePlace], rig.Audio.Played);

        rig.Sound.SetSoundON();
        Assert.Equal(0, settings.GetInt(SoundController.SoundOnKey, -1));
    }

    /// <summary>
    /// A stored 7 is already corrected to 1 on creation, so its presses run 0, 1, 0 just as for a
    /// stored 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 1, 0 })]
    [InlineData(0, new[] { 1, 0, 1 })]
    [InlineData(7, new[] { 0, 1, 0 })]
    public void A_switch_turns_0_into_1_and_anything_else_into_0_and_stores_it(int stored, int[] afterEachPress)
    {
        var settings = SettingsStore.InMemory();
        settings.SetInt(SoundController.SoundOnKey, stored);
        settings.SetInt(SoundController.MusicOnKey, stored);
        var rig = new Rig(settings);

        foreach (int expected in afterEachPress)
        {
            rig.Sound.SetSoundON();
            rig.Sound.SetMusicON();

            Assert.Equal(expected, rig.Sound.SoundOn);
            Assert.Equal(expected, settings.GetInt(SoundController.SoundOnKey));
            Assert.Equal(expected, rig.Sound.MusicOn);
            Assert.Equal(expected, settings.GetInt(SoundController.MusicOnKey));
            // PlayMusic is not called in this test, so the press itself has to start and stop the
            // track.
            Assert.Equal(expected == 1, rig.Audio.Music is not null);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_rotation_plays_each_track_for_its_length_then_the_next_wrapping_from_the_last_to_the_first(int seed)
    {
        var rig = new Rig(seed: seed);
        var tracks = rig.Sound.BackgroundMusicCollection;

        rig.Sound.PlayMusic();
        int first = IndexOf(rig.Audio.Music!);
        double total = tracks.Sum(t => t.Seconds);
        // One full cycle plus a second of slack, so the start that falls exactly at the total is
        // included. The opening start came before RunFor and is not listed.
        var starts = rig.RunFor(total + 1);

        // Every track once more, in order from the one after the first, each starting when the one before has played out.
        Assert.Equal(Enumerable.Range(1, tracks.Count).Select(i => tracks[(first + i) % tracks.Count].Key), starts.Select(s => s.Key));
        // The running sum is when each start is due: the first after the opening track's length,
        // the second after the first two lengths, and so on.
        double at = 0;
        for (int i = 0; i < starts.Count; i++)
        {
            at += tracks[(first + i) % tracks.Count].Seconds;
            Assert.Equal(at, starts[i].At, 0.01);
        }

        // After a whole cycle the index is back where it began, which shows that randMusic follows
        // the rotation.
        Assert.Equal(first, rig.Sound.randMusic);
    }

    [Fact]
    public void The_first_track_is_made_ready_at_creation_and_each_has_the_next_one_made_ready_while_it_plays()
    {
        var rig = new Rig();
        var first = Assert.Single(rig.Audio.MusicPrepared);

        rig.Sound.PlayMusic();
        rig.RunFor(rig.Sound.BackgroundMusicCollection.Sum(t => t.Seconds));

        Assert.Equal(first, rig.Audio.MusicStarted[0]);
        var started = rig.Audio.MusicStarted.Select(IndexOf).ToList();
        // The first entry was prepared at creation, before any start, so it is skipped. What
        // remains pairs one to one with the starts: track i prepares i + 1, and the last prepares
        // track 0.
        var prepared = rig.Audio.MusicPrepared.Skip(1).Select(IndexOf).ToList();
        Assert.Equal(started.Select(i => (i + 1) % MusicTracks.All.Count), prepared);
    }

    [Fact]
    public void With_music_stored_off_nothing_is_made_ready_at_creation()
    {
        var settings = SettingsStore.InMemory();
        settings.SetInt(SoundController.MusicOnKey, 0);

        Assert.Empty(new Rig(settings).Audio.MusicPrepared);
    }

    [Fact]
    public void The_first_track_is_not_always_the_same()
    {
        // Seeds 0 to 19 are fixed, so the outcome does not vary between runs; at least three
        // different opening tracks must occur.
        var firsts = Enumerable.Range(0, 20).Select(seed =>
        {
            var rig = new Rig(seed: seed);
            rig.Sound.PlayMusic();
            return rig.Sound.randMusic;
        });

        Assert.True(firsts.Distinct().Count() > 2);
    }

    [Fact]
    public void Music_switched_off_stops_the_track_and_the_rotation_and_switched_on_starts_a_track_again()
    {
        var rig = new Rig();
        rig.Sound.PlayMusic();
        rig.RunFor(10);

        rig.Sound.SetMusicON();
        Assert.Null(rig.Audio.Music);
        Assert.Empty(rig.RunFor(300));
        // No routine may be left waiting, so the rotation has ended and is not merely silent.
        Assert.False(rig.Sound.HasRunningRoutines);

        rig.Sound.SetMusicON();
        Assert.Contains(rig.Audio.Music, SoundKeys.Music);
        // The press started its track before this run, so the one start listed is the track after
        // it.
        var next = rig.RunFor(rig.Sound.BackgroundMusicCollection[rig.Sound.randMusic].Seconds + 0.5);
        Assert.Single(next);
    }

    [Fact]
    public void Starting_the_music_again_keeps_a_single_rotation()
    {
        var rig = new Rig();
        rig.Sound.PlayMusic();
        rig.RunFor(5);

        rig.Sound.PlayMusic();
        // Read after the second call, since that call may choose another track. A rotation left
        // over from the first call could add a start of its own to the list.
        int first = rig.Sound.randMusic;
        var starts = rig.RunFor(rig.Sound.BackgroundMusicCollection[first].Seconds + 0.5);

        Assert.Equal([rig.Sound.BackgroundMusicCollection[(first + 1) % MusicTracks.All.Count].Key], starts.Select(s => s.Key));
    }

    [Fact]
    public void Every_sound_number_has_an_effect_of_its_own()
    {
        var sound = new Rig().Sound;
        // The exact set of numbers in use; a number added to or removed from the collection must
        // be changed here too.
        int[] numbers = [3, 4, 5, 6, 7, 8, 12, 14, 15, 17];

        Assert.Equal(numbers, sound.AudioCollection.Keys.Order());
        Assert.Equal(numbers.Length, sound.AudioCollection.Values.Distinct().Count());
        Assert.All(sound.AudioCollection.Values, key => Assert.Contains(key, SoundKeys.Effects));
    }

    [Fact]
    public void A_sound_asked_for_after_the_game_screen_is_torn_down_still_plays()
    {
        var game = new GameHarness();
        // The controller is fetched before the teardown and used after it, as a caller holding a
        // reference would do.
        var sound = game.Table.Sound;

        game.Table.TearDown();
        sound.PlaySound(SoundNumbers.TileLands);

        Assert.Equal(SoundKeys.TilePlace, game.Audio.Played[^1]);
        Assert.Empty(game.CrashLog().Exceptions);
    }
}
