/*
 * Drives GameModeSelection and follows what it sets off, at once and over the next seconds. Some
 * tests check the immediate effects: flags, blocked input, the boneyard panel and the log. Others
 * run the manual clock through the start message, about 1 s in, and the first turn, about 2 s
 * later. The resume tests store a hand in the settings first and then select the mode with resume
 * set, which leads to a fresh deal, a start with the stored hands or a replay, depending on what
 * was stored. HighestDoubleHolder works out the expected starter from the dealt hands.
 */
using Dominoes.Game.Persistence;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Flow;
using Dominoes.Game.Ui.Messages;

namespace Dominoes.Game.Tests.Flow;

/// <summary>Choosing a mode, and the start of a hand: the start message, the first owner and the first turn.</summary>
public sealed class GameStartTests
{
    /// <summary>
    /// Built from the enum, so a mode added later is tested without a change here.
    /// </summary>
    public static TheoryData<GameModes> AllModes => [.. Enum.GetValues<GameModes>()];

    [Theory]
    [MemberData(nameof(AllModes))]
    public void Choosing_a_mode_sets_the_flags_blocks_input_and_marks_the_game_uncounted(GameModes mode)
    {
        var game = DealFixtures.ReadyTable();
        var play = game.Table.Game;
        // The stored flag and the boneyard image are first put in the opposite state to the one
        // expected, so the assertions below show that the selection changed them.
        game.Services.Settings.SetInt("Gameover", 1);
        play.BoneyardImageUpd.SetActive(mode.IsBlock());
        Assert.True(play.isGameOver);
        Assert.False(game.Table.Ui.ScreenBlockPanel2.ActiveSelf);

        play.GameModeSelection(mode, false);

        Assert.Equal(mode, play.GameMode);
        Assert.Equal(mode.IsTwoPlayer(), play.Two_Player_Game);
        Assert.Equal(mode.IsAllFive(), play.isAllFive);
        Assert.True(game.Table.Ui.ScreenBlockPanel2.ActiveSelf);
        Assert.Equal(!mode.IsBlock(), play.BoneyardImageUpd.ActiveSelf);
        Assert.False(play.isGameOver);
        Assert.Equal(0, game.Services.Settings.GetInt("Gameover", -1));
    }

    [Fact]
    public void Choosing_a_mode_puts_the_boneyard_panel_out_of_view_at_once()
    {
        var game = DealFixtures.ReadyTable();
        var boneyard = game.Table.Boneyard;
        game.Table.Game.ChangePhase(GamePhase.InPlay);
        boneyard.MoveBoneyardToScreen(true);
        game.Clock.RunFor(0.6);
        // At X 0 the panel has finished sliding in, which gives the selection something to undo.
        Assert.Equal(0f, boneyard.Node.LocalPosition.X, 3);

        game.Table.Game.GameModeSelection(GameModes.Draw_2_Player, false);

        // The clock has not moved since the selection, so the panel must jump one canvas width
        // aside without a slide.
        Assert.Equal(Dominoes.Engine.Drawing.Canvas.Width, boneyard.Node.LocalPosition.X, 3);
        Assert.False(boneyard.Background.ActiveSelf);
    }

    [Fact]
    public void Back_on_the_game_screen_opens_the_in_game_menu_and_does_not_quit()
    {
        var game = DealFixtures.Dealt(GameModes.Draw_2_Player);
        Assert.False(game.Table.Ui.InGameMenuPanel.ActiveSelf);

        // A queued Back is handled when a frame is stepped, so the menu can be checked only after
        // the next line.
        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);

        Assert.True(game.Table.Ui.InGameMenuPanel.ActiveSelf);
        Assert.Equal(0, ((Dominoes.Game.Platform.Device.FakeDeviceServices)game.Services.Device).QuitCount);
    }

    [Fact]
    public void Choosing_a_mode_writes_its_progress_line_only_while_the_cloud_is_available()
    {
        var game = DealFixtures.ReadyTable();
        game.Table.Progress.CloudAvailable = false;
        game.Table.Game.GameModeSelection(GameModes.Draw_2_Player, false);
        Assert.DoesNotContain("Game mode selection function", game.ProgressLog().Lines);

        // A second harness has a log of its own, so the two cases cannot mix their lines.
        var other = DealFixtures.ReadyTable();
        other.Table.Progress.CloudAvailable = true;
        other.Table.Game.GameModeSelection(GameModes.Draw_2_Player, false);
        Assert.Contains("Game mode selection function", other.ProgressLog().Lines);
    }

    /// <summary>Modes with seeds that give the first move to different owners.</summary>
    public static TheoryData<GameModes, int> FreshStarts => new()
    {
        { GameModes.Draw_2_Player, 2 },
        { GameModes.Draw_2_Player, 1 },
        { GameModes.All_Five_4_Player, 2 },
        { GameModes.All_Five_4_Player, 3 },
        { GameModes.No_Draw_2_Player, 5 },
        { GameModes.No_Draw_4_Player, 7 },
    };

    [Theory]
    [MemberData(nameof(FreshStarts))]
    public void A_fresh_hand_shows_start_for_five_seconds_and_hands_the_first_turn_to_the_highest_double(GameModes mode, int seed)
    {
        var game = DealFixtures.ReadyTable(seed, mode);
        var play = game.Table.Game;
        var ui = game.Table.Ui;
        // The banner is picked by table size. The other one is given a 30 s message, long enough
        // to be still up at the start unless the start removes it.
        var (shown, hidden) = mode.IsTwoPlayer() ? (play.inGameMessageTwoPlayer, play.inGameMessageFourPlayer) : (play.inGameMessageFourPlayer, play.inGameMessageTwoPlayer);
        hidden.ShowInGameMessage("PlayerTurn", 0, 30);
        var start = game.Scene.Time.Elapsed;
        play.GameModeSelection(mode, false);

        // Two frames short of one second nothing may have happened yet: no message, no turn owner,
        // and input still blocked.
        game.Clock.RunFor(1 - (2 * DealFixtures.Frame));
        Assert.Null(shown.Showing);
        Assert.Null(ui.TurnOwner);
        Assert.True(ui.ScreenBlockPanel2.ActiveSelf);

        Assert.True(game.Clock.RunUntil(() => shown.Showing is not null, 4 * DealFixtures.Frame));
        var shownAt = game.Scene.Time.Elapsed - start;
        // The message may appear one or two frames after the full second, since the routine
        // advances in whole frames. At 60 frames a second that is from about 1.017 to 1.033 s, and
        // 1e-4 absorbs rounding.
        Assert.InRange(shownAt, 1 + DealFixtures.Frame - 1e-4, 1 + (2 * DealFixtures.Frame) + 1e-4);
        Assert.Equal("Start", shown.Showing);
        Assert.True(shown.MessageContainer.ActiveSelf);
        Assert.Equal(game.Services.Localizer.Get("Message.Start"), shown.MessageText.Value);
        Assert.Null(hidden.Showing);
        // The other banner's message leaves at once: it is gone half a second later.
        game.Clock.RunFor(InGameMassageAnimation.MoveTime);
        Assert.False(hidden.MessageContainer.ActiveSelf);

        // The starter is worked out from the dealt hands and not written in the rows, so the seeds
        // only have to give a variety of owners.
        var starter = HighestDoubleHolder(game, mode);
        Assert.Equal(starter, game.Controller().Turns.StartingOwner);
        Assert.Equal(starter, game.Controller().Turns.CurrentOwner);
        Assert.Equal(starter, ui.TurnOwner);
        Assert.False(ui.ScreenBlockPanel2.ActiveSelf);

        if (starter != DominoOwnerShip.Player)
        {
            // A computer's opening tile (0.1 s into its turn) leaves the message; the next turn, 1.5 s later, may cut it.
            game.Clock.RunFor(1.2);
            Assert.Equal("Start", shown.Showing);
            return;
        }

        // In place after its half-second entrance, it stays five seconds, then takes half a second to go.
        game.Clock.RunFor(5 - (2 * DealFixtures.Frame));
        Assert.Equal("Start", shown.Showing);
        game.Clock.RunFor(3 * DealFixtures.Frame);
        Assert.Null(shown.Showing);
        // Showing turns null when the message begins to leave, while its container stays active
        // until the exit has finished MoveTime later.
        Assert.True(shown.MessageContainer.ActiveSelf);
        game.Clock.RunFor(InGameMassageAnimation.MoveTime);
        Assert.False(shown.MessageContainer.ActiveSelf);
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player, 2, DominoOwnerShip.Player)]
    [InlineData(GameModes.Draw_2_Player, 1, DominoOwnerShip.NPC_1_For_2_Player)]
    [InlineData(GameModes.Draw_4_Player, 2, DominoOwnerShip.Player)]
    [InlineData(GameModes.Draw_4_Player, 7, DominoOwnerShip.NPC_1)]
    [InlineData(GameModes.No_Draw_4_Player, 5, DominoOwnerShip.Player)]
    public void The_first_turn_begins_two_seconds_after_the_start_message(GameModes mode, int seed, DominoOwnerShip starter)
    {
        var game = DealFixtures.ReadyTable(seed, mode);
        var play = game.Table.Game;
        game.Table.Progress.CloudAvailable = true;
        play.GameModeSelection(mode, false);
        Assert.True(game.Clock.RunUntil(() => play.CurrentMessagePanel.Showing is not null, 1.2));
        Assert.Contains("BeginingFunction called", game.ProgressLog().Lines);
        Assert.Equal(starter, game.Controller().Turns.StartingOwner);
        var hand = game.Controller()._playerDominoList;

        // This ends two frames before the two seconds are up. The hand must still be locked and
        // the turn routine must not have logged its line.
        game.Clock.RunFor(2 - (2 * DealFixtures.Frame));
        Assert.All(hand, tile => Assert.False(tile.Controller.Enabled));
        Assert.DoesNotContain("WaitForNextTurn called", game.ProgressLog().Lines);

        // Three more frames pass the two-second mark by one. The human's tiles are unlocked only
        // when the human starts; with a computer starting they stay disabled.
        game.Clock.RunFor(3 * DealFixtures.Frame);
        Assert.All(hand, tile => Assert.Equal(starter == DominoOwnerShip.Player, tile.Controller.Enabled));
        Assert.Equal(starter, game.Controller().Turns.CurrentOwner);

        // The human's turn ends its routine at once; a computer's after its move, a frame and 0.1 s later.
        game.Clock.RunFor(0.15);
        Assert.Contains("WaitForNextTurn called", game.ProgressLog().Lines);
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    public void A_game_stored_between_hands_deals_a_fresh_hand_with_its_totals(GameModes mode)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        // These hand sizes are uneven on purpose for the check: hands of 3 and 2 tiles cannot pass
        // for a fresh deal, so restoring them by mistake would show in the counts below.
        var hands = mode.IsTwoPlayer() ? new[] { 3, 2 } : [2, 2, 1, 3];
        var boneyard = mode.IsBlock() ? 0 : 4;
        var stale = game.StoreHand(mode, DealFixtures.ShuffledSet(13), hands, boneyard, 6);
        int[] totals = mode.IsTwoPlayer() ? [23, 41] : [23, 41, 7, 19];
        game.StoreTotals(mode, totals);
        // With this key set to "true", the tiles stored above are passed over and only the totals
        // carry over. The asserts therefore want full new hands, nothing set aside for the table
        // and the same scores.
        game.Services.Settings.SetString(SaveKeys.Key(mode, SaveKeys.Save), "true");

        game.Table.Game.GameModeSelection(mode, true);
        game.Clock.RunFor(1.2);

        Assert.All(game.Hands(mode), hand => Assert.Equal(DealFixtures.FreshHand(mode), hand.Count));
        Assert.Equal(mode.IsBlock() ? 0 : DealFixtures.FreshRest(mode), game.Controller()._totalDominoPiecesList.Count);
        // Comparing values as well as counts catches a stored hand that was merely topped up.
        Assert.NotEqual(DealFixtures.Values(stale.Hands[0]), DealFixtures.Values(game.Controller()._playerDominoList));
        Assert.Empty(game.Controller()._tempTableList);
        Assert.Equal(totals, game.Totals(mode));
        Assert.Equal("Start", game.Table.Game.CurrentMessagePanel.Showing);
        Assert.Equal(HighestDoubleHolder(game, mode), game.Controller().Turns.StartingOwner);
        Assert.Equal(game.Controller().Turns.StartingOwner, game.Table.Ui.TurnOwner);
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player, 1, DominoOwnerShip.NPC_1_For_2_Player)]
    [InlineData(GameModes.Draw_4_Player, 3, DominoOwnerShip.NPC_3)]
    [InlineData(GameModes.No_Draw_4_Player, 2, DominoOwnerShip.NPC_2)]
    public void A_hand_stored_before_any_tile_was_played_starts_by_the_double_rule(GameModes mode, int seatWithSixes, DominoOwnerShip starter)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        // The number of tiles in a full hand, which is also the length of each hand's run in the
        // stored set.
        var n = DealFixtures.FreshHand(mode);
        var seats = DealFixtures.Seats(mode).Length;

        // The double six goes to one computer hand; the other tiles follow in the set's order.
        var set = DealFixtures.FullSet();
        set.Remove((6, 6));
        // Hands are cut from the set in runs of n, so this index is the first tile of the chosen
        // seat. With 5 tiles a hand and seat 3, the double six goes in at index 15, and the fourth
        // hand covers 15 to 19.
        set.Insert(seatWithSixes * n, (6, 6));
        // Zero tiles on the table is what makes this a hand not yet begun. In a four-player draw
        // game, 4 hands of 5 leave 28 - 20 = 8 for the boneyard.
        var stored = game.StoreHand(mode, set, [.. Enumerable.Repeat(n, seats)], mode.IsBlock() ? 0 : 28 - (n * seats), 0);
        int[] totals = mode.IsTwoPlayer() ? [5, 30] : [5, 30, 15, 10];
        game.StoreTotals(mode, totals);

        game.Table.Game.GameModeSelection(mode, true);
        game.Clock.RunFor(1.2);

        // The stored tiles must come back unchanged; only the choice of starter is made anew.
        Assert.Equal(DealFixtures.Values(stored.Hands[seatWithSixes]), DealFixtures.Values(game.Hands(mode)[seatWithSixes]));
        Assert.Equal(totals, game.Totals(mode));
        Assert.Equal("Start", game.Table.Game.CurrentMessagePanel.Showing);
        Assert.Equal(starter, game.Controller().Turns.StartingOwner);
        Assert.Equal(starter, game.Table.Ui.TurnOwner);
        Assert.False(game.Table.Ui.ScreenBlockPanel2.ActiveSelf);
    }

    [Fact]
    public void A_hand_stored_with_tiles_on_the_table_is_replayed_instead_of_started()
    {
        const GameModes mode = GameModes.Draw_2_Player;
        var game = DealFixtures.ReadyTable(mode: mode);
        // The counts use up the whole set: 6 + 6 in the hands, 14 in the boneyard and 2 on the
        // table, with one placement name for each table tile.
        game.StoreHand(mode, DealFixtures.FullSet(), [6, 6], 14, 2, "Middle_One,Right_Side,");

        game.Table.Game.GameModeSelection(mode, true);
        game.Clock.RunFor(1.2);

        // Table as owner means that no seat has been given the turn. With no start message and
        // input still blocked, it shows that the start path was not taken.
        Assert.Equal(DominoOwnerShip.Table, game.Controller().Turns.StartingOwner);
        Assert.Equal(DominoOwnerShip.Table, game.Table.Ui.TurnOwner);
        Assert.Null(game.Table.Game.inGameMessageTwoPlayer.Showing);
        Assert.True(game.Table.Ui.ScreenBlockPanel2.ActiveSelf);
    }

    /// <summary>The owner of the highest double other than the double blank, the human when there is none.</summary>
    private static DominoOwnerShip HighestDoubleHolder(GameHarness game, GameModes mode)
    {
        // Starting from the human with 0 pips and replacing only on a strictly greater total
        // covers two cases: 0-0 never wins, and a deal without any other double falls to the
        // human.
        var best = (Owner: DominoOwnerShip.Player, Pips: 0);
        foreach (var owner in DealFixtures.Seats(mode))
        {
            foreach (var tile in game.Controller().HandOf(owner)!)
            {
                if (tile.DominoData.IsDouble() && tile.DominoData.PipTotal > best.Pips)
                {
                    best = (owner, tile.DominoData.PipTotal);
                }
            }
        }

        return best.Owner;
    }
}
