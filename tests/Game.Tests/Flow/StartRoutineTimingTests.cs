/*
 * Measures when the steps of the start routine take effect by watching the table after each frame.
 * FirstSeen selects the mode, steps the clock and records when each condition first holds; the
 * tests compare those times with a schedule. A fresh start and a resumed hand are both timed this
 * way, while another test gathers hand sizes to show that no hand is filled tile by tile.
 */
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Flow;

/// <summary>The start routine of each mode: its steps come one after the other, 0.1 s apart, in the mode's order.</summary>
public sealed class StartRoutineTimingTests
{
    /// <summary>
    /// When each step of a fresh start is first seen, in seconds after the mode was chosen:
    /// the set created, each hand in turn order full, and the boneyard step done.
    /// </summary>
    public static TheoryData<GameModes, double[]> Schedules => new()
    {
        { GameModes.Draw_2_Player, [0.1, 0.1, 0.2, 0.3] },
        { GameModes.All_Five_2_Player, [0.1, 0.1, 0.2, 0.3] },
        { GameModes.Draw_4_Player, [0.1, 0.1, 0.2, 0.3, 0.4, 0.5] },
        { GameModes.All_Five_4_Player, [0.1, 0.1, 0.2, 0.3, 0.4, 0.5] },
        { GameModes.No_Draw_2_Player, [0.1, 0.2, 0.3, 0.5] },
        { GameModes.No_Draw_4_Player, [0.1, 0.1, 0.2, 0.3, 0.4, 0.7] },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public void Each_step_of_a_fresh_start_comes_at_its_time(GameModes mode, double[] expected)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        var table = game.Controller();
        var score = game.Table.Score;
        // The conditions stand in the same order as the times in a row: the full set of 28, one
        // for each seat, then the boneyard. A two-player row thus has four times and a four-player
        // row six.
        var steps = new List<Func<bool>> { () => game.CreatedTiles().Count == 28 };
        steps.AddRange(DealFixtures.Seats(mode).Select(owner => (Func<bool>)(() => table.HandOf(owner)!.Count == DealFixtures.FreshHand(mode))));
        // Block modes end with no tiles left over, the others with a counted boneyard. The check
        // on the human's hand keeps a list that is still empty before the deal from passing as the
        // finished step.
        steps.Add(mode.IsBlock()
            ? () => table._playerDominoList.Count > 0 && table._totalDominoPiecesList.Count == 0
            : () => score.BoneyardCount == DealFixtures.FreshRest(mode));

        var seen = FirstSeen(game, mode, steps, 1.2);

        for (var i = 0; i < expected.Length; i++)
        {
            // A step may be seen up to one frame late, because conditions are tested only after a
            // frame. One due at 0.3 s passes from 0.3 to 0.3 plus a frame, with 1e-4 for rounding.
            // A step never seen is null and fails.
            Assert.True(seen[i] is { } t && t >= expected[i] - 1e-4 && t < expected[i] + DealFixtures.Frame + 1e-4, $"step {i} seen at {seen[i]}, expected at {expected[i]}");
        }
    }

    [Fact]
    public void Each_hand_is_dealt_whole_in_one_step()
    {
        var game = DealFixtures.ReadyTable(mode: GameModes.Draw_4_Player);
        game.Table.Game.GameModeSelection(GameModes.Draw_4_Player, false);
        var sizes = new HashSet<int>();
        for (var frame = 0; frame < 50; frame++)
        {
            game.Clock.StepFrames(1);
            foreach (var hand in game.Hands(GameModes.Draw_4_Player))
            {
                sizes.Add(hand.Count);
            }
        }

        // The set keeps each size that was seen after a frame. A hand dealt in stages would leave
        // a value such as 3 between 0 and 5.
        Assert.Equal([0, 5], sizes.Order());
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player, 0.4)]
    [InlineData(GameModes.Draw_4_Player, 0.6)]
    [InlineData(GameModes.No_Draw_2_Player, 0.4)]
    [InlineData(GameModes.No_Draw_4_Player, 0.5)]
    public void A_resumed_hand_sets_its_table_aside_after_the_hands_and_before_a_block_boneyard_step(GameModes mode, double restoreAt)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        // A Block hand holds the mode's tiles between the hands and the table: 14 or 20 with the 3 played.
        var hands = (mode.IsTwoPlayer(), mode.IsBlock()) switch
        {
            (true, false) => new[] { 5, 5 },
            (true, true) => [6, 5],
            (false, false) => [4, 4, 4, 4],
            (false, true) => [5, 4, 4, 4],
        };
        // The boneyard gets what the hands and the 3 table tiles leave: 28 - 10 - 3 = 15 for two
        // players and 28 - 16 - 3 = 9 for four.
        var boneyard = mode.IsBlock() ? 0 : 28 - hands.Sum() - 3;
        game.StoreHand(mode, DealFixtures.ShuffledSet(8), hands, boneyard, 3);
        // Totals run 11, 12 and so on, different for each seat, so swapped scores would be
        // noticed. The human's 11 also serves as the sign that totals were restored.
        game.StoreTotals(mode, [.. Enumerable.Range(11, hands.Length)]);
        var table = game.Controller();

        var seen = FirstSeen(game, mode, [() => table._tempTableList.Count == 3, () => game.Table.Score.PlayerFinalScore == 11], 1.2, resume: true);

        Assert.True(seen[0] is { } t && t >= restoreAt - 1e-4 && t < restoreAt + DealFixtures.Frame + 1e-4, $"table set aside at {seen[0]}");
        // Tiles and totals must come back in the same frame, so both conditions carry an identical
        // time.
        Assert.Equal(seen[0], seen[1]);
        Assert.Equal([.. Enumerable.Range(11, hands.Length)], game.Totals(mode));
    }

    /// <summary>Starts <paramref name="game"/>'s mode and steps frame by frame, noting when each condition first holds.</summary>
    private static double?[] FirstSeen(GameHarness game, GameModes mode, List<Func<bool>> conditions, double seconds, bool resume = false)
    {
        var seen = new double?[conditions.Count];
        // The start time is read before the mode is chosen, so times count from the selection.
        var start = game.Scene.Time.Elapsed;
        game.Table.Game.GameModeSelection(mode, resume);
        while (game.Scene.Time.Elapsed - start < seconds)
        {
            game.Clock.StepFrames(1);
            for (var i = 0; i < conditions.Count; i++)
            {
                // Only the first success is kept, so a condition that later turns false again does
                // not lose its time. One that never holds stays null. The loop runs for the full
                // duration even when everything has been seen, which lets callers check the
                // settled state afterwards.
                if (seen[i] is null && conditions[i]())
                {
                    seen[i] = game.Scene.Time.Elapsed - start;
                }
            }
        }

        return seen;
    }
}
