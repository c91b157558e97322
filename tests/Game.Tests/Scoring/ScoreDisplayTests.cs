/*
 * Checks the displays that read the score keeper: texts bound to a header, tile-count pictures,
 * and the result view that counts a win or a loss. Most text tests follow one path: Probe adds a
 * text with its listener to the scene, Fill gives the keeper distinct numbers, and UpdateUI tells
 * the listeners to read them. Because the numbers differ, a display bound to the wrong value shows
 * up at once. Fill writes the stored statistics before it calls Init, and sets the numbers of the
 * hand and the game afterwards. The result tests instead enter a mode and end the game through its
 * controller.
 */
using System.Reflection;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Score;

namespace Dominoes.Game.Tests.Scoring;

/// <summary>
/// What the score displays show: a text names its value by a header, the tile-count pictures
/// beside the computers, and the won-or-lost view of the result panel that counts the game.
/// </summary>
public sealed class ScoreDisplayTests
{
    /// <summary>Each header with what it shows once every number of the keeper, and the target, has its own value.</summary>
    public static TheoryData<string, string> Headers => new()
    {
        { "PlayerWinCount", "3" },
        { "PlayerLoseCount", "4" },
        { "PlayerRankScore", "57" },
        { "PlayerTotalScore", "612" },
        { "PlayerGlobalPlacement", "9" },
        { "PlayerLevel", "2" },
        { "PlayerInGameScore2Player", "11" },
        { "NPC_1_InGame_Score2Player", "12" },
        { "NPC_2_InGame_Score4Player", "13" },
        { "NPC_3_InGame_Score4Player", "14" },
        { "Player_Domino_Count", "21" },
        { "NPC_1_Domino_Count", "22" },
        { "NPC_2_Domino_Count", "24" },
        { "NPC_3_Domino_Count", "25" },
        { "BoneyardCount", "26" },
        { "Player_Final_Score", "23" },
        { "NPC_1_InGame_Final_Score", "32" },
        { "NPC_2_InGame_Final_Score", "33" },
        { "NPC_3_InGame_Final_Score", "34" },
        { "PlayerInGameScore", "23/70" },
        { "NPC_1_InGame_Score", "32/70" },
        { "NPC_2_InGame_Score", "33/70" },
        { "NPC_3_InGame_Score", "34/70" },
        { "PlayerInGameScore2", "23" },
        { "NPC_1_InGame_ScoreTwoPlayer", "32" },
        { "EndGameScore", "70" },
        { "AfterEndGameScore", "15" },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void A_score_text_shows_the_value_its_header_names_whenever_a_score_changes(string header, string shown)
    {
        var game = DealFixtures.ReadyTable();
        var (_, text) = Probe(game, header);

        // The probe is created first and holds a placeholder text, so the expected value can only
        // come from a refresh after the numbers were set.
        Fill(game);
        game.Table.Score.UpdateUI();

        Assert.Equal(shown, text.Value);
    }

    /// <summary>
    /// Headers match exactly: another case, a trailing space or an owner's name in front of a real
    /// ending is refused. The constructor throws, so a misspelled header fails when the scene is
    /// built and not as a blank text during play.
    /// </summary>
    [Theory]
    [InlineData("PlayerScore")]
    [InlineData("playerInGameScore")]
    [InlineData("PlayerInGameScore ")]
    [InlineData("NPC_1_For_2_Player_Domino_Count")]
    [InlineData("")]
    public void A_header_no_display_shows_fails_when_the_display_is_created(string header)
    {
        var game = DealFixtures.ReadyTable();
        var error = Assert.Throws<ArgumentException>(() => new ScoreTextListener(game.Table.Score, header, new Text()));

        Assert.Equal("header", error.ParamName);
        // The quotes are part of the check. They make a trailing space visible, and for the empty
        // header they require two quotes in a row, where a bare empty string would be found in any
        // message.
        Assert.Contains('"' + header + '"', error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_header_constant_is_spelled_as_its_name_and_shows_a_value()
    {
        // IsLiteral keeps the constants alone and leaves out static fields that are filled at run
        // time.
        var constants = typeof(ScoreHeaders).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).ToList();

        Assert.All(constants, c => Assert.Equal(c.Name, c.GetRawConstantValue()));
        // Both lists are sorted, so their order is free, but a constant missing from All, or an
        // entry in All without a constant, fails.
        Assert.Equal(constants.Select(c => c.Name).Order(StringComparer.Ordinal), ScoreHeaders.All.Order(StringComparer.Ordinal));
    }

    /// <summary>Every score display of the scene in tree order, by its path under the game screen, with what it shows once <see cref="Fill"/> has run.</summary>
    private static readonly (string Path, string Shown)[] s_places =
    [
        ("Two_Player_Panel/Player_Seat/Score", "23/70"),
        ("Two_Player_Panel/NPC_1_For_2_Player_Seat/Score", "32/70"),
        ("Four_Player_Panel/Player_Seat/Score", "23/70"),
        ("Four_Player_Panel/NPC_1_Seat/Score", "32/70"),
        ("Four_Player_Panel/NPC_1_Seat/Count", "22"),
        ("Four_Player_Panel/NPC_2_Seat/Score", "33/70"),
        ("Four_Player_Panel/NPC_2_Seat/Count", "24"),
        ("Four_Player_Panel/NPC_3_Seat/Score", "34/70"),
        ("Four_Player_Panel/NPC_3_Seat/Count", "25"),
        ("BoneyardImageUpd/Count", "26"),
        ("EndGameScorePanel/Two_Player_End_Game_Panel/Player_Total/Total", "23/70"),
        ("EndGameScorePanel/Two_Player_End_Game_Panel/NPC_1_For_2_Player_Total/Total", "32/70"),
        ("EndGameScorePanel/Four_Player_End_Game_Panel/Player_Row/TilesLeft", "21"),
        ("EndGameScorePanel/Four_Player_End_Game_Panel/Player_Row/HandPoints", "11"),
        ("EndGameScorePanel/Four_Player_End_Game_Panel/Player_Row/Total", "23/70"),
        ("EndGameScorePanel/Four_Player_End_Game_Panel/NPC_1_Row/HandPoints", "12"),
        ("EndGameScorePanel/Four_Player_End_Game_Panel/NPC_1_Row/Total", "32/70"),
        ("EndGameScorePanel/Four_Player_End_Game_Panel/NPC_2_Row/HandPoints", "13"),
        ("EndGameScorePanel/Four_Player_End_Game_Panel/NPC_2_Row/Total", "33/70"),
        ("EndGameScorePanel/Four_Player_End_Game_Panel/NPC_3_Row/HandPoints", "14"),
        ("EndGameScorePanel/Four_Player_End_Game_Panel/NPC_3_Row/Total", "34/70"),
        ("FinalScorePanel/Content/Two_Player_Final_Score_Panel/Card/Player_Result/Total", "23"),
        ("FinalScorePanel/Content/Two_Player_Final_Score_Panel/Card/NPC_1_For_2_Player_Result/Total", "32"),
        ("FinalScorePanel/Content/Four_Player_Final_Score_Panel/Card/Player_Result/Total", "23"),
        ("FinalScorePanel/Content/Four_Player_Final_Score_Panel/Card/NPC_1_Result/Total", "32"),
        ("FinalScorePanel/Content/Four_Player_Final_Score_Panel/Card/NPC_2_Result/Total", "33"),
        ("FinalScorePanel/Content/Four_Player_Final_Score_Panel/Card/NPC_3_Result/Total", "34"),
    ];

    [Fact]
    public void Each_place_of_the_scene_shows_its_own_seats_number()
    {
        var game = DealFixtures.ReadyTable();

        Fill(game);
        game.Table.Score.UpdateUI();

        // The whole list is compared, in order, so a display that is added, removed, moved or
        // bound to another seat's header fails here. When the scene gains a score text, s_places
        // needs an entry at the same position in the tree.
        var shown = game.All<ScoreTextListener>().Select(l => (PathOf(l.Node), l.Text.Value)).ToList();
        Assert.Equal(s_places, shown);
    }

    [Theory]
    [InlineData("Player_Final_Score", "1234")]
    [InlineData("PlayerInGameScore", "1234/70")]
    public void A_refresh_allocates_no_more_than_the_text_it_writes(string header, string shown)
    {
        var game = DealFixtures.ReadyTable();
        var (node, text) = Probe(game, header);
        // Fill sets the human's total to 23, so the 1234 has to be assigned after it. The target
        // of 70 from Fill gives the second case its ending.
        Fill(game);
        game.Table.Score.PlayerFinalScore = 1234;
        var listener = node.Get<ScoreTextListener>()!;
        var length = shown.Length;
        // Both delegates are created before anything is measured, so their own allocation is not
        // counted against the refresh.
        Action refresh = listener.Refresh;
        // This is the yardstick: one new string as long as the shown text, 4 characters for 1234
        // and 7 for 1234/70. A refresh that built an extra string or boxed a number would allocate
        // more.
        Action write = () => _ = new string('0', length);

        // Once each first, so that nothing done only the first time is counted.
        (refresh + write)();

        // The least of three: a one-time cost of the runtime landing in one of them is not the refresh's.
        var bytes = Math.Min(AllocatedBy(refresh), Math.Min(AllocatedBy(refresh), AllocatedBy(refresh)));

        Assert.Equal(shown, text.Value);
        // Zero is allowed as well, since the first run has already written this value and a
        // refresh may find nothing to change.
        Assert.InRange(bytes, 0, AllocatedBy(write));
    }

    [Fact]
    public void A_score_text_refreshes_when_shown_and_no_longer_once_destroyed()
    {
        var game = DealFixtures.ReadyTable();
        var score = game.Table.Score;
        var (node, text) = Probe(game, "Player_Final_Score");
        // The node is switched off while the total changes and UpdateUI is not called, so the 41
        // can only come from the listener being shown again.
        node.SetActive(false);

        score.PlayerFinalScore = 41;
        node.SetActive(true);
        Assert.Equal("41", text.Value);

        node.Destroy();
        // A frame passes between the destruction and the next update, so the check holds whether a
        // node goes at once or at the end of the frame. The test still holds the Text, which must
        // keep 41 when the keeper announces 42.
        game.Clock.StepFrames(1);
        score.PlayerFinalScore = 42;
        score.UpdateUI();
        Assert.Equal("41", text.Value);
    }

    /// <summary>
    /// The fill is the total divided by the target: 23 / 50 = 0.46, 40 / 50 = 0.8 and 30 / 120 =
    /// 0.25. The third case has a target other than 50, so a fixed divisor would fail.
    /// </summary>
    [Theory]
    [InlineData("PlayerInGameScore2", 23, 50, 0.46f)]
    [InlineData("NPC_1_InGame_ScoreTwoPlayer", 40, 50, 0.8f)]
    [InlineData("PlayerInGameScore2", 30, 120, 0.25f)]
    public void A_two_player_total_with_a_bar_fills_it_towards_the_target(string header, int total, int target, float fill)
    {
        var game = DealFixtures.ReadyTable();
        var score = game.Table.Score;
        score.ChangeEndGameScore(target);
        var node = game.Scene.Root.AddChild("ScoreProbe");
        var text = node.Add(new Text());
        // The bar starts empty, so the growth checked below begins from a known zero.
        var bar = node.AddChild("Bar").Add(new Image { FillAmount = 0 });
        node.Add(new ScoreTextListener(score, header, text, bar));

        if (header == "PlayerInGameScore2")
        {
            score.PlayerFinalScore = total;
        }
        else
        {
            score.NPC_1_FinalScore = total;
        }
        score.UpdateUI();
        game.Clock.StepFrames(2);
        // After two frames the bar must have left zero without having arrived, for 0.46 somewhere
        // from 0.01 to 0.45. This fails if the bar jumps straight to its end.
        Assert.InRange(bar.FillAmount, 0.01f, fill - 0.01f);
        // A full BarTime on top of the two frames already stepped takes the bar past the end of
        // its movement, so the exact fill can be compared.
        game.Clock.RunFor(ScoreTextListener.BarTime);

        Assert.Equal(fill, bar.FillAmount, 3);
        Assert.Equal(total.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Value);
    }

    [Fact]
    public void The_tile_count_beside_each_computer_shows_one_two_three_or_more_or_no_tiles()
    {
        var game = DealFixtures.ReadyTable(mode: GameModes.Draw_4_Player);
        game.Table.Game.EnterMode(GameModes.Draw_4_Player);
        var score = game.Table.Score;
        var bars = game.All<CountBarUpdater>();
        // The owners are sorted before comparing because the order of the bars in the scene does
        // not matter here, only that each computer has one bar.
        Assert.Equal([DominoOwnerShip.NPC_1, DominoOwnerShip.NPC_2, DominoOwnerShip.NPC_3], bars.Select(b => b.Owner).Order());

        // Counts, and the picture each shows: one tile, two, three or more, none.
        int[] counts = [5, 3, 2, 1, 0, 2];
        for (var step = 0; step < counts.Length; step++)
        {
            // Each computer one step apart, so that a bar reading another's count shows.
            var owners = new[] { DominoOwnerShip.NPC_1, DominoOwnerShip.NPC_2, DominoOwnerShip.NPC_3 };
            for (var i = 0; i < owners.Length; i++)
            {
                // The index wraps round the list: step 0 gives the three computers 5, 3 and 2, and
                // step 4 gives them 0, 2 and 5. The last 2 after the 0 shows the first computer's
                // picture coming back from the empty one.
                score.SetDominoCount(owners[i], counts[(step + i) % counts.Length]);
            }

            // The pictures are read after one frame, without a call to UpdateUI.
            game.Clock.StepFrames(1);

            foreach (var bar in bars)
            {
                // The empty picture is the last of the four, so a count of 0 maps to index 3,
                // while 1 and 2 map to the index one below. Counts of 3 and 5 share index 2.
                var picture = score.DominoCountOf(bar.Owner) switch
                {
                    0 => 3,
                    1 => 0,
                    2 => 1,
                    _ => 2,
                };
                // All four flags are compared, so the previous picture must be switched off as
                // well as the new one on.
                Assert.Equal(Enumerable.Range(0, 4).Select(i => i == picture), bar.Indicators.Select(n => n.ActiveSelf));
            }
        }
    }

    /// <summary>The mode, the totals at the end of a game (human first), and whether the human won.</summary>
    public static TheoryData<GameModes, int[], bool> FinishedGames => new()
    {
        { GameModes.Draw_2_Player, [52, 52], true },
        { GameModes.All_Five_2_Player, [30, 55], false },
        { GameModes.Draw_4_Player, [60, 10, 20, 30], true },
        { GameModes.No_Draw_4_Player, [60, 70, 20, 30], false },
    };

    /// <summary>
    /// The human wins unless another seat has more: 52 against 52 is a win, while 60 against 70 is
    /// a loss although 60 beats the other two seats.
    /// </summary>
    [Theory]
    [MemberData(nameof(FinishedGames))]
    public void A_finished_game_counts_one_win_or_loss_on_the_result_view_on_screen(GameModes mode, int[] totals, bool won)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        game.Table.Game.EnterMode(mode);
        var score = game.Table.Score;
        // Seats the mode does not have get a total of 0, so a two-player row needs two numbers
        // only.
        int At(int i) => i < totals.Length ? totals[i] : 0;
        (score.PlayerFinalScore, score.NPC_1_FinalScore, score.NPC_2_FinalScore, score.NPC_3_FinalScore) = (At(0), At(1), At(2), At(3));
        var analytics = (RecordingAnalytics)game.Services.Analytics;

        game.Controller().Ending.AfterEndGameAndTurnShowScores();

        Assert.True(game.Table.Ui.FinalScorePanel.ActiveSelf);
        // One counter moves by exactly one, although the panel holds two result views that could
        // each have counted the game.
        Assert.Equal(won ? (1, 0) : (0, 1), (score.PlayerWinCount, score.PlayerLoseCount));
        var (name, other) = won ? (StatuListener.WonEvent, StatuListener.LostEvent) : (StatuListener.LostEvent, StatuListener.WonEvent);
        var sent = Assert.Single(analytics.Events, e => e.Name == name);
        Assert.Equal([AnalyticsParameter.Of(name, 1)], sent.Parameters);
        Assert.DoesNotContain(analytics.Events, e => e.Name == other);

        var views = game.Table.Ui.StatuListenerObj;
        // The two Single checks together mean exactly two views, one on screen and one not. The
        // one off screen must leave both its pictures off, which shows that it did not react to
        // the result.
        var shown = Assert.Single(views, v => v.Node.ActiveInHierarchy);
        Assert.Equal((won, !won, won), (shown.WinImage.ActiveSelf, shown.LoseImage.ActiveSelf, shown.WinEffect.ActiveSelf));
        var hidden = Assert.Single(views, v => !v.Node.ActiveInHierarchy);
        Assert.Equal((false, false), (hidden.WinImage.ActiveSelf, hidden.LoseImage.ActiveSelf));

        game.Table.Ui.FinalScorePanel.SetActive(false);
        // ActiveSelf is read because ActiveInHierarchy would be false merely from hiding the
        // panel. The effect itself must be off, or it would be on again the next time the panel
        // opens.
        Assert.False(shown.WinEffect.ActiveSelf);
    }

    [Fact]
    public void A_result_sent_while_no_result_view_is_on_screen_counts_nothing()
    {
        var game = DealFixtures.ReadyTable(mode: GameModes.Draw_2_Player);
        game.Table.Game.EnterMode(GameModes.Draw_2_Player);
        // The test rests on this condition: entering a mode leaves the result panel closed, so no
        // view is on screen to take the result.
        Assert.False(game.Table.Ui.FinalScorePanel.ActiveSelf);

        game.Table.Ui.WinLoseStatus(true);
        game.Table.Ui.WinLoseStatus(false);

        Assert.Equal((0, 0), (game.Table.Score.PlayerWinCount, game.Table.Score.PlayerLoseCount));
        Assert.DoesNotContain(((RecordingAnalytics)game.Services.Analytics).Events, e => e.Name is StatuListener.WonEvent or StatuListener.LostEvent);
    }

    /// <summary>A text showing <paramref name="header"/>, added to the scene.</summary>
    private static (Node Node, Text Text) Probe(GameHarness game, string header)
    {
        var node = game.Scene.Root.AddChild("ScoreProbe");
        // The placeholder differs from every expected value, so a listener that never writes
        // cannot pass.
        var text = node.Add(new Text { Value = "as it was" });
        node.Add(new ScoreTextListener(game.Table.Score, header, text));
        return (node, text);
    }

    /// <summary>The bytes <paramref name="action"/> allocates on this thread.</summary>
    private static long AllocatedBy(Action action)
    {
        // The counter belongs to the current thread, so work on other threads does not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>A node's path of names under the game screen.</summary>
    private static string PathOf(Node node)
    {
        var names = new List<string>();
        // The walk goes from the node up to GamePlayUI, whose own name is left out, and puts each
        // name in front of the last. A node outside that screen would run out of parents and fail
        // with a null reference.
        for (var n = node; n.Name != "GamePlayUI"; n = n.Parent!)
        {
            names.Insert(0, n.Name);
        }

        return string.Join('/', names);
    }

    /// <summary>Gives every number the keeper shows its own value, and the target 70.</summary>
    private static void Fill(GameHarness game)
    {
        // The statistics and the target go through the settings, because Init reads them from
        // there into the keeper. Written after Init, they would not reach its fields.
        var settings = game.Services.Settings;
        foreach (var (key, value) in new[]
        {
            (ScoreController.WinCountKey, 3), (ScoreController.LoseCountKey, 4), (ScoreController.RankScoreKey, 57),
            (ScoreController.TotalScoreKey, 612), (ScoreController.GlobalPlacementKey, 9), (ScoreController.LevelKey, 2),
            (ScoreController.EndGameScoreKey, 70),
        })
        {
            settings.SetInt(key, value);
        }

        var s = game.Table.Score;
        // From here on the keeper's own numbers are set directly. The tile counts run 21, 22, 24,
        // 25, 26 and skip 23, which is the human's total, so the two cannot be confused.
        s.Init();
        (s.PlayerInGameScore, s.NPC_1_InGame_Score, s.NPC_2_InGame_Score, s.NPC_3_InGame_Score) = (11, 12, 13, 14);
        (s.PlayerDominoCount, s.NPC_1_Domino_Count, s.NPC_2_Domino_Count, s.NPC_3_Domino_Count, s.BoneyardCount) = (21, 22, 24, 25, 26);
        (s.PlayerFinalScore, s.NPC_1_FinalScore, s.NPC_2_FinalScore, s.NPC_3_FinalScore) = (23, 32, 33, 34);
        s.AfterEndGameScore = 15;
    }
}
