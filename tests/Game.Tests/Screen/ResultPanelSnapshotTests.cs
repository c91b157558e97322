using Dominoes.Art;
using Dominoes.Game.Platform;
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.HandEnd;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Tests.Screen;

/// <summary>
/// Pictures of the result panel to look at, two and four players: the seats' rows ranked top
/// down, the leader ringed, the rank points written as points, the level and its bar, all on the
/// card and the card on the screen.
/// </summary>
public sealed class ResultPanelSnapshotTests
{
    /// <summary>The totals (human first), the seats' names from the top place down (the human's the first-launch default), and the rank points as written.</summary>
    public static TheoryData<GameModes, int[], string[], string> Results => new()
    {
        { GameModes.Draw_2_Player, [50, 50], ["Computer", "user_012345"], "0 points" },
        { GameModes.Draw_4_Player, [60, 60, 10, 20], ["Computer 1", "user_012345", "Computer 3", "Computer 2"], "10 points" },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void The_result_panel_lists_the_seats_by_rank_with_the_points_and_the_level(GameModes mode, int[] totals, string[] names, string points)
    {
        var services = PlatformServices.CreateHeadless();
        services.Settings.SetInt(ScoreController.RankScoreKey, 150);
        var game = new GameHarness(mode: mode, services: services);
        game.Find("Launcher").Destroy();
        game.Clock.StepFrames(1);
        ResultPanelTests.Decide(game, mode, totals);
        game.Clock.RunFor(0.8);

        var picture = game.Snapshot($"result-panel-ranked-{mode}");

        var card = Assert.Single(game.Sprites(SpriteKeys.RoundedRect), c => c.Command.Color == Palette.Card);
        Assert.True(card.Bounds.Inside(Pictures.Screen), $"the card is at {card.Bounds}, not wholly on the screen");
        var dim = Assert.Single(game.Commands(), d => d.Command.Color == Palette.Dim);
        // A won game's confetti flies over the whole screen; everything else stays on the card.
        Assert.All(game.Commands().Where(d => d.Index > dim.Index && d.Key is not (SpriteKeys.ConfettiPaper or SpriteKeys.ConfettiRibbon)), d => Assert.True(d.Bounds.Inside(card.Bounds), $"{d.Key ?? d.Command.Text} is drawn off the card"));

        // The names from the top down are the ranking; the first place's avatar is ringed in gold, no other.
        var shown = names.Select(name => Assert.Single(game.Texts(name), t => t.Index > card.Index)).ToList();
        Assert.Equal(names, shown.OrderByDescending(t => t.Centre.Y).Select(t => t.Command.Text));
        var ring = Assert.Single(game.Sprites(SpriteKeys.Ring), r => r.Command.Color == Palette.Gold && card.Bounds.Contains(r.Centre));
        Assert.True(MathF.Abs(ring.Centre.Y - shown[0].Centre.Y) < 1, "the gold ring is not on the first place's row");

        // 150 rank points and what the game adds; the bar of the level is part filled in gold, over its dark track.
        Assert.Single(game.Texts(points), t => card.Bounds.Contains(t.Centre));
        var level = Levels.LevelOf(game.Table.Score.PlayerRankScore)!.Value;
        Assert.Single(game.Texts(level.ToString(System.Globalization.CultureInfo.InvariantCulture)), t => t.Centre.Y < shown[^1].Centre.Y);
        var fill = Assert.Single(game.Sprites(SpriteKeys.Pill), p => p.Command.Color == Palette.Gold && p.Command.FillAmount < 1);
        Assert.Equal(game.App.Profile.FillAmount, fill.Command.FillAmount, 4);
        picture.AssertColour(fill.Point(-0.5f + (fill.Command.FillAmount / 2), 0), Palette.Gold, 12, "the filled part of the level bar");
    }

    [Fact]
    public void A_name_longer_than_its_row_is_cut_short_of_the_total()
    {
        var name = new string('W', 80);
        var services = PlatformServices.CreateHeadless();
        services.Settings.SetString(SeatBuilder.NickNameKey, name);
        var game = new GameHarness(mode: GameModes.Draw_4_Player, services: services);
        game.Find("Launcher").Destroy();
        game.Clock.StepFrames(1);
        ResultPanelTests.Decide(game, GameModes.Draw_4_Player, [40, 60, 10, 55]);

        game.Snapshot("result-panel-long-name");

        var card = Assert.Single(game.Sprites(SpriteKeys.RoundedRect), c => c.Command.Color == Palette.Card);
        var drawn = Assert.Single(game.Texts(name), t => t.Index > card.Index);
        var total = Assert.Single(game.Texts("40"), t => t.Index > card.Index);
        Assert.NotNull(drawn.Command.Clip);
        var clip = drawn.Command.Clip!.Value;
        Assert.True(clip.Inside(card.Bounds), $"the name is cut at {clip}, off the card");
        Assert.True(clip.Right < total.Bounds.X, "the name runs into the total");
    }
}
