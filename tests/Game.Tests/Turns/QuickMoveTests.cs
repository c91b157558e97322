using Dominoes.Game.Tests.Practice;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Turns;

/// <summary>
/// A tile played the moment the human's tiles are switched on ends the turn: the turn's own check
/// of the hand, a moment later, neither passes for the human nor opens the boneyard to them.
/// </summary>
public sealed class QuickMoveTests
{
    [Theory]
    [InlineData(GameModes.No_Draw_2_Player, "2-3 0-0 0-4 0-5 4-5", "3-3 5-5 4-4 1-1 3-5 0-3")]
    [InlineData(GameModes.Draw_2_Player, "2-3 0-0 0-4", "5-5 4-4 3-3")]
    public void A_move_at_once_leaves_the_turn_to_the_computer(GameModes mode, string human, string computer)
    {
        var game = PracticeFixtures.HumanToMove(mode, "6-6 R6-2 L6-1", [human, computer], [0, 0], settle: false);
        var record = new PlayRecord(game);

        game.HumanTaps(game.Hand("2-3"));
        game.Clock.RunFor(TurnFixtures.HumanCheckWait + 0.1);

        Assert.Equal(["Player plays 2-3"], record.Of(PlayEventKind.Moved).Select(e => e.ToString()));
        Assert.Empty(record.Of(PlayEventKind.Passed));
        Assert.False(game.Table.Boneyard.Onable, "the boneyard came in for the human during the computer's turn");
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count == 2, 3), "the computer never moved");
        Assert.Single(record.Of(PlayEventKind.Turn), e => e.Owner == DominoOwnerShip.NPC_1_For_2_Player);
    }
}
