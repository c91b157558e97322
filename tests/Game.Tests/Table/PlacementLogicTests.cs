using System.Globalization;
using System.Numerics;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Messages;

namespace Dominoes.Game.Tests.Table;

/// <summary>
/// The placement routine: the opening tile, the orientation each arm's tiles get and the run
/// counters behind them, the spinner's announcement, the layout switches and the trace line.
/// Long arms are built from boneyard tiles rewritten to match the open end: only the values
/// count for the layout, so any tile will do.
/// </summary>
public sealed class PlacementLogicTests
{
    private const string TraceLine = "DominoPlacementLogic function called";

    public static TheoryData<GameModes, int, int, DominoPlacementSides, DominoOrientations, bool> Openings => new()
    {
        { GameModes.Draw_2_Player, 3, 5, DominoPlacementSides.Middle_One, DominoOrientations.Horizontal, false },

        // Whatever side the caller names, an empty table is opened.
        { GameModes.Draw_2_Player, 3, 5, DominoPlacementSides.Right_Side, DominoOrientations.Horizontal, false },
        { GameModes.No_Draw_4_Player, 3, 5, DominoPlacementSides.Defaulth, DominoOrientations.Horizontal, false },
        { GameModes.All_Five_2_Player, 6, 6, DominoPlacementSides.Middle_One, DominoOrientations.Vertical, true },
        { GameModes.All_Five_4_Player, 6, 6, DominoPlacementSides.Left_Side, DominoOrientations.Vertical, true },

        // Only a double in All Fives is a spinner.
        { GameModes.Draw_2_Player, 6, 6, DominoPlacementSides.Middle_One, DominoOrientations.Vertical, false },
        { GameModes.All_Five_2_Player, 3, 5, DominoPlacementSides.Middle_One, DominoOrientations.Horizontal, false },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_opening_tile_becomes_the_middle_tile_at_the_origin(
        GameModes mode, int first, int second, DominoPlacementSides side, DominoOrientations lie, bool spinner)
    {
        var game = TableFixtures.EmptyTable(mode);
        var table = game.Table.Table;
        var piece = game.Tile(first, second);
        piece.Controller.PossibleMiddlePlacement.IsPlacementReverse = true;

        Start(game, piece, side);
        game.Clock.RunFor(TableFixtures.Settle);

        var layout = game.Layout();
        var tile = piece.Controller;
        Assert.Same(piece, layout.MiddleOne);
        Assert.Equal(PlacementOrientation.Middle, tile.PlacementOri);
        Assert.Equal(Vector2.Zero, piece.At());
        Assert.Equal(lie, piece.DominoData.Orientation);
        Assert.True(tile.PossibleMiddlePlacement.IsPlaceable);
        Assert.False(tile.PossibleMiddlePlacement.IsPlacementReverse);
        Assert.Equal(1, layout.TotalDominoSize());
        Assert.All(Records(layout), record => Assert.Equal([0, 0, 0, 0], Counters(record)));

        Assert.Equal(spinner ? InGameMessages.Spinner : null, game.Table.Game.CurrentMessagePanel.Showing);
        Assert.Equal(spinner, tile.AllfiveIndicator.Node.ActiveSelf);
        Assert.Equal(spinner, tile.IsIndicator);
        Assert.Equal(spinner, table.Layout.Spinner.isSpinnerPlaced);
        Assert.Equal(spinner, table.Layout.isSpinnerAnimation);

        // The view is fitted as for a single tile: 2.5, shown 0.1 larger.
        Assert.Equal(2.6f, game.Container().LocalScale.X, 3);
        Assert.Empty(game.Exceptions());
    }

    /// <summary>
    /// Tiles played in order (R, L, U, D for the arms) after the middle tile, and what each arm
    /// ends with: its orientations from the middle outward ("Up*6" = six Up), then after "/" its
    /// First, Second, Third and Fourth run counters.
    /// </summary>
    public static TheoryData<GameModes, int, int, string, string, string, string, string> Sequences => new()
    {
        // Serpentine to the right with nothing on the left: up after three, back left until the
        // middle, up two, right until near the right edge, up again.
        {
            GameModes.Draw_2_Player, 3, 5, "RRRRRRRRRRRRR",
            "Right_Middle Right Right Up_Right Up Right_Up_Left Right_to_Left Right_to_Left Up_Left Up Right_Up_Right Right_to_Right Up_Right / 3 4 4 0",
            "/ 0 0 0 0", "/ 0 0 0 0", "/ 0 0 0 0"
        },
        {
            GameModes.No_Draw_4_Player, 3, 5, "RRRRRRRRRRRRR",
            "Right_Middle Right Right Up_Right Up Right_Up_Left Right_to_Left Right_to_Left Up_Left Up Right_Up_Right Right_to_Right Up_Right / 3 4 4 0",
            "/ 0 0 0 0", "/ 0 0 0 0", "/ 0 0 0 0"
        },

        // Two on the right, then the left turns down at once (R + L = 3) and winds as the mirror;
        // its turns after Left_to_Right count fewer tiles than the right arm's do.
        {
            GameModes.Draw_2_Player, 3, 5, "RRLLLLLLLLLL",
            "Right_Middle Right / 2 0 0 0",
            "Left_Middle Down_Left Down Left_Down_Right Left_to_Right Down_Right Down Left_Down_Left Left_to_Left Down_Left / 1 3 2 0",
            "/ 0 0 0 0", "/ 0 0 0 0"
        },

        // All Fives: the two first runs share four tiles, so a right arm of one tile turns.
        {
            GameModes.All_Five_2_Player, 3, 5, "RLLLRL",
            "Right_Middle Up_Right / 1 1 0 0",
            "Left_Middle Left Left Down_Left / 3 1 0 0",
            "/ 0 0 0 0", "/ 0 0 0 0"
        },

        // All Fives, right only: the top run keeps going left; once it leans less than 200 past
        // the left extent the first run gains a tile taken from the third run (not the second).
        {
            GameModes.All_Five_2_Player, 3, 5, "RRRRRRRRRRR",
            "Right_Middle Right_Middle Right Right Right Up_Right Up Up Right_Up_Left Right_to_Left Right_to_Left / 5 3 3 0",
            "/ 0 0 0 0", "/ 0 0 0 0", "/ 0 0 0 0"
        },

        // The spinner's up arm spirals inward to the left and then runs right for good.
        {
            GameModes.All_Five_2_Player, 6, 6, "UUUUUUUUUUUUUUUUUUU",
            "/ 0 0 0 0", "/ 0 0 0 0",
            "Up*6 Right_Up_Left Left*4 Down_Left Down*4 Left_Down_Right Right Right / 6 5 5 2",
            "/ 0 0 0 0"
        },

        // The down arm spirals to the right; its fourth run continues with Left.
        {
            GameModes.All_Five_4_Player, 6, 6, "DDDDDDDDDDDDDDDDDDD",
            "/ 0 0 0 0", "/ 0 0 0 0", "/ 0 0 0 0",
            "Down*6 Left_Down_Right Right*4 Up_Right Up*4 Right_Up_Left Left Left / 6 5 5 1"
        },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Arms_wind_and_count_their_runs_as_the_tables_say(
        GameModes mode, int first, int second, string moves, string right, string left, string up, string down)
    {
        var game = TableFixtures.EmptyTable(mode);
        game.Play(first, second, DominoPlacementSides.Middle_One);
        foreach (var move in moves)
        {
            Extend(game, SideOf(move));
        }

        var layout = game.Layout();
        var arms = new (string Name, List<DominoPiece> Tiles, AditionalArmData Record, string Expected)[]
        {
            ("Right", layout.RightSideList, layout.AditionalRightSideData, right),
            ("Left", layout.LeftSideList, layout.AditionalLeftSideData, left),
            ("Up", layout.UpSideList, layout.AditionalUpperSideData, up),
            ("Down", layout.DownSideList, layout.AditionalDownSideData, down),
        };
        foreach (var (name, tiles, record, expected) in arms)
        {
            var (orientations, counters) = Parse(expected);
            Assert.Equal($"{name}: {string.Join(' ', orientations)}", $"{name}: {string.Join(' ', tiles.Orientations())}");
            Assert.Equal($"{name}: {string.Join(' ', counters)}", $"{name}: {string.Join(' ', Counters(record))}");
        }

        Assert.Empty(game.Exceptions());
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 2, false)]
    public void A_first_double_on_an_arm_is_announced_at_once_and_becomes_the_spinner(int first, int second, bool isDouble)
    {
        var game = TableFixtures.EmptyTable(GameModes.All_Five_2_Player);
        var middle = game.Play(3, 5, DominoPlacementSides.Middle_One);
        var panel = game.Table.Game.CurrentMessagePanel;
        Assert.Null(panel.Showing);

        var piece = game.Tile(first, second);
        Start(game, piece, DominoPlacementSides.Right_Side);
        game.Clock.StepFrames(2);
        Assert.Equal(isDouble, game.Controller().Turns.waitMessageAnimation);
        Assert.Same(middle, game.Layout().MiddleOne);
        game.Clock.RunFor(InGameMassageAnimation.QueueDelay);
        Assert.Equal(isDouble ? InGameMessages.Spinner : null, panel.Showing);

        game.Clock.RunFor(TableFixtures.Settle);
        var layout = game.Layout();
        if (isDouble)
        {
            Assert.Same(piece, layout.MiddleOne);
            Assert.Contains(middle, layout.LeftSideList);
            Assert.DoesNotContain(piece, layout.RightSideList);
            Assert.True(game.Table.Table.Layout.isSpinnerAnimation);
            Assert.True(piece.Controller.AllfiveIndicator.Node.ActiveSelf);
        }
        else
        {
            Assert.Same(middle, layout.MiddleOne);
            Assert.Equal([piece], layout.RightSideList);
            Assert.False(game.Table.Table.Layout.isSpinnerAnimation);
        }

        Assert.Empty(game.Exceptions());
    }

    // In All Fives a double named for no arm must not be made the spinner either: it never lay on an arm.
    [Theory]
    [InlineData(GameModes.Draw_2_Player, 1, 2, DominoPlacementSides.Middle_One)]
    [InlineData(GameModes.Draw_2_Player, 1, 2, DominoPlacementSides.Defaulth)]
    [InlineData(GameModes.All_Five_2_Player, 1, 1, DominoPlacementSides.Middle_One)]
    [InlineData(GameModes.All_Five_4_Player, 1, 1, DominoPlacementSides.Defaulth)]
    public void A_side_that_is_no_arm_lays_nothing_once_the_table_is_opened(GameModes mode, int first, int second, DominoPlacementSides side)
    {
        var game = TableFixtures.EmptyTable(mode);
        var middle = game.Play(3, 5, DominoPlacementSides.Middle_One);
        var right = game.Play(5, 1, DominoPlacementSides.Right_Side);
        var piece = game.Tile(first, second);

        Start(game, piece, side);
        game.Clock.RunFor(TableFixtures.Settle);

        var layout = game.Layout();
        Assert.Same(middle, layout.MiddleOne);
        Assert.Equal([right], layout.RightSideList);
        Assert.Empty(layout.LeftSideList);
        Assert.Equal(PlacementOrientation.Middle, middle.Controller.PlacementOri);
        Assert.Equal([1, 0, 0, 0], Counters(layout.AditionalRightSideData));
        Assert.Equal([0, 0, 0, 0], Counters(layout.AditionalDownSideData));
        Assert.False(game.Table.Table.Layout.Spinner.isSpinnerPlaced);
        Assert.Empty(game.Exceptions());
    }

    [Theory]
    [InlineData(false, "Right_Middle Right Right Up_Right")]
    [InlineData(true, "Right_Middle Right_Middle Right Right")]
    public void The_right_expand_switch_relays_the_right_arm_after_a_left_tile(bool on, string expectedRight)
    {
        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        var table = game.Table.Table;
        Assert.False(table.Layout.ExperimentalRightExpandTurn);
        Assert.False(table.Layout.ExperimentalRightExpand2ndTurn);
        Assert.False(table.Layout.ExperimentalRightCollapseTurn);
        Assert.False(table.Layout.ExperimentalLefttExpandTurn);
        Assert.False(table.Layout.ExperimentalLeftCollapseTurn);

        table.Layout.ExperimentalRightExpandTurn = on;
        game.Play(3, 5, DominoPlacementSides.Middle_One);
        foreach (var move in "RRRRL")
        {
            Extend(game, SideOf(move));
        }

        Assert.Equal(expectedRight, string.Join(' ', game.Layout().RightSideList.Orientations()));
        Assert.Equal([PlacementOrientation.Left_Middle], game.Layout().LeftSideList.Orientations());
        Assert.Empty(game.Exceptions());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_trace_line_is_written_only_while_the_cloud_is_available(bool available)
    {
        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        game.Table.Progress.CloudAvailable = available;

        game.Play(3, 5, DominoPlacementSides.Middle_One);
        game.Play(5, 1, DominoPlacementSides.Right_Side);

        var lines = game.ProgressLog().Lines.Count(l => l == TraceLine);
        Assert.Equal(available ? 2 : 0, lines);
    }

    /// <summary>Match check over the human's hand, toss, and start the routine, without letting the clock run.</summary>
    private static void Start(GameHarness game, DominoPiece piece, DominoPlacementSides side)
    {
        var table = game.Table.Table;
        table.Match.DominoCheckForTableMatch(table._playerDominoList);

        // A spare tile keeps the hand from emptying, which would end the hand.
        if (table._playerDominoList.Count == 1)
        {
            table._playerDominoList.Add(Take(game));
        }

        table.Turns.TossingDomino(piece, DominoOwnerShip.Player);
        table.StartRoutine(table.Layout.DominoPlacementLogic(side, piece));
    }

    /// <summary>Plays a boneyard tile rewritten to match the open end of <paramref name="side"/>, not a double.</summary>
    private static void Extend(GameHarness game, DominoPlacementSides side)
    {
        var end = game.Table.Table.Layout.OpenEndOf(side) ?? throw new InvalidOperationException($"{side} has no open end");
        var piece = Take(game);
        piece.DominoData.Value1 = end;
        piece.DominoData.Value2 = (end + 1) % 7;
        piece.ImageListener.ChangeDominoImage();
        game.Table.Table._playerDominoList.Add(piece);
        game.Play(piece, side);
    }

    private static DominoPiece Take(GameHarness game)
    {
        var boneyard = game.Table.Table._totalDominoPiecesList;
        var piece = boneyard[^1];
        boneyard.RemoveAt(boneyard.Count - 1);
        piece.Controller.IsImagesOpen = true;
        piece.Controller.DominoControlledByAI = false;
        return piece;
    }

    private static DominoPlacementSides SideOf(char move) => move switch
    {
        'R' => DominoPlacementSides.Right_Side,
        'L' => DominoPlacementSides.Left_Side,
        'U' => DominoPlacementSides.Up_Side,
        'D' => DominoPlacementSides.Down_Side,
        _ => throw new ArgumentOutOfRangeException(nameof(move), move, "R, L, U or D"),
    };

    private static (PlacementOrientation[] Orientations, int[] Counters) Parse(string expected)
    {
        var parts = expected.Split('/');
        var orientations = parts[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(token =>
        {
            var repeat = token.Split('*');
            return Enumerable.Repeat(Enum.Parse<PlacementOrientation>(repeat[0]), repeat.Length > 1 ? int.Parse(repeat[1], CultureInfo.InvariantCulture) : 1);
        });
        return ([.. orientations], [.. parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => int.Parse(n, CultureInfo.InvariantCulture))]);
    }

    private static int[] Counters(AditionalArmData record) =>
        [record.FirstLineCount, record.SecondLineCount, record.ThirdLineCount, record.FourthLineCount];

    private static AditionalArmData[] Records(TableDominoList layout) =>
        [layout.AditionalRightSideData, layout.AditionalLeftSideData, layout.AditionalUpperSideData, layout.AditionalDownSideData];
}
