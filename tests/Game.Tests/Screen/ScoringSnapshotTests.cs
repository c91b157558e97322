using System.Globalization;
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Game.Autoplay;
using Dominoes.Game.Flow;
using Dominoes.Game.Input;
using Dominoes.Game.Model;
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Screen;
using Dominoes.Rules.Policies;
using static Dominoes.Game.Tests.Support.TurnFixtures;

namespace Dominoes.Game.Tests.Screen;

/// <summary>
/// Pictures of scoring and of the end of a hand to look at: an All Fives preview, a scoring move's
/// flying box, the two-player count, the four-player end-of-hand panel and the result panel.
/// </summary>
public sealed class ScoringSnapshotTests
{
    /// <summary>Off the digits of a number box, towards its right end: only the box's own colour shows.</summary>
    private const float BesideTheDigits = 0.36f;

    [Fact]
    public void An_all_fives_preview_shows_the_sums_on_the_candidate_ends()
    {
        // The spinner 5-5 with 3 on the right, 1 on the left and 0 up: 0-1 fits left (sum 3) and up (sum 5).
        var game = TableFixtures.TableOf(GameModes.All_Five_2_Player, "5-5 R5-3 L5-1 U5-0");
        game.Deal(GameModes.All_Five_2_Player, ["0-1 2-4 6-6", "2-2 3-3 4-4"]);
        game.BeginTurn(DominoOwnerShip.Player, 0);
        game.Clock.RunFor(1);
        var press = game.PressOn(game.Named("0-1"));
        game.Pointer.DragTo(press + new Vector2(0, 120));

        var picture = game.Snapshot("scoring-all-fives-preview");

        // One sum box on each end the tile fits, none on the right: 5 in the scoring green by the up
        // end, 3 in the blue of a sum that scores nothing by the left end.
        var layout = game.Layout();
        var boxes = game.Sprites(SpriteKeys.RoundedRect).FindAll(b =>
            b.Command.Color == DominoMovementController.ScoringNumber || b.Command.Color == DominoMovementController.NonScoringNumber);
        Assert.Equal(2, boxes.Count);
        AssertSumBox(game, picture, "5", DominoMovementController.ScoringNumber, layout.UpSideList[^1]);
        AssertSumBox(game, picture, "3", DominoMovementController.NonScoringNumber, layout.LeftSideList[^1]);
    }

    [Fact]
    public void A_scoring_move_sends_its_box_to_the_score()
    {
        var game = Autoplayed(GameModes.All_Five_2_Player, seed: 5);
        var moves = new MoveWatch();
        game.Table.Table.Events.Listen(moves);
        Assert.True(game.Clock.RunUntil(() => moves.Scored is not null, 900));
        game.Clock.RunFor(1.1);

        var picture = game.Snapshot("scoring-flying-box");

        // The box with the move's points is drawn over the table, on its way from where it popped up
        // to the mover's score.
        var (owner, tile, points) = moves.Scored!.Value;
        var node = tile.ScoreAnimation.newFrame ?? throw new Xunit.Sdk.XunitException("the score box is gone");
        var box = Assert.Single(game.Sprites(SpriteKeys.RoundedRect), b => Vector2.Distance(b.Centre, Centre(node)) < 0.05f);
        Assert.Contains(game.Texts(points.ToString(CultureInfo.InvariantCulture)), t => t.Centre == box.Centre && t.Index > box.Index);
        Assert.All(game.TableTiles(), t => Assert.True(box.Index > game.Body(t).Index, $"{t} is drawn over the score box"));

        var start = node.Parent!.LocalToScreen(new Vector2(AllFiveIngameDinamicScoreAnimation.StartPosition.X, AllFiveIngameDinamicScoreAnimation.StartPosition.Y));
        var score = Centre(game.Table.Ui.scoreLocationsList[AllFiveIngameDinamicScoreAnimation.ScoreLocationOf(owner, twoPlayer: true)]);
        var path = score - start;
        var along = Vector2.Dot(box.Centre - start, path) / path.LengthSquared();
        var aside = Vector2.Distance(box.Centre, start + (along * path));
        Assert.True(along is > 0 and < 1 && aside < 1, $"the box at {box.Centre} is not on its way from {start} to the score at {score}");

        picture.AssertColour(box.Point(BesideTheDigits, 0), DominoMovementController.ScoringNumber, 6, "the score box");
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player, 3)]
    [InlineData(GameModes.All_Five_4_Player, 3)]
    public void The_end_of_hand_panel_once_the_hand_is_scored(GameModes mode, int seed)
    {
        var game = Autoplayed(mode, seed);
        var presentation = game.Table.EndOfHand;
        if (mode.IsTwoPlayer())
        {
            // A hand where the opponent still holds tiles: its count is under way.
            Assert.True(game.Clock.RunUntil(
                () => presentation.TwoPlayerEndGameDominoList.Children.Count > 1 && presentation.RoundScoreText.Value != "0", 3000));
            game.Clock.RunFor(0.6);
            var counting = game.Snapshot("end-of-hand-count-two-player");

            // The opponent's tiles lie face up on the card, showing their pips.
            var card = Card(game, counting);
            foreach (var tile in presentation.TwoPlayerEndGameDominoList.Children.Select(n => n.Get<DominoPiece>()!))
            {
                var body = game.Body(tile);
                Assert.Equal(SpriteKeys.TileFace(TileMaterial.White), body.Key);
                Assert.True(body.Bounds.Inside(card.Bounds) && body.Index > card.Index, $"{tile} is not drawn on the card");
                Assert.Equal((tile.DominoData.Value1, tile.DominoData.Value2), game.Shown(tile));
                counting.AssertColour(body.Point(0, Pictures.BareFace), Pictures.Face, Pictures.FaceTolerance, $"the face of {tile}");
            }
        }

        var proceed = mode.IsTwoPlayer() ? presentation.ContiniouButton : presentation.FourPlayerContinueButton;
        Assert.True(game.Clock.RunUntil(() => proceed.Node.ActiveInHierarchy, 3000));
        var picture = game.Snapshot($"end-of-hand-{mode}");

        // The continue button is on the card, and the card shows each seat's game total as the score keeper has it.
        var panel = Card(game, picture);
        var button = Assert.Single(game.Sprites(SpriteKeys.Button), b => Vector2.Distance(b.Centre, Centre(proceed.Node)) < 0.05f);
        Assert.True(button.Bounds.Inside(panel.Bounds) && button.Index > panel.Index, "the continue button is not on the card");
        AssertTotalsOnCard(game, mode, panel, total => $"{total}/{game.Table.Score.EndGameScore}");
    }

    [Fact]
    public void The_result_panel_of_a_finished_game()
    {
        var game = Autoplayed(GameModes.Draw_2_Player, seed: 3);
        Assert.True(game.Clock.RunUntil(() => game.Table.Ui.FinalScorePanel.ActiveSelf, 3000));
        game.Clock.RunFor(0.8);

        var picture = game.Snapshot("result-panel-Draw_2_Player");

        // A dim layer over the whole screen, and nothing over it but the card and what is on the card.
        var dim = Assert.Single(game.Commands(), d => d.Command.Color == Palette.Dim);
        Assert.True(Pictures.Screen.Inside(dim.Bounds), $"the dim layer covers only {dim.Bounds}");
        var card = Card(game, picture);
        Assert.True(card.Index > dim.Index, "the card is drawn under the dim layer");
        // A won game's confetti flies over the whole screen; everything else stays on the card.
        Assert.All(game.Commands().Where(d => d.Index > dim.Index && d.Key is not (SpriteKeys.ConfettiPaper or SpriteKeys.ConfettiRibbon)), d => Assert.True(d.Bounds.Inside(card.Bounds), $"{d.Key ?? d.Command.Text} is drawn over the dim layer off the card"));
        var aboveTheCard = new Vector2(card.Centre.X, card.Bounds.Top + 50);
        picture.AssertColour(aboveTheCard, Color.Lerp(Pictures.Felt, Color.Black, Palette.Dim.A), 12, "the dimmed felt above the card");
        AssertTotalsOnCard(game, GameModes.Draw_2_Player, card, total => total.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The card of the end-of-hand or result panel: wholly on the screen, in its colour where nothing is drawn on it.</summary>
    private static Drawn Card(GameHarness game, ArtBitmap picture)
    {
        var card = Assert.Single(game.Sprites(SpriteKeys.RoundedRect), c => c.Command.Color == Palette.Card);
        Assert.True(card.Bounds.Inside(Pictures.Screen), $"the card is at {card.Bounds}, not wholly on the screen");
        picture.AssertColour(new Vector2(card.Bounds.X + 4, card.Centre.Y), Palette.Card, 6, "the card's left rim");
        return card;
    }

    /// <summary>Fails unless every seat's game total, written as <paramref name="written"/>, is drawn on the card.</summary>
    private static void AssertTotalsOnCard(GameHarness game, GameModes mode, Drawn card, Func<int, string> written)
    {
        foreach (var seat in DealFixtures.Seats(mode))
        {
            var text = written(game.Table.Score.FinalScoreOf(seat));
            Assert.True(
                game.Texts(text).Exists(t => t.Index > card.Index && card.Bounds.Contains(t.Centre)),
                $"the card does not show {seat}'s total {text}");
        }
    }

    /// <summary>A number box: drawn by the end tile it belongs to, in its colour, with the sum on it.</summary>
    private static void AssertSumBox(GameHarness game, ArtBitmap picture, string sum, Color colour, DominoPiece end)
    {
        var label = Assert.Single(game.Texts(sum));
        var box = Assert.Single(game.Sprites(SpriteKeys.RoundedRect), b => b.Centre == label.Centre && b.Command.Color == colour);
        Assert.True(box.Bounds.Inside(Pictures.Screen), $"the box of {sum} is at {box.Bounds}, not wholly on the screen");
        Assert.True(label.Index > box.Index, $"the sum {sum} is drawn under its box");
        var nearest = game.TableTiles().MinBy(t => Vector2.Distance(t.ScreenPoint(), box.Centre));
        Assert.Same(end, nearest);
        picture.AssertColour(box.Point(BesideTheDigits, 0), colour, 6, $"the box of {sum}");
    }

    private static Vector2 Centre(Engine.Scene.Node node) => new(node.Position.X, node.Position.Y);

    internal static GameHarness Autoplayed(GameModes mode, int seed)
    {
        var game = new GameHarness(seed, mode: mode);
        game.Scene.Root.AddChild("Autoplayer").Add(new Autoplayer(
            game.Table.Game, game.Table.Table, game.Table.Boneyard, AutoplayPacing.Quick, new RandomPolicy(), game.Table.ContinueControls, []));
        return game;
    }

    internal sealed class MoveWatch : IPlayObserver
    {
        /// <summary>The first scoring move off the middle: who made it, with which tile, for how many points.</summary>
        public (DominoOwnerShip Owner, DominoPiece Tile, int Points)? Scored { get; private set; }

        public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter)
        {
        }

        public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points)
        {
            if (points > 0 && arm != DominoPlacementSides.Middle_One)
            {
                Scored ??= (owner, tile, points);
            }
        }

        public void Drew(DominoOwnerShip owner, DominoPiece tile)
        {
        }

        public void Passed(DominoOwnerShip owner)
        {
        }
    }
}
