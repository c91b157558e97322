using Dominoes.Engine.Drawing;
using Dominoes.Game.Tests.Persistence;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Practice;

/// <summary>
/// Undoing the human's last move in a two-player practice game brings back the exact position
/// before it — hands, boneyard, table, its values and the points — and the human's turn, with the
/// computer's pending move dropped; and it is possible only until the computer acts.
/// </summary>
public sealed class UndoTests
{
    private const string DrawTable = "6-6 R6-2 L6-1";

    /// <summary>The mode, the table, the hands (human first), the tile the human plays and how long after the move the undo comes.</summary>
    public static TheoryData<GameModes, string, string[], string, double> Moves => new()
    {
        // The tile still flying to the table, landed, and a moment before the computer would move.
        { GameModes.Draw_2_Player, DrawTable, ["2-3 0-0 0-4", "5-5 4-4 3-3"], "2-3", 0.05 },
        { GameModes.Draw_2_Player, DrawTable, ["2-3 0-0 0-4", "5-5 4-4 3-3"], "2-3", 0.8 },
        { GameModes.Draw_2_Player, DrawTable, ["2-3 0-0 0-4", "5-5 4-4 3-3"], "2-3", 1.55 },

        // A move that scores 15 (3 on the right, the spinner's 12 on the left), taken back while its points fly and once they are counted.
        { GameModes.All_Five_2_Player, "6-6 R6-4", ["4-3 0-0 0-1", "1-1 1-2 2-2"], "4-3", 0.3 },
        { GameModes.All_Five_2_Player, "6-6 R6-4", ["4-3 0-0 0-1", "1-1 1-2 2-2"], "4-3", 1.55 },

        // A spinner with all four arms taken: the move lays the down arm.
        { GameModes.All_Five_2_Player, "6-3 R3-3 L6-5 R3-1 U3-4 D3-2", ["2-0 6-6 1-6", "0-0 5-5 4-4"], "2-0", 1 },

        // A long right arm that turns at the edge of the view and has collapsed as it grew.
        { GameModes.Draw_2_Player, "0-0 R0-1 R1-1 R1-2 R2-2 R2-3 R3-3 R3-4 R4-4 R4-5 R5-5 R5-6 R6-6 L0-2", ["2-4 0-3", "0-6 1-3"], "2-4", 1 },

        { GameModes.No_Draw_2_Player, DrawTable, ["2-3 0-0 0-4 0-5 4-5", "3-3 5-5 4-4 1-1 3-5 0-3"], "2-3", 1 },

        // The opening tile of an empty table.
        { GameModes.Draw_2_Player, "", ["6-6 0-1 0-2", "5-5 4-4 3-3"], "6-6", 1 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Undo_brings_back_the_position_before_the_move_and_the_humans_turn(GameModes mode, string layout, string[] hands, string tile, double after)
    {
        int[] totals = [10, 20];
        var game = PracticeFixtures.HumanToMove(mode, layout, hands, totals);
        var before = game.Position();
        var record = new PlayRecord(game);

        game.HumanTaps(game.Hand(tile));
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count == 1, 1), "the tile was not played");
        game.Clock.RunFor(after);
        Assert.NotEqual(before, game.Position());
        Assert.True(game.Undo().CanUndo, "the move cannot be undone: " + string.Join("; ", record.Lines) + game.Table.Game.Phase);

        game.TapOn(game.Find("GamePlayUI/PracticeControls/UndoButton"));
        Assert.True(game.Clock.RunUntil(() => game.HumanMayPlay(), 30), "the human's turn never came back");

        Assert.Equal(string.Join("\n", before), string.Join("\n", game.Position()));
        Assert.Equal(PositionText(mode, layout, hands, totals), StoredGameFixtures.Text(game.Store().Read(mode)));
        Assert.True(game.Store().IsPractice(mode));
        Assert.False(game.Undo().CanUndo);

        // The computer's move that was pending never comes: it moves only after the human's next one,
        // and the turn that begins then stores the table as it stands.
        game.Clock.RunFor(3);
        Assert.DoesNotContain(record.Events, ComputerActed);
        game.HumanTaps(game.Hand(tile));
        Assert.True(game.Clock.RunUntil(() => game.Controller().Turns.CurrentOwner != DominoOwnerShip.Player, 1), "the human's tile was not played again");
        Assert.Equal(StoredGameFixtures.Text(game.Controller().Saver.TableNow()), StoredGameFixtures.Text(game.Store().Read(mode)));
        Assert.True(game.Clock.RunUntil(() => record.Events.Exists(ComputerActed), 5), "the computer never took its turn");
        Assert.Single(record.Events, ComputerActed);
        Assert.Empty(game.Exceptions());
        Assert.DoesNotContain(game.CrashLog().Lines, l => l.Contains("undo", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scoring_move_undone_takes_its_points_and_their_message_back()
    {
        // The 1-6 on the right leaves ends of 4 and 6: ten points.
        var game = PracticeFixtures.HumanToMove(GameModes.All_Five_2_Player, "4-1", ["1-6 0-0 0-2", "2-2 3-3 2-3"], [10, 30]);
        var score = game.Table.Score;

        // The points are the human's from the move on, though the counter takes them in only later.
        game.HumanTaps(game.Hand("1-6"));
        var scored = game.Services.Localizer.Get("Message.AllFivePlayerPointEarn", 10);
        Assert.True(game.Clock.RunUntil(() => game.Texts(scored).Count > 0, 1.5), "the points were never announced");
        Assert.Equal(20, score.DueScoreOf(DominoOwnerShip.Player));

        game.PressCtrlZ();
        Assert.True(game.Clock.RunUntil(() => game.HumanMayPlay(), 30), "the human's turn never came back");
        Assert.Empty(game.Texts(scored));
        game.Clock.RunFor(3);

        Assert.Equal((10, 10, 0), (score.PlayerFinalScore, score.DueScoreOf(DominoOwnerShip.Player), score.PlayerInGameScore));
        var shown = game.Commands().Where(d => d.Command.Kind == DrawKind.Text).Select(d => d.Command.Text ?? "").ToList();
        Assert.DoesNotContain(shown, t => t.StartsWith("20/", StringComparison.Ordinal) || t == "20");
        Assert.Contains(shown, t => t.StartsWith("10", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tile_drawn_before_the_move_stays_drawn()
    {
        // Nothing in the hand fits 2 or 1: the human draws the 2-5 and plays it.
        var game = PracticeFixtures.HumanToMove(
            GameModes.Draw_2_Player, DrawTable, ["0-0 0-4 4-5", "5-5 4-4 3-3"], [0, 0], ready: PracticeFixtures.HumanMayDraw);
        game.HumanTaps(game.Boneyard().Single(p => TurnFixtures.Name(p) is "2-5" or "5-2"));
        Assert.True(game.Clock.RunUntil(() => game.HumanMayPlay() && !game.Table.Boneyard.Onable, 3), "the drawn tile never became playable");
        var before = game.Position();
        var record = new PlayRecord(game);

        game.HumanTaps(game.Hand("2-5"));
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count == 1, 1), "the tile was not played");
        game.Clock.RunFor(1);
        game.PressCtrlZ();
        Assert.True(game.Clock.RunUntil(() => game.HumanMayPlay(), 30), "the human's turn never came back");

        Assert.Equal(before, game.Position());
        Assert.Contains(game.PlayerHand(), p => TurnFixtures.Name(p) is "2-5" or "5-2");
        Assert.Equal(18, game.Boneyard().Count);
    }

    private static bool ComputerActed(PlayEvent e) => e.Owner != DominoOwnerShip.Player && e.Kind is PlayEventKind.Moved or PlayEventKind.Drew or PlayEventKind.Passed;

    private static string PositionText(GameModes mode, string layout, string[] hands, int[] totals) =>
        StoredGameFixtures.Text(PracticeFixtures.Position(mode, layout, hands, totals));
}
