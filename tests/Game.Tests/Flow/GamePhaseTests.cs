/*
 * Pins down how GamePhase changes and what is derived from it. The two theories force a phase with
 * ChangePhase and look at the result of HandCleared or at the flags, without running the clock.
 * The two facts play a computer's winning move instead and let time and the Continue tap carry the
 * phase on, either to a new hand or to a decided game.
 */
using Dominoes.Game.Flow;
using Dominoes.Game.HandEnd;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.HandEnd.HandEndFixtures;

namespace Dominoes.Game.Tests.Flow;

/// <summary>The game's phase through a hand and a game, and the flags read from it.</summary>
public sealed class GamePhaseTests
{
    [Theory]
    [InlineData(GamePhase.NoHand, GamePhase.NoHand)]
    [InlineData(GamePhase.InPlay, GamePhase.NoHand)]
    [InlineData(GamePhase.HandEnding, GamePhase.BetweenHands)]
    [InlineData(GamePhase.BetweenHands, GamePhase.BetweenHands)]
    [InlineData(GamePhase.GameDecided, GamePhase.GameDecided)]
    public void Clearing_the_hand_away_stops_play_and_keeps_an_ended_hand_between_hands(GamePhase before, GamePhase after)
    {
        var game = DealFixtures.ReadyTable().Table.Game;
        game.ChangePhase(before);

        // Only two of the phases move here: InPlay drops to NoHand, and HandEnding goes on to
        // BetweenHands. A decided game has to stay decided, although its hand is cleared too.
        game.HandCleared();

        Assert.Equal(after, game.Phase);
    }

    [Theory]
    [InlineData(GamePhase.NoHand, true, false)]
    [InlineData(GamePhase.InPlay, false, false)]
    [InlineData(GamePhase.HandEnding, false, true)]
    [InlineData(GamePhase.BetweenHands, true, true)]
    [InlineData(GamePhase.GameDecided, true, false)]
    public void The_flags_of_play_are_read_from_the_phase(GamePhase phase, bool over, bool betweenRounds)
    {
        var table = DealFixtures.ReadyTable().Table;
        table.Game.ChangePhase(phase);

        // The flags are not opposites: BetweenHands sets both, InPlay sets neither, and HandEnding
        // is between rounds while the game is not yet over.
        Assert.Equal((over, betweenRounds), (table.Game.isGameOver, table.Ui.isBetweenRounds));
    }

    [Fact]
    public void A_hand_goes_from_play_to_its_end_between_hands_and_the_next_hand_is_in_play_again()
    {
        var game = ComputerGoesOut(GameModes.Draw_2_Player, "3-4", ["6-5 3-1", "4-4"], DominoOwnerShip.NPC_1_For_2_Player);
        var controller = game.Table.Game;
        Assert.Equal(GamePhase.HandEnding, controller.Phase);

        // The extra 0.1 s carries the clock past the wait itself, so the check does not depend on
        // which frame ends it.
        game.Clock.RunFor(HandEnding.HandOverWait + 0.1);
        Assert.Equal(GamePhase.BetweenHands, controller.Phase);

        game.RunUntilContinue();
        game.TapContinue();
        Assert.True(game.Clock.RunUntil(() => controller.Phase == GamePhase.InPlay, 5), $"the next hand never began ({controller.Phase})");
    }

    [Fact]
    public void A_hand_that_brings_a_total_to_the_target_decides_the_game()
    {
        var game = ComputerGoesOut(GameModes.Draw_2_Player, "3-4", ["6-5 3-1", "4-4"], DominoOwnerShip.NPC_1_For_2_Player);
        game.RunUntilContinue();
        // The totals are overwritten once Continue is on offer and before it is tapped, so the tap
        // is the step that finds the human at 60 and decides the game.
        game.SetTotals(60, 10);

        game.TapContinue();
        game.Clock.RunFor(1);

        Assert.Equal(GamePhase.GameDecided, game.Table.Game.Phase);
    }
}
