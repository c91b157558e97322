using Dominoes.Art.Sound;
using Dominoes.Testing;

namespace Dominoes.Art.Tests.Sound;

public sealed class SoundSynthTests
{
    public static TheoryData<string> AllKeys => new(SoundKeys.All);

    public static TheoryData<string> EffectKeys => new(SoundKeys.Effects);

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void Every_sound_is_audible_at_its_peak_level_and_centred_on_zero(string key)
    {
        var sound = SoundSynth.Render(key);
        var samples = sound.Samples;

        double rms = Math.Sqrt(samples.ToArray().Average(s => (double)s * s)) / short.MaxValue;
        double mean = samples.ToArray().Average(s => (double)s) / short.MaxValue;
        int peak = samples.ToArray().Max(s => Math.Abs((int)s));
        Assert.True(rms > 0.01, $"{key} is nearly silent (rms {rms:F4})");
        // A DC offset (an unbalanced filter or envelope) wastes headroom and thumps when playback starts and stops.
        Assert.True(Math.Abs(mean) < 0.1 * rms, $"{key} is off centre (mean {mean:F4}, rms {rms:F4})");
        float expected = sound.Loops ? SoundSynth.MusicPeak : SoundSynth.EffectPeak;
        Assert.InRange(peak / (float)short.MaxValue, expected - 0.01f, expected + 0.01f);
    }

    [Theory]
    [MemberData(nameof(AllKeys))]
    public void Rendering_twice_gives_the_same_samples(string key)
    {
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
        Assert.True(Math.Abs((int)samples[0]) < 300, $"{key} starts at {samples[0]}");
        Assert.True(Math.Abs((int)samples[^1]) < 30, $"{key} ends at {samples[^1]}");
    }

    [Theory]
    [InlineData(SoundKeys.TilePlace, 0.06)]
    [InlineData(SoundKeys.TilePick, 0.05)]
    [InlineData(SoundKeys.ButtonClick, 0.04)]
    public void Clicks_and_knocks_are_short_and_percussive(string key, double seconds)
    {
        var samples = SoundSynth.Render(key).Samples.ToArray();
        int split = (int)(seconds * PcmSound.SampleRate);

        double early = samples.Take(split).Sum(s => (double)s * s);
        double total = samples.Sum(s => (double)s * s);

        Assert.True(early / total > 0.9, $"{key}: only {early / total:P0} of its energy in the first {seconds}s");
    }

    [Fact]
    public void Music_loop_is_a_few_seconds_long_and_joins_its_start_without_a_click()
    {
        var music = SoundSynth.Render(SoundKeys.MusicCalm);
        var s = music.Samples;

        Assert.True(music.Loops);
        Assert.InRange(music.DurationSeconds, 4, 20);
        int seam = Math.Abs(s[0] - s[^1]);
        int largestStep = 0;
        for (int i = 1; i < s.Length; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
        }

        // The jump from the last sample to the first is no bigger than an ordinary step inside the loop.
        Assert.True(seam <= largestStep, $"seam {seam}, largest step inside {largestStep}");
        Assert.True(seam < 0.01 * short.MaxValue, $"seam {seam}");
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
        foreach (string key in SoundKeys.All)
        {
            string path = Path.Combine(folder, key + ".wav");
            var sound = SoundSynth.Render(key);

            WavWriter.Write(path, sound);

            Assert.Equal(WavWriter.ToBytes(sound), File.ReadAllBytes(path));
        }

        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }
}
