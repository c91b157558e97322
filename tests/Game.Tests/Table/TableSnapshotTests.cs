using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Table;

/// <summary>Pictures of long tables played by the table demo, fitted in the view, for looking at.</summary>
public sealed class TableSnapshotTests
{
    [Fact]
    public void A_long_draw_table_turns_at_least_twice_on_each_arm_and_fits_the_view()
    {
        var game = Played(GameModes.Draw_2_Player, seed: 1);
        var layout = game.Layout();
        Assert.True(Turns(layout.RightSideList) >= 2 && Turns(layout.LeftSideList) >= 2, "both arms should have turned twice");

        Assert.True(File.Exists(game.Snapshot("table-draw-long")));
    }

    [Fact]
    public void An_all_fives_table_re_organised_round_its_spinner_grows_all_four_arms()
    {
        var game = Played(GameModes.All_Five_2_Player, seed: 2);
        var layout = game.Layout();
        Assert.False(game.Demo().Moves[0].Piece.DominoData.IsDouble(), "the table should open with a non-double");
        Assert.True(layout.MiddleOne!.DominoData.IsDouble(), "the first double should have become the middle tile");
        Assert.All(new[] { layout.RightSideList, layout.LeftSideList, layout.UpSideList, layout.DownSideList }, Assert.NotEmpty);

        Assert.True(File.Exists(game.Snapshot("table-all-five-spinner")));
    }

    private static GameHarness Played(GameModes mode, int seed)
    {
        var game = new GameHarness(seed, mode: mode, tableDemo: true);
        Assert.True(game.Clock.RunUntil(() => game.Demo().Finished, 60), "the demo never finished");
        game.Clock.RunFor(2);
        return game;
    }

    private static int Turns(List<DominoPiece> arm) => arm.Count(p => p.Controller.PlacementOri
        is PlacementOrientation.Up_Right or PlacementOrientation.Up_Left or PlacementOrientation.Down_Right or PlacementOrientation.Down_Left);
}
