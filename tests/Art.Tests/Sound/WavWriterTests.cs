/*
 * Checks the bytes WavWriter.ToBytes makes from a rendered click, field by field at fixed offsets
 * in the 44-byte header, then against the samples. Numbers are read as little-endian whatever the
 * machine, as the WAV format requires.
 */
using System.Buffers.Binary;
using System.Text;
using Dominoes.Art.Sound;

namespace Dominoes.Art.Tests.Sound;

public sealed class WavWriterTests
{
    [Fact]
    public void Header_describes_16_bit_mono_44100_and_the_samples_follow_it()
    {
        var sound = SoundSynth.Render(SoundKeys.ButtonClick);

        byte[] wav = WavWriter.ToBytes(sound);
        var span = wav.AsSpan();

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the tag and the size field itself, 8 bytes together.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        // Bytes a second: 44100 samples of 2 bytes each.
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(sound.SampleCount * 2, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        // Samples every 97th value to stay quick; sample 97, for instance, is read at byte 44 +
        // 194 = 238.
        for (int i = 0; i < sound.SampleCount; i += 97)
        {
            Assert.Equal(sound.Samples[i], BinaryPrimitives.ReadInt16LittleEndian(span[(44 + (i * 2))..]));
        }
    }
}
