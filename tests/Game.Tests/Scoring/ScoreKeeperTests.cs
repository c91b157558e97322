/*
 * Checks the score keeper's arithmetic and its storage: each statistic lives both in the settings
 * and in a field, and the tests compare the two. Changes are seen by subscribing to ScoreUpdateUI
 * or ScoreSelectionUI and counting the calls. Points are tracked by slot, human first and then the
 * three computers, and InHand, Counts and Totals read the keeper in that order.
 * RecordingStatistics stands in for the online record through CloudDataBaseManager, so that what
 * the keeper passes on can be read back.
 */
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Scoring;

/// <summary>
/// The score keeper: the statistics it loads and stores, the points it adds by owner slot, what
/// its resets clear, the rank points of a finished game, and the record wins and losses go through.
/// </summary>
public sealed class ScoreKeeperTests
{
    /// <summary>Every statistics key with its default and the field that mirrors it.</summary>
    public static TheoryData<string, int> Keys => new()
    {
        { ScoreController.WinCountKey, 0 },
        { ScoreController.LoseCountKey, 0 },
        { ScoreController.RankScoreKey, 0 },
        { ScoreController.TotalScoreKey, 0 },
        { ScoreController.GlobalPlacementKey, 0 },
        { ScoreController.LevelKey, 1 },
        { ScoreController.EndGameScoreKey, 50 },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_fresh_store_gets_the_default_of_every_key(string key, int fallback)
    {
        var game = DealFixtures.ReadyTable();

        // HasKey is asked separately because a default of 0 could not be told from a key that was
        // never written by its value alone.
        Assert.True(game.Services.Settings.HasKey(key));
        Assert.Equal(fallback, game.Services.Settings.GetInt(key));
        Assert.Equal(fallback, FieldOf(game.Table.Score, key));
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Loading_writes_the_default_of_a_missing_key_and_reads_every_stored_one(string missing, int fallback)
    {
        var game = DealFixtures.ReadyTable();
        var settings = game.Services.Settings;
        var score = game.Table.Score;
        // The six other keys get 41 to 46. None of these equals a default of 0, 1 or 50, and no
        // two are alike, so a field filled from the wrong key or left at its default shows.
        var stored = Keys.Select(row => (string)row[0]).Where(k => k != missing).Select((k, i) => (Key: k, Value: 41 + i)).ToList();
        foreach (var (key, value) in stored)
        {
            settings.SetInt(key, value);
        }

        // Setting up the table has already stored the defaults, so the key must be deleted to be
        // missing again.
        settings.DeleteKey(missing);
        var updates = 0;
        score.ScoreUpdateUI += () => updates++;

        score.Init();

        // The fallback of -1 shows whether the default was really written to the store, since a
        // missing key would give -1 and not 0.
        Assert.Equal(fallback, settings.GetInt(missing, -1));
        Assert.Equal(fallback, FieldOf(score, missing));
        Assert.All(stored, s => Assert.Equal((s.Value, s.Value), (settings.GetInt(s.Key), FieldOf(score, s.Key))));
        // Loading announces itself once for the whole set and not once per key.
        Assert.Equal(1, updates);
    }

    /// <summary>The owner, whether the points were made in play, and the slot whose in-hand score and total get them.</summary>
    public static TheoryData<DominoOwnerShip, bool, int> Additions => new()
    {
        { DominoOwnerShip.Player, false, 0 },
        { DominoOwnerShip.Player, true, 0 },
        { DominoOwnerShip.NPC_1_For_2_Player, false, 1 },
        { DominoOwnerShip.NPC_1, false, 1 },
        { DominoOwnerShip.NPC_1, true, 1 },
        { DominoOwnerShip.NPC_2, false, 2 },
        { DominoOwnerShip.NPC_2, true, 2 },
        { DominoOwnerShip.NPC_3, false, 3 },
        { DominoOwnerShip.Table, false, -1 },
        { DominoOwnerShip.BoneYard, false, -1 },
        { DominoOwnerShip.Collection, false, -1 },
        { DominoOwnerShip.Collection, true, -1 },
    };

    /// <summary>
    /// With 7 points for NPC_2 the score in hand goes from 3 to 10 in both cases, while the total
    /// goes from 30 to 37 only if the points were not made in play. A slot of -1 means an owner
    /// without a score, for whom nothing may change.
    /// </summary>
    [Theory]
    [MemberData(nameof(Additions))]
    public void Points_go_to_the_owners_slot_in_hand_always_and_to_the_total_unless_made_in_play(DominoOwnerShip owner, bool isInGame, int slot)
    {
        // The eight starting values all differ, so points added to a neighbouring slot, or a hand
        // mixed up with a total, cannot pass.
        var score = DealFixtures.ReadyTable().Table.Score;
        (score.PlayerInGameScore, score.NPC_1_InGame_Score, score.NPC_2_InGame_Score, score.NPC_3_InGame_Score) = (1, 2, 3, 4);
        (score.PlayerFinalScore, score.NPC_1_FinalScore, score.NPC_2_FinalScore, score.NPC_3_FinalScore) = (10, 20, 30, 40);

        score.EndTurnScoreAditions(owner, 7, isInGame);

        int[] inHand = [1, 2, 3, 4];
        int[] totals = [10, 20, 30, 40];
        if (slot >= 0)
        {
            inHand[slot] += 7;
            totals[slot] += isInGame ? 0 : 7;
        }

        Assert.Equal(inHand, InHand(score));
        Assert.Equal(totals, Totals(score));
    }

    [Fact]
    public void The_hand_reset_clears_the_hands_points_and_counts_and_keeps_the_totals()
    {
        var score = DealFixtures.ReadyTable().Table.Score;
        Fill(score);

        score.ResetTurnScores();

        Assert.Equal([0, 0, 0, 0], InHand(score));
        Assert.Equal([0, 0, 0, 0], Counts(score));
        Assert.Equal([11, 12, 13, 14], Totals(score));
        // The hand reset leaves these two alone: the boneyard count is no seat's number, and the
        // rank points last until the game reset.
        Assert.Equal((9, 15), (score.BoneyardCount, score.AfterEndGameScore));
    }

    [Fact]
    public void The_game_reset_also_clears_the_totals_and_the_last_games_rank_points()
    {
        var score = DealFixtures.ReadyTable().Table.Score;
        Fill(score);

        score.ResetGameScores();

        Assert.Equal([0, 0, 0, 0], InHand(score));
        Assert.Equal([0, 0, 0, 0], Counts(score));
        Assert.Equal([0, 0, 0, 0], Totals(score));
        Assert.Equal(0, score.AfterEndGameScore);
    }

    [Fact]
    public void Each_point_of_a_game_is_added_to_the_total_score_statistic_once_however_often_the_resets_add_it()
    {
        var game = DealFixtures.ReadyTable();
        var settings = game.Services.Settings;
        var score = game.Table.Score;
        var table = game.Controller();
        settings.SetInt(ScoreController.TotalScoreKey, 100);
        // Init brings the stored 100 into the field, so the additions below start from it.
        score.Init();
        var updates = 0;
        score.ScoreUpdateUI += () => updates++;

        // A hand ends with the human on 30; the next hand is dealt.
        score.PlayerFinalScore = 30;
        // The hand reset adds the 30 points to the statistic, giving 130, and leaves the human's
        // total standing for the next hand.
        table.Ending.ResetTurn();
        Assert.Equal((130, 130), (settings.GetInt(ScoreController.TotalScoreKey), score.PlayerTotalScore));
        Assert.True(updates > 0);

        // Another hand brings 15 more, and the game is left: the hand reset and the game reset both run.
        score.PlayerFinalScore += 15;
        // The total is now 45, of which 30 were counted before, so only 15 are added and the
        // statistic reaches 145. Two resets run here, and the second must find nothing left to
        // add.
        table.Ending.GoBackToMenuAndSave();
        Assert.Equal((145, 145), (settings.GetInt(ScoreController.TotalScoreKey), score.PlayerTotalScore));
        Assert.Equal(0, score.PlayerFinalScore);

        // A new game counts from nothing again.
        score.PlayerFinalScore = 20;
        // The first reset adds 20 to 145 and the second adds nothing. The points already counted
        // must have gone back to zero with the last game, or these 20 would be measured against
        // the earlier 45.
        score.ResetTurnScores();
        score.ResetGameScores();
        Assert.Equal(165, settings.GetInt(ScoreController.TotalScoreKey));
    }

    [Theory]
    [InlineData(ScoreController.TotalScoreKey)]
    [InlineData(ScoreController.WinCountKey)]
    [InlineData(ScoreController.LoseCountKey)]
    public void A_statistic_at_the_top_of_the_range_stays_there_instead_of_wrapping(string key)
    {
        var game = DealFixtures.ReadyTable();
        var settings = game.Services.Settings;
        var score = game.Table.Score;
        // Adding to int.MaxValue in unchecked arithmetic would give a negative number. All three
        // additions run for each key, but only the key set to the top is checked.
        settings.SetInt(key, int.MaxValue);
        score.Init();

        score.PlayerFinalScore = 30;
        score.AddPlayerTotalScore();
        score.IncreasePlayerWinCount();
        score.IncreasePlayerLoseCount();

        Assert.Equal(int.MaxValue, settings.GetInt(key));
    }

    /// <summary>The table size, the totals (human first) and the rank points they earn.</summary>
    public static TheoryData<GameModes, int[], int> RankPoints => new()
    {
        { GameModes.Draw_2_Player, [52, 52], 0 },
        { GameModes.All_Five_2_Player, [53, 52], 10 },
        { GameModes.No_Draw_2_Player, [20, 52], 0 },
        { GameModes.Draw_4_Player, [60, 10, 20, 30], 20 },
        { GameModes.All_Five_4_Player, [60, 70, 20, 30], 10 },
        { GameModes.No_Draw_4_Player, [60, 70, 80, 30], 5 },
        { GameModes.Draw_4_Player, [60, 60, 20, 60], 5 },
        { GameModes.Draw_4_Player, [10, 70, 20, 30], 0 },
    };

    /// <summary>
    /// At a four-player table the place decides: 20 for first, 10 for second, 5 for third and 0 for
    /// last. A seat with an equal total counts as ahead, so 60 against 60, 20 and 60 is third and
    /// earns 5. With two players a clear lead earns 10, and a tie at 52 earns nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(RankPoints))]
    public void A_finished_game_adds_its_rank_points_to_the_stored_rank(GameModes mode, int[] totals, int points)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        game.Table.Game.EnterMode(mode);
        var score = game.Table.Score;
        // A rank of 7 to begin with separates adding from replacing: 10 points must give 17.
        score.SetRank(7);
        SetTotals(score, totals);
        var record = new RecordingStatistics { IsConnected = true };
        score.CloudDataBaseManager = record;
        var updates = 0;
        score.ScoreUpdateUI += () => updates++;

        score.IncreasePlayerRankScore();

        Assert.Equal(points, score.AfterEndGameScore);
        Assert.Equal((7 + points, 7 + points), (score.PlayerRankScore, game.Services.Settings.GetInt(ScoreController.RankScoreKey)));
        // The record receives the new rank as a whole, 17 in that case, and not the points just
        // earned, and it receives it once.
        Assert.Equal([7 + points], record.Scores);
        Assert.True(updates > 0);
    }

    [Fact]
    public void Rank_points_are_sent_only_while_the_record_is_connected()
    {
        var game = DealFixtures.ReadyTable(mode: GameModes.Draw_2_Player);
        game.Table.Game.EnterMode(GameModes.Draw_2_Player);
        var score = game.Table.Score;
        var record = new RecordingStatistics { IsConnected = false };
        score.CloudDataBaseManager = record;
        SetTotals(score, [55, 20]);

        score.IncreasePlayerRankScore();

        // The rank still grows in the keeper, from the default 0 to 10 for a two-player win; only
        // the sending depends on the connection.
        Assert.Equal(10, score.PlayerRankScore);
        Assert.Empty(record.Scores);
    }

    /// <summary>The setters of the statistics, the key each stores under, and whether the score displays are told.</summary>
    public static TheoryData<string, string, bool> Setters => new()
    {
        { nameof(ScoreController.SetWin), ScoreController.WinCountKey, true },
        { nameof(ScoreController.SetLose), ScoreController.LoseCountKey, true },
        { nameof(ScoreController.SetRank), ScoreController.RankScoreKey, false },
        { nameof(ScoreController.SetGlobalPlacement), ScoreController.GlobalPlacementKey, false },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void A_statistic_set_is_stored_and_read_back(string setter, string key, bool raisesUpdate)
    {
        var game = DealFixtures.ReadyTable();
        var score = game.Table.Score;
        var updates = 0;
        score.ScoreUpdateUI += () => updates++;

        // The setters are named by string in the test data and turned into a delegate here. The
        // last arm takes any other name, so a new row in Setters needs its own arm or it will call
        // SetGlobalPlacement.
        Action<int> set = setter switch
        {
            nameof(ScoreController.SetWin) => score.SetWin,
            nameof(ScoreController.SetLose) => score.SetLose,
            nameof(ScoreController.SetRank) => score.SetRank,
            _ => score.SetGlobalPlacement,
        };
        set(23);

        Assert.Equal((23, 23), (game.Services.Settings.GetInt(key), FieldOf(score, key)));
        Assert.Equal(raisesUpdate ? 1 : 0, updates);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_an_online_record_a_win_or_loss_is_counted_in_the_store(bool won)
    {
        var game = DealFixtures.ReadyTable();
        var score = game.Table.Score;
        score.SetWin(4);
        score.SetLose(6);
        // The counter is attached after SetWin and SetLose, because both of them raise the update
        // themselves. The single update expected below then belongs to the win or loss alone.
        var updates = 0;
        score.ScoreUpdateUI += () => updates++;

        if (won)
        {
            score.IncreasePlayerWinCount();
        }
        else
        {
            score.IncreasePlayerLoseCount();
        }

        // The starting values 4 and 6 differ, so a win counted as a loss, or both counted at once,
        // gives another pair.
        var expected = won ? (5, 6) : (4, 7);
        Assert.Equal(expected, (score.PlayerWinCount, score.PlayerLoseCount));
        Assert.Equal(expected, (game.Services.Settings.GetInt(ScoreController.WinCountKey), game.Services.Settings.GetInt(ScoreController.LoseCountKey)));
        Assert.Equal(1, updates);
    }

    [Fact]
    public void Wins_and_losses_are_counted_by_the_statistics_record_the_keeper_holds()
    {
        var game = DealFixtures.ReadyTable();
        var score = game.Table.Score;
        // IsConnected is left false here, and the wins and losses still go to the record. Holding
        // a record is enough for them, unlike for the rank points.
        var record = new RecordingStatistics();
        score.CloudDataBaseManager = record;

        score.IncreasePlayerWinCount();
        score.IncreasePlayerWinCount();
        score.IncreasePlayerLoseCount();

        Assert.Equal((2, 1), (record.Wins, record.Losses));
        // The keeper's own counts stay at 0, so a game is counted in one place and not in both.
        Assert.Equal((0, 0), (score.PlayerWinCount, score.PlayerLoseCount));
        Assert.Equal(0, game.Services.Settings.GetInt(ScoreController.WinCountKey));
    }

    [Fact]
    public void A_new_target_is_stored_announced_and_read_again_on_loading()
    {
        var game = DealFixtures.ReadyTable();
        var score = game.Table.Score;
        var announced = 0;
        score.ScoreSelectionUI += () => announced++;

        score.ChangeEndGameScore(100);

        Assert.Equal((100, 100, 1), (score.EndGameScore, game.Services.Settings.GetInt(ScoreController.EndGameScoreKey), announced));
        // The second target differs from the default of 50, so Init must take it from the store
        // and not put the default back.
        score.ChangeEndGameScore(150);
        score.Init();
        Assert.Equal(150, score.EndGameScore);
    }

    /// <summary>
    /// The last arm covers EndGameScoreKey and also any key without an arm of its own. A statistic
    /// added to Keys needs an arm here, or it would be compared with the target.
    /// </summary>
    private static int FieldOf(ScoreController score, string key) => key switch
    {
        ScoreController.WinCountKey => score.PlayerWinCount,
        ScoreController.LoseCountKey => score.PlayerLoseCount,
        ScoreController.RankScoreKey => score.PlayerRankScore,
        ScoreController.TotalScoreKey => score.PlayerTotalScore,
        ScoreController.GlobalPlacementKey => score.PlayerGlobalPlacement,
        ScoreController.LevelKey => score.PlayerLevel,
        _ => score.EndGameScore,
    };

    /// <summary>Every number of a hand and a game set, each to its own value.</summary>
    private static void Fill(ScoreController score)
    {
        (score.PlayerInGameScore, score.NPC_1_InGame_Score, score.NPC_2_InGame_Score, score.NPC_3_InGame_Score) = (1, 2, 3, 4);
        (score.PlayerDominoCount, score.NPC_1_Domino_Count, score.NPC_2_Domino_Count, score.NPC_3_Domino_Count) = (5, 6, 7, 8);
        (score.PlayerFinalScore, score.NPC_1_FinalScore, score.NPC_2_FinalScore, score.NPC_3_FinalScore) = (11, 12, 13, 14);
        (score.BoneyardCount, score.AfterEndGameScore) = (9, 15);
    }

    private static void SetTotals(ScoreController score, int[] totals)
    {
        // Missing seats get 0, which keeps a two-player row from carrying over totals set earlier.
        int At(int i) => i < totals.Length ? totals[i] : 0;
        (score.PlayerFinalScore, score.NPC_1_FinalScore, score.NPC_2_FinalScore, score.NPC_3_FinalScore) = (At(0), At(1), At(2), At(3));
    }

    /// <summary>
    /// The position in this array is the slot number used in Additions, so the order of the four
    /// seats must stay the same there and in the two methods below.
    /// </summary>
    private static int[] InHand(ScoreController s) => [s.PlayerInGameScore, s.NPC_1_InGame_Score, s.NPC_2_InGame_Score, s.NPC_3_InGame_Score];

    private static int[] Counts(ScoreController s) => [s.PlayerDominoCount, s.NPC_1_Domino_Count, s.NPC_2_Domino_Count, s.NPC_3_Domino_Count];

    private static int[] Totals(ScoreController s) => [s.PlayerFinalScore, s.NPC_1_FinalScore, s.NPC_2_FinalScore, s.NPC_3_FinalScore];
}

/// <summary>A statistics record that only remembers what it was asked to count and send.</summary>
internal sealed class RecordingStatistics : IStatisticsRecord
{
    /// <summary>
    /// False until a test sets it, so the record begins as not connected.
    /// </summary>
    public bool IsConnected { get; set; }

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    /// <summary>
    /// Each sent rank is kept in order, so a test can tell one sending from two and see that none
    /// took place.
    /// </summary>
    public List<int> Scores { get; } = [];

    public void SetWin() => Wins++;

    public void SetLose() => Losses++;

    public void SetScore(int score) => Scores.Add(score);

    public List<string> Usernames { get; } = [];

    public List<string> Avatars { get; } = [];

    public List<int> Flags { get; } = [];

    public void SetUsername(string name) => Usernames.Add(name);

    public void SetAvatar(string name) => Avatars.Add(name);

    public void SetFlag(int index) => Flags.Add(index);
}
