/*
 * Checks the synthesised effects for level, balance, repeatability, clean starts and ends, and for
 * being distinct from one another. Most tests are theories over SoundKeys.Effects that render the
 * sound afresh and measure its samples directly. The distinctness test compares pairs through
 * Similarity, which combines the loudness contour from Energy with the brightness from Crossings.
 */
using Dominoes.Art.Sound;
using Dominoes.Testing;

namespace Dominoes.Art.Tests.Sound;

public sealed class SoundSynthTests
{
    public static TheoryData<string> EffectKeys => new(SoundKeys.Effects);

    // The music tracks take a second or so each to make; MusicTrackTests checks them from one rendering.
    [Theory]
    [MemberData(nameof(EffectKeys))]
    public void Every_sound_is_audible_at_its_peak_level_and_centred_on_zero(string key)
    {
        var sound = SoundSynth.Render(key);
        var samples = sound.Samples;

        double rms = Math.Sqrt(samples.ToArray().Average(s => (double)s * s)) / short.MaxValue;
        double mean = samples.ToArray().Average(s => (double)s) / short.MaxValue;
        // Widening to int comes first because Math.Abs throws for the short value -32768, which
        // has no positive counterpart.
        int peak = samples.ToArray().Max(s => Math.Abs((int)s));
        Assert.True(rms > 0.01, $"{key} is nearly silent (rms {rms:F4})");
        // A DC offset (an unbalanced filter or envelope) wastes headroom and thumps when playback starts and stops.
        Assert.True(Math.Abs(mean) < 0.1 * rms, $"{key} is off centre (mean {mean:F4}, rms {rms:F4})");
        float expected = sound.Loops ? SoundSynth.MusicPeak : SoundSynth.EffectPeak;
        Assert.InRange(peak / (float)short.MaxValue, expected - 0.01f, expected + 0.01f);
    }

    [Theory]
    [MemberData(nameof(EffectKeys))]
    public void Rendering_twice_gives_the_same_samples(string key)
    {
        // Unseeded randomness, or state carried from one call to the next, would fail here.
        Assert.True(SoundSynth.Render(key).Samples.SequenceEqual(SoundSynth.Render(key).Samples));
    }

    [Theory]
    [MemberData(nameof(EffectKeys))]
    public void Effects_start_and_end_in_silence_so_they_do_not_click(string key)
    {
        var sound = SoundSynth.Render(key);
        var samples = sound.Samples;

        Assert.False(sound.Loops);
        Assert.InRange(sound.DurationSeconds, 0.03, 2.0);
        // 300 is about 0.9 % of full scale and the 30 allowed at the end about 0.09 %, so the
        // ending is held to a tighter limit than the attack.
        Assert.True(Math.Abs((int)samples[0]) < 300, $"{key} starts at {samples[0]}");
        Assert.True(Math.Abs((int)samples[^1]) < 30, $"{key} ends at {samples[^1]}");
    }

    [Theory]
    [MemberData(nameof(EffectKeys))]
    public void Effects_die_away_before_they_end_instead_of_being_cut_off(string key)
    {
        var samples = SoundSynth.Render(key).Samples;
        int window = PcmSound.SampleRate / 100;

        // The last 441 samples. The slice throws on a shorter sound, but the 0.03 s minimum length
        // checked above is already 1323 samples.
        double last = Math.Sqrt(samples[^window..].ToArray().Average(s => (double)s * s));
        double loudest = 0;
        // Windows overlap by half, so a burst that straddles the edge of one window falls more
        // fully into the next.
        for (int start = 0; start + window <= samples.Length; start += window / 2)
        {
            loudest = Math.Max(loudest, Math.Sqrt(samples.Slice(start, window).ToArray().Average(s => (double)s * s)));
        }

        Assert.True(last < 0.01 * loudest, $"{key}'s last 10 ms are at {last / loudest:P1} of its loudest");
    }

    [Theory]
    [InlineData(SoundKeys.TilePlace, 0.06)]
    [InlineData(SoundKeys.TilePick, 0.05)]
    [InlineData(SoundKeys.ButtonClick, 0.04)]
    public void Clicks_and_knocks_are_short_and_percussive(string key, double seconds)
    {
        var samples = SoundSynth.Render(key).Samples.ToArray();
        int split = (int)(seconds * PcmSound.SampleRate);

        // Energy is the sum of squares. Take accepts a sound shorter than the split, which then
        // scores a ratio of 1.
        double early = samples.Take(split).Sum(s => (double)s * s);
        double total = samples.Sum(s => (double)s * s);

        Assert.True(early / total > 0.9, $"{key}: only {early / total:P0} of its energy in the first {seconds}s");
    }

    [Fact]
    public void Effects_that_mean_different_things_do_not_sound_alike()
    {
        // Rendered once up front, since each sound takes part in several comparisons.
        var sounds = SoundKeys.Effects.ToDictionary(k => k, k => SoundSynth.Render(k).Samples.ToArray());

        // Sounds of different lengths differ anyway; for the rest, their overlap must not match closely.
        foreach (var a in SoundKeys.Effects)
        {
            // The ordinal comparison gives each pair once and no sound against itself: keys a, b
            // and c yield ab, ac and bc.
            foreach (var b in SoundKeys.Effects.Where(b => string.CompareOrdinal(a, b) < 0))
            {
                double similarity = Similarity(sounds[a], sounds[b]);
                Assert.True(similarity < 0.8, $"{a} and {b} are alike (similarity {similarity:F2})");
            }
        }
    }

    [Fact]
    public void Unknown_sound_fails_loudly()
    {
        Assert.Throws<KeyNotFoundException>(() => SoundSynth.Render("fanfare"));
    }

    [Fact]
    public void Sounds_are_written_as_wav_files_for_listening()
    {
        string folder = RepoPaths.Artifacts("sounds");
        foreach (string key in SoundKeys.Effects)
        {
            string path = Path.Combine(folder, key + ".wav");
            var sound = SoundSynth.Render(key);

            WavWriter.Write(path, sound);

            Assert.Equal(WavWriter.ToBytes(sound), File.ReadAllBytes(path));
        }

        // Also requires that writing leaves no temporary file behind in the folder.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    /// <summary>How alike two sounds' loudness contours are over 5 ms windows (1: the same shape), times how alike their brightness is (zero crossings).</summary>
    private static double Similarity(short[] a, short[] b)
    {
        int window = PcmSound.SampleRate / 200;
        // Counting windows over the longer sound lets its extra tail lower the match, because the
        // shorter one contributes zeros there. A remainder smaller than one window is ignored.
        int windows = Math.Max(a.Length, b.Length) / window;
        double dot = 0, na = 0, nb = 0;
        for (int w = 0; w < windows; w++)
        {
            double ea = Energy(a, w * window, window), eb = Energy(b, w * window, window);
            dot += ea * eb;
            na += ea * ea;
            nb += eb * eb;
        }

        // Cosine similarity, so overall volume cancels out: contours (1, 0) and (2, 0) give 2 /
        // sqrt(1 * 4) = 1. Energies are not negative, which keeps the result between 0 and 1. A
        // silent sound gives NaN, and that fails the caller's "< 0.8" check.
        double contour = dot / Math.Sqrt(na * nb);
        double ca = Crossings(a), cb = Crossings(b);
        // Smaller over larger, so the order of the arguments does not matter: 0.02 against 0.04
        // gives 0.5.
        double brightness = Math.Min(ca, cb) / Math.Max(ca, cb);
        return contour * brightness;
    }

    /// <summary>
    /// Root of the summed squares. The loop stops at the end of the array, so a window wholly past
    /// it returns 0.
    /// </summary>
    private static double Energy(short[] s, int from, int count)
    {
        double e = 0;
        for (int i = from; i < from + count && i < s.Length; i++)
        {
            e += (double)s[i] * s[i];
        }

        return Math.Sqrt(e);
    }

    /// <summary>Zero crossings a second, weighted by loudness: a rough measure of how bright a sound is.</summary>
    private static double Crossings(short[] s)
    {
        double weighted = 0, total = 0;
        for (int i = 1; i < s.Length; i++)
        {
            double level = Math.Abs((double)s[i]);
            total += level;
            // Zero counts as positive, so 5, 0, -5 has one crossing, at the -5.
            if ((s[i - 1] < 0) != (s[i] < 0))
            {
                weighted += level;
            }
        }

        // The share of loudness that falls on samples just after a sign change, from 0 to 1, with
        // no division by time. For 3, -1, -2, 4 the levels counted are 1, 2 and 4, the crossings
        // are at -1 and 4, and the result is 5 / 7.
        return weighted / total;
    }
}
