using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Messages;
using static Dominoes.Game.Tests.Support.TurnFixtures;

namespace Dominoes.Game.Tests.Turns;

/// <summary>The first turn of a fresh hand actually beginning: the holder of the highest double opens it, else the human.</summary>
public sealed class StarterTests
{
    /// <summary>Hands (human first) where a computer holds the double six, the computer, and its next owner.</summary>
    public static TheoryData<GameModes, string[], DominoOwnerShip> SixesWithAComputer => new()
    {
        { GameModes.Draw_2_Player, ["0-1 0-2 0-3 1-2 1-3 2-3 0-4", "6-6 1-4 2-4 3-4 0-5 1-5 2-5"], DominoOwnerShip.NPC_1_For_2_Player },
        { GameModes.Draw_4_Player, ["0-1 0-2 0-3 0-4 0-5", "5-5 1-2 1-3 1-4 1-5", "6-6 2-3 2-4 2-5 2-6", "3-4 3-5 3-6 4-5 4-6"], DominoOwnerShip.NPC_2 },
        { GameModes.No_Draw_2_Player, ["0-1 0-2 0-3 1-2 1-3 2-3 0-4", "6-6 1-4 2-4 3-4 0-5 1-5 2-5"], DominoOwnerShip.NPC_1_For_2_Player },
    };

    [Theory]
    [MemberData(nameof(SixesWithAComputer))]
    public void A_computer_holding_the_double_six_opens_the_hand_two_seconds_after_the_start_message(GameModes mode, string[] hands, DominoOwnerShip computer)
    {
        var (game, record, start) = StartWith(mode, hands);
        var table = game.Controller();

        Assert.Equal($"{computer} starts", record.Lines[0]);
        Assert.Equal(computer, table.Turns.CurrentOwner);
        Assert.Equal(computer, game.Table.Ui.TurnOwner);
        game.Clock.RunFor(FirstTurnWait - Slack);
        Assert.Null(table.Layout._tableDominoList.MiddleOne);
        Assert.Empty(record.Of(PlayEventKind.Moved));

        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count > 0, 1));
        var opening = record.Of(PlayEventKind.Moved)[0];
        Assert.Equal(computer, opening.Owner);
        Assert.Equal("6-6", opening.Tile);
        Assert.Equal(DominoPlacementSides.Middle_One, opening.Arm);
        Near(FirstTurnWait + Frame + ComputerCheckWait, opening.At - start);

        // The opening move hands the turn to the next owner at once.
        var next = After(mode, computer);
        Assert.Equal($"{next}'s turn", record.Lines[^1]);
        game.Clock.RunFor(0.2);
        Assert.Equal("6-6", Name(table.Layout._tableDominoList.MiddleOne!));
        Assert.DoesNotContain(game.Named("6-6"), table.HandOf(computer)!);
    }

    /// <summary>Hands (human first) with no double but perhaps the double blank; the human starts every one.</summary>
    public static TheoryData<GameModes, string[]> HumanStarts => new()
    {
        { GameModes.Draw_2_Player, ["0-1 0-2 0-3 1-2 1-3 2-3 0-4", "1-4 2-4 3-4 0-5 1-5 2-5 3-5"] },
        { GameModes.Draw_2_Player, ["0-1 0-2 0-3 1-2 1-3 2-3 0-4", "0-0 2-4 3-4 0-5 1-5 2-5 3-5"] },
        { GameModes.Draw_4_Player, ["0-1 0-2 0-3 0-4 0-5", "0-6 1-2 1-3 1-4 1-5", "1-6 2-3 2-4 2-5 2-6", "3-4 3-5 3-6 4-5 4-6"] },
        { GameModes.Draw_4_Player, ["0-1 0-2 0-3 0-4 0-5", "0-6 1-2 1-3 1-4 1-5", "1-6 2-3 2-4 2-5 2-6", "0-0 3-5 3-6 4-5 4-6"] },
        { GameModes.No_Draw_4_Player, ["0-1 0-2 0-3 0-4 0-5", "0-0 1-2 1-3 1-4 1-5", "1-6 2-3 2-4 2-5 2-6", "3-4 3-5 3-6 4-5 4-6"] },
    };

    [Theory]
    [MemberData(nameof(HumanStarts))]
    public void Without_a_double_above_the_blank_the_human_opens_the_hand_with_any_tile(GameModes mode, string[] hands)
    {
        var (game, record, _) = StartWith(mode, hands);
        var table = game.Controller();
        var hand = game.PlayerHand();
        Assert.Equal("Player starts", record.Lines[0]);

        game.Clock.RunFor(FirstTurnWait - Slack);
        Assert.All(hand, p => Assert.False(p.Controller.Enabled));
        game.Clock.RunFor(2 * Slack);
        Assert.All(hand, p => Assert.True(p.Controller.Enabled));
        Assert.Equal(DominoOwnerShip.Player, table.Turns.CurrentOwner);
        Assert.Equal(DominoOwnerShip.Player, game.Table.Ui.TurnOwner);
        Assert.False(game.Table.Ui.ScreenBlockPanel2.ActiveSelf);
        Assert.False(game.Table.Boneyard.Onable);

        // Nobody else moves: the hand waits for the human's opening tile, which may be any of the hand.
        game.Clock.RunFor(5);
        Assert.Equal(["Player starts", "Player's turn"], record.Lines);
        Assert.Null(table.Layout._tableDominoList.MiddleOne);
        var tile = hand[3];
        game.HumanTaps(tile);

        Assert.Equal([$"Player plays {Name(tile)}", $"{After(mode, DominoOwnerShip.Player)}'s turn"], record.Lines.Skip(2));
        Assert.Equal(DominoPlacementSides.Middle_One, record.Events[2].Arm);
    }

    /// <summary>
    /// Starts <paramref name="mode"/> fresh and, once every hand is dealt, deals <paramref name="hands"/>
    /// instead, the rest going to the boneyard step (Block sets it aside); runs until the start message
    /// shows and returns when it did.
    /// </summary>
    private static (GameHarness Game, PlayRecord Record, double Start) StartWith(GameModes mode, string[] hands)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        game.Table.Game.GameModeSelection(mode, false);
        Assert.True(game.Clock.RunUntil(() => game.Hands(mode).All(h => h.Count == DealFixtures.FreshHand(mode)), 1));
        game.Deal(mode, hands);
        var record = new PlayRecord(game);
        Assert.True(game.Clock.RunUntil(() => game.Table.Game.CurrentMessagePanel.Showing == InGameMessages.Start, 1));
        Assert.Equal(hands, game.Hands(mode).Select(h => string.Join(' ', DealFixtures.Values(h))));
        Assert.Equal(mode.IsBlock() ? 0 : DealFixtures.FreshRest(mode), game.Boneyard().Count);
        return (game, record, game.Scene.Time.Elapsed);
    }

    [Theory]
    [InlineData(GameModes.Draw_4_Player, "NPC_2", DominoOwnerShip.NPC_2)]
    [InlineData(GameModes.All_Five_2_Player, "NPC_1_For_2_Player", DominoOwnerShip.NPC_1_For_2_Player)]
    [InlineData(GameModes.Draw_2_Player, "Banana", DominoOwnerShip.Player)]
    [InlineData(GameModes.No_Draw_4_Player, "", DominoOwnerShip.Player)]
    public void A_resumed_hand_takes_its_first_owner_from_the_stored_turn_owner_of_its_mode(GameModes mode, string stored, DominoOwnerShip expected)
    {
        var game = DealFixtures.Dealt(mode);
        game.Services.Settings.SetString(mode + "_Starting_Owner", stored);
        var other = mode == GameModes.Draw_4_Player ? GameModes.All_Five_4_Player : GameModes.Draw_4_Player;
        game.Services.Settings.SetString(other + "_Starting_Owner", "NPC_3");

        game.Controller().Turns.LookForWhoIsStartingFromSave();

        Assert.Equal(expected, game.Controller().Turns.StartingOwner);
    }
}
