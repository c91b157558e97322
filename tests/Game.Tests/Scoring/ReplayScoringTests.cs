/*
 * Stores a half-played All Fives table with its hands, arms and totals, restores it through
 * GameModeSelection, and checks that putting the tiles back earns nothing. The ScoreRecord is
 * created before the restore, so that a move scored during the replay would be caught. Once the
 * human's turn comes, further frames are followed to show that no points, sound or message arrive
 * late.
 */
using Dominoes.Game.Model;
using Dominoes.Game.Persistence;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Messages;

namespace Dominoes.Game.Tests.Scoring;

/// <summary>The tiles of a restored All Fives table go back without scoring: they scored when they were first played.</summary>
public sealed class ReplayScoringTests
{
    private const GameModes Mode = GameModes.All_Five_2_Player;

    [Fact]
    public void Replayed_tiles_award_nothing_and_leave_nothing_to_award()
    {
        // 5-5 would open with 10; 5-3 on the left leaves 3 + 10; 5-2 on the right leaves 2 + 3 = 5.
        (int, int)[] table = [(5, 5), (5, 3), (5, 2)];
        (int, int)[] human = [(6, 6), (6, 4), (1, 1)];
        (int, int)[] computer = [(1, 4), (4, 4), (1, 6)];
        // The nine tiles named above are taken out whichever way round they are written, so the
        // set's 3-5 goes for the table's 5-3 and no tile is stored twice.
        var rest = DealFixtures.FullSet().Where(t => !table.Concat(human).Concat(computer).Any(u => Same(t, u))).ToList();
        var game = DealFixtures.ReadyTable(mode: Mode);
        // The tiles are stored in the order human, computer, rest, table, and the lengths that
        // follow cut the list in that same order. The arm names match the table tiles one by one:
        // 5-5 in the middle, 5-3 left, 5-2 right.
        game.StoreHand(Mode, [.. human, .. computer, .. rest, .. table], [human.Length, computer.Length], rest.Count, table.Length, "Middle_One,Left_Side,Right_Side,");
        game.Services.Settings.SetString(SaveKeys.Key(Mode, SaveKeys.StartingOwner), StoredOwner.ToText(DominoOwnerShip.Player));
        // Totals other than zero let both faults show: points added again, or totals lost in the
        // restore.
        game.StoreTotals(Mode, 20, 15);
        var record = new ScoreRecord(game);

        game.Table.Game.GameModeSelection(Mode, true);
        Assert.True(game.Clock.RunUntil(() => game.Table.Ui.TurnOwner == DominoOwnerShip.Player, 5));
        var frames = game.Follow(DominoOwnerShip.Player, 3);

        var layout = game.Layout();
        Assert.Equal(("5-5", 1, 1), (TableFixtures.Name(layout.MiddleOne), layout.LeftSideList.Count, layout.RightSideList.Count));
        Assert.Empty(record.Moves);
        Assert.Equal([20, 15], game.Totals(Mode));
        Assert.Equal((0, 0), (game.Table.Score.PlayerInGameScore, game.Table.Score.NPC_1_InGame_Score));
        Assert.All(frames, f => Assert.Equal((0, 20, 0), (f.InHand, f.Total, f.Sounds)));
        Assert.DoesNotContain(frames, f => f.Message is InGameMessages.PlayerScore or InGameMessages.OpponentScore);
        Assert.Equal(0, game.Controller().Scoring.inGameDinamicScore);
        Assert.All(game.LiveTiles(), p => Assert.Null(p.Controller.ScoreBoxPopUp.newFrame));
        Assert.Empty(game.Exceptions());
    }

    /// <summary>
    /// A tile is the same tile with its halves swapped, so (5, 3) equals (3, 5).
    /// </summary>
    private static bool Same((int A, int B) x, (int A, int B) y) => (x.A == y.A && x.B == y.B) || (x.A == y.B && x.B == y.A);
}
