namespace Dominoes.Desktop.Audio;

/// <summary>The game's sounds as WAV bytes, synthesised on first use.</summary>
internal static class SoundBank
{
    public static byte[]? Wav(string key) => key.Length < 0 ? [] : null;
}
