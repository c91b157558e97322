using Dominoes.Engine.Input;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Input;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Input;

/// <summary>
/// Whole hands played from the keyboard alone, in every mode: the human's seat is driven by key
/// events only (arrows, Tab, Enter, B), never the pointer; then Space moves on to the next hand.
/// </summary>
public sealed class KeyboardHandTests
{
    /// <summary>Simulated seconds a hand may take here.</summary>
    private const double HandLimit = 600;

    // Seeds picked so that the human draws in each Draw and All Fives hand and passes in each Block hand.
    public static TheoryData<GameModes, int> Hands => new()
    {
        { GameModes.Draw_2_Player, 3 },
        { GameModes.Draw_4_Player, 6 },
        { GameModes.All_Five_2_Player, 5 },
        { GameModes.All_Five_4_Player, 11 },
        { GameModes.No_Draw_2_Player, 7 },
        { GameModes.No_Draw_4_Player, 1 },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void A_whole_hand_is_played_through_key_events_only_and_Space_deals_the_next(GameModes mode, int seed)
    {
        var player = new KeyboardPlayer(new GameHarness(seed, mode: mode));

        Assert.True(player.PlayHand(HandLimit), $"the hand did not end: {string.Join("; ", player.Events.TakeLast(8))}");
        Assert.Empty(player.Game.Exceptions());

        var moves = player.Events.Count(e => e.StartsWith("Player move", StringComparison.Ordinal));
        var draws = player.Events.Count(e => e.StartsWith("Player draw", StringComparison.Ordinal));
        var passes = player.Events.Count(e => e.StartsWith("Player pass", StringComparison.Ordinal));
        Assert.True(moves > 0, "the human made no move");
        Assert.Equal(player.Plays, moves);
        Assert.Equal(player.Draws, draws);
        if (mode.IsBlock())
        {
            Assert.True(passes > 0, $"the human never passed: {string.Join("; ", player.Events)}");
        }
        else
        {
            Assert.True(draws > 0, $"the human never drew: {string.Join("; ", player.Events)}");
        }

        Assert.True(player.ContinueWithSpace(60), "the focus left the continue control, or Space did nothing");
        Assert.True(player.Started, "Space did not deal the next hand");
        Assert.Empty(player.Game.Exceptions());
    }

    [Fact]
    public void After_a_game_played_from_the_keyboard_Space_on_the_result_starts_a_new_one()
    {
        var services = Dominoes.Game.Platform.PlatformServices.CreateHeadless();
        services.Settings.SetInt(Dominoes.Game.Scoring.ScoreController.EndGameScoreKey, 10);
        var player = new KeyboardPlayer(new GameHarness(5, mode: GameModes.Draw_4_Player, services: services));
        var ui = player.Game.Table.Ui;
        for (var hand = 0; hand < 20 && !ui.FinalScorePanel.ActiveSelf; hand++)
        {
            Assert.True(player.PlayHand(HandLimit), "a hand did not end");
            player.Game.Clock.RunUntil(() => ui.FinalScorePanel.ActiveSelf || player.Game.Table.ContinueControls.Any(ClickReach.Reaches), 60);
            if (!ui.FinalScorePanel.ActiveSelf)
            {
                Assert.True(player.ContinueWithSpace(60));
            }
        }

        Assert.True(player.Game.Clock.RunUntil(() => player.Game.Table.NewGameControls.Any(ClickReach.Reaches), 60), "the result offered no new game");
        player.Game.Scene.Input.QueueKey(Key.Space);
        Assert.True(player.Game.Clock.RunUntil(() => !ui.FinalScorePanel.ActiveSelf, 10), "Space did not start a new game");
        Assert.Equal(0, player.Game.Table.Score.FinalScores().Max());
        Assert.Empty(player.Game.Exceptions());
    }

    /// <summary>
    /// Plays the human's seat with keys the way a person would: a key to show the choice, Right
    /// until the chosen tile fits, Tab now and then to take another end, Enter; B when nothing fits.
    /// It never touches the pointer.
    /// </summary>
    private sealed class KeyboardPlayer : IPlayObserver
    {
        private int _turns;

        public KeyboardPlayer(GameHarness game)
        {
            Game = game;
            Keyboard = game.Table.Root.Find("Keyboard")!.Get<KeyboardPlay>()!;
            game.Table.Table.Events.Listen(this);
        }

        public GameHarness Game { get; }

        public KeyboardPlay Keyboard { get; }

        public List<string> Events { get; } = [];

        /// <summary>Enters that played a tile, and B presses that drew one.</summary>
        public int Plays { get; private set; }

        public int Draws { get; private set; }

        /// <summary>A hand was dealt since the last continue.</summary>
        public bool Started { get; private set; }

        private InputState Input => Game.Scene.Input;

        public bool PlayHand(double limit)
        {
            var end = Game.Scene.Time.Elapsed + limit;
            while (!(Started && Game.Table.Game.isGameOver))
            {
                if (Game.Scene.Time.Elapsed > end)
                {
                    return false;
                }

                Act();
                Game.Clock.SkipIdle();
            }

            return true;
        }

        /// <summary>Waits for the continue control, Tabs (the focus stays on the panel's control), presses Space, and waits for the next hand to be dealt or the result.</summary>
        public bool ContinueWithSpace(double limit)
        {
            var controls = Game.Table.ContinueControls;
            if (!Game.Clock.RunUntil(() => controls.Any(ClickReach.Reaches), limit))
            {
                return false;
            }

            // The panel's controls alone take the focus (continue, and showing the deal); Space
            // continues wherever the focus is.
            for (var i = 0; i < 4; i++)
            {
                Input.QueueKey(Key.Tab);
                Game.Clock.StepFrames(1);
                if (!controls.Contains(Game.App.Keyboard.Focused) && Game.App.Keyboard.Focused?.Node.Name != "ShowDeal")
                {
                    return false;
                }
            }

            Started = false;
            Input.QueueKey(Key.Space);
            return Game.Clock.RunUntil(() => Started || Game.Table.Ui.FinalScorePanel.ActiveSelf, limit);
        }

        public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter) =>
            Started = true;

        public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points) => Events.Add($"{owner} move {TurnFixtures.Name(tile)} {arm}");

        public void Drew(DominoOwnerShip owner, DominoPiece tile) => Events.Add($"{owner} draw {TurnFixtures.Name(tile)}");

        public void Passed(DominoOwnerShip owner) => Events.Add($"{owner} pass");

        private void Act()
        {
            if (!Keyboard.OwnsKeyboard || !Keyboard.IsHumansMoment)
            {
                return;
            }

            var choice = Keyboard.Choice;
            if (!choice.IsShowing)
            {
                Input.QueueKey(Key.Right);
            }
            else if (!Game.PlayerHand().Exists(p => p.Controller.Enabled))
            {
                Input.QueueKey(Key.B);
                Draws++;
            }
            else if (choice.End is null)
            {
                Input.QueueKey(Key.Right);
            }
            else
            {
                if (choice.Ends.Count > 1 && _turns++ % 2 == 0)
                {
                    Input.QueueKey(Key.Tab);
                }

                Input.QueueSubmit();
                Plays++;
            }

            // Let the keys arrive and the game take them in before looking again.
            Game.Clock.StepFrames(2);
        }
    }
}
