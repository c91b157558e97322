using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Messages;
using static Dominoes.Game.Tests.Support.TurnFixtures;

namespace Dominoes.Game.Tests.Turns;

/// <summary>While the pause menu is open the computers hold their next move or draw and the human's reminder does not count; closing it goes on at once.</summary>
public sealed class PauseMenuHoldTests
{
    private const string Middle = "3-4";

    [Theory]
    [InlineData("4-6 0-0", "", false)]
    [InlineData("0-0 5-5", "0-2 4-6", true)]
    public void A_computer_holds_its_move_or_draw_until_the_pause_menu_closes(string computerHand, string boneyard, bool draws)
    {
        var first = draws ? PlayEventKind.Drew : PlayEventKind.Moved;
        var mode = GameModes.Draw_2_Player;
        var computer = DealFixtures.Seats(mode)[1];
        var game = SetTable(mode, Middle, DrawAndPassTests.Hands(mode, human: "1-1 1-2", computer: computerHand), boneyard);
        var record = new PlayRecord(game);
        game.Table.Ui.ShowInGameMenu(true);

        game.BeginTurn(computer);
        game.Clock.RunFor(20);
        Assert.Empty(record.Of(first));

        game.Table.Ui.ShowInGameMenu(false);
        var resumed = game.Scene.Time.Elapsed;
        Assert.True(game.Clock.RunUntil(() => record.Of(first).Count > 0, 5), string.Join("; ", record.Lines));
        // A draw comes the usual half second after the boneyard shows.
        var after = draws ? DrawWait : 0;
        Assert.InRange(record.Of(first)[0].At - resumed, after, after + Slack);
    }

    [Fact]
    public void The_reminder_does_not_count_while_the_pause_menu_is_open()
    {
        var game = SetTable(GameModes.Draw_2_Player, Middle, DrawAndPassTests.Hands(GameModes.Draw_2_Player, "4-5 0-0", computer: "2-2 5-6"));
        var banner = game.Table.Game.inGameMessageTwoPlayer;
        game.BeginTurn(DominoOwnerShip.Player);
        game.Clock.RunFor(TurnWait + HumanCheckWait + 1);

        game.Table.Ui.ShowInGameMenu(true);
        game.Clock.RunFor(30);
        Assert.NotEqual(InGameMessages.PlayerTurn, banner.Showing);
        game.Table.Ui.ShowInGameMenu(false);

        // One second was counted before the pause; three more are still to come.
        game.Clock.RunFor(ReminderAfter - 1 - 0.2);
        Assert.NotEqual(InGameMessages.PlayerTurn, banner.Showing);
        game.Clock.RunFor(0.4 + BannerQueued + BannerMove);
        Assert.Equal(InGameMessages.PlayerTurn, banner.Showing);
    }
}
