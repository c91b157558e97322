using System.Globalization;
using Dominoes.Engine.Input;
using Dominoes.Game.Flow;
using Dominoes.Game.Persistence;
using Dominoes.Game.Practice;
using Dominoes.Game.Tests.Persistence;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Practice;

/// <summary>
/// Practice games on a chosen position: a stored hand with the human to move, resumed, and the
/// position as everything that must come back when a move is undone, written out to compare.
/// </summary>
internal static class PracticeFixtures
{
    /// <summary>
    /// A stored hand of <paramref name="mode"/> resumed with the human to move: the table laid from
    /// <paramref name="layout"/> (as <see cref="TableFixtures.TableOf"/> reads it), the human's and the
    /// computers' tiles as written, the boneyard the rest of the set in its order (none in Block),
    /// stored as a practice game or not. Returns once the human may play (or <paramref name="ready"/> says so),
    /// and the turn's own check of the hand, a moment later, is over unless <paramref name="settle"/> is false.
    /// </summary>
    public static GameHarness HumanToMove(
        GameModes mode, string layout, string[] hands, int[] totals, bool practice = true, Func<GameHarness, bool>? ready = null, bool settle = true)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        var store = game.Store();
        store.WriteDuringHand(Position(mode, layout, hands, totals));
        store.WritePractice(mode, practice);
        game.Table.Game.GameModeSelection(mode, true);
        ready ??= HumanMayPlay;
        Assert.True(game.Clock.RunUntil(() => ready(game), 30), "the human's turn never came");

        if (settle)
        {
            // The turn's own check of the hand comes a moment after the tiles are switched on.
            game.Clock.RunFor(TurnFixtures.HumanCheckWait + (2 * TurnFixtures.Frame));
            Assert.True(ready(game));
        }

        return game;
    }

    /// <summary>The stored game of <see cref="HumanToMove"/>.</summary>
    public static StoredGame Position(GameModes mode, string layout, string[] hands, int[] totals)
    {
        var table = StoredGameFixtures.Stored(mode, layout, new int[hands.Length], DominoOwnerShip.Player, totals).Table;
        var seats = DealFixtures.Seats(mode);
        var held = hands.Select(h => h.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(TileNames.Parse).ToList()).ToList();
        var taken = table.Select(t => Sorted(t.Tile)).Concat(held.SelectMany(h => h.Select(Sorted))).ToHashSet();
        var boneyard = mode.IsBlock() ? [] : DealFixtures.FullSet().Where(t => !taken.Contains(Sorted(t))).ToList();
        return new StoredGame(mode, [.. seats.Select((seat, i) => new StoredSeat(seat, held[i]))], boneyard, table, totals, DominoOwnerShip.Player);
    }

    /// <summary>It is the human's turn of a hand in play, the table at rest, and some tile of the hand may be played.</summary>
    public static bool HumanMayPlay(this GameHarness game)
    {
        var table = game.Controller();
        return game.Table.Game.Phase == GamePhase.InPlay
            && table.Turns.CurrentOwner == DominoOwnerShip.Player
            && table.Restore.Resuming is null
            && table.Layout.IsSettled
            && !game.Table.Ui.ScreenBlockPanel.ActiveSelf
            && !game.Table.Ui.ScreenBlockPanel2.ActiveSelf
            && table._playerDominoList.Exists(p => p.Controller.Enabled);
    }

    /// <summary>It is the human's turn and the boneyard panel is in, its tiles open to the human's tap.</summary>
    public static bool HumanMayDraw(this GameHarness game)
    {
        var table = game.Controller();
        var panel = game.Table.Boneyard;
        return table.Turns.CurrentOwner == DominoOwnerShip.Player
            && panel.Onable
            && !Engine.Tweens.Tweens.IsTweening(panel.Node)
            && table._totalDominoPiecesList.TrueForAll(p => !p.Controller.DominoControlledByAI);
    }

    /// <summary>The undo of the table.</summary>
    public static UndoController Undo(this GameHarness game) => game.Table.Game.Practice.Undo!;

    /// <summary>Presses Ctrl+Z for the next frame.</summary>
    public static void PressCtrlZ(this GameHarness game)
    {
        game.Scene.Input.QueueKey(Key.Z, KeyModifiers.Control);
        game.Clock.StepFrames(1);
    }

    /// <summary>
    /// Everything an undo must bring back, one line each: the hands in order, the boneyard in order,
    /// the table in the order played with its arms, the totals and whose turn (as stored); every table
    /// tile where it lies; the table's values arm by arm; every score slot's total, owed points, hand
    /// points and shown count; and the human's tiles where they sit and whether each may be played.
    /// </summary>
    public static List<string> Position(this GameHarness game)
    {
        var table = game.Controller();
        var lines = new List<string> { StoredGameFixtures.Text(table.Saver.TableNow()) };
        lines.AddRange(game.TableAsLaid());
        var values = table.Layout.Values;
        foreach (var arm in Arms.Order)
        {
            lines.Add($"{arm}: end {values.OpenEnd(arm)?.ToString(CultureInfo.InvariantCulture) ?? "none"}, {values.CountOf(arm)} tiles");
        }

        lines.Add($"middle {(values.HasMiddle ? values.Middle.ToString() : "none")}, spinner {values.HasSpinner}");
        var score = game.Table.Score;
        lines.AddRange(score.Slots.Select((s, i) => $"slot {i}: total {s.Final}, owed {s.Owed}, hand {s.InGame}, count {s.DominoCount}"));
        lines.Add($"boneyard count {score.BoneyardCount}");
        lines.AddRange(table._playerDominoList.Select(p => string.Create(
            CultureInfo.InvariantCulture,
            $"hand {TurnFixtures.Name(p)} at {p.Node.LocalPosition.X:F1},{p.Node.LocalPosition.Y:F1} playable {p.Controller.Enabled} face {p.Controller.IsImagesOpen}")));
        return lines;
    }

    private static (int, int) Sorted((int First, int Second) tile) => (Math.Min(tile.First, tile.Second), Math.Max(tile.First, tile.Second));
}
