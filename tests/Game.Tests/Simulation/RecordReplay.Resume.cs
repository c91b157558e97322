using System.Text.Json;

namespace Dominoes.Game.Tests.Simulation;

/// <summary>
/// A resumed hand: its hand_start, marked "resumed", carries the restored hands, boneyard, table
/// and totals. They become the state of the hand, the table laid tile by tile by the rules (the
/// replayed tiles are no moves and score nothing), and every event after it is checked from there.
/// </summary>
internal sealed partial class RecordReplay
{
    private const string RestoredTable = "the restored table";

    private void ResumeHand(JsonElement e)
    {
        var game = _game!;
        var number = e.GetProperty("hand").GetInt32();
        var expected = Math.Max(game.Hands - 1, 0);
        if (number != expected)
        {
            Problem($"hand {number} is resumed where hand {expected} is in play");
        }

        // The interrupted hand goes on as the resumed one: it is neither ended nor counted twice.
        _hand = null;
        game.Hands = Math.Max(game.Hands, 1);
        CheckGameGoesOn(game);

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

        foreach (var seat in e.GetProperty("totals").EnumerateObject())
        {
            if (game.Totals.ContainsKey(seat.Name))
            {
                game.Totals[seat.Name] = seat.Value.GetInt32();
            }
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
