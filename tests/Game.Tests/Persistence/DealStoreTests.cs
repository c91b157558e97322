using Dominoes.Game.Flow;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Persistence.StoredGameFixtures;

namespace Dominoes.Game.Tests.Persistence;

/// <summary>
/// A pause or a focus loss while a hand is being dealt, some hands still empty: no hand went out,
/// so none is credited. A stored hand being rebuilt is written back as it was read; a fresh deal
/// keeps the totals it started with, and the hand goes on to be played.
/// </summary>
public sealed class DealStoreTests
{
    private const string DrawTable = "6-6 R6-2 L6-1 R2-2 L1-1 R2-5 L1-3 R5-5 L3-3 R5-0 L3-4 R0-0";

    public static TheoryData<GameModes, string, int[]> StoredHands => new()
    {
        { GameModes.Draw_2_Player, DrawTable, [3, 4] },
        { GameModes.All_Five_4_Player, "6-3 R3-3 L6-5", [5, 4, 4, 4] },
        { GameModes.No_Draw_4_Player, "4-4 R4-1 L4-0", [4, 5, 4, 4] },
    };

    [Theory]
    [MemberData(nameof(StoredHands))]
    public void A_pause_while_a_stored_hand_is_dealt_again_keeps_it_as_stored(GameModes mode, string layout, int[] hands)
    {
        int[] totals = mode.IsTwoPlayer() ? [15, 30] : [15, 30, 5, 0];
        var stored = Stored(mode, layout, hands, DominoOwnerShip.Player, totals);
        var game = DealFixtures.ReadyTable(mode: mode);
        game.Store().WriteDuringHand(stored);
        game.Table.Game.GameModeSelection(mode, true);
        RunIntoTheDeal(game, mode);

        game.App.NotifyPause(true);

        Assert.Equal(Text(stored), Text(game.Store().Read(mode)));
        var table = game.Controller();
        Assert.True(game.Clock.RunUntil(() => table.Restore.Resuming is null && table.Hands.Played.Count == stored.Table.Count, 30), "the stored hand was not rebuilt");
        Assert.Equal(totals, game.Totals(mode));
        Assert.Empty(game.Exceptions());
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    public void A_pause_during_a_fresh_deal_credits_no_hand_and_the_hand_is_played(GameModes mode)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        game.Table.Game.GameModeSelection(mode, false);
        RunIntoTheDeal(game, mode);

        game.App.NotifyPause(true);

        var zeros = new int[DealFixtures.Seats(mode).Length];
        Assert.Equal(zeros, game.Totals(mode));
        Assert.Equal(GamePhase.InPlay, game.Table.Game.Phase);
        Assert.Equal(zeros, game.Store().Totals(mode));
        Assert.True(game.Clock.RunUntil(() => game.Controller().Hands.Played.Count > 0, 30), "the dealt hand was never played");
        Assert.Equal(GamePhase.InPlay, game.Table.Game.Phase);
        Assert.Empty(game.Exceptions());
    }

    /// <summary>Runs the deal until some hand holds tiles and some is still empty.</summary>
    private static void RunIntoTheDeal(GameHarness game, GameModes mode) =>
        Assert.True(
            game.Clock.RunUntil(
                () => game.Hands(mode) is var all && all.Any(h => h.Count > 0) && all.Any(h => h.Count == 0),
                5,
                DealFixtures.Frame),
            "the deal never had a hand dealt and one still empty");
}
