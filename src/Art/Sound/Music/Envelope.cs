namespace Dominoes.Art.Sound.Music;

/// <summary>
/// A note's loudness over time, one sample at a time (no buffer per note): a smooth attack, an
/// exponential fall towards the sustain level, and from the hold time on a smooth release.
/// </summary>
internal struct Envelope
{
    private readonly float _attack, _sustain, _fall, _extraFall;
    private readonly int _releaseAt;
    private float _level, _extra;
    private int _i;

    /// <param name="attack">Seconds of the raised-cosine rise.</param>
    /// <param name="decay">Time constant of the fall, in seconds.</param>
    /// <param name="sustain">The level the fall tends to (0..1).</param>
    /// <param name="hold">Seconds from the start to the release.</param>
    /// <param name="release">Seconds of the raised-cosine release.</param>
    /// <param name="faster">
    /// For a higher partial: the whole envelope also dies this many times faster than
    /// <paramref name="decay"/> less once, so a partial <c>faster</c> times higher fades sooner.
    /// </param>
    public Envelope(float attack, float decay, float sustain, float hold, float release, float faster = 1f)
    {
        _attack = attack * Dsp.Rate;
        _sustain = sustain;
        _fall = MathF.Exp(-1f / (decay * Dsp.Rate));
        _extraFall = MathF.Exp(-(faster - 1f) / (decay * Dsp.Rate));
        _releaseAt = Dsp.Samples(hold);
        Count = Dsp.Samples(hold + release);
        _level = 1f;
        _extra = 1f;
        _i = 0;
    }

    /// <summary>The number of samples the note lasts, release included.</summary>
    public int Count { get; }

    /// <summary>The next sample's level.</summary>
    public float Next()
    {
        float value = (_sustain + ((1f - _sustain) * _level)) * _extra;
        _level *= _fall;
        _extra *= _extraFall;
        if (_i < _attack)
        {
            value *= 0.5f - (0.5f * MathF.Cos(MathF.PI * _i / _attack));
        }

        if (_i >= _releaseAt)
        {
            float r = (_i - _releaseAt) / (float)(Count - _releaseAt);
            value *= 0.5f + (0.5f * MathF.Cos(MathF.PI * r));
        }

        _i++;
        return value;
    }
}
