using System.Diagnostics;
using Dominoes.Rules.Play;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Simulation;

/// <summary>
/// Plays the simulator's games on the rules core alone, with no scene: game g with the streams of
/// seed <c>Seed + g</c>, the computers at the options' difficulty (or the Expert) and the human's
/// seat at its policy. The record it writes is the scene's, event for event.
/// </summary>
public sealed class RulesSimulator(SimulationOptions options, GameRecordWriter? record = null)
{
    /// <summary>Plays every game of the run; <paramref name="progress"/> hears the number of games done after each.</summary>
    public SimulationSummary Run(Action<int>? progress = null)
    {
        var summary = new SimulationSummary();
        var computer = options.ComputerPolicy is { } policy ? SeatPolicy.For(policy) : SeatPolicy.For(options.Difficulty);
        var game = new RulesGame(options.Mode, [SeatPolicy.For(options.PlayerPolicy), computer, computer, computer]);
        var tally = new Tally(summary, record);
        var watch = Stopwatch.StartNew();
        for (var g = 0; g < options.Games; g++)
        {
            var seed = options.Seed + g;
            record?.GameStarted(g, options.Mode, options.Target, options.Difficulty, seed, options.PlayerPolicy, options.ComputerPolicy);
            game.Play(options.Target, new GameStreams(seed), tally);
            summary.Games++;
            progress?.Invoke(g + 1);
        }

        summary.RealSeconds = watch.Elapsed.TotalSeconds;
        return summary;
    }

    /// <summary>Counts the hands, moves, draws, passes and wins and hands every event on to the record.</summary>
    private sealed class Tally(SimulationSummary summary, GameRecordWriter? record) : IPlayRecord
    {
        public void HandStarted(SeatHands hands, ReadOnlySpan<Tile> boneyard, DominoOwnerShip starter) =>
            record?.HandStarted(hands, boneyard, starter);

        public void Moved(DominoOwnerShip owner, Tile tile, DominoPlacementSides arm, int points)
        {
            summary.Moves++;
            record?.Moved(owner, tile, arm, points);
        }

        public void Drew(DominoOwnerShip owner, Tile tile)
        {
            summary.Draws++;
            record?.Drew(owner, tile);
        }

        public void Passed(DominoOwnerShip owner)
        {
            summary.Passes++;
            record?.Passed(owner);
        }

        public void HandEnded(HandOutcome outcome, SeatHands remaining, ReadOnlySpan<int> totals)
        {
            summary.Hands++;
            if (outcome.Blocked)
            {
                summary.BlockedHands++;
            }

            summary.HandWins[outcome.Winner] = summary.HandWins.GetValueOrDefault(outcome.Winner) + 1;
            record?.HandEnded(outcome, remaining, totals);
        }

        public void GameEnded(DominoOwnerShip winner, ReadOnlySpan<int> totals, int rankPoints)
        {
            summary.Wins[winner] = summary.Wins.GetValueOrDefault(winner) + 1;
            record?.GameEnded(winner, totals, rankPoints);
        }
    }
}
