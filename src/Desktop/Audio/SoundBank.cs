using Dominoes.Art.Sound;

namespace Dominoes.Desktop.Audio;

/// <summary>The game's sounds as WAV bytes, synthesised when asked for.</summary>
internal static class SoundBank
{
    private static readonly HashSet<string> Known = [.. SoundKeys.All];

    /// <summary>Every key, the short effects first; the player makes the effects up front and the music when asked for.</summary>
    public static IReadOnlyList<string> Keys => SoundKeys.All;

    /// <summary>The WAV bytes of a sound or music key, or null for a key the synthesiser does not know.</summary>
    public static byte[]? Wav(string key) => Known.Contains(key) ? WavWriter.ToBytes(SoundSynth.Render(key)) : null;
}
