using System.Text.Json;

namespace Dominoes.Game.Tests.Simulation;

/// <summary>
/// A resumed hand: its hand_start, marked "resumed", carries the restored hands, boneyard, table
/// and totals. It resumes the hand in play (or opens the game's record) with the game's totals as
/// they stand; its tiles become the state of the hand, the table laid tile by tile by the rules
/// (the replayed tiles are no moves and score nothing), and every event after it is checked from there.
/// </summary>
internal sealed partial class RecordReplay
{
    private const string RestoredTable = "the restored table";

    private void ResumeHand(JsonElement e)
    {
        var game = _game!;
        var number = e.GetProperty("hand").GetInt32();
        var totals = e.GetProperty("totals").EnumerateObject().ToDictionary(t => t.Name, t => t.Value.GetInt32());
        if (_hand is { } open)
        {
            if (number != open.Number)
            {
                Problem($"hand {number} is resumed where hand {open.Number} is in play");
            }

            // The same game goes on: its totals are where the moves and hands so far left them,
            // past the target or not, as a hand in play is decided only at its end.
            if (game.Seats.Any(s => totals.GetValueOrDefault(s) != game.Totals[s]))
            {
                Problem($"the hand is resumed with the totals {Written(totals, game)}, but the game stands at {Written(game.Totals, game)}");
            }
        }
        else if (game.Hands > 0)
        {
            Problem($"hand {number} is resumed, but hand {game.Hands - 1} has ended");
            CheckGameGoesOn(game);
        }
        else if (number != 0)
        {
            Problem($"the game's first hand is resumed as hand {number}, not 0");
        }

        // The interrupted hand goes on as the resumed one: it is neither ended nor counted twice.
        _hand = null;
        game.Hands = Math.Max(game.Hands, 1);

        var hands = e.GetProperty("hands").EnumerateObject().ToDictionary(s => s.Name, s => s.Value.EnumerateArray().Select(Tile).ToList());
        var boneyard = e.GetProperty("boneyard").EnumerateArray().Select(Tile).ToList();
        var table = e.GetProperty("table").EnumerateArray().Select(t => (Tile: Tile(t.GetProperty("tile")), Arm: t.GetProperty("arm").GetString()!)).ToList();
        var starter = e.GetProperty("starter").GetString()!;
        CheckSeats("hands", hands.Keys, game);
        if (!game.Seats.Contains(starter))
        {
            Problem($"the starter {starter} has no seat");
        }

        CheckRestoredSet(game, [.. hands.Values.SelectMany(t => t), .. boneyard, .. table.Select(t => t.Tile)], boneyard.Count);
        _hand = new Hand(number, hands, boneyard, starter);
        foreach (var (tile, arm) in table)
        {
            Lay(RestoredTable, tile, arm, out _);
        }

        foreach (var (seat, total) in totals.Where(t => game.Totals.ContainsKey(t.Key)))
        {
            game.Totals[seat] = total;
        }

        if (_hand.Held.Values.FirstOrDefault(h => h.Count == 0) is not null)
        {
            Problem("a hand is resumed with an empty hand: it was over");
        }
    }

    /// <summary>The restored tiles are the mode's once each: the set of 28, or in Block the tiles dealt with no boneyard.</summary>
    private void CheckRestoredSet(Game game, List<(int A, int B)> all, int boneyard)
    {
        foreach (var twice in all.GroupBy(Same).Where(g => g.Count() > 1))
        {
            Problem($"[{twice.Key.Item1},{twice.Key.Item2}] is restored {twice.Count()} times");
        }

        var expected = game.Mode.IsBlock() ? game.Mode.HandSize() * game.Seats.Length : 28;
        if (all.Count != expected || (game.Mode.IsBlock() && boneyard > 0))
        {
            Problem($"the resumed hand holds {all.Count} tiles with a boneyard of {boneyard}, not the mode's {expected}");
        }
    }
}
