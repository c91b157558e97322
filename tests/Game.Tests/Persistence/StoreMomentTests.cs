using Dominoes.Game.Persistence;
using Dominoes.Game.Tests.HandEnd;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Persistence;

/// <summary>What a pause stores: nothing before a game; the totals between hands, credited once; nothing over the stored game once the game is left.</summary>
public sealed class StoreMomentTests
{
    [Fact]
    public void A_pause_on_the_start_screen_stores_nothing()
    {
        var game = DealFixtures.ReadyTable();
        game.App.NotifyPause(true);
        Assert.All(Enum.GetValues<GameModes>(), mode => Assert.False(game.Store().Exists(mode)));
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.Draw_4_Player)]
    public void A_pause_during_the_end_of_hand_stores_the_totals_once_and_leaving_then_stores_nothing_over_them(GameModes mode)
    {
        var game = GameResultTests.HandWon(mode);
        game.App.NotifyPause(true);
        var totals = game.Totals(mode);
        Assert.Equal("true", game.Services.Settings.GetString(SaveKeys.Key(mode, SaveKeys.Save)));
        Assert.Equal(totals, game.Store().Totals(mode));

        // The presentation scores nothing more; a second pause stores the same totals.
        game.RunUntilContinue();
        game.App.NotifyPause(true);
        Assert.Equal(totals, game.Totals(mode));
        Assert.Equal(totals, game.Store().Totals(mode));

        // Left for the menu between hands: the table and totals are emptied, and a pause or quit keeps the stored game.
        game.Controller().Ending.GoBackToMenuAndSave();
        game.Clock.RunFor(1);
        Assert.False(game.Table.Ui.isBetweenRounds);
        game.App.NotifyPause(true);
        game.App.NotifyQuit();
        Assert.Equal(totals, game.Store().Totals(mode));
        Assert.True(game.Store().IsBetweenHands(mode));
    }

    [Fact]
    public void A_pause_when_the_counted_totals_decide_the_game_removes_its_stored_game()
    {
        const GameModes mode = GameModes.Draw_2_Player;
        var game = GameResultTests.HandWon(mode);
        game.Store().WriteBetweenHands(mode, [10, 10]);
        game.SetTotals(60, 10);

        game.App.NotifyPause(true);

        Assert.False(game.Store().Exists(mode));
        Assert.Contains(mode + " Save Deleted", game.ProgressLog().Lines);
    }
}
