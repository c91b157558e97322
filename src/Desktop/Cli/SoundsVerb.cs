using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Dominoes.Art.Sound;

namespace Dominoes.Desktop.Cli;

/// <summary>
/// The hidden <c>sounds</c> verb: renders every effect and music track to WAV files, draws a
/// waveform, sonogram and loop-seam picture of each, and prints how long each took to make and
/// the figures worth checking (peak, loudness, quiet stretches, the seam).
/// </summary>
internal sealed class SoundsVerb
{
    private readonly Option<string> _out;

    public SoundsVerb()
    {
        _out = new Option<string>("--out") { Description = "Folder for the WAV and PNG files", DefaultValueFactory = _ => "sounds", HelpName = "DIR" };
        Command = new Command("sounds", "Write every sound effect and music track as WAV, with a picture of each, and print their figures")
        {
            _out,
        };
        Command.Hidden = true;
        Command.SetAction(parsed => Run(parsed.GetValue(_out)!, parsed.InvocationConfiguration.Output));
    }

    public Command Command { get; }

    private static int Run(string folder, TextWriter output)
    {
        var titles = MusicTracks.All.ToDictionary(t => t.Key, t => t.Title);
        foreach (string key in SoundKeys.All)
        {
            var clock = Stopwatch.StartNew();
            var sound = SoundSynth.Render(key);
            double made = clock.Elapsed.TotalMilliseconds;
            WavWriter.Write(Path.Combine(folder, key + ".wav"), sound);
            SoundPicture.Write(Path.Combine(folder, key + ".png"), sound, titles.GetValueOrDefault(key, key));
            var m = SoundMeasures.Of(sound);
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{key,-20} {sound.DurationSeconds,6:0.00} s  made in {made,7:0.0} ms  peak {m.Peak:0.000}  rms {m.Rms:0.000}  longest quiet {m.LongestQuietSeconds:0.00} s  seam {m.SeamStep:0.0000} (largest step {m.LargestStep:0.0000}, slope change {m.SeamSlopeChange:0.0000})"));
        }

        output.WriteLine($"written to {Path.GetFullPath(folder)}");
        return 0;
    }
}
