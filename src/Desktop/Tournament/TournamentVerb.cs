/*
 * Measures one seat policy against another and prints A's win rates with their intervals. Run
 * reads the options, plays the tournament on a background task and meanwhile redraws a progress
 * bar from the calling thread. The two sides share only a counter of finished games, and the tally
 * is read after the task has ended. Parsers record an error for bad text, which keeps Run from
 * starting.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Dominoes.Desktop.Simulate;
using Dominoes.Rules.Policies;
using Dominoes.Rules.Tournaments;

namespace Dominoes.Desktop.Tournament;

/// <summary>The <c>tournament</c> verb: policy A against policy B on the rules engine, over duplicate deals on every core.</summary>
internal sealed class TournamentVerb
{
    private readonly Option<GameModes> _mode;
    private readonly Option<SeatPolicies> _a;
    private readonly Option<SeatPolicies> _b;
    private readonly Option<int> _games;
    private readonly Option<int> _seed;
    private readonly Option<int> _target;

    public TournamentVerb(Func<ArgumentResult, GameModes> mode, Func<ArgumentResult, int?> seed)
    {
        _mode = new Option<GameModes>("--mode") { Description = "The game mode of every game", DefaultValueFactory = _ => GameModes.All_Five_2_Player, CustomParser = mode, HelpName = "MODE" };
        // Neither policy has a default: both are Required, so leaving one out is a parse error.
        _a = new Option<SeatPolicies>("--a") { Description = "Policy A, the one measured: " + string.Join(", ", Enum.GetNames<SeatPolicies>()), Required = true, CustomParser = Policy, HelpName = "POLICY" };
        _b = new Option<SeatPolicies>("--b") { Description = "Policy B, the opponent(s)", Required = true, CustomParser = Policy, HelpName = "POLICY" };
        _games = new Option<int>("--games") { Description = "How many games to play (whole deals)", DefaultValueFactory = _ => 2200, CustomParser = Positive, HelpName = "N" };
        _seed = new Option<int>("--seed") { Description = "Deal d plays with seed N + d", DefaultValueFactory = _ => 1, CustomParser = r => seed(r) ?? 0, HelpName = "N" };
        _target = new Option<int>("--target") { Description = "The score a game is played to", DefaultValueFactory = _ => 50, CustomParser = Positive, HelpName = "POINTS" };
        Command = new Command("tournament", "Play policy A against policy B over duplicate deals on the rules engine and print A's win rate")
        {
            _mode, _a, _b, _games, _seed, _target,
        };
        Command.SetAction(parsed => Run(parsed, parsed.InvocationConfiguration.Output, parsed.InvocationConfiguration.Error));
    }

    public Command Command { get; }

    private int Run(ParseResult parsed, TextWriter output, TextWriter errors)
    {
        var (mode, a, b, games, seed, target) = (parsed.GetValue(_mode), parsed.GetValue(_a), parsed.GetValue(_b), parsed.GetValue(_games), parsed.GetValue(_seed), parsed.GetValue(_target));
        // The name is qualified because, inside this namespace, plain Tournament means the
        // namespace itself and not the class.
        var tournament = new Rules.Tournaments.Tournament(mode, a, b, target);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        TournamentTally tally;
        using (var bar = new ProgressBar(errors, games, enabled: !Console.IsErrorRedirected))
        {
            var done = 0;
            // The callback stores its count from the tournament's side and the loop below reads it
            // here, hence the Volatile calls. It does not touch the bar, which has no locking and
            // is drawn from this thread alone.
            var run = Task.Run(() => tournament.Run(games, seed, n => Volatile.Write(ref done, Math.Max(Volatile.Read(ref done), n))));
            // Wait returns true as soon as the task ends, and otherwise gives the loop a turn
            // about every 100 ms; a shorter run shows no bar. If the task fails, Wait throws and
            // the using block still wipes the bar.
            while (!run.Wait(100))
            {
                // The cap matters because ProgressBar cannot draw more than its total: 2310 done
                // of 2200 would fill 42 of 40 cells, and the negative count of dots would throw.
                bar.Update(Math.Min(Volatile.Read(ref done), games));
            }

            tally = run.Result;
        }

        Print(output, mode, a, b, target, seed, tally, watch.Elapsed.TotalSeconds);
        // The exit code is 0 whichever policy wins.
        return 0;
    }

    private static void Print(TextWriter output, GameModes mode, SeatPolicies a, SeatPolicies b, int target, int seed, TournamentTally t, double seconds)
    {
        var c = CultureInfo.InvariantCulture;
        var seating = mode.IsTwoPlayer() ? "duplicate deals, seats swapped" : "A in the human's seat, B in the three computers'";
        output.WriteLine(string.Create(c, $"tournament {mode}, A {a} vs B {b}, target {target}, seed {seed}, {seating}"));
        var g = t.GameInterval;
        // P1 multiplies by 100 itself, so the rates are passed as fractions. The margin's
        // three-part format signs both directions but not zero: 1.5 prints +1.50, and 0 prints
        // 0.00.
        output.WriteLine(string.Create(c, $"  games {t.Games}: A won {t.GamesWon} = {t.WinRate:P1} (95% Wilson {g.Low:P1} .. {g.High:P1}), mean points margin {t.MeanGameMargin:+0.00;-0.00;0.00}"));
        var h = t.HandInterval;
        output.WriteLine(string.Create(c, $"  hands {t.Hands}: A won {t.HandsWon} = {t.HandWinRate:P1} (95% Wilson {h.Low:P1} .. {h.High:P1}), mean points margin {t.MeanHandMargin:+0.00;-0.00;0.00}"));
        // The lower bound on the seconds keeps the division from meeting zero.
        output.WriteLine(string.Create(c, $"  time: {seconds:F2} s on {Environment.ProcessorCount} cores ({t.Games / Math.Max(seconds, 1e-9):F0} games/s)"));
    }

    /// <summary>
    /// SeatPolicy.TryParse decides which spellings count, while the error lists the enum's names.
    /// The default returned after an error is never played.
    /// </summary>
    private static SeatPolicies Policy(ArgumentResult result)
    {
        var token = result.Tokens[0].Value;
        if (SeatPolicy.TryParse(token, out var policy))
        {
            return policy;
        }

        result.AddError($"{Cli.CommandLine.OptionName(result)}: no policy '{token}'; the policies are {string.Join(", ", Enum.GetNames<SeatPolicies>())}");
        return default;
    }

    /// <summary>
    /// Follows the same rule as SimulateVerb.Positive, digits only and from 1 up, but is a separate
    /// method: a change to one does not reach the other.
    /// </summary>
    private static int Positive(ArgumentResult result)
    {
        var token = result.Tokens[0].Value;
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
        {
            return n;
        }

        result.AddError($"{Cli.CommandLine.OptionName(result)} takes a positive whole number, not '{token}'");
        return 1;
    }
}
