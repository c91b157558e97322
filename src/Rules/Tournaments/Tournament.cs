using Dominoes.Rules.Play;
using Dominoes.Rules.Policies;

namespace Dominoes.Rules.Tournaments;

/// <summary>
/// Policy A against policy B on the rules engine, deal after deal (<see cref="DuplicateSeating"/>):
/// deal d plays with the streams of seed <c>Seed + d</c>. Deals run in parallel on every core; each
/// deal's result depends only on its seed, and they are added up in deal order, so a seed gives
/// the same figures whatever the cores.
/// </summary>
public sealed class Tournament(GameModes mode, SeatPolicies a, SeatPolicies b, int target)
{
    /// <summary>Plays <paramref name="games"/> games (whole deals, rounded up) from <paramref name="seed"/>; <paramref name="progress"/> counts the games done.</summary>
    public TournamentTally Run(int games, int seed, Action<int>? progress = null)
    {
        var perDeal = DuplicateSeating.GamesPerDeal(mode);
        var deals = (games + perDeal - 1) / perDeal;
        var results = new TournamentTally[deals];
        var done = 0;
        Parallel.For(
            0,
            deals,
            () => new Table(mode, SeatPolicy.For(a), SeatPolicy.For(b)),
            (deal, _, table) =>
            {
                results[deal] = table.PlayDeal(seed + deal, target);
                progress?.Invoke(Interlocked.Add(ref done, perDeal));
                return table;
            },
            _ => { });

        var total = new TournamentTally();
        foreach (var result in results)
        {
            total.Add(result);
        }

        return total;
    }

    /// <summary>One worker's games: a rules game per seating, with the worker's own policies.</summary>
    private sealed class Table
    {
        private readonly bool _twoPlayer;
        private readonly RulesGame[] _games;

        public Table(GameModes mode, SeatPolicy a, SeatPolicy b)
        {
            _twoPlayer = mode.IsTwoPlayer();
            _games = [.. Enumerable.Range(0, DuplicateSeating.GamesPerDeal(mode)).Select(round => new RulesGame(mode, DuplicateSeating.Seat(round, a, b)))];
        }

        public TournamentTally PlayDeal(int seed, int target)
        {
            var tally = new TournamentTally();
            for (var round = 0; round < _games.Length; round++)
            {
                _games[round].Play(target, new GameStreams(seed), new Scorer(tally, DuplicateSeating.SlotOfA(round), _twoPlayer));
            }

            return tally;
        }
    }
}
