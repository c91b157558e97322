using System.Buffers.Binary;

namespace Dominoes.Art.Sound;

/// <summary>
/// Writes a <see cref="PcmSound"/> as a canonical 44-byte-header PCM WAV file. The bytes are made
/// on the pinned heap, so a player may read them by address (a music stream does) without a copy.
/// </summary>
public static class WavWriter
{
    public const int HeaderBytes = 44;

    public static byte[] ToBytes(PcmSound sound)
    {
        int dataBytes = sound.SampleCount * 2;
        var bytes = GC.AllocateUninitializedArray<byte>(HeaderBytes + dataBytes, pinned: true);
        var span = bytes.AsSpan();
        const int BlockAlign = PcmSound.Channels * PcmSound.BitsPerSample / 8;
        Ascii(span, 0, "RIFF");
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        Ascii(span, 8, "WAVE");
        Ascii(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], PcmSound.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], PcmSound.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], PcmSound.SampleRate * BlockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], BlockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], PcmSound.BitsPerSample);
        Ascii(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var samples = sound.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + (i * 2))..], samples[i]);
        }

        return bytes;
    }

    /// <summary>Writes the sound to a file, creating its folder when needed.</summary>
    public static void Write(string path, PcmSound sound) => FileOutput.Write(path, ToBytes(sound));

    private static void Ascii(Span<byte> span, int at, string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            span[at + i] = (byte)text[i];
        }
    }
}
