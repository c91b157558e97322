using Dominoes.Game.Persistence;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Persistence.StoredGameFixtures;

namespace Dominoes.Game.Tests.Persistence;

/// <summary>
/// A game stored during a hand comes back as it was: the same hands, the same boneyard order, the
/// table rebuilt tile for tile where the same moves laid it live (places and orientations, a
/// spinner's re-organisation included) whatever the frame length, and the stored owner to move.
/// </summary>
public sealed class ResumeTests
{
    /// <summary>A 2-player Draw hand with hands of 3 and 4, a boneyard of 9 and 12 tiles on the table.</summary>
    private const string DrawTable = "6-6 R6-2 L6-1 R2-2 L1-1 R2-5 L1-3 R5-5 L3-3 R5-0 L3-4 R0-0";

    /// <summary>An All Fives table whose double on the right arm becomes the spinner, then grows all four arms.</summary>
    private const string SpinnerTable = "6-3 R3-3 L6-5 R3-1 U3-4 D3-2 L5-5 R1-1 L5-4 R1-4 U4-4 L4-0 R4-2 D2-2 L0-0 R2-0";

    /// <summary>A long right arm that turns at the edge of the view and collapses as it grows, and a short left one.</summary>
    private const string LongArm = "0-0 R0-1 R1-1 R1-2 R2-2 R2-3 R3-3 R3-4 R4-4 R4-5 R5-5 R5-6 R6-6 L0-2";

    public static TheoryData<GameModes, string, int[], DominoOwnerShip, float> Tables => new()
    {
        { GameModes.Draw_2_Player, DrawTable, [3, 4], DominoOwnerShip.NPC_1_For_2_Player, 1f / 60 },
        { GameModes.Draw_2_Player, DrawTable, [3, 4], DominoOwnerShip.NPC_1_For_2_Player, 0.05f },
        { GameModes.Draw_2_Player, DrawTable, [3, 4], DominoOwnerShip.Player, 0.1f },
        { GameModes.All_Five_2_Player, SpinnerTable, [4, 3], DominoOwnerShip.Player, 1f / 60 },
        { GameModes.All_Five_2_Player, SpinnerTable, [4, 3], DominoOwnerShip.NPC_1_For_2_Player, 0.05f },
        { GameModes.All_Five_2_Player, SpinnerTable, [4, 3], DominoOwnerShip.Player, 0.1f },
        { GameModes.Draw_2_Player, LongArm, [3, 4], DominoOwnerShip.NPC_1_For_2_Player, 1f / 60 },
        { GameModes.Draw_2_Player, LongArm, [3, 4], DominoOwnerShip.NPC_1_For_2_Player, 0.05f },
        { GameModes.All_Five_2_Player, LongArm, [3, 4], DominoOwnerShip.NPC_1_For_2_Player, 0.1f },
        { GameModes.All_Five_4_Player, SpinnerTable, [2, 2, 2, 2], DominoOwnerShip.NPC_2, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_resumed_hand_rebuilds_the_live_table_and_gives_the_turn_to_the_stored_owner(
        GameModes mode, string layout, int[] hands, DominoOwnerShip owner, float frame)
    {
        int[] totals = mode.IsTwoPlayer() ? [15, 30] : [15, 30, 5, 0];
        var stored = Stored(mode, layout, hands, owner, totals);
        var live = TableFixtures.TableOf(mode, layout).TableAsLaid();

        var game = DealFixtures.ReadyTable(mode: mode);
        game.Store().WriteDuringHand(stored);
        game.Table.Game.GameModeSelection(mode, true);
        var table = game.Controller();
        Assert.True(
            game.Clock.RunUntil(
                () => table.Hands.Played.Count == stored.Table.Count && table.Restore.Resuming is null && table.Turns.CurrentOwner == owner && table._tempTableList.Count == 0 && table.Layout.IsSettled,
                30,
                frame),
            "the replay never ended");

        Assert.Equal(live, game.TableAsLaid());
        Assert.Equal(stored.Table.Count, game.LiveTiles().Count - hands.Sum() - stored.Boneyard.Count);
        Assert.DoesNotContain(game.CrashLog().Lines, l => l.Contains("does not fit", StringComparison.Ordinal));
        var seats = DealFixtures.Seats(mode);
        for (var i = 0; i < seats.Length; i++)
        {
            Assert.Equal(TileText.OfTiles(stored.HandOf(seats[i])), TileText.OfTiles(DealFixtures.Values(table.HandOf(seats[i])!).Select(TileNames.Parse)));
        }

        Assert.Equal(TileText.OfTiles(stored.Boneyard), TileText.OfTiles(DealFixtures.Values(table._totalDominoPiecesList).Select(TileNames.Parse)));
        Assert.Equal(totals, game.Totals(mode));

        // The turn that begins stores the hand again: the very game that was stored.
        Assert.Equal(Text(stored), Text(game.Store().Read(mode)));
        Assert.Empty(game.Exceptions());
    }

    /// <summary>Seeds of random 14-tile tables; most turn arms, collapse them or re-organise a spinner while the next stored tile waits.</summary>
    public static TheoryData<GameModes, int> RandomTables => new()
    {
        { GameModes.All_Five_2_Player, 1 },
        { GameModes.All_Five_2_Player, 2 },
        { GameModes.All_Five_2_Player, 3 },
        { GameModes.All_Five_2_Player, 4 },
        { GameModes.All_Five_2_Player, 5 },
        { GameModes.All_Five_2_Player, 6 },
        { GameModes.Draw_2_Player, 7 },
        { GameModes.Draw_2_Player, 10 },
        { GameModes.Draw_2_Player, 9 },
    };

    [Theory]
    [MemberData(nameof(RandomTables))]
    public void A_random_table_replayed_at_the_longest_frames_lies_as_it_was_played_live(GameModes mode, int seed)
    {
        var layout = RandomLayout(mode, seed, 14);
        var stored = Stored(mode, layout, [3, 4], DominoOwnerShip.Player, [0, 0]);
        var live = TableFixtures.TableOf(mode, layout).TableAsLaid();

        var game = DealFixtures.ReadyTable(mode: mode);
        game.Store().WriteDuringHand(stored);
        game.Table.Game.GameModeSelection(mode, true);
        var table = game.Controller();
        Assert.True(
            game.Clock.RunUntil(() => table.Hands.Played.Count == stored.Table.Count && table.Restore.Resuming is null && table._tempTableList.Count == 0 && table.Layout.IsSettled, 60, 0.1f),
            "the replay never ended");

        Assert.Equal(live, game.TableAsLaid());
        Assert.DoesNotContain(game.CrashLog().Lines, l => l.Contains("does not fit", StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_during_the_replay_keeps_the_tiles_still_waiting()
    {
        const GameModes mode = GameModes.All_Five_2_Player;
        var stored = Stored(mode, SpinnerTable, [4, 3], DominoOwnerShip.NPC_1_For_2_Player, [10, 20]);
        var game = DealFixtures.ReadyTable(mode: mode);
        game.Store().WriteDuringHand(stored);
        game.Table.Game.GameModeSelection(mode, true);
        var table = game.Controller();
        Assert.True(game.Clock.RunUntil(() => table.Layout._tableDominoes.Count >= 5, 10), "the replay never began");
        Assert.NotEmpty(table._tempTableList);

        game.App.NotifyPause(true);

        Assert.Equal(Text(stored), Text(game.Store().Read(mode)));
    }

    [Fact]
    public void A_game_stored_at_a_turn_start_resumes_in_a_fresh_screen_with_its_table_and_totals()
    {
        // Only the store matters: the human's seat plays itself, the game is stored at the start of
        // a turn, the screen is torn down, and a fresh screen resumes it.
        const GameModes mode = GameModes.Draw_2_Player;
        var game = new GameHarness(seed: 11, mode: mode, autoplay: Autoplay.AutoplayPacing.Quick);
        var table = game.Controller();
        Assert.True(game.Clock.RunUntil(() => table.Layout._tableDominoes.Count >= 4 && table.Turns.CurrentOwner != DominoOwnerShip.Table, 60), "no moves were made");
        var before = game.Store().Read(mode);
        Assert.NotNull(before);
        Assert.True(before.Table.Count >= 3);

        game.Table.TearDown();
        game.Clock.StepFrames(1);
        game.BuildScreen(game.Options with { Resume = true });
        var resumed = game.Controller();
        Assert.True(game.Clock.RunUntil(() => resumed.Turns.CurrentOwner != DominoOwnerShip.Table && resumed.Restore.Resuming is null && resumed.Layout._tableDominoes.Count > 0, 30), "the stored hand was not resumed");

        Assert.Equal(before.Table.Count, resumed.Hands.Played.Count);
        Assert.Equal(
            TileText.OfTiles(before.Table.Select(t => t.Tile)),
            TileText.OfTiles(resumed.Hands.Played.Select(p => (p.Piece.DominoData.Value1, p.Piece.DominoData.Value2))));
        Assert.Equal(before.Totals, game.Totals(mode));
        Assert.Empty(game.Exceptions());
    }
}
