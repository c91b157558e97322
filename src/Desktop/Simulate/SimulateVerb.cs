/*
 * Turns the arguments of `simulate` into a SimulateRequest and passes it to SimulationRun.Run,
 * whose return value is the command's exit code. The constructor gives the options their defaults
 * and parsers, and hangs two validators on the command for rules that span more than one option.
 * Parsers and validators report a problem with AddError and never throw for bad text; with an
 * error recorded, the action does not run, so the values parsers return after an error are only
 * fillers. Read then collects the parsed values once they are known to be good.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Dominoes.Desktop.Cli;
using Dominoes.Game.Simulation;
using Dominoes.Rules.Policies;

namespace Dominoes.Desktop.Simulate;

/// <summary>The <c>simulate</c> verb: plays games headless, with no window, and prints what they played and how fast.</summary>
internal sealed class SimulateVerb
{
    private readonly Option<GameModes> _mode;
    private readonly Option<int> _games;
    private readonly Option<int> _seed;
    private readonly Option<ComputerLevel> _difficulty;
    private readonly Option<int> _target;
    private readonly Option<string?> _record;
    private readonly Option<SeatPolicies> _playerAi;
    private readonly Option<SimulationEngines> _engine;
    private readonly Option<int?> _interruptEvery;
    private readonly Option<int> _threads;

    /// <summary>
    /// The mode, difficulty and seed parsers come from the caller; Positive and Named, below, serve
    /// the other options that need more than plain text.
    /// </summary>
    public SimulateVerb(
        Func<ArgumentResult, GameModes> mode, Func<ArgumentResult, ComputerLevel> difficulty, Func<ArgumentResult, int?> seed)
    {
        _mode = new Option<GameModes>("--mode") { Description = "The game mode of every game", DefaultValueFactory = _ => GameModes.Draw_2_Player, CustomParser = mode, HelpName = "MODE" };
        _games = new Option<int>("--games") { Description = "How many games to play", DefaultValueFactory = _ => 100, CustomParser = Positive, HelpName = "N" };
        // The option's type has no null, so a null from the seed parser becomes 0; leaving the
        // option out gives 1 instead.
        _seed = new Option<int>("--seed") { Description = "Game g of the run plays with seed N + g", DefaultValueFactory = _ => 1, CustomParser = r => seed(r) ?? 0, HelpName = "N" };
        _difficulty = new Option<ComputerLevel>("--difficulty") { Description = "The computer opponents' difficulty, or Expert", DefaultValueFactory = _ => ComputerLevel.Of(AIDifficulties.Medium_For_Regular), CustomParser = difficulty, HelpName = "LEVEL" };
        _target = new Option<int>("--target") { Description = "The score a game is played to", DefaultValueFactory = _ => 50, CustomParser = Positive, HelpName = "POINTS" };
        _record = new Option<string?>("--record") { Description = "Write the game record to FILE, one JSON object per line", HelpName = "FILE" };
        _playerAi = new Option<SeatPolicies>("--player-ai") { Description = "How the human's seat plays: " + Names<SeatPolicies>(), DefaultValueFactory = _ => SeatPolicies.Random, CustomParser = Named<SeatPolicies>, HelpName = "LEVEL" };
        _engine = new Option<SimulationEngines>("--engine") { Description = "What plays the games: scene (the game itself) or rules (the rules core alone)", DefaultValueFactory = _ => SimulationEngines.Scene, CustomParser = Named<SimulationEngines>, HelpName = "ENGINE" };
        // There is no default here, so leaving the option out yields null rather than a number.
        // The lambda is needed because Positive returns int and the option holds int?.
        _interruptEvery = new Option<int?>("--interrupt-every") { Description = "After every K moves of a hand, store the game, tear the scene down and resume it in a fresh one (scene engine only)", CustomParser = r => Positive(r), HelpName = "K" };
        _threads = new Option<int>("--threads") { Description = "How many games play at once, each on a thread of its own (scene engine); the record is the same whatever the number", DefaultValueFactory = _ => 1, CustomParser = Positive, HelpName = "N" };
        Command = new Command("simulate", "Play games headless, the human's seat playing itself, and print a summary with the speed")
        {
            _mode, _games, _seed, _difficulty, _target, _record, _playerAi, _engine, _interruptEvery, _threads,
        };
        Command.Validators.Add(SeedsFit);
        Command.Validators.Add(InterruptsNeedTheScene);
        // Both writers come from the invocation, so a caller that redirects them receives the
        // summary and the messages.
        Command.SetAction(parsed => SimulationRun.Run(Read(parsed), parsed.InvocationConfiguration.Output, parsed.InvocationConfiguration.Error));
    }

    public Command Command { get; }

    public SimulateRequest Read(ParseResult parsed)
    {
        // One --difficulty value feeds two settings: the strength, and a difficulty that may be
        // null. Medium_For_Regular then fills the gap, so code that shows the level must look at
        // Strength first, as SimulationRun.Print does.
        var level = parsed.GetValue(_difficulty);
        return new(
            new SimulationOptions(parsed.GetValue(_mode), parsed.GetValue(_games), parsed.GetValue(_seed), level.Difficulty ?? AIDifficulties.Medium_For_Regular, parsed.GetValue(_target))
            {
                Strength = level.Strength,
                PlayerPolicy = parsed.GetValue(_playerAi),
                Engine = parsed.GetValue(_engine),
                InterruptEvery = parsed.GetValue(_interruptEvery),
                Workers = parsed.GetValue(_threads),
            },
            parsed.GetValue(_record));
    }

    private static string Names<T>()
        where T : struct, Enum => string.Join(", ", Enum.GetNames<T>());

    /// <summary>A value by its name: letter for letter, or for the engines in any case.</summary>
    private static T Named<T>(ArgumentResult result)
        where T : struct, Enum
    {
        var token = result.Tokens[0].Value;
        foreach (var value in Enum.GetValues<T>())
        {
            // Comparing names, rather than using Enum.TryParse, refuses numbers and
            // comma-separated lists. "SCENE" gives the engine Scene, but "random" does not give
            // the policy Random, whose case must match.
            var name = value.ToString();
            if (name == token || (typeof(T) == typeof(SimulationEngines) && string.Equals(name, token, StringComparison.OrdinalIgnoreCase)))
            {
                return value;
            }
        }

        result.AddError($"{CommandLine.OptionName(result)}: no such value '{token}'; the values are {Names<T>()}");
        return default;
    }

    // Game g plays with seed N + g: the last seed must still be a 32-bit number.
    private void SeedsFit(CommandResult result)
    {
        // Only a typed seed needs the check: with the default of 1 the last seed equals the number
        // of games, which already fits an int.
        if (result.GetResult(_seed) is not { Implicit: false })
        {
            return;
        }

        int seed, games;
        try
        {
            (seed, games) = (result.GetValue(_seed), result.GetValue(_games));
        }
        catch (InvalidOperationException)
        {
            // A value that did not convert has its own error already.
            return;
        }

        // The sum is taken as a long so that it cannot wrap before the comparison. Seed 2147483647
        // with 1 game passes, as g starts at 0; with 2 games the last seed would be 2147483648 and
        // is refused.
        if ((long)seed + games - 1 > int.MaxValue)
        {
            result.AddError($"--seed {seed} with --games {games} would go past the largest seed, {int.MaxValue}");
        }
    }

    // The rules engine has no scene to tear down nor a store to resume from.
    private void InterruptsNeedTheScene(CommandResult result)
    {
        // Looks at the engine's raw text, not its value, because asking for a value that failed to
        // convert would throw. An unknown engine thus gets only Named's error, and an omitted one
        // is Scene, which allows interrupts. The comparison ignores case just as Named does for
        // engines; the two must stay in step.
        if (result.GetResult(_interruptEvery) is { Implicit: false } && result.GetResult(_engine) is { Implicit: false }
            && result.GetResult(_engine)!.Tokens is [{ Value: var engine }] && string.Equals(engine, nameof(SimulationEngines.Rules), StringComparison.OrdinalIgnoreCase))
        {
            result.AddError("--interrupt-every stores and resumes the scene; it cannot be used with --engine rules");
        }
    }

    /// <summary>
    /// Accepts 1 to 2147483647, in digits alone: NumberStyles.None refuses signs, spaces and
    /// separators, so "+5" and "1,000" fail while "007" gives 7. Zero parses but fails the second
    /// test, and a larger number fails to parse. TableClearanceVerb uses this parser too.
    /// </summary>
    internal static int Positive(ArgumentResult result)
    {
        var token = result.Tokens[0].Value;
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
        {
            return n;
        }

        result.AddError($"{CommandLine.OptionName(result)} takes a positive whole number, not '{token}'");
        return 1;
    }
}
