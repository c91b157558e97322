using System.Text.Json;

namespace Dominoes.Game.Tests.Simulation;

/// <summary>
/// The scoring half of the replay: the All Fives points of every move, the end of each hand with
/// its winner, points, tiles left and totals, and the end of the game when a total reaches the target.
/// </summary>
internal sealed partial class RecordReplay
{
    /// <summary>
    /// A move scores nothing outside All Fives. In All Fives the opening tile scores its pips when
    /// they are 5 or 10; any other move scores the sum of the open ends after it when that is a
    /// positive multiple of five, an arm with no tile yet counting nothing (a side arm's middle
    /// half counts only against a move on the other side arm).
    /// </summary>
    private void CheckPoints(string owner, (int A, int B) tile, string arm, int points, bool opening)
    {
        var (a, b) = tile;
        if (!_game!.Mode.IsAllFive())
        {
            if (points != 0)
            {
                Problem($"{owner}'s [{a},{b}] on {arm} scores {points} outside All Fives");
            }

            return;
        }

        int expected;
        string why;
        if (opening)
        {
            expected = a + b is 5 or 10 ? a + b : 0;
            why = $"an opening tile of {a + b} pips";
        }
        else
        {
            var sum = _hand!.EndSumAfter(Enum.Parse<DominoPlacementSides>(arm));
            expected = sum > 0 && sum % 5 == 0 ? sum : 0;
            why = $"the open ends sum to {sum} ({_hand.Describe()})";
        }

        if (points != expected)
        {
            Problem($"{owner}'s [{a},{b}] on {arm} scores {points}, not {expected}: {why}");
        }
    }

    /// <summary>
    /// The hand's end: once the hand is over, with the reason, the winner and points the tiles left
    /// give, those tiles, and every total as the record's own points add up.
    /// </summary>
    private void HandEnd(JsonElement e)
    {
        var hand = _hand!;
        var game = _game!;
        var outcome = Outcome(hand);
        if (outcome is null)
        {
            Problem($"hand_end while the hand goes on: {WhyNotOver(hand)}");
        }

        var reason = e.GetProperty("reason").GetString();
        var expectedReason = hand.WentOut is null ? "blocked" : "domino";
        if (reason != expectedReason)
        {
            Problem($"the hand ends '{reason}', not '{expectedReason}'");
        }

        var remaining = e.GetProperty("remaining").EnumerateObject().ToDictionary(s => s.Name, s => s.Value.EnumerateArray().Select(Tile).ToList());
        CheckSeats("remaining", remaining.Keys, game);
        foreach (var seat in game.Seats)
        {
            var written = remaining.GetValueOrDefault(seat) ?? [];
            if (!Sorted(written).SequenceEqual(Sorted(hand.Held[seat])))
            {
                Problem($"{seat} is left with {Tiles(written)}, but holds {Tiles(hand.Held[seat])}");
            }
        }

        var winner = e.GetProperty("winner").GetString()!;
        var points = e.GetProperty("points").GetInt32();
        if (outcome is { } o)
        {
            if (winner != o.Winner)
            {
                Problem($"the hand is won by {winner}, not {o.Winner} ({o.Why})");
            }

            if (points != o.Points)
            {
                Problem($"the hand scores {points}, not {o.Points} ({o.Why})");
            }
        }

        if (game.Totals.ContainsKey(winner))
        {
            game.Totals[winner] += points;
        }

        var totals = Totals(e.GetProperty("totals"));
        CheckSeats("totals", totals.Keys, game);
        if (game.Seats.Any(s => totals.GetValueOrDefault(s) != game.Totals[s]))
        {
            Problem($"the totals after the hand are {Written(totals, game)}, but the moves and hands add up to {Written(game.Totals, game)}");
        }

        game.LastHandTotals = totals;
        CloseHand(hand, outcome);
    }

    /// <summary>The game's end: only once a total has reached the target, with the winner, totals and rank points those totals give.</summary>
    private void GameEnd(JsonElement e)
    {
        var game = _game!;
        if (_hand is { } open)
        {
            Problem($"game_end in the middle of hand {open.Number}");
            CloseHand(open, Outcome(open));
        }

        if (game.Ended)
        {
            Problem("a second game_end");
            return;
        }

        game.Ended = true;
        var winner = e.GetProperty("winner").GetString();
        var decider = Decider(game);
        if (decider is null)
        {
            Problem($"the game ends though no total has reached the target {game.Target} ({Written(game.Totals, game)})");
        }
        else if (winner != decider)
        {
            Problem($"the game is won by {winner}, not {decider} ({Written(game.Totals, game)}, target {game.Target})");
        }

        var totals = Totals(e.GetProperty("totals"));
        var last = game.LastHandTotals ?? game.Totals;
        if (!game.Seats.All(s => totals.TryGetValue(s, out var t) && t == last.GetValueOrDefault(s)) || totals.Count != game.Seats.Length)
        {
            Problem($"the game ends with totals {Written(totals, game)}, the last hand left {Written(last, game)}");
        }

        var rank = e.GetProperty("rank_points").GetInt32();
        var expectedRank = RankPoints(game);
        if (rank != expectedRank)
        {
            Problem($"the game earns {rank} rank points, not {expectedRank} ({Written(game.Totals, game)})");
        }

        if (decider is not null)
        {
            Games.Add(new GameResult(game.Number, Enum.Parse<DominoOwnerShip>(decider), game.Hands));
        }
    }

    /// <summary>A new hand is dealt only while the game is undecided.</summary>
    private void CheckGameGoesOn(Game game)
    {
        if (game.Ended)
        {
            Problem($"a hand starts after game {game.Number} ended");
        }
        else if (Decider(game) is { } decider)
        {
            Problem($"a hand starts though {decider} has reached the target {game.Target} ({Written(game.Totals, game)}): the game should have ended");
        }
    }

    /// <summary>The record moves on without a hand_end: the hand is closed, and reported when it should have ended and been scored.</summary>
    private void EndHand()
    {
        if (_hand is not { } hand)
        {
            return;
        }

        var outcome = Outcome(hand);
        CloseHand(hand, outcome);
        if (!_handsEnd)
        {
            return;
        }

        var at = hand.LastEvent ?? _index;
        if (outcome is null)
        {
            Problem($"the hand stopped {WhyNotOver(hand)}", at, _game!.Number);
        }

        Problem($"hand {hand.Number} has no hand_end", at, _game!.Number);
    }

    /// <summary>The record moves on to another game or ends: the game must have had its game_end.</summary>
    private void EndGame()
    {
        if (_game is not { } game)
        {
            return;
        }

        EndHand();
        if (_handsEnd && !game.Ended)
        {
            Problem(
                Decider(game) is { } decider
                    ? $"game {game.Number} has no game_end though {decider} has reached the target {game.Target}"
                    : $"game {game.Number} stops before any total has reached the target {game.Target} ({Written(game.Totals, game)})",
                game.LastEvent,
                game.Number);
        }
    }

    private void CloseHand(Hand hand, (string Winner, int Points, string Why)? outcome)
    {
        _hand = null;
        var winner = outcome is { } o ? Enum.Parse<DominoOwnerShip>(o.Winner) : (DominoOwnerShip?)null;
        Hands.Add(new HandResult(_game!.Number, hand.Number, winner, outcome is not null && hand.WentOut is null, outcome?.Points ?? 0, hand.Moves, hand.Draws, hand.Passes));
    }

    /// <summary>
    /// The winner and points of a hand that is over: who went out takes every pip left; in a
    /// block the lowest hand (ties to the earlier seat, the human first) takes the others' pips
    /// minus its own. None while the hand goes on.
    /// </summary>
    private (string Winner, int Points, string Why)? Outcome(Hand hand)
    {
        var seats = _game!.Seats;
        var pips = seats.Select(s => hand.Held[s].Sum(t => t.A + t.B)).ToArray();
        var all = pips.Sum();
        var left = string.Join(", ", seats.Select((s, i) => $"{s} {pips[i]}"));
        if (hand.WentOut is { } w)
        {
            return (w, all, $"{w} went out; pips left: {left}");
        }

        if (hand.Boneyard.Count > 0 || hand.Ends.Count == 0 || seats.Any(s => hand.CanPlay(hand.Held[s], IsHuman(s))))
        {
            return null;
        }

        var lowest = 0;
        for (var i = 1; i < seats.Length; i++)
        {
            if (pips[i] < pips[lowest])
            {
                lowest = i;
            }
        }

        return (seats[lowest], all - (2 * pips[lowest]), $"blocked; pips left: {left}");
    }

    /// <summary>Why a hand with no empty hand is not over yet.</summary>
    private string WhyNotOver(Hand hand)
    {
        if (hand.Boneyard.Count > 0)
        {
            return $"with {hand.Boneyard.Count} tiles in the boneyard and no hand empty";
        }

        return _game!.Seats.FirstOrDefault(s => hand.CanPlay(hand.Held[s], IsHuman(s))) is { } player
            ? $"while {player} could still play (open: {hand.Describe()})"
            : "before a tile was played";
    }

    /// <summary>
    /// The seat whose total decides the game, or none while no total has reached the target: the
    /// best total, ties to the human first, then the computers in seat order.
    /// </summary>
    private static string? Decider(Game game)
    {
        var best = game.Seats.Max(s => game.Totals[s]);
        return best < game.Target ? null : game.Seats.First(s => game.Totals[s] == best);
    }

    /// <summary>The human's rank points: 10 for beating the opponent of a 2-player game; 5 for each computer it beats in 4, 20 for all three.</summary>
    private static int RankPoints(Game game)
    {
        var human = game.Totals[game.Seats[0]];
        var beaten = game.Seats.Skip(1).Count(s => game.Totals[s] < human);
        return game.Mode.IsTwoPlayer() ? (beaten == 1 ? 10 : 0) : beaten == 3 ? 20 : 5 * beaten;
    }

    private void CheckSeats(string field, IEnumerable<string> written, Game game)
    {
        if (!written.SequenceEqual(game.Seats))
        {
            Problem($"{field} lists {string.Join(", ", written)}, the seats are {string.Join(", ", game.Seats)}");
        }
    }

    private static Dictionary<string, int> Totals(JsonElement totals) => totals.EnumerateObject().ToDictionary(t => t.Name, t => t.Value.GetInt32());

    private static string Written(Dictionary<string, int> totals, Game game) => string.Join(", ", game.Seats.Select(s => $"{s} {(totals.TryGetValue(s, out var t) ? t : "-")}"));

    private static IEnumerable<(int, int)> Sorted(IEnumerable<(int A, int B)> tiles) => tiles.Select(Same).Order();

    private static string Tiles(IEnumerable<(int A, int B)> tiles) => "[" + string.Join(" ", tiles.Select(t => $"{t.A}-{t.B}")) + "]";
}
