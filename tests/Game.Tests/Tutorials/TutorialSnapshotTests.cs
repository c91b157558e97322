using System.Numerics;
using Dominoes.Art;
using Dominoes.Game.Tests.Support;
using Dominoes.Engine.Drawing;

namespace Dominoes.Game.Tests.Tutorials;

/// <summary>Pictures of the tutorial pages, the rules panel and the drag hint to look at, in English, Turkish and Arabic.</summary>
public sealed class TutorialSnapshotTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Turkish")]
    [InlineData("Arabic")]
    public void A_page_of_each_variant(string language)
    {
        var game = TutorialFixtures.ScreenWithoutGame(language);
        var tutorial = game.Table.Tutorial;
        foreach (var (mode, variant, page) in new[] { (GameModes.Draw_2_Player, "draw", 0), (GameModes.All_Five_2_Player, "all-five", 1), (GameModes.No_Draw_2_Player, "block", 1) })
        {
            tutorial.Open(mode, fromMenu: true);
            for (var i = 0; i < page; i++)
            {
                tutorial.NextPage();
            }

            game.Clock.StepFrames(1);
            var picture = game.Snapshot($"tutorial-{variant}-{page + 1}-{language}");

            // The heading, the table and the explanation lie on the card, apart, the table's tiles drawn with the game's own tile picture.
            var card = new Rect(40, 140, 640, 1000);
            var heading = Assert.Single(game.Texts(tutorial.ShownSlot.Title));
            var tiles = game.Sprites(SpriteKeys.TileFace(TileMaterial.White));
            Assert.NotEmpty(tiles);
            Assert.All(tiles, tile => Assert.True(tile.Bounds.Inside(card), $"a tile of the table is drawn at {tile.Bounds}, off the card"));
            Assert.All(tiles, tile => Assert.True(tile.Bounds.Top < heading.Bounds.Y, "a tile of the table is drawn over the heading"));
            picture.AssertColour(new Vector2(98, 635), Pictures.Felt, Pictures.FeltTolerance, "a corner of the page's table");

            // Next lies the way the language reads: right, or left in Arabic.
            var (next, back) = (game.Find("TutorialPanel/Card/Next").Position.X, game.Find("TutorialPanel/Card/Back").Position.X);
            Assert.Equal(language == "Arabic", next < back);
        }
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Arabic")]
    public void The_drag_hint_over_the_hand(string language)
    {
        var game = new GameHarness(TileFixtures.HumanStartsSeed, language: language);
        Assert.True(game.Clock.RunUntil(() => game.PlayerHand() is { Count: > 0 } hand && hand.TrueForAll(p => p.Controller.Enabled), 6));
        game.Clock.RunFor(0.25);

        game.Snapshot($"tutorial-drag-hint-{language}");

        // The hand is drawn over the tiles of the hand, near the first of them.
        var hint = Assert.Single(game.Sprites(SpriteKeys.HintHand));
        var first = game.Body(game.PlayerHand()[0]);
        Assert.True(hint.Index > first.Index, "the drag hint is drawn under the hand's tiles");
        Assert.True(hint.Bounds.Overlaps(first.Bounds), $"the drag hint at {hint.Bounds} is away from the first tile at {first.Bounds}");
    }

    [Fact]
    public void The_rules_panel_of_all_fives_in_arabic()
    {
        var game = new GameHarness(mode: GameModes.All_Five_4_Player, language: "Arabic");
        game.Clock.RunFor(1.5);
        game.Table.Rules.Open();
        game.Clock.StepFrames(1);

        game.Snapshot("rules-all-five-Arabic");

        Assert.Single(game.Texts(game.Table.Rules.ImageObject.Body));
    }
}
