using Dominoes.Art.Sound;
using Dominoes.Game.Flow;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.HandEnd.HandEndFixtures;

namespace Dominoes.Game.Tests.HandEnd;

/// <summary>
/// An ended hand is credited exactly once, whether the game is stored between hands before the
/// presentation has scored it or after; and storing a hand nobody went out of scores it as blocked.
/// </summary>
public sealed class CreditOnceTests
{
    /// <summary>Who went out, the mode and hands (human first), the totals the hand gives, and the counts the presentation shows.</summary>
    public static TheoryData<string, GameModes, string[], int[], string> Ended => new()
    {
        { "NPC_1_For_2_Player", GameModes.Draw_2_Player, ["6-5 3-1", "4-4"], [0, 15], "11 15" },
        { "Player", GameModes.Draw_2_Player, ["4-1", "6-5 2-0"], [13, 0], "11 13" },
        { "Player", GameModes.Draw_4_Player, ["4-1", "6-6 2-2", "5-5", "0-0 1-2"], [29, 0, 0, 0], "" },
    };

    [Theory]
    [MemberData(nameof(Ended))]
    public void Stored_right_after_the_last_move_the_hand_is_credited_then_and_not_again_by_the_presentation(
        string owner, GameModes mode, string[] hands, int[] totals, string counts)
    {
        var goneOut = Enum.Parse<DominoOwnerShip>(owner);
        var game = goneOut == DominoOwnerShip.Player
            ? HumanGoesOut(mode, "3-4", hands)
            : ComputerGoesOut(mode, "3-4", hands, goneOut);
        var table = game.Controller();

        table.Ending.RoundOverBeforeSave();

        Assert.Equal(totals, game.Totals(mode));
        Assert.Equal(goneOut, table.Ending.GameOverOwner);
        Assert.Equal(goneOut, table.HandCount.WinOwner);
        Assert.True(game.Table.Ui.isBetweenRounds);
        Assert.True(game.Table.Game.isGameOver);
        Assert.Equal(1, game.Services.Settings.GetInt(GamePlayController.GameoverKey));

        // The presentation still runs its course, counts the tiles on screen and offers the continue control.
        var watch = new PresentationWatch(game);
        watch.RunUntilContinue();
        Assert.Equal(totals, game.Totals(mode));
        Assert.Equal(counts.Split(' ', StringSplitOptions.RemoveEmptyEntries), watch.CountValues);
        Assert.Equal(1, game.Plays(SoundKeys.Tally));
        Assert.Equal(totals.Max(), game.Table.Score.InGameScoreOf(goneOut));
    }

    [Theory]
    [MemberData(nameof(Ended))]
    public void Stored_after_the_presentation_scored_the_hand_nothing_more_is_credited(
        string owner, GameModes mode, string[] hands, int[] totals, string counts)
    {
        _ = counts;
        var goneOut = Enum.Parse<DominoOwnerShip>(owner);
        var game = goneOut == DominoOwnerShip.Player
            ? HumanGoesOut(mode, "3-4", hands)
            : ComputerGoesOut(mode, "3-4", hands, goneOut);
        game.RunUntilContinue();
        var score = game.Table.Score;
        var before = (score.PlayerInGameScore, score.NPC_1_InGame_Score, score.PlayerDominoCount, score.NPC_1_Domino_Count);
        Assert.Equal(totals, game.Totals(mode));

        game.Controller().Ending.RoundOverBeforeSave();
        game.Clock.RunFor(5);

        Assert.Equal(totals, game.Totals(mode));
        Assert.Equal(before, (score.PlayerInGameScore, score.NPC_1_InGame_Score, score.PlayerDominoCount, score.NPC_1_Domino_Count));
        Assert.Equal(goneOut, game.Controller().HandCount.WinOwner);
    }

    /// <summary>
    /// Hands at the moment of the store (human first; "" for an empty hand): the first empty hand in
    /// seat order went out, and with none the hand is blocked and won by the lowest hand (ties to
    /// the earlier seat), which takes the others' pips minus its own.
    /// </summary>
    public static TheoryData<GameModes, string[], DominoOwnerShip, DominoOwnerShip, int[]> Stored => new()
    {
        { GameModes.Draw_2_Player, ["", "6-6"], DominoOwnerShip.Player, DominoOwnerShip.Player, [12, 0] },
        { GameModes.Draw_2_Player, ["6-6", ""], DominoOwnerShip.NPC_1_For_2_Player, DominoOwnerShip.NPC_1_For_2_Player, [0, 12] },
        { GameModes.Draw_4_Player, ["1-1", "2-2", "", "3-3"], DominoOwnerShip.NPC_2, DominoOwnerShip.NPC_2, [0, 0, 12, 0] },
        { GameModes.Draw_4_Player, ["1-1", "2-2", "3-3", ""], DominoOwnerShip.NPC_3, DominoOwnerShip.NPC_3, [0, 0, 0, 12] },
        { GameModes.Draw_4_Player, ["", "2-2", "", "3-3"], DominoOwnerShip.Player, DominoOwnerShip.Player, [10, 0, 0, 0] },
        { GameModes.Draw_2_Player, ["1-0", "3-3 2-2"], DominoOwnerShip.Collection, DominoOwnerShip.Player, [9, 0] },
        { GameModes.Draw_2_Player, ["6-6", "1-0"], DominoOwnerShip.Collection, DominoOwnerShip.NPC_1_For_2_Player, [0, 11] },
        { GameModes.Draw_2_Player, ["2-0", "1-1"], DominoOwnerShip.Collection, DominoOwnerShip.Player, [0, 0] },
        { GameModes.Draw_4_Player, ["6-2 1-0", "5-2 1-1", "6-6", "5-5 5-0"], DominoOwnerShip.Collection, DominoOwnerShip.Player, [27, 0, 0, 0] },
        { GameModes.Draw_4_Player, ["6-6", "5-5", "1-0", "2-0"], DominoOwnerShip.Collection, DominoOwnerShip.NPC_2, [0, 0, 23, 0] },
        { GameModes.Draw_4_Player, ["6-6", "2-0", "5-5", "1-1"], DominoOwnerShip.Collection, DominoOwnerShip.NPC_1, [0, 22, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void Storing_a_hand_scores_it_for_the_first_empty_hand_or_as_blocked(
        GameModes mode, string[] hands, DominoOwnerShip ended, DominoOwnerShip winner, int[] totals)
    {
        var game = TurnFixtures.SetTable(mode, "3-4", hands).Started();
        var table = game.Controller();

        table.Ending.RoundOverBeforeSave();

        Assert.Equal(ended, table.Ending.GameOverOwner);
        Assert.Equal(winner, table.HandCount.WinOwner);
        Assert.Equal(totals, game.Totals(mode));
        Assert.True(game.Table.Game.isGameOver);
        Assert.True(game.Table.Ui.isBetweenRounds);

        // Stored again, say on a second pause: still counted once.
        table.Ending.RoundOverBeforeSave();
        Assert.Equal(totals, game.Totals(mode));
    }
}
