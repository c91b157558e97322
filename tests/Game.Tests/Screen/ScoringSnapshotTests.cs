using Dominoes.Game.Autoplay;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Support.TurnFixtures;

namespace Dominoes.Game.Tests.Screen;

/// <summary>
/// Pictures of scoring and of the end of a hand to look at: an All Fives preview, a scoring move's
/// flying box, the two-player count, the four-player end-of-hand panel and the result panel.
/// </summary>
public sealed class ScoringSnapshotTests
{
    [Fact]
    public void An_all_fives_preview_shows_the_sums_on_the_candidate_ends()
    {
        // The spinner 5-5 with 3 on the right, 1 on the left and 0 up: 0-1 fits left (sum 3) and up (sum 5).
        var game = TableFixtures.TableOf(GameModes.All_Five_2_Player, "5-5 R5-3 L5-1 U5-0");
        game.Deal(GameModes.All_Five_2_Player, ["0-1 2-4 6-6", "2-2 3-3 4-4"]);
        game.BeginTurn(DominoOwnerShip.Player, 0);
        game.Clock.RunFor(1);
        var press = game.PressOn(game.Named("0-1"));
        game.Pointer.DragTo(press + new System.Numerics.Vector2(0, 120));

        Assert.True(File.Exists(game.Snapshot("scoring-all-fives-preview")));
    }

    [Fact]
    public void A_scoring_move_sends_its_box_to_the_score()
    {
        var game = Autoplayed(GameModes.All_Five_2_Player, seed: 5);
        var moves = new MoveWatch();
        game.Table.Table.Observer = moves;
        Assert.True(game.Clock.RunUntil(() => moves.ScoredAt is not null, 900));
        game.Clock.RunFor(1.1);

        Assert.True(File.Exists(game.Snapshot("scoring-flying-box")));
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
            Assert.True(File.Exists(game.Snapshot("end-of-hand-count-two-player")));
        }

        var proceed = mode.IsTwoPlayer() ? presentation.ContiniouButton : presentation.FourPlayerContinueButton;
        Assert.True(game.Clock.RunUntil(() => proceed.Node.ActiveInHierarchy, 3000));
        Assert.True(File.Exists(game.Snapshot($"end-of-hand-{mode}")));
    }

    [Fact]
    public void The_result_panel_of_a_finished_game()
    {
        var game = Autoplayed(GameModes.Draw_2_Player, seed: 3);
        Assert.True(game.Clock.RunUntil(() => game.Table.Ui.FinalScorePanel.ActiveSelf, 3000));
        game.Clock.RunFor(0.8);

        Assert.True(File.Exists(game.Snapshot("result-panel-Draw_2_Player")));
    }

    private static GameHarness Autoplayed(GameModes mode, int seed)
    {
        var game = new GameHarness(seed, mode: mode);
        game.Scene.Root.AddChild("Autoplayer").Add(new Autoplayer(
            game.Table.Game, game.Table.Table, game.Table.Boneyard, AutoplayPacing.Quick, game.Table.ContinueControls, []));
        return game;
    }

    private sealed class MoveWatch : IPlayObserver
    {
        public double? ScoredAt { get; private set; }

        public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter)
        {
        }

        public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points)
        {
            if (points > 0 && arm != DominoPlacementSides.Middle_One)
            {
                ScoredAt ??= 1;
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
