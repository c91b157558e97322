using Dominoes.Art.Sound;
using Dominoes.Desktop.Audio;
using Raylib_cs;

namespace Dominoes.Desktop.Tests;

public sealed class SoundBankTests
{
    public static TheoryData<string> Keys => [.. SoundKeys.All];

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_sound_is_a_wave_the_audio_backend_reads_whole(string key)
    {
        var bytes = SoundBank.Wav(key)!;
        var expectedFrames = SoundSynth.Render(key).SampleCount;

        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        try
        {
            Assert.Equal(44100u, wave.SampleRate);
            Assert.Equal(16u, wave.SampleSize);
            Assert.Equal(1u, wave.Channels);
            Assert.Equal((uint)expectedFrames, wave.SampleCount);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    [Fact]
    public void An_unknown_key_has_no_sound()
    {
        Assert.Null(SoundBank.Wav("no-such-sound"));
    }
}
