namespace Dominoes.Art.Sound;

/// <summary>A synthesised sound: 16-bit signed mono PCM at <see cref="SampleRate"/>.</summary>
public sealed class PcmSound
{
    public const int SampleRate = 44100;
    public const int BitsPerSample = 16;
    public const int Channels = 1;

    private readonly short[] _samples;

    internal PcmSound(short[] samples, bool loops)
    {
        _samples = samples;
        Loops = loops;
    }

    /// <summary>The samples; a looping sound's last sample runs straight on into its first.</summary>
    public ReadOnlySpan<short> Samples => _samples;

    public int SampleCount => _samples.Length;

    /// <summary>Music loops; effects play once.</summary>
    public bool Loops { get; }

    public double DurationSeconds => _samples.Length / (double)SampleRate;
}
