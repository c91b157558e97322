/*
 * Loads each effect and one music track through raylib and checks that SoundBank's bytes decode to
 * 44100 Hz, 16-bit mono of the expected length. A key it does not know gives null.
 */
using Dominoes.Art.Sound;
using Dominoes.Desktop.Audio;
using Raylib_cs;

namespace Dominoes.Desktop.Tests;

public sealed class SoundBankTests
{
    // Effects, and the shortest music track standing for the five (each takes a second or so to make).
    public static TheoryData<string, double> Keys
    {
        get
        {
            var data = new TheoryData<string, double>();
            foreach (var key in SoundKeys.Effects)
            {
                data.Add(key, SoundSynth.Render(key).DurationSeconds);
            }

            var shortest = MusicTracks.All.MinBy(t => t.Seconds)!;
            data.Add(shortest.Key, shortest.Seconds);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_sound_is_a_wave_the_audio_backend_reads_whole(string key, double seconds)
    {
        var bytes = SoundBank.Wav(key)!;
        // Length is compared in whole frames: 0.5 s at 44100 per second is 22050. Rounding keeps a
        // tiny floating-point error from losing a frame.
        var expectedFrames = (int)Math.Round(seconds * PcmSound.SampleRate);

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
            // The wave's samples lie in native memory that the garbage collector does not free.
            Raylib.UnloadWave(wave);
        }
    }

    [Fact]
    public void An_unknown_key_has_no_sound()
    {
        Assert.Null(SoundBank.Wav("no-such-sound"));
    }
}
