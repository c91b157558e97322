using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Scoring.ScoringFixtures;

namespace Dominoes.Game.Tests.Scoring;

/// <summary>
/// While the human holds a tile in All Fives, each end it fits shows the sum the move would leave:
/// green when it scores, blue when not, over the half that is the open end; letting go clears it.
/// Other variants frame the ends and show no numbers.
/// </summary>
public sealed class ScorePreviewTests
{
    private const DominoPlacementSides Middle = DominoPlacementSides.Middle_One;
    private const DominoPlacementSides Right = DominoPlacementSides.Right_Side;
    private const DominoPlacementSides Left = DominoPlacementSides.Left_Side;

    /// <summary>
    /// Right end 3, left end 5, laid either way round; the held 3-5 would leave 5 + 5 on the right
    /// (green) and 3 + 3 on the left (blue). The lit mini box is the one over the open end's half.
    /// </summary>
    public static TheoryData<(string, DominoPlacementSides)[], string, string> TwoEnds => new()
    {
        { [("1-4", Middle), ("4-3", Right), ("5-1", Left)], "green 2", "blue 1" },
        { [("1-4", Middle), ("3-4", Right), ("1-5", Left)], "green 1", "blue 2" },
    };

    [Theory]
    [MemberData(nameof(TwoEnds))]
    public void Each_fitting_end_shows_its_sum_green_when_it_scores_and_blue_when_not(
        (string, DominoPlacementSides)[] layout, string rightBox, string leftBox)
    {
        var game = MoveFixtures.HumanMove(GameModes.All_Five_2_Player, "3-5", layout);
        var table = game.Layout();
        var (right, left) = (table.RightSideList[^1], table.LeftSideList[^1]);

        game.PressOn(game.Hand("3-5"));

        Assert.Equal(("10", Green), (right.NumberShown(), right.NumberColor()));
        Assert.Equal([rightBox], right.LitMiniBoxes());
        Assert.Equal(("6", Blue), (left.NumberShown(), left.NumberColor()));
        Assert.Equal([leftBox], left.LitMiniBoxes());
        Assert.True(right.Controller.YellowImage.Node.ActiveSelf || right.Controller.GreenImage.Node.ActiveSelf);
        Assert.True(left.Controller.YellowImage.Node.ActiveSelf || left.Controller.GreenImage.Node.ActiveSelf);
        Assert.False(table.MiddleOne!.ShowsNumbers());

        // The ends' tiles lie across or along the arm; their numbers read upright all the same.
        Assert.All([right, left], end => Assert.Equal(0, end.Controller.AllfiveNumberPlacementSingleImage.Node.WorldRotation, 3));
    }

    /// <summary>
    /// A lone first tile that is no double: the held tile fits one side; the box goes beside the
    /// half on that side (entry 1 of the second half's places, entry 2 of the first half's).
    /// </summary>
    [Theory]
    [InlineData("1-4", "4-6", "7", false, "blue 2")]
    [InlineData("1-4", "1-6", "10", true, "green 1")]
    [InlineData("4-1", "1-6", "10", true, "green 2")]
    [InlineData("4-1", "4-6", "7", false, "blue 1")]
    public void A_lone_first_tile_shows_the_sum_beside_the_half_the_held_tile_would_meet(string middle, string held, string sum, bool green, string miniBox)
    {
        var game = MoveFixtures.HumanMove(GameModes.All_Five_2_Player, held, (middle, Middle));
        var first = game.Layout().MiddleOne!;
        Assert.Equal(DominoOrientations.Horizontal, first.DominoData.Orientation);

        game.PressOn(game.Hand(held));

        var tile = first.Controller;
        Assert.Equal((sum, green ? Green : Blue), (first.NumberShown(), first.NumberColor()));
        Assert.Equal([miniBox], first.LitMiniBoxes());
        var place = miniBox.EndsWith('2') ? tile.Value_2_ScoreBoxPositions[1] : tile.Value_1_ScoreBoxPositions[2];
        Assert.Equal(place, tile.AllfiveNumberPlacementSingleImage.Node.LocalPosition);
    }

    [Theory]
    [InlineData("5-0", "10", true)]
    [InlineData("5-2", "12", false)]
    public void The_lone_spinner_shows_the_sum_in_the_boxes_of_its_empty_arms(string held, string sum, bool green)
    {
        var game = MoveFixtures.HumanMove(GameModes.All_Five_2_Player, held, ("5-5", Middle));
        var spinner = game.Layout().MiddleOne!.Controller;
        Assert.True(spinner.IsIndicator);

        game.PressOn(game.Hand(held));

        var color = green ? Green : Blue;
        Assert.All(spinner.AllfiveNumberPlacementIndicatorImagesImage, box =>
        {
            Assert.True(box.Node.ActiveSelf);
            Assert.Equal((sum, color), (TextOf(box.Node), box.Color.Bytes()));
        });
        Assert.Equal(green ? ["green 1", "green 2"] : ["blue 1", "blue 2"], game.Layout().MiddleOne!.LitMiniBoxes());
        Assert.True(spinner.YellowImage.Node.ActiveSelf || spinner.GreenImage.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Letting_go_clears_every_number_whether_or_not_the_tile_is_played(bool played)
    {
        var game = MoveFixtures.HumanMove(GameModes.All_Five_2_Player, "3-5", ("1-4", Middle), ("4-3", Right), ("5-1", Left));
        var right = game.Layout().RightSideList[^1];
        var piece = game.Hand("3-5");
        var home = piece.ScreenPoint();
        game.HoldAt(piece, right.ScreenPoint());
        Assert.All(game.TableTiles().Where(p => p != game.Layout().MiddleOne), p => Assert.True(p.ShowsNumbers()));

        // Let go over the right end, or back down in the hand.
        var at = MoveFixtures.PointerFor(played ? right.ScreenPoint() : home);
        game.Pointer.DragTo(at);
        game.Pointer.Release(at);

        Assert.Equal(played, game.Layout().RightSideList.Contains(piece));
        Assert.All(game.TableTiles(), p => Assert.False(p.ShowsNumbers()));
        Assert.All(game.TableTiles(), p => Assert.Equal((false, false), p.Frames()));
        Assert.All(game.TableTiles(), p => Assert.Equal(p.Controller.IsIndicator, p.Controller.AllfiveIndicator.Node.ActiveSelf));
    }

    [Fact]
    public void Letting_go_of_a_tile_over_the_spinner_clears_its_boxes_and_keeps_its_marker()
    {
        var game = MoveFixtures.HumanMove(GameModes.All_Five_2_Player, "5-0", ("5-5", Middle));
        var spinner = game.Layout().MiddleOne!;
        var piece = game.Hand("5-0");
        var home = piece.ScreenPoint();
        game.HoldAt(piece, spinner.ScreenPoint());
        Assert.True(spinner.ShowsNumbers());

        game.Pointer.DragTo(MoveFixtures.PointerFor(home));
        game.Pointer.Release(MoveFixtures.PointerFor(home));

        Assert.Contains(piece, game.PlayerHand());
        Assert.False(spinner.ShowsNumbers());
        Assert.True(spinner.Controller.AllfiveIndicator.Node.ActiveSelf);
        Assert.True(spinner.Controller.AllfiveImageHolder.ActiveSelf);
        Assert.Equal((0, 0), game.Points(DominoOwnerShip.Player));
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    [InlineData(GameModes.No_Draw_4_Player)]
    public void Outside_All_Fives_picking_up_frames_the_fitting_ends_shows_no_numbers_and_the_move_scores_nothing(GameModes mode)
    {
        string[] hands = mode.IsTwoPlayer() ? ["3-5 6-6", "2-2 0-0"] : ["3-5 6-6", "2-2 0-0", "1-1 0-2", "6-0 2-6"];
        var game = TableWith(mode, "1-4 R4-3 L5-1", hands);
        var (right, left) = (game.Layout().RightSideList[^1], game.Layout().LeftSideList[^1]);
        var piece = game.Hand("3-5");
        game.BeginTurn(DominoOwnerShip.Player, 0);
        Assert.True(game.Clock.RunUntil(() => piece.Controller.Enabled, 1));
        game.Clock.StepFrames(1);

        game.PressOn(piece);

        Assert.All(game.TableTiles(), p => Assert.False(p.ShowsNumbers()));
        Assert.Equal(new[] { right, left }.ToHashSet(), game.TableTiles().Where(p => p.Frames() != (false, false)).ToHashSet());

        game.Pointer.DragTo(MoveFixtures.PointerFor(right.ScreenPoint()));
        game.Pointer.Release(MoveFixtures.PointerFor(right.ScreenPoint()));
        var frames = game.Follow(DominoOwnerShip.Player, 3);

        Assert.Contains(piece, game.Layout().RightSideList);
        Assert.Equal(0, game.Controller().Scoring.inGameDinamicScore);
        Assert.All(frames, f => Assert.Equal((0, 0, 0), (f.InHand, f.Total, f.Sounds)));
        Assert.All(game.LiveTiles(), p => Assert.Null(p.Controller.ScoreBoxPopUp.newFrame));
    }
}
