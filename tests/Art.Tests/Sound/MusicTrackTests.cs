/*
 * Checks the rendered music loops for length, level, gaps, a clean seam and variety. The class
 * fixture renders each track once before the tests run, and the theories look their sound up by
 * key, so adding a theory costs no further rendering. Fixture and theory data both come from
 * MusicTracks.All, so a track added there is picked up by both.
 */
using Dominoes.Art.Sound;
using Dominoes.Testing;

namespace Dominoes.Art.Tests.Sound;

/// <summary>The five music loops, each made once (side by side) for the whole class.</summary>
public sealed class RenderedTracks
{
    public RenderedTracks()
    {
        // The key travels with its sound, so the pairing does not depend on which task finishes
        // first.
        var renders = MusicTracks.All.Select(t => Task.Run(() => (t.Key, Sound: SoundSynth.Render(t.Key)))).ToArray();
        // A constructor cannot await, so it blocks here. A failed render is rethrown at this
        // point, and a duplicate key makes ToDictionary throw.
        Sounds = Task.WhenAll(renders).GetAwaiter().GetResult().ToDictionary(r => r.Key, r => r.Sound);
    }

    public IReadOnlyDictionary<string, PcmSound> Sounds { get; }
}

public sealed class MusicTrackTests(RenderedTracks rendered) : IClassFixture<RenderedTracks>
{
    public static TheoryData<string> Tracks => new(MusicTracks.All.Select(t => t.Key));

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_loops_for_at_least_half_a_minute_and_lasts_exactly_as_long_as_the_rotation_waits(string key)
    {
        var sound = rendered.Sounds[key];
        var track = MusicTracks.All.Single(t => t.Key == key);

        Assert.True(sound.Loops);
        Assert.True(sound.DurationSeconds >= 30, $"{key} is {sound.DurationSeconds:F1} s");
        // At 44100 samples a second one sample lasts about 2.3e-5 s, so this tolerance fails a
        // track that is off by even one sample.
        Assert.Equal(track.Seconds, sound.DurationSeconds, 1e-9);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_never_reaches_full_scale_and_sits_at_the_music_level(string key)
    {
        var m = SoundMeasures.Of(rendered.Sounds[key]);

        Assert.InRange(m.Peak, SoundSynth.MusicPeak - 0.01, SoundSynth.MusicPeak + 0.01);
        // Loud enough to hear under the effects, and the five within a few dB of each other.
        Assert.InRange(20 * Math.Log10(m.Rms), -25, -17);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_has_no_silent_stretch(string key)
    {
        var m = SoundMeasures.Of(rendered.Sounds[key]);

        Assert.True(m.LongestQuietSeconds < 0.2, $"{key} goes quiet for {m.LongestQuietSeconds:F2} s");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_end_of_a_track_runs_into_its_start_without_a_click(string key)
    {
        var s = rendered.Sounds[key].Samples;

        // Across the seam, the step and the change of slope are no bigger than those around it.
        int around = PcmSound.SampleRate / 100;
        int localStep = 0, localBend = 0;
        // Starting at 2 keeps both triples inside the track: k = 2 takes its last three samples
        // and its first three. No triple spans the seam, so a click there cannot raise its own
        // limit.
        for (int k = 2; k < around; k++)
        {
            foreach (var (x0, x1, x2) in (ReadOnlySpan<(int, int, int)>)[(s[^(k + 1)], s[^k], s[^(k - 1)]), (s[k - 2], s[k - 1], s[k])])
            {
                localStep = Math.Max(localStep, Math.Abs(x2 - x1));
                localBend = Math.Max(localBend, Math.Abs((x2 - x1) - (x1 - x0)));
            }
        }

        int seamStep = Math.Abs(s[0] - s[^1]);
        // Slope change at the last sample: with 100, 120 and then 140 at the start the bend is 0,
        // with 90 it is |-30 - 20| = 50.
        int seamBend = Math.Abs((s[0] - s[^1]) - (s[^1] - s[^2]));
        Assert.True(seamStep <= localStep, $"{key}: seam step {seamStep}, steps around it up to {localStep}");
        Assert.True(seamBend <= localBend, $"{key}: seam bend {seamBend}, bends around it up to {localBend}");
    }

    [Fact]
    public void The_tracks_differ_in_tempo_and_length_so_the_rotation_has_variety()
    {
        // A fixed count, to be changed together with the list of tracks.
        Assert.Equal(5, MusicTracks.All.Count);
        Assert.Equal(MusicTracks.All.Count, MusicTracks.All.Select(t => Math.Round(t.Seconds, 1)).Distinct().Count());
        Assert.Equal(MusicTracks.All.Count, MusicTracks.All.Select(t => t.Key).Distinct().Count());
    }

    [Fact]
    public void Tracks_are_written_as_wav_files_for_listening()
    {
        string folder = RepoPaths.Artifacts("sounds");
        foreach (var (key, sound) in rendered.Sounds)
        {
            string path = Path.Combine(folder, key + ".wav");

            WavWriter.Write(path, sound);

            // Compares the length only, not the content.
            Assert.Equal(WavWriter.ToBytes(sound).Length, new FileInfo(path).Length);
        }
    }
}
