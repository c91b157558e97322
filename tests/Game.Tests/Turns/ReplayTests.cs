using Dominoes.Game.Model;
using Dominoes.Game.Persistence;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Turns;
using static Dominoes.Game.Tests.Support.TurnFixtures;

namespace Dominoes.Game.Tests.Turns;

/// <summary>Resuming a hand stored with tiles on the table: the tiles go back one per turn, then the stored owner moves.</summary>
public sealed class ReplayTests
{
    /// <summary>A table of five: 6-6, then 6-4 and 4-2 on the right, 6-1 and 1-3 on the left; it shows 3|2.</summary>
    private static readonly (string Tile, string Side)[] FiveTiles =
    [
        ("6-6", "Middle_One"), ("6-4", "Right_Side"), ("6-1", "Left_Side"), ("4-2", "Right_Side"), ("1-3", "Left_Side"),
    ];

    /// <summary>The hand of the owner to move: only 2-5 fits the 3|2 the table shows.</summary>
    private const string MoverHand = "2-5 0-0 0-1 1-1";

    /// <summary>Replays of both table sizes, with the stored owner to move.</summary>
    public static TheoryData<GameModes, DominoOwnerShip> StoredOwners => new()
    {
        { GameModes.Draw_4_Player, DominoOwnerShip.NPC_2 },
        { GameModes.Draw_2_Player, DominoOwnerShip.NPC_1_For_2_Player },
        { GameModes.No_Draw_4_Player, DominoOwnerShip.NPC_3 },
    };

    [Theory]
    [MemberData(nameof(StoredOwners))]
    public void The_stored_tiles_go_back_a_tenth_of_a_second_apart_then_the_stored_owner_moves(GameModes mode, DominoOwnerShip owner)
    {
        var game = Resume(mode, FiveTiles, owner);
        var table = game.Controller();
        var record = new PlayRecord(game);
        game.Table.Progress.CloudAvailable = true;
        var placedAt = new List<double>();
        var blockerDown = new List<double>();
        game.Table.Game.GameModeSelection(mode, true);

        Assert.True(game.Clock.RunUntil(
            () =>
            {
                if (table.Layout._tableDominoes.Count > placedAt.Count)
                {
                    placedAt.Add(game.Scene.Time.Elapsed);
                }

                if (placedAt.Count is > 0 and < 5)
                {
                    Assert.Equal(DominoOwnerShip.Table, table.Turns.CurrentOwner);
                    Assert.Equal(DominoOwnerShip.Table, game.Table.Ui.TurnOwner);
                }

                if (!game.Table.Ui.ScreenBlockPanel2.ActiveSelf)
                {
                    blockerDown.Add(game.Scene.Time.Elapsed);
                }

                return record.Of(PlayEventKind.Moved).Count > 0;
            },
            5));

        // One stored tile per table turn, each turn a tenth of a second and a frame after the last.
        var replayStart = record.First(PlayEventKind.Turn, DominoOwnerShip.Table).At;
        Assert.Equal(5, placedAt.Count - 1);
        Near(ReplayStep + Frame, placedAt[0] - replayStart);
        for (var i = 1; i < 5; i++)
        {
            Near(ReplayStep + Frame, placedAt[i] - placedAt[i - 1]);
        }

        // The table turn after the last tile hands over to the stored owner, who moves after a whole turn.
        var ownersTurn = record.First(PlayEventKind.Turn, owner);
        Near(ReplayStep + Frame, ownersTurn.At - placedAt[4]);
        var move = record.First(PlayEventKind.Moved, owner);
        Near(ComputerTurnTime, move.At - ownersTurn.At);
        Assert.Equal("2-5", move.Tile);
        Assert.Equal(Enumerable.Repeat("Table's turn", 6).Concat([$"{owner}'s turn", $"{owner} plays 2-5", $"{After(mode, owner)}'s turn"]), record.Lines);
        Assert.Contains($"Next Owner in NPC: {owner}", game.ProgressLog().Lines);

        // The blocker stays up through the replay and the computer's turn.
        Assert.Empty(blockerDown);
        game.Clock.RunFor(1);
        Assert.Equal("6-6", Name(table.Layout._tableDominoList.MiddleOne!));
        Assert.Equal(["6-4", "4-2", "2-5"], DealFixtures.Values(table.Layout._tableDominoList.RightSideList));
        Assert.Equal(["6-1", "1-3"], DealFixtures.Values(table.Layout._tableDominoList.LeftSideList));
        Assert.Empty(table._tempTableList);
    }

    [Theory]
    [InlineData(GameModes.Draw_4_Player)]
    [InlineData(GameModes.Draw_2_Player)]
    public void The_blocker_goes_down_when_the_replay_ends_with_the_human_to_move(GameModes mode)
    {
        var game = Resume(mode, FiveTiles, DominoOwnerShip.Player);
        var table = game.Controller();
        var record = new PlayRecord(game);
        var blocker = game.Table.Ui.ScreenBlockPanel2;
        game.Table.Game.GameModeSelection(mode, true);

        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Turn).Exists(t => t.Owner == DominoOwnerShip.Player), 3));
        Assert.Equal(5, table.Layout._tableDominoes.Count);
        Assert.False(blocker.ActiveSelf);
        Assert.Equal(DominoOwnerShip.Player, table.Turns.CurrentOwner);

        // It stays down through the wait before the human's check, and the human's one fitting tile is switched on.
        Assert.False(game.Clock.RunUntil(() => blocker.ActiveSelf, TurnWait + 0.5));
        Assert.True(game.Named("2-5").Controller.Enabled);
        Assert.False(game.Named("0-0").Controller.Enabled);
        Assert.False(game.Table.Boneyard.Onable);
    }

    /// <summary>
    /// A last stored tile that the table will not take when its turn comes — the rules allowed it,
    /// the table's own arms disagree (here: its arm is changed once the replay has set it aside):
    /// a wrong arm, a spinner arm outside All Fives.
    /// </summary>
    public static TheoryData<string> Misfits => new() { "Right_Side", "Up_Side" };

    [Theory]
    [MemberData(nameof(Misfits))]
    public void A_stored_tile_the_table_will_not_take_is_left_out_with_a_log_line_after_a_few_tries_and_the_replay_goes_on(string arm)
    {
        const GameModes mode = GameModes.Draw_4_Player;
        (string Tile, string Side)[] stored = [("6-6", "Middle_One"), ("6-4", "Right_Side"), ("4-2", "Right_Side"), ("6-3", "Left_Side"), ("3-1", "Left_Side")];
        var game = Resume(mode, stored, DominoOwnerShip.NPC_2);
        var table = game.Controller();
        var record = new PlayRecord(game);
        game.Table.Game.GameModeSelection(mode, true);
        Assert.True(game.Clock.RunUntil(() => table._tempTableList.Count == stored.Length, 2), "the stored table was never set aside");
        table._tempTableList[^1].Controller.chosenSide = Enum.Parse<DominoPlacementSides>(arm);

        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count > 0, 5), string.Join("; ", record.Lines));

        Assert.Contains($"restored table: tile 3-1 does not fit its stored arm {arm}; it is left out", game.CrashLog().Lines);
        Assert.Equal(["6-4", "4-2", "2-5"], DealFixtures.Values(table.Layout._tableDominoList.RightSideList));
        Assert.Equal(["6-3"], DealFixtures.Values(table.Layout._tableDominoList.LeftSideList));
        Assert.DoesNotContain(game.LiveTiles(), p => Name(p) == "3-1");
        Assert.Empty(table._tempTableList);
        // The misfit is tried again on a few more table turns before it is left out.
        Assert.Equal(Enumerable.Repeat("Table's turn", 6 + TurnCycle.ReplayRetries).Concat(["NPC_2's turn", "NPC_2 plays 2-5", "NPC_3's turn"]), record.Lines);
        Assert.Empty(game.Exceptions());
    }

    /// <summary>
    /// A ready table of <paramref name="mode"/> with a hand stored during play: <paramref name="owner"/>
    /// to move, holding <see cref="MoverHand"/>; <paramref name="table"/> played in that order; the
    /// other hands four tiles each and the rest of the set in the boneyard — in Block, where no
    /// boneyard is stored, the other hands share what the mode's set leaves.
    /// </summary>
    private static GameHarness Resume(GameModes mode, (string Tile, string Side)[] table, DominoOwnerShip owner)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        var seats = DealFixtures.Seats(mode);
        var played = table.Select(t => Pair(t.Tile)).ToList();
        var mover = MoverHand.Split(' ').Select(Pair).ToList();
        var rest = DealFixtures.FullSet().Where(p => !Among(p, played) && !Among(p, mover)).ToList();
        var others = seats.Length - 1;
        var inHands = mode.IsBlock() ? (mode.IsTwoPlayer() ? 14 : 20) - played.Count - mover.Count : 4 * others;

        var tiles = new List<(int, int)>();
        var counts = new List<int>();
        var other = 0;
        foreach (var seat in seats)
        {
            var count = seat == owner ? mover.Count : (inHands / others) + (other++ < inHands % others ? 1 : 0);
            counts.Add(count);
            if (seat == owner)
            {
                tiles.AddRange(mover);
            }
            else
            {
                tiles.AddRange(rest.Take(count));
                rest.RemoveRange(0, count);
            }
        }

        var boneyard = mode.IsBlock() ? 0 : rest.Count;
        tiles.AddRange(rest.Take(boneyard));
        tiles.AddRange(played);
        Assert.Equal(tiles.Count, tiles.Select(t => (Math.Min(t.Item1, t.Item2), Math.Max(t.Item1, t.Item2))).Distinct().Count());
        game.StoreHand(mode, tiles, [.. counts], boneyard, played.Count, string.Concat(table.Select(t => t.Side + ",")));
        game.Services.Settings.SetString(SaveKeys.Key(mode, SaveKeys.StartingOwner), StoredOwner.ToText(owner));
        return game;
    }

    private static bool Among((int First, int Second) tile, List<(int First, int Second)> tiles) =>
        tiles.Exists(t => (t.First == tile.First && t.Second == tile.Second) || (t.First == tile.Second && t.Second == tile.First));
}
