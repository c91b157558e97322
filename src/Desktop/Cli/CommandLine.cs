/*
 * Turns the program's arguments into one run: the game window, a recorded game's replay, or a
 * subcommand. Run parses with Parse and invokes the result, and its catch turns an escaping
 * exception into one line on the error writer and exit code 1. Parse builds the options and
 * subcommands afresh on each call, runs nothing itself, and hands back the parse result with the
 * values a caller may want to look at. The small converters below it check one token each: on a
 * bad one they add an error to the result and return a filler value, which Parse avoids reading by
 * testing for errors first. Some converters are also passed to the subcommands, so a mode or seed
 * is checked by the same rules there.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Dominoes.Desktop.Bench;
using Dominoes.Desktop.CheckStored;
using Dominoes.Desktop.Host;
using Dominoes.Game.Ai;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Replay;
using Dominoes.Desktop.Simulate;
using Dominoes.Desktop.Survey;
using Dominoes.Desktop.Tournament;

namespace Dominoes.Desktop.Cli;

/// <summary>The command line of the game's executable.</summary>
internal static class CommandLine
{
    /// <summary>Opens the window for a valid command line; otherwise prints the help, or the errors and returns 1.</summary>
    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>
    /// Runs the command line, help and errors going to <paramref name="output"/> and
    /// <paramref name="error"/>. Whatever escapes a mode ends in one line and exit code 1.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        try
        {
            // Parsing sits inside the try as well, so a failure while the options are built is
            // reported like one in the game. The library's own exception handler is switched off
            // because it would otherwise catch the exception first and the catch below would not
            // see it.
            return Parse(args).Result.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception e)
        {
            // Line breaks in the message become spaces, so "a", a line break and "b" print as "a
            // b" and the report stays on one line.
            error.WriteLine($"Dominoes: stopped by an error: {e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    // "@file" arguments are plain text: reading them as response files would open any path named.
    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>Parses and validates <paramref name="args"/> without running anything; invoking the result opens the window.</summary>
    public static ParsedCommandLine Parse(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep settings and logs in this folder instead of the system's data folder", CustomParser = Folder, HelpName = "DIR" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the window to FILE (see --after)", HelpName = "FILE" };
        var after = new Option<double>("--after") { Description = "Game seconds to run before the screenshot", DefaultValueFactory = _ => 3, CustomParser = Seconds, HelpName = "SECONDS" };
        // The lambda is needed because Seconds returns a plain double, and a method group does not
        // convert to a delegate returning double?. The nullable type lets an absent option read as
        // null, distinct from an explicit 0.
        var memoryEvery = new Option<double?>("--memory-every") { Description = "Print the resident memory and what the caches hold every SECONDS of real time (a long run's memory curve)", CustomParser = r => Seconds(r), HelpName = "SECONDS" };
        var quitAfter = new Option<double?>("--quit-after") { Description = "Close the window after this many game seconds", CustomParser = r => Seconds(r), HelpName = "SECONDS" };
        var benchmark = new Option<int?>("--benchmark-frames") { Description = "Measure N frames, print frame times and peak memory, then quit", CustomParser = Frames, HelpName = "N" };
        var bare = new Option<bool>("--bare") { Description = "With --benchmark-frames or --launch-time: an empty window instead of the game" };
        var launchTime = new Option<bool>("--launch-time") { Description = "Print the clock time the first frame reached the screen (\"first frame at S\", seconds since 1970), then quit" };
        var benchScene = new Option<BenchScene?>("--bench-scene") { Description = "With --benchmark-frames: measure a busy scene once it is up: menu (the entrance replayed, a button held), MenuAtRest (its baseline), result (a won result's confetti), flags (the flag picker's list scrolled) or replay (with --replay: the game replayed at ×4)", HelpName = "SCENE" };
        var mode = new Option<GameModes?>("--mode") { Description = "Start straight into this game mode after the loading screen (without it: the first-launch game, or the menu): " + ModeNames, CustomParser = r => Mode(r), HelpName = "MODE" };
        var tableDemo = new Option<GameModes?>("--table-demo") { Description = "Instead of a game, deal the whole set and play random legal tiles onto the table of this mode, one every 0.6 s", CustomParser = r => Mode(r), HelpName = "MODE" };
        var seed = new Option<int?>("--seed") { Description = "Seed the shuffles and the table demo's choices (default: the clock)", CustomParser = Seed, HelpName = "N" };
        var autoplay = new Option<bool>("--autoplay") { Description = "The human's seat plays itself through the pointer, at a watchable pace" };
        var resume = new Option<bool>("--resume") { Description = "Resume the stored game of --mode; with none, a fresh game starts" };
        var replay = new Option<string?>("--replay") { Description = "Replay a recorded game from FILE (a game record: one JSON line an event) on the table, with its controls, instead of playing; a record that does not read or breaks the rules is refused with its line", HelpName = "FILE" };
        // Defaults to 1 rather than null, so --replay alone picks the file's first game.
        var game = new Option<int>("--game") { Description = "With --replay: the game of the file to replay, from 1", DefaultValueFactory = _ => 1, CustomParser = GameNumber, HelpName = "N" };
        var server = new Option<Uri?>("--server") { Description = "Use our own record server at URL for this run's online record (the rank service's and remote configuration's addresses point there too, unused yet); nothing is stored", CustomParser = ServerAddress, HelpName = "URL" };
        var difficulty = new Option<ComputerLevel?>("--difficulty") { Description = "The computer opponents' difficulty: " + DifficultyNames + " (default: the stored strength, Standard at Medium_For_Regular)", CustomParser = r => Difficulty(r), HelpName = "LEVEL" };

        // A new option has to be declared above, listed here and copied in Read; one left out of
        // this list is not recognised on the command line.
        var root = new RootCommand("Dominoes: the double-six game against computer opponents, in a desktop window.")
        {
            dataDir, mode, resume, tableDemo, seed, autoplay, difficulty, replay, game, screenshot, after, quitAfter, benchmark, bare, launchTime, benchScene, server, memoryEvery,
        };
        // Kept in a variable, unlike the other verbs, because its command is compared and its
        // options are read again at the end of Parse.
        var simulate = new SimulateVerb(Mode, Difficulty, Seed);
        root.Subcommands.Add(simulate.Command);
        root.Subcommands.Add(new TournamentVerb(Mode, Seed).Command);
        root.Subcommands.Add(new CheckStoredVerb(Mode).Command);
        root.Subcommands.Add(new TableClearanceVerb(Mode, Seed).Command);
        root.Subcommands.Add(new SoundsVerb().Command);

        // Captures the option objects above, as values are looked up by the option itself. It
        // serves both the action and the returned ParsedCommandLine. The one difficulty option
        // fills two fields, Difficulty and Strength, and both are null when it is absent.
        HostOptions Read(ParseResult parsed) => new(
            DataDir: parsed.GetValue(dataDir),
            ScreenshotFile: parsed.GetValue(screenshot),
            ScreenshotAfter: parsed.GetValue(after),
            QuitAfter: parsed.GetValue(quitAfter),
            BenchmarkFrames: parsed.GetValue(benchmark),
            Bare: parsed.GetValue(bare),
            Mode: parsed.GetValue(mode),
            TableDemo: parsed.GetValue(tableDemo),
            Seed: parsed.GetValue(seed),
            Autoplay: parsed.GetValue(autoplay),
            Difficulty: parsed.GetValue(difficulty)?.Difficulty,
            Resume: parsed.GetValue(resume),
            Strength: parsed.GetValue(difficulty)?.Strength,
            BenchScene: parsed.GetValue(benchScene),
            ReplayFile: parsed.GetValue(replay),
            ReplayGame: parsed.GetValue(game),
            Server: parsed.GetValue(server),
            LaunchTime: parsed.GetValue(launchTime),
            MemoryEvery: parsed.GetValue(memoryEvery));

        // Runs only when the parse result is invoked, so parsing alone opens no window. The number
        // it returns becomes the exit code.
        root.SetAction(parsed =>
        {
            var options = Read(parsed);
            if (options.ReplayFile is not { } file)
            {
                return new WindowHost(options).Run();
            }

            // The record is read before any window: one that is refused says why, with its line.
            try
            {
                // The arguments are evaluated before the constructor runs, so a refused record or
                // game number ends in the catch with no host made. Other exceptions pass through
                // to the catch in Run.
                return new WindowHost(options, GameRecordReader.ReadFile(file).Game(options.ReplayGame)).Run();
            }
            catch (RecordRefusedException refused)
            {
                (parsed.InvocationConfiguration?.Error ?? Console.Error).WriteLine($"Dominoes: cannot replay {file}: {refused.Message}");
                return 1;
            }
        });
        var result = root.Parse(args, Parsing);
        // With errors, or when the help (or the version) is asked for, nothing runs and no value is read.
        if (result.Errors.Count > 0 || result.Action != result.CommandResult.Command.Action)
        {
            // For example, "--seed x" makes Seed add an error, so the result comes back with
            // neither set of options. Invoking it is still useful: that is what prints the errors
            // or the help.
            return new ParsedCommandLine(result, null, null);
        }

        var command = result.CommandResult.Command;
        // Commands are compared by reference. The simulate verb fills the third value, the plain
        // game the second, and any other verb neither, since those read their own options when
        // invoked.
        return command == simulate.Command ? new ParsedCommandLine(result, null, simulate.Read(result))
            : command == root ? new ParsedCommandLine(result, Read(result), null)
            : new ParsedCommandLine(result, null, null);
    }

    // Parsed here rather than checked afterwards: a validator reading a value that does not convert throws.
    private static double Seconds(ArgumentResult result)
    {
        var token = result.Tokens[0].Value;
        // The invariant culture makes "2.5" mean the same on every system. "-1" parses but fails
        // the range test, and "Infinity" parses and passes it, so IsFinite is needed to refuse it;
        // 0 is accepted.
        if (double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0 && double.IsFinite(seconds))
        {
            return seconds;
        }

        result.AddError($"{OptionName(result)} takes a number of seconds of 0 or more, not '{token}'");
        // Only a filler: the error just added keeps Parse from reading it.
        return 0;
    }

    private static Uri? ServerAddress(ArgumentResult result)
    {
        var token = result.Tokens[0].Value;
        if (UrlPolicy.TryAccept(token, out var address, out var reason))
        {
            return address;
        }

        result.AddError($"{OptionName(result)} takes an absolute http or https address, not '{token}', {reason}");
        return null;
    }

    /// <summary>
    /// Refuses only a blank name. Whether the folder exists is not checked here, and the token is
    /// returned untrimmed.
    /// </summary>
    private static string? Folder(ArgumentResult result)
    {
        var token = result.Tokens[0].Value;
        if (string.IsNullOrWhiteSpace(token))
        {
            result.AddError($"{OptionName(result)} takes a folder, not an empty name");
            return null;
        }

        return token;
    }

    /// <summary>
    /// Built from the enum, so the help and the error text follow it when a mode is added; what is
    /// accepted is decided by GameModeRules.TryParse.
    /// </summary>
    private static string ModeNames => string.Join(", ", Enum.GetNames<GameModes>());

    internal static GameModes Mode(ArgumentResult result)
    {
        var token = result.Tokens[0].Value;
        if (GameModeRules.TryParse(token, out var mode))
        {
            return mode;
        }

        result.AddError($"{OptionName(result)}: no game mode '{token}'; the modes are {ModeNames}");
        // The enum's zero value, which does not itself signal failure; the added error does.
        return default;
    }

    /// <summary>
    /// Expert is appended by hand because it is chosen through ComputerStrength, not through the
    /// AIDifficulties enum.
    /// </summary>
    private static string DifficultyNames => string.Join(", ", Enum.GetNames<AIDifficulties>()) + ", " + nameof(ComputerStrength.Expert);

    /// <summary>A difficulty by its name, letter for letter, or the Expert.</summary>
    internal static ComputerLevel Difficulty(ArgumentResult result)
    {
        var token = result.Tokens[0].Value;
        if (token == nameof(ComputerStrength.Expert))
        {
            return ComputerLevel.Expert;
        }

        // The name is checked before Enum.Parse because that also accepts numbers such as "1" and
        // comma-separated lists. The comparison is case-sensitive, as is the one for Expert, so
        // "expert" is refused.
        if (Enum.GetNames<AIDifficulties>().Contains(token, StringComparer.Ordinal))
        {
            return ComputerLevel.Of(Enum.Parse<AIDifficulties>(token));
        }

        result.AddError($"{OptionName(result)}: no difficulty '{token}'; the difficulties are {DifficultyNames}");
        return default;
    }

    internal static int? Seed(ArgumentResult result)
    {
        var token = result.Tokens[0].Value;
        // Only digits with an optional leading sign pass: "-5" is a seed, while "1,000", " 5" and
        // 3000000000, which overflows an int, are refused.
        if (int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            return seed;
        }

        result.AddError($"{OptionName(result)} takes a whole number, not '{token}'");
        // Null is also what an absent option gives, so only the error tells a bad seed from none.
        return null;
    }

    private static int GameNumber(ArgumentResult result)
    {
        var token = result.Tokens[0].Value;
        // NumberStyles.None takes digits alone, so "+1" and "-1" do not parse; "0" parses and is
        // stopped by the range test. Whether the file holds that many games is left to the lookup
        // when the replay starts.
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var game) && game >= 1)
        {
            return game;
        }

        result.AddError($"{OptionName(result)} takes the number of a game of the file, from 1, not '{token}'");
        return 1;
    }

    private static int? Frames(ArgumentResult result)
    {
        var token = result.Tokens[0].Value;
        // Digits only, as for the game number; "0" parses but is refused, since a benchmark needs
        // at least one frame to measure.
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0)
        {
            return frames;
        }

        result.AddError($"{OptionName(result)} takes a positive number of frames, not '{token}'");
        return null;
    }

    /// <summary>
    /// A converter is given the result of the option's inner argument, so the name the user typed
    /// against, such as "--seed", is found on its parent. A positional argument has no option above
    /// it and gives its own name.
    /// </summary>
    internal static string OptionName(ArgumentResult result) => result.Parent is OptionResult option ? option.Option.Name : result.Argument.Name;
}
