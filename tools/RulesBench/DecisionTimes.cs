using Dominoes.Rules;
using Dominoes.Rules.Play;
using Dominoes.Rules.Policies;

namespace Dominoes.Tools.RulesBench;

/// <summary>
/// Times one policy's decisions on this thread: whole games of each mode against the mode's
/// Medium computers, the policy in the human's seat, and the median, 90th and 99th percentile,
/// slowest decision and bytes allocated per decision printed per mode.
/// </summary>
internal static class DecisionTimes
{
    public static void Run(SeatPolicies measured, int games, int seed)
    {
        Console.WriteLine($"decision times of {measured}: {games} games per mode against the Medium computers, seed {seed}, one thread");
        foreach (var mode in Enum.GetValues<GameModes>())
        {
            var timed = new TimedPolicy(SeatPolicy.For(measured));
            var opponent = SeatPolicy.For(mode.IsAllFive() ? SeatPolicies.Medium_For_Allfive : SeatPolicies.Medium_For_Regular);
            var game = new RulesGame(mode, [timed, opponent, opponent, opponent]);

            // The first game warms the code up and is not counted.
            game.Play(50, new GameStreams(seed - 1), Unrecorded.Instance);
            var warm = timed.Milliseconds.Count;
            var warmBytes = timed.Bytes;
            for (var g = 0; g < games; g++)
            {
                game.Play(50, new GameStreams(seed + g), Unrecorded.Instance);
            }

            var times = timed.Milliseconds.Skip(warm).Order().ToArray();
            Console.WriteLine(
                $"{mode,-18} {times.Length,6} decisions  median {At(times, 0.5),6:F2} ms  p90 {At(times, 0.9),6:F2} ms  " +
                $"p99 {At(times, 0.99),6:F2} ms  max {times[^1],6:F2} ms  {(double)(timed.Bytes - warmBytes) / times.Length:F0} bytes/decision");
        }
    }

    private static double At(double[] sorted, double quantile) => sorted[Math.Min(sorted.Length - 1, (int)(quantile * sorted.Length))];

    /// <summary>A record that keeps nothing.</summary>
    private sealed class Unrecorded : IPlayRecord
    {
        public static readonly Unrecorded Instance = new();

        public void HandStarted(SeatHands hands, ReadOnlySpan<Tile> boneyard, DominoOwnerShip starter)
        {
        }

        public void Moved(DominoOwnerShip owner, Tile tile, DominoPlacementSides arm, int points)
        {
        }

        public void Drew(DominoOwnerShip owner, Tile tile)
        {
        }

        public void Passed(DominoOwnerShip owner)
        {
        }

        public void HandEnded(HandOutcome outcome, SeatHands remaining, ReadOnlySpan<int> totals)
        {
        }

        public void GameEnded(DominoOwnerShip winner, ReadOnlySpan<int> totals, int rankPoints)
        {
        }
    }
}
