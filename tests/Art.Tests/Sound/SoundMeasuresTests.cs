/*
 * Checks SoundMeasures against sine tones whose peak, loudness, gaps and seam can be worked out by
 * hand. Tone builds the signal, the measures are taken from it, and each test compares them with
 * the calculated answer.
 */
using Dominoes.Art.Sound;

namespace Dominoes.Art.Tests.Sound;

public sealed class SoundMeasuresTests
{
    /// <summary>A 440 Hz sine at <paramref name="level"/> of full scale, silent from <paramref name="gapFrom"/> for <paramref name="gapSeconds"/>.</summary>
    private static PcmSound Tone(double seconds, double level, double gapFrom = 0, double gapSeconds = 0)
    {
        // The cast drops a part sample: 1.0011 s gives 44148 samples, not 44148.51.
        var samples = new short[(int)(seconds * PcmSound.SampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            double t = i / (double)PcmSound.SampleRate;
            bool gap = t >= gapFrom && t < gapFrom + gapSeconds;
            samples[i] = gap ? (short)0 : (short)Math.Round(level * short.MaxValue * Math.Sin(2 * Math.PI * 440 * t));
        }

        return new PcmSound(samples, loops: true);
    }

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.5, 0.3)]
    [InlineData(1.2, 0.6)]
    public void The_longest_quiet_stretch_is_found_to_within_a_window(double from, double gap)
    {
        var m = SoundMeasures.Of(Tone(2, 0.5, from, gap));

        // The measure may miss up to a window at either end of the gap but must not overstate it.
        // Max keeps the lower limit at zero for the case without a gap.
        Assert.InRange(m.LongestQuietSeconds, Math.Max(0, gap - (2 * SoundMeasures.WindowSeconds)), gap + 1e-9);
    }

    [Fact]
    public void Peak_and_loudness_are_fractions_of_full_scale()
    {
        var m = SoundMeasures.Of(Tone(1, 0.5));

        Assert.Equal(0.5, m.Peak, 0.001);
        Assert.Equal(0.5 / Math.Sqrt(2), m.Rms, 0.002);
    }

    [Fact]
    public void A_loop_cut_mid_cycle_shows_a_seam_step_far_above_a_whole_number_of_cycles()
    {
        // 440 Hz fits a whole number of cycles into 1 s; 1.0011 s ends part-way through one.
        var whole = SoundMeasures.Of(Tone(1, 0.5));
        // This holds about 440.48 cycles, so the last sample sits near 0.19 of the tone's
        // amplitude and the loop then jumps to zero, about three times the largest step inside the
        // tone.
        var cut = SoundMeasures.Of(Tone(1.0011, 0.5));

        Assert.True(whole.SeamStep <= whole.LargestStep);
        Assert.True(cut.SeamStep > 2 * cut.LargestStep, $"seam {cut.SeamStep}, largest step {cut.LargestStep}");
    }
}
