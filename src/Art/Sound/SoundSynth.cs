namespace Dominoes.Art.Sound;

/// <summary>
/// Renders every sound of <see cref="SoundKeys"/> in code: 16-bit mono PCM at 44100 Hz, the same
/// samples on every run. Effects share one small room, are normalised to a common peak and end in
/// silence; the music is quieter and loops.
/// </summary>
public static class SoundSynth
{
    /// <summary>Peak level of an effect, as a fraction of full scale.</summary>
    public const float EffectPeak = 0.8f;

    /// <summary>Peak level of the music, as a fraction of full scale.</summary>
    public const float MusicPeak = 0.5f;

    /// <exception cref="KeyNotFoundException">Unknown key.</exception>
    public static PcmSound Render(string key)
    {
        float[] samples = key switch
        {
            SoundKeys.TilePlace => Effects.TilePlace(),
            SoundKeys.TilePick => Effects.TilePick(),
            SoundKeys.TileDraw => Effects.TileDraw(),
            SoundKeys.ButtonClick => Effects.ButtonClick(),
            SoundKeys.Success => Effects.Success(),
            SoundKeys.LoadingTick => Effects.LoadingTick(),
            SoundKeys.Tally => Effects.Tally(),
            SoundKeys.ScoreDing => Effects.ScoreDing(),
            SoundKeys.Lose => Effects.Lose(),
            SoundKeys.Whoosh => Effects.Whoosh(),
            _ when MusicTracks.IsMusic(key) => MusicTracks.Render(key),
            _ => throw new KeyNotFoundException($"No sound '{key}'."),
        };
        bool loops = MusicTracks.IsMusic(key);
        if (!loops)
        {
            samples = EffectRoom.Apply(samples);

            // A ringing tail is let down over the last part of the sound rather than cut.
            FadeOut(samples, Math.Clamp((int)(samples.Length * 0.3), Dsp.Samples(0.004), Dsp.Samples(0.4)));
        }

        return new PcmSound(ToPcm(samples, loops ? MusicPeak : EffectPeak), loops);
    }

    /// <summary>Scales to the given peak and rounds to 16 bits.</summary>
    private static short[] ToPcm(float[] samples, float peak)
    {
        float max = 0;
        foreach (float s in samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        float gain = max > 0 ? peak * short.MaxValue / max : 0;
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * gain), short.MinValue, short.MaxValue);
        }

        return pcm;
    }

    /// <summary>A raised-cosine fade so an effect always ends at zero.</summary>
    private static void FadeOut(float[] samples, int length)
    {
        length = Math.Min(length, samples.Length);
        for (int i = 0; i < length; i++)
        {
            int index = samples.Length - length + i;
            samples[index] *= 0.5f + (0.5f * MathF.Cos(MathF.PI * (i + 1) / length));
        }
    }
}
