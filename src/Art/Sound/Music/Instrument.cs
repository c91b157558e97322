namespace Dominoes.Art.Sound.Music;

/// <summary>The voices the arrangements are played on.</summary>
internal enum Instrument
{
    /// <summary>A soft frequency-modulated electric piano.</summary>
    ElectricPiano,

    /// <summary>Struck metal bars with a slow tremolo.</summary>
    Vibraphone,

    /// <summary>A small bright bell (a celesta or music box).</summary>
    Celesta,

    /// <summary>A breathy flute with a gentle, late vibrato.</summary>
    Flute,

    /// <summary>A woody reed: odd partials and vibrato.</summary>
    Clarinet,

    /// <summary>A slowly swelling, detuned string pad.</summary>
    Pad,

    /// <summary>A nylon-string guitar (plucked-string model).</summary>
    Guitar,

    /// <summary>An upright piano's middle register.</summary>
    Piano,
}
