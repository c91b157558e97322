using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.TileFixtures;

namespace Dominoes.Game.Tests.Screen;

/// <summary>Pictures of the game screen to look at: right after the deal, and with the boneyard panel in.</summary>
public sealed class GameScreenSnapshotTests
{
    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    public void After_the_deal(GameModes mode)
    {
        var game = new GameHarness(seed: 3, mode: mode);
        game.Clock.RunFor(3.5f);

        Assert.True(File.Exists(game.Snapshot($"game-screen-{mode}")));
    }

    [Fact]
    public void With_a_tile_held_above_the_pointer()
    {
        var game = HumanTurn();
        var piece = game.PlayerHand()[2];
        var press = game.PressOn(piece);
        game.Pointer.DragTo(press + new System.Numerics.Vector2(-40, 260));

        Assert.True(File.Exists(game.Snapshot("game-screen-held-tile")));
    }

    [Fact]
    public void With_the_boneyard_panel_in()
    {
        var game = new GameHarness(seed: 3);
        game.Clock.RunFor(3.5f);
        game.Table.Boneyard.MoveBoneyardToScreen(true);
        game.Table.Boneyard.TurnText(true);
        game.Clock.RunFor(0.6f);

        Assert.True(File.Exists(game.Snapshot("game-screen-boneyard")));
    }
}
