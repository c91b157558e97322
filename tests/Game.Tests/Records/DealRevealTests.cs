using Dominoes.Engine.Ui;
using Dominoes.Game.Autoplay;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.HandEnd;
using Dominoes.Game.Tests.Support;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Tests.Records;

/// <summary>
/// The end-of-hand panel's "Show the deal": every seat's tiles as they were dealt, in hand order,
/// under the seat's name, and the boneyard in its order; its own control and the back key hide it.
/// </summary>
public sealed class DealRevealTests
{
    [Theory]
    [InlineData(GameModes.Draw_2_Player, 3)]
    [InlineData(GameModes.Draw_4_Player, 4)]
    [InlineData(GameModes.No_Draw_2_Player, 5)]
    public void The_revealed_deal_is_the_hand_as_it_was_dealt(GameModes mode, int seed)
    {
        var game = new GameHarness(seed, mode: mode);
        var deals = new DealWatch();
        game.Table.Table.Events.Listen(deals);
        // Nobody presses continue: the panel stays up.
        game.Scene.Root.AddChild("Autoplayer").Add(new Autoplayer(game.Table.Game, game.Table.Table, game.Table.Boneyard, AutoplayPacing.Quick, new RandomPolicy(), [], []));
        var layout = mode.IsTwoPlayer() ? "Two_Player_End_Game_Panel" : "Four_Player_End_Game_Panel";
        var show = game.Table.Root.Descendant(layout).Find("ShowDeal")!;
        var proceed = game.Table.Root.Descendant(layout).Children.First(n => n.Name is "ContiniouButton" or "ContinueButton");
        // Idle stretches skipped, as the simulator plays, up to the panel; then a second for its entrance to settle.
        for (var frames = 0; !(show.ActiveInHierarchy && proceed.ActiveInHierarchy); frames++)
        {
            Assert.True(frames < 100_000, "the end-of-hand panel never offered the deal");
            game.Clock.SkipIdle(Engine.Timing.HostClock.MaxStep);
        }

        game.Clock.RunFor(1);
        var view = game.Table.Root.Descendant("DealView");
        Assert.False(view.ActiveSelf);

        game.Snapshot($"end-of-hand-show-deal-{mode}");
        game.TapOn(show);
        game.Clock.StepFrames(2);
        game.Snapshot($"end-of-hand-deal-{mode}");

        Assert.True(view.ActiveInHierarchy);
        var rows = view.Find("Card")!.Find("Rows")!;
        var labels = rows.Children.Where(n => n.Name == "Label").Select(n => n.Get<Text>()!.Value).ToList();
        var tiles = rows.Children.Where(n => n.Name == "Tiles").SelectMany(n => n.Children).Select(n => n.Name).ToList();
        var (hands, boneyard) = deals.Last!.Value;
        var seats = new Ui.Screen.SeatBuilder(game.Table.Score, game.Services.Localizer, game.Services.Settings);
        string[] expectedLabels = [.. hands.Select(h => seats.NameOf(h.Owner)), .. boneyard.Count > 0 ? [game.Services.Localizer.Get(Ui.TextKeys.DealBoneyard)] : Array.Empty<string>()];
        Assert.Equal(expectedLabels, labels);
        Assert.Equal([.. hands.SelectMany(h => h.Tiles), .. boneyard], tiles);
        Assert.Equal(mode.IsBlock(), boneyard.Count == 0);

        game.TapOn(view.Descendant("HideDeal"));
        game.Clock.StepFrames(1);
        Assert.False(view.ActiveSelf);

        game.TapOn(show);
        game.Clock.StepFrames(1);
        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);
        Assert.False(view.ActiveSelf);
        Assert.False(game.Table.Ui.InGameMenuPanel.ActiveSelf);
    }

    /// <summary>The deal of the latest hand, as the play events tell it, each tile as "a-b".</summary>
    private sealed class DealWatch : IPlayObserver
    {
        public (List<(DominoOwnerShip Owner, List<string> Tiles)> Hands, List<string> Boneyard)? Last { get; private set; }

        public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter) =>
            Last = ([.. hands.Select(h => (h.Owner, Names(h.Tiles)))], Names(boneyard));

        public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points)
        {
        }

        public void Drew(DominoOwnerShip owner, DominoPiece tile)
        {
        }

        public void Passed(DominoOwnerShip owner)
        {
        }

        private static List<string> Names(IReadOnlyList<DominoPiece> tiles) => [.. tiles.Select(t => t.DominoData.Value1 + "-" + t.DominoData.Value2)];
    }
}
