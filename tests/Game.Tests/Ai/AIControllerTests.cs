using Dominoes.Game.Ai;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using static Dominoes.Rules.AIDifficulties;
using static Dominoes.Rules.GameModes;
using static Dominoes.Game.Tests.Ai.AiFixtures;
using static Dominoes.Game.Tests.Support.TableFixtures;
using Dominoes.Game.Table;

namespace Dominoes.Game.Tests.Ai;

/// <summary>
/// The computer's choice of tile: the random difficulties, the heaviest tile, and the All Fives
/// count of the open ends with the arm it settles; and the open-end value a tile gives an arm.
/// Every table is laid with real tiles and every hand is marked by the table's match check.
/// </summary>
public sealed class AIControllerTests
{
    private const int Picks = 200;

    /// <summary>Right end 1, left end 2.</summary>
    private const string TwoArms = "3-5 R5-1 L3-2";

    /// <summary>Right end 2, left end 6, no double at either end.</summary>
    private const string RightTwoLeftSix = "0-5 R5-2 L0-6";

    [Theory]
    [InlineData(Easy, Draw_2_Player)]
    [InlineData(Easy, All_Five_4_Player)]
    [InlineData(Hard_For_Regular, Draw_4_Player)]
    [InlineData(Hard_For_Regular, No_Draw_2_Player)]
    [InlineData(Hard_For_Allfive, All_Five_2_Player)]
    [InlineData(Hard_For_Allfive, Draw_2_Player)]
    public void The_random_difficulties_pick_only_playable_tiles_and_reach_every_one(AIDifficulties difficulty, GameModes mode)
    {
        var game = TableOf(mode, TwoArms);
        var hand = game.CheckedHand("1-6 4-4 2-0 0-4 1-2 6-6 0-6 2-6");
        string[] playable = ["1-6", "2-0", "1-2", "2-6"];
        Assert.Equal(playable, MatchStep.SelectableDominos(hand).Select(p => Name(p)));
        game.Scene.Random = new Random(2024);

        var chosen = Enumerable.Range(0, Picks).Select(_ => Name(game.Choose(difficulty, hand))).ToList();

        Assert.All(chosen, name => Assert.Contains(name, playable));
        Assert.All(playable, name => Assert.Contains(name, chosen));

        // A random pick leaves the arms the check offered alone.
        Assert.Equal("R L", PlaceableArms(hand.Single(p => Name(p) == "1-2")));
    }

    [Theory]
    [InlineData(Easy)]
    [InlineData(Medium_For_Regular)]
    [InlineData(Medium_For_Allfive)]
    [InlineData(Hard_For_Regular)]
    [InlineData(Hard_For_Allfive)]
    public void With_nothing_playable_no_difficulty_picks_a_tile(AIDifficulties difficulty)
    {
        var game = TableOf(All_Five_2_Player, TwoArms);
        var hand = game.CheckedHand("4-4 0-4 6-6");

        Assert.Null(game.Choose(difficulty, hand));
    }

    /// <summary>
    /// The heaviest playable tile, the later of equal totals; a heavier tile that does not fit is
    /// passed over, and All Fives tables are treated no differently. <paramref name="logged"/>
    /// lists the tiles that took the lead in turn.
    /// </summary>
    [Theory]
    [InlineData(All_Five_2_Player, "1-1 R1-2 L1-3 U1-5 D1-0", "6-3 5-4 2-2 6-6", "5-4", "6-3 5-4")]
    [InlineData(All_Five_2_Player, "1-1 R1-2 L1-3 U1-5 D1-0", "5-4 6-3 2-2 6-6", "6-3", "5-4 6-3")]
    [InlineData(Draw_2_Player, TwoArms, "1-6 2-5 6-6 1-2 0-2", "2-5", "1-6 2-5")]
    [InlineData(No_Draw_2_Player, TwoArms, "2-5 1-6 6-6 1-2 0-2", "1-6", "2-5 1-6")]
    [InlineData(Draw_4_Player, TwoArms, "0-2 1-2 2-5 6-6", "2-5", "0-2 1-2 2-5")]
    public void Medium_for_regular_plays_the_heaviest_playable_tile(GameModes mode, string layout, string handTiles, string expected, string logged)
    {
        var game = TableOf(mode, layout);
        var hand = game.CheckedHand(handTiles);
        var before = game.ProgressLog().Lines.Count;

        var chosen = game.Choose(Medium_For_Regular, hand);

        Assert.Equal(expected, Name(chosen));
        Assert.Equal(logged.Split(' ').Select(ValuesLine), game.LinesSince(before));
    }

    /// <summary>
    /// The opening tile: each tile counts its own total, a double both halves; the first tile
    /// with the best multiple of five wins, a count of 0 never does, and with no count the
    /// heaviest tile is played. <paramref name="log"/> is the choice's log, lines split by '|'.
    /// </summary>
    [Theory]
    [InlineData(All_Five_2_Player, "5-5 6-4 2-3 6-6", "5-5", "Right Side :  Hand Number : 0 Hand Score : 10|Values: 5-----5")]
    [InlineData(Draw_2_Player, "5-5 6-4 2-3 6-6", "5-5", "Right Side :  Hand Number : 0 Hand Score : 10|Values: 5-----5")]
    [InlineData(
        All_Five_4_Player, "2-3 6-4 5-5", "6-4",
        "Right Side :  Hand Number : 0 Hand Score : 5|Right Side :  Hand Number : 1 Hand Score : 10|Values: 6-----4")]
    [InlineData(All_Five_2_Player, "0-0 1-2 4-4", "4-4", "No match!!!|Values: 0-----0|Values: 1-----2|Values: 4-----4")]
    [InlineData(No_Draw_4_Player, "1-2 6-6 3-3", "6-6", "No match!!!|Values: 1-----2|Values: 6-----6")]
    public void Medium_for_all_fives_opens_with_the_best_multiple_of_five(GameModes mode, string handTiles, string expected, string log)
    {
        var game = TableOf(mode, "");
        var hand = game.CheckedHand(handTiles);
        var before = game.ProgressLog().Lines.Count;

        var chosen = game.Choose(Medium_For_Allfive, hand);

        Assert.Equal(expected, Name(chosen));
        Assert.Equal(log.Split('|'), game.LinesSince(before));
    }

    /// <summary>
    /// The count of a move on a laid table: the tile's open end replaces the end it covers and
    /// the other arms' ends are added, a double counting both halves. The winner is left
    /// placeable only on the arm of its count (<paramref name="armsBefore"/> is what the check
    /// offered it, <paramref name="armsAfter"/> what remains); with no count the heaviest tile
    /// is played and keeps every arm.
    /// </summary>
    [Theory]
    [InlineData(
        All_Five_2_Player, RightTwoLeftSix, "6-3 2-4", "2-4", "R", "R",
        "Left Side :  Hand Number : 0 Hand Score : 5|Right Side :  Hand Number : 1 Hand Score : 10|Values: 2-----4")]
    [InlineData(
        Draw_2_Player, RightTwoLeftSix, "6-3 2-4", "2-4", "R", "R",
        "Left Side :  Hand Number : 0 Hand Score : 5|Right Side :  Hand Number : 1 Hand Score : 10|Values: 2-----4")]
    [InlineData(All_Five_2_Player, RightTwoLeftSix, "6-3 2-1", "6-3", "L", "L", "Left Side :  Hand Number : 0 Hand Score : 5|Values: 6-----3")]
    [InlineData(No_Draw_2_Player, RightTwoLeftSix, "6-3 2-1", "6-3", "L", "L", "Left Side :  Hand Number : 0 Hand Score : 5|Values: 6-----3")]

    // 5-2 gives 2 + 2 on the right and 5 + 5 on the left.
    [InlineData(All_Five_2_Player, "1-3 R3-5 L1-2", "5-2", "5-2", "R L", "L", "Left Side :  Hand Number : 0 Hand Score : 10|Values: 5-----2")]
    [InlineData(Draw_2_Player, "1-3 R3-5 L1-2", "5-2", "5-2", "R L", "L", "Left Side :  Hand Number : 0 Hand Score : 10|Values: 5-----2")]

    // No multiple of five: 2-1 makes 7, 2-6 makes 12 or 4, 6-1 makes 3.
    [InlineData(All_Five_2_Player, RightTwoLeftSix, "2-1 2-6 6-1", "2-6", "R L", "R L", "No match!!!|Values: 2-----1|Values: 2-----6")]
    [InlineData(Draw_4_Player, RightTwoLeftSix, "2-1 2-6 6-1", "2-6", "R L", "R L", "No match!!!|Values: 2-----1|Values: 2-----6")]

    // Doubles played: 6-6 on the left makes 12 + 2, 2-2 on the right 4 + 6.
    [InlineData(All_Five_2_Player, RightTwoLeftSix, "6-6 2-2", "2-2", "R", "R", "Right Side :  Hand Number : 1 Hand Score : 10|Values: 2-----2")]

    // A double ending the right arm: 4-2 there makes 2 + 3, 3-2 on the left 2 + 4 + 4.
    [InlineData(
        Draw_2_Player, "1-4 R4-4 L1-3", "4-2 3-2", "3-2", "L", "L",
        "Right Side :  Hand Number : 0 Hand Score : 5|Left Side :  Hand Number : 1 Hand Score : 10|Values: 3-----2")]
    [InlineData(
        All_Five_2_Player, "1-1 R1-4 R4-4 L1-3", "4-2 3-2", "3-2", "L", "L",
        "Right Side :  Hand Number : 0 Hand Score : 5|Left Side :  Hand Number : 1 Hand Score : 10|Values: 3-----2")]

    // Only the right arm laid, ending in 4-4: 3-2 on the empty left arm makes 2 + 8; 4-2 on the
    // right makes 2 alone, the empty left arm not being counted, so with 3-1 (1 + 8) nothing counts.
    [InlineData(Draw_2_Player, "3-4 R4-4", "4-2 3-2", "3-2", "L", "L", "Left Side :  Hand Number : 1 Hand Score : 10|Values: 3-----2")]
    [InlineData(Draw_2_Player, "3-4 R4-4", "4-2 3-1", "4-2", "R", "R", "No match!!!|Values: 4-----2")]

    // Only the spinner's up arm laid: an empty main arm counts against the first tile's other end,
    // 5-0 making 0 + 10 on the right and the same, not better, on the left.
    [InlineData(All_Five_2_Player, "5-5 U5-1", "6-1 5-0", "5-0", "R L D", "R", "Right Side :  Hand Number : 1 Hand Score : 10|Values: 5-----0")]

    // The spinner's arms (ends right 1, left 2, up 3, down 5): 3-2 makes 12 on the left, 10 up.
    [InlineData(
        All_Five_2_Player, "4-4 R4-1 L4-2 U4-3 D4-5", "1-3 3-2 5-0", "3-2", "L U", "U", "Up Side :  Hand Number : 1 Hand Score : 10|Values: 3-----2")]

    // Ends right 1, left 2, up 0, down 5: 5-2 makes 11 on the left, 5 down.
    [InlineData(
        All_Five_4_Player, "4-4 R4-1 L4-2 U4-0 D4-5", "1-6 5-2", "5-2", "L D", "D", "Down Side :  Hand Number : 1 Hand Score : 5|Values: 5-----2")]

    // The first tile alone: a tile counts its own total and keeps every arm it fits.
    [InlineData(
        All_Five_2_Player, "4-4", "4-1 4-6", "4-6", "R L U D", "R L U D",
        "Right Side :  Hand Number : 0 Hand Score : 5|Right Side :  Hand Number : 1 Hand Score : 10|Values: 4-----6")]
    public void Medium_for_all_fives_plays_the_best_count_and_keeps_only_its_arm(
        GameModes mode, string layout, string handTiles, string expected, string armsBefore, string armsAfter, string log)
    {
        var game = TableOf(mode, layout);
        var hand = game.CheckedHand(handTiles);
        var winner = hand.Single(p => Name(p) == expected);
        Assert.Equal(armsBefore, PlaceableArms(winner));
        var before = game.ProgressLog().Lines.Count;

        var chosen = game.Choose(Medium_For_Allfive, hand);

        Assert.Same(winner, chosen);
        Assert.Equal(armsAfter, PlaceableArms(winner));
        Assert.Equal(log.Split('|'), game.LinesSince(before));
        Assert.Empty(game.Exceptions());
    }

    /// <summary>A choice with no count after one that found 10 starts afresh: the heaviest tile, and the working fields back at their start.</summary>
    [Fact]
    public void Each_all_fives_choice_starts_from_no_count()
    {
        var game = TableOf(All_Five_2_Player, RightTwoLeftSix);
        var table = game.Table.Table;
        Assert.Equal((2, 6), (table.Layout.OpenEndOf(DominoPlacementSides.Right_Side), table.Layout.OpenEndOf(DominoPlacementSides.Left_Side)));
        var ai = table.Turns.AI;
        Assert.Equal("2-4", Name(game.Choose(Medium_For_Allfive, game.CheckedHand("6-3 2-4"))));
        Assert.Equal((10, DominoPlacementSides.Right_Side, 1), (ai.biggestNumber, ai.finalSide, ai.setBiggestDominoNumberInList));

        var hand = game.CheckedHand("2-1 6-1");
        var before = game.ProgressLog().Lines.Count;
        var chosen = game.Choose(Medium_For_Allfive, hand);

        Assert.Equal("6-1", Name(chosen));
        Assert.Equal((0, DominoPlacementSides.Defaulth, -1), (ai.biggestNumber, ai.finalSide, ai.setBiggestDominoNumberInList));
        Assert.Equal(AIController.NoMatch, game.LinesSince(before)[0]);
        Assert.Equal("L", PlaceableArms(chosen!));
    }

    /// <summary>
    /// The open-end value of a tile on an arm. Every other arm's flag is set the other way, so a
    /// value read from the wrong arm shows.
    /// </summary>
    [Theory]
    [InlineData("3-5", Sign.Positive, DominoPlacementSides.Right_Side, false, 5)]
    [InlineData("3-5", Sign.Positive, DominoPlacementSides.Right_Side, true, 3)]
    [InlineData("5-3", Sign.Positive, DominoPlacementSides.Right_Side, false, 3)]
    [InlineData("3-5", Sign.Positive, DominoPlacementSides.Down_Side, false, 5)]
    [InlineData("3-5", Sign.Positive, DominoPlacementSides.Down_Side, true, 3)]
    [InlineData("3-5", Sign.Negative, DominoPlacementSides.Left_Side, false, 3)]
    [InlineData("3-5", Sign.Negative, DominoPlacementSides.Left_Side, true, 5)]
    [InlineData("5-3", Sign.Negative, DominoPlacementSides.Left_Side, false, 5)]
    [InlineData("3-5", Sign.Negative, DominoPlacementSides.Up_Side, false, 3)]
    [InlineData("3-5", Sign.Negative, DominoPlacementSides.Up_Side, true, 5)]
    [InlineData("3-5", Sign.Positive, DominoPlacementSides.Left_Side, false, -100)]
    [InlineData("3-5", Sign.Positive, DominoPlacementSides.Up_Side, true, -100)]
    [InlineData("3-5", Sign.Negative, DominoPlacementSides.Right_Side, false, -100)]
    [InlineData("3-5", Sign.Negative, DominoPlacementSides.Down_Side, true, -100)]
    [InlineData("6-1", Sign.Positive, DominoPlacementSides.Middle_One, false, -100)]
    [InlineData("3-5", Sign.Default, DominoPlacementSides.Right_Side, false, 8)]
    [InlineData("3-5", Sign.Default, DominoPlacementSides.Left_Side, true, 8)]
    [InlineData("6-1", Sign.Default, DominoPlacementSides.Middle_One, false, 7)]
    [InlineData("4-4", Sign.Positive, DominoPlacementSides.Right_Side, true, 8)]
    [InlineData("4-4", Sign.Negative, DominoPlacementSides.Up_Side, false, 8)]
    [InlineData("4-4", Sign.Positive, DominoPlacementSides.Left_Side, false, 8)]
    [InlineData("4-4", Sign.Default, DominoPlacementSides.Down_Side, false, 8)]
    [InlineData("0-0", Sign.Negative, DominoPlacementSides.Left_Side, true, 0)]
    public void An_arm_reads_the_open_end_its_flag_points_to(string tile, Sign sign, DominoPlacementSides side, bool reverse, int expected)
    {
        var game = TableFixtures.EmptyTable(Draw_2_Player);
        var (a, b) = Values(tile);
        var piece = game.Tile(a, b);
        var t = piece.Controller;
        var records = new Dictionary<DominoPlacementSides, PossiblePlacement>
        {
            [DominoPlacementSides.Right_Side] = t.PossibleRightArmPlacement,
            [DominoPlacementSides.Left_Side] = t.PossibleLeftArmPlacement,
            [DominoPlacementSides.Up_Side] = t.PossibleUpArmPlacement,
            [DominoPlacementSides.Down_Side] = t.PossibleDownArmPlacement,
        };
        foreach (var (name, record) in records)
        {
            record.IsPlacementReverse = name == side ? reverse : !reverse;
        }

        Assert.Equal(expected, AIController.TakeDominoNumber(piece, sign, side));
    }

    private static string ValuesLine(string tile) => $"Values: {tile[0]}-----{tile[2]}";
}
