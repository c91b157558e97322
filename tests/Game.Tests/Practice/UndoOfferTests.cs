using Dominoes.Game.Flow;
using Dominoes.Engine.Ui;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Practice;

/// <summary>
/// When the undo is there and when it answers: only in a two-player practice game, from the
/// human's move until the computer moves, draws or passes, and not once the move ended the hand.
/// </summary>
public sealed class UndoOfferTests
{
    private const string DrawTable = "6-6 R6-2 L6-1";

    public enum After
    {
        /// <summary>Half a second after the human's move, the computer still to act.</summary>
        Move,

        ComputerMoved,
        ComputerDrew,
        ComputerPassed,
    }

    /// <summary>The case, its mode, table, hands (human first), whether it is practice, when the undo is looked at, and whether the control shows and answers.</summary>
    public static TheoryData<string, GameModes, string[], bool, After, bool, bool> Cases => new()
    {
        { "waiting computer", GameModes.Draw_2_Player, ["2-3 0-0 0-4", "5-5 4-4 3-3"], true, After.Move, true, true },
        { "computer moved", GameModes.Draw_2_Player, ["2-3 0-0 0-4", "5-5 4-4 3-3"], true, After.ComputerMoved, true, false },
        { "computer drew", GameModes.Draw_2_Player, ["2-3 0-0 0-4", "5-5 4-4 0-5"], true, After.ComputerDrew, true, false },
        { "computer passed", GameModes.No_Draw_2_Player, ["2-3 0-0 0-4 0-5 4-5", "2-2 2-4 2-5 5-5 4-4 6-5"], true, After.ComputerPassed, true, false },
        { "hand ended by the move", GameModes.Draw_2_Player, ["2-3", "5-5 4-4 3-3"], true, After.Move, false, false },
        { "four players", GameModes.Draw_4_Player, ["2-3 0-0 0-4", "5-5 4-4", "3-3 0-5", "4-5 1-1"], true, After.Move, false, false },
        { "not practice", GameModes.Draw_2_Player, ["2-3 0-0 0-4", "5-5 4-4 3-3"], false, After.Move, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_undo_answers_only_while_the_humans_last_move_may_be_taken_back(
        string name, GameModes mode, string[] hands, bool practice, After after, bool shown, bool answers)
    {
        _ = name;
        var game = PracticeFixtures.HumanToMove(mode, DrawTable, hands, new int[hands.Length], practice);
        var undo = game.Undo();
        var undone = 0;
        undo.HumanMoveUndone += () => undone++;
        var record = new PlayRecord(game);

        game.HumanTaps(game.Hand("2-3"));
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count == 1, 1), "the tile was not played");
        var kind = after switch
        {
            After.ComputerMoved => PlayEventKind.Moved,
            After.ComputerDrew => PlayEventKind.Drew,
            _ => PlayEventKind.Passed,
        };
        if (after == After.Move)
        {
            game.Clock.RunFor(0.5);
        }
        else
        {
            Assert.True(game.Clock.RunUntil(() => record.Events.Exists(e => e.Kind == kind && e.Owner != DominoOwnerShip.Player), 5), $"the computer never {after}");
            game.Clock.StepFrames(1);
        }

        var control = game.Find("GamePlayUI/PracticeControls/UndoButton");
        Assert.Equal(shown, control.ActiveInHierarchy);
        Assert.Equal(answers, undo.CanUndo);
        Assert.Equal(answers, control.Get<Button>()!.Interactable);
        Assert.Equal(practice && game.Table.Game.Phase == GamePhase.InPlay, game.Find("GamePlayUI/PracticeControls/PracticeBadge").ActiveInHierarchy);

        game.PressCtrlZ();
        Assert.Equal(answers ? 1 : 0, undone);
    }
}
