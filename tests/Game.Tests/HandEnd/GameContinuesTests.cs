using Dominoes.Game.Flow;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.HandEnd;

/// <summary>
/// The check made when a game is stored between hands: it goes on while nobody has reached the
/// target with the best total; a decided game's win or loss is counted there, once, and only
/// while its result is still open.
/// </summary>
public sealed class GameContinuesTests
{
    /// <summary>The totals (human first), whether the result was already counted, whether the game goes on, and the wins and losses counted.</summary>
    public static TheoryData<GameModes, int[], bool, bool, int, int> Checks => new()
    {
        { GameModes.Draw_2_Player, [49, 49], false, true, 0, 0 },
        { GameModes.Draw_2_Player, [0, 0], false, true, 0, 0 },
        { GameModes.Draw_2_Player, [50, 49], false, false, 1, 0 },
        { GameModes.Draw_2_Player, [55, 55], false, false, 1, 0 },
        { GameModes.Draw_2_Player, [52, 55], false, false, 0, 1 },
        { GameModes.Draw_2_Player, [52, 55], true, false, 0, 0 },
        { GameModes.Draw_2_Player, [60, 10], true, false, 0, 0 },
        { GameModes.Draw_4_Player, [10, 20, 49, 30], false, true, 0, 0 },
        { GameModes.Draw_4_Player, [50, 10, 10, 10], false, false, 1, 0 },
        { GameModes.Draw_4_Player, [40, 30, 55, 20], false, false, 0, 1 },
        { GameModes.Draw_4_Player, [55, 56, 10, 10], false, false, 0, 1 },
        { GameModes.Draw_4_Player, [20, 10, 10, 70], false, false, 0, 1 },
        { GameModes.Draw_4_Player, [60, 60, 60, 60], false, false, 1, 0 },
        { GameModes.Draw_4_Player, [40, 30, 55, 20], true, false, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_game_goes_on_until_a_best_total_reaches_the_target_and_a_decided_game_is_counted_once(
        GameModes mode, int[] totals, bool counted, bool goesOn, int won, int lost)
    {
        var game = TableFixtures.EmptyTable(mode).Started();
        game.Services.Settings.SetInt(GamePlayController.GameoverKey, counted ? 1 : 0);
        game.SetTotals(totals);

        Assert.Equal(goesOn, game.Controller().Ending.CheckIfGameContinues());
        Assert.Equal((won, lost), game.Counts());
        Assert.Equal(counted || !goesOn ? 1 : 0, game.Services.Settings.GetInt(GamePlayController.GameoverKey));

        // Asked again, as a second store would: the same answer, nothing counted twice.
        Assert.Equal(goesOn, game.Controller().Ending.CheckIfGameContinues());
        Assert.Equal((won, lost), game.Counts());
        Assert.Equal(totals, game.Totals(mode));
    }
}
