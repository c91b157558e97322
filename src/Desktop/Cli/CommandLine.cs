using System.CommandLine;
using Dominoes.Desktop.Host;

namespace Dominoes.Desktop.Cli;

/// <summary>The command line of the game's executable.</summary>
internal static class CommandLine
{
    public static int Run(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep settings and logs in this folder instead of the system's data folder" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the window to FILE (see --after)", HelpName = "FILE" };
        var after = new Option<double>("--after") { Description = "Game seconds to run before the screenshot", DefaultValueFactory = _ => 3, HelpName = "SECONDS" };
        var quitAfter = new Option<double?>("--quit-after") { Description = "Close the window after this many game seconds", HelpName = "SECONDS" };
        var benchmark = new Option<int?>("--benchmark-frames") { Description = "Measure N frames, print frame times and peak memory, then quit", HelpName = "N" };
        var bare = new Option<bool>("--bare") { Description = "With --benchmark-frames: measure an empty window instead of the game" };

        var root = new RootCommand("Dominoes: the double-six game against computer opponents, in a desktop window.")
        {
            dataDir, screenshot, after, quitAfter, benchmark, bare,
        };
        root.Validators.Add(result =>
        {
            if (result.GetValue(after) < 0 || result.GetValue(quitAfter) < 0)
            {
                result.AddError("--after and --quit-after take a number of seconds of 0 or more");
            }

            if (result.GetValue(benchmark) is <= 0)
            {
                result.AddError("--benchmark-frames takes a positive number of frames");
            }
        });
        root.SetAction(parsed => new WindowHost(new HostOptions(
            DataDir: parsed.GetValue(dataDir),
            ScreenshotFile: parsed.GetValue(screenshot),
            ScreenshotAfter: parsed.GetValue(after),
            QuitAfter: parsed.GetValue(quitAfter),
            BenchmarkFrames: parsed.GetValue(benchmark),
            Bare: parsed.GetValue(bare))).Run());
        return root.Parse(args).Invoke();
    }
}
