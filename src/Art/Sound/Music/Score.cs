namespace Dominoes.Art.Sound.Music;

/// <summary>How a track's accompaniment moves: its comping, bass line and drums.</summary>
internal enum Feel
{
    /// <summary>Held chords with an anticipation, a two-beat bass, brushes.</summary>
    Ballad,

    /// <summary>A syncopated guitar, a root-fifth bass, rim clave and shaker.</summary>
    Bossa,

    /// <summary>A held pad with an arpeggio, a long bass, a soft kick and shaker.</summary>
    Glow,

    /// <summary>Three beats: a bass on one, short chords on two and three.</summary>
    Waltz,

    /// <summary>Swung eighths: a walking bass, short comping and a ride cymbal.</summary>
    Swing,
}

/// <summary>
/// One music track as written: key and mode, tempo and metre, one chord per bar for the whole
/// loop, the two instruments and the feel. <see cref="Seconds"/> is the loop's exact length.
/// </summary>
internal sealed record Score(
    int Tonic,
    bool Minor,
    float Tempo,
    int BeatsPerBar,
    string[] Bars,
    Instrument Comp,
    Instrument Lead,
    Feel Feel,
    ulong Seed)
{
    public double BeatSeconds => 60.0 / Tempo;

    public double BarSeconds => BeatSeconds * BeatsPerBar;

    /// <summary>The loop's length in whole samples, as seconds.</summary>
    public double Seconds => Dsp.Samples(BarSeconds * Bars.Length) / (double)Dsp.Rate;
}
