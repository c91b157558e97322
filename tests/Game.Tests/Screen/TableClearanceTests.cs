using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Game.Simulation;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Tests.Screen;

/// <summary>
/// The fitted table keeps clear of everything around it: random tables of every mode, measured
/// once every placement has ended, never reach under a seat panel, a hand row or column, the
/// boneyard counter or the menu button; and the hands themselves stay in the room kept for them.
/// </summary>
public sealed class TableClearanceTests
{
    private const int Tables = 12;

    public static TheoryData<GameModes> Modes => [.. Enum.GetValues<GameModes>()];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Random_tables_never_reach_under_the_seats_hands_or_counters(GameModes mode)
    {
        var survey = TableClearanceSurvey.Run(mode, Tables, seed: 1);

        Assert.True(survey.TablesUnder == 0, $"{survey.TablesUnder} of {Tables} {mode} tables reached {survey.Deepest:0.0} units under the {survey.DeepestWhere}");
    }

    /// <summary>The table demo deals the whole set, so every hand is longer than a game's deal.</summary>
    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.Draw_4_Player)]
    public void Every_hand_tile_lies_inside_the_room_kept_for_its_row(GameModes mode)
    {
        var game = new GameHarness(3, mode: mode, tableDemo: true);
        game.Clock.RunFor(2.5f);
        var regions = TableSurround.Of(mode.IsTwoPlayer()).ToDictionary(r => r.Name, r => r.Bounds);
        var rows = mode.IsTwoPlayer()
            ? new[] { ("PlayerHandHolder", "human's hand"), ("NPC_1_HandHolder", "opponent's hand") }
            : [("PlayerHandHolder", "human's hand"), ("NPC_1_4P_HandHolder", "right column"), ("NPC_2_4P_HandHolder", "top row"), ("NPC_3_4P_HandHolder", "left column")];
        foreach (var (holder, region) in rows)
        {
            var tiles = game.Find("GamePlayUI/" + holder).Children;
            Assert.NotEmpty(tiles);
            foreach (var tile in tiles)
            {
                var bounds = ScreenRect(tile);
                Assert.True(regions[region].Intersect(bounds) == bounds, $"a tile of {holder} lies at {bounds}, outside the {region} at {regions[region]}");
            }
        }
    }

    private static Rect ScreenRect(Engine.Scene.Node node)
    {
        var a = node.LocalToScreen(-node.Size / 2);
        var b = node.LocalToScreen(node.Size / 2);
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
