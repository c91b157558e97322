using System.Numerics;
using Dominoes.Engine.Timing;
using Dominoes.Game.Autoplay;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Scoring;

namespace Dominoes.Game.Tests.Simulation;

/// <summary>
/// The autoplayer in the human's seat, in a scene built with quick autoplay as the simulator builds
/// it: it plays hands to their end through the pointer, taps the boneyard when the human must draw,
/// and keeps its hands off while the input blocker covers a computer's turn.
/// </summary>
public sealed class AutoplayerTests
{
    /// <summary>Simulated seconds a hand may take here; a quick hand takes a minute or two.</summary>
    private const double HandLimit = 900;

    public static TheoryData<GameModes, int> Hands => new()
    {
        { GameModes.Draw_2_Player, 3 },
        { GameModes.Draw_4_Player, 4 },
        { GameModes.All_Five_2_Player, 5 },
        { GameModes.No_Draw_4_Player, 6 },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_plays_a_whole_hand_to_its_end_through_the_pointer_and_never_while_the_blocker_is_up(GameModes mode, int seed)
    {
        var scene = new AutoplayScene(seed, mode);

        Assert.True(scene.PlayHand(HandLimit), $"the hand did not end: {string.Join("; ", scene.Events.TakeLast(8))}");
        Assert.Empty(scene.Exceptions);
        Assert.Empty(scene.PointerWhileBlocked);

        // Every tile the human played left through a release of the pointer and lies on the table.
        var moves = scene.Events.Where(e => e.Owner == DominoOwnerShip.Player && e.Kind == "move").ToList();
        Assert.NotEmpty(moves);
        Assert.All(moves, m => Assert.True(m.OnRelease, $"{m} was not made by a pointer release"));
        var table = scene.TableTiles();
        Assert.All(moves, m => Assert.Contains(m.Piece!, table));
        Assert.All(moves, m => Assert.DoesNotContain(m.Piece!, scene.Table._playerDominoList));

        // Each press and release it made was taken: a tile played or a tile drawn.
        var draws = scene.Events.Count(e => e.Owner == DominoOwnerShip.Player && e.Kind == "draw");
        Assert.Equal(moves.Count + draws, scene.Autoplayer.Actions);
    }

    [Fact]
    public void When_the_human_must_draw_it_taps_a_boneyard_tile_until_one_fits()
    {
        var scene = new AutoplayScene(3, GameModes.Draw_2_Player);

        Assert.True(scene.PlayHand(HandLimit));
        Assert.Empty(scene.Exceptions);
        var draws = scene.Events.Where(e => e.Owner == DominoOwnerShip.Player && e.Kind == "draw").ToList();
        Assert.NotEmpty(draws);
        Assert.All(draws, d =>
        {
            Assert.True(d.OnRelease, $"{d} was not made by a pointer release");
            Assert.True(Vector2.Distance(d.Pointer, d.TileAt) < 1, $"{d}: the pointer was at {d.Pointer}, the tile at {d.TileAt}");
        });

        // The human draws only when nothing fits, and stops at the first tile that does: it is played next.
        foreach (var d in draws)
        {
            var next = scene.Events[scene.Events.IndexOf(d) + 1];
            Assert.Equal(DominoOwnerShip.Player, next.Owner);
            Assert.True(next.Kind == "draw" || (next.Kind == "move" && next.Piece == d.Piece) || next.Kind == "pass", $"after {d}: {next}");
        }

        var drawn = draws.Select(d => d.Piece!).ToList();
        Assert.All(drawn, p => Assert.True(scene.Table._playerDominoList.Contains(p) || scene.TableTiles().Contains(p), $"{p} was drawn but is neither in the hand nor on the table"));
    }

    [Fact]
    public void It_waits_while_the_blocker_is_up_and_acts_once_it_is_down()
    {
        var scene = new AutoplayScene(4, GameModes.Draw_4_Player);
        var blocker = scene.App.Table.Ui.ScreenBlockPanel2;

        // The human's turn on a table with tiles, the blocker down, a tile the human can play: the autoplayer starts thinking.
        Assert.True(scene.Clock.RunUntil(
            () => scene.Table.Layout._tableDominoList.MiddleOne is not null
                && scene.Table.Turns.CurrentOwner == DominoOwnerShip.Player
                && !blocker.ActiveSelf
                && scene.Table._playerDominoList.Exists(p => p.Controller.Enabled),
            120));
        var moved = scene.PlayerActions;
        var actions = scene.Autoplayer.Actions;
        scene.Clock.StepFrames(1);

        // The blocker comes up before its pause ends: nothing is pressed while it stays up.
        blocker.SetActive(true);
        scene.Run(3);
        Assert.Equal(actions, scene.Autoplayer.Actions);
        Assert.Equal(moved, scene.PlayerActions);
        Assert.False(scene.App.Scene.Input.IsPointerHeld);

        blocker.SetActive(false);
        Assert.True(scene.Clock.RunUntil(() => scene.PlayerActions > moved, 3), "the autoplayer did not act once the blocker was down");
        Assert.Empty(scene.Exceptions);
    }

    [Fact]
    public void It_continues_after_each_hand_and_after_a_look_at_the_result_starts_a_new_game()
    {
        var scene = new AutoplayScene(5, GameModes.Draw_4_Player, target: 10);
        var ui = scene.App.Table.Ui;

        Assert.True(scene.Clock.RunUntil(() => ui.FinalScorePanel.ActiveSelf, 3000), "no game came to its result");
        var shown = scene.App.Scene.Time.Elapsed;
        Assert.True(scene.Clock.RunUntil(() => !ui.FinalScorePanel.ActiveSelf, 30), "no new game was started");

        Assert.True(scene.App.Scene.Time.Elapsed - shown >= AutoplayPacing.Quick.ResultTime);
        Assert.Equal(0, scene.App.Table.Score.FinalScores().Max());
        Assert.False(scene.App.Table.Game.isGameOver);
        Assert.Empty(scene.Exceptions);
    }

    /// <summary>One thing the table reported, with the pointer's state at that moment.</summary>
    private sealed record Reported(string Kind, DominoOwnerShip Owner, DominoPiece? Piece, bool OnRelease, Vector2 Pointer, Vector2 TileAt)
    {
        public override string ToString() => $"{Owner} {Kind} {Piece}";
    }

    /// <summary>
    /// A scene as the simulator builds it, with quick autoplay, on a manual clock; it hears the
    /// table's moves, draws and passes, and watches every frame for pointer events that arrive
    /// while the blocker was up.
    /// </summary>
    private sealed class AutoplayScene : IPlayObserver
    {
        private bool _heldBefore;

        public AutoplayScene(int seed, GameModes mode, int target = ScoreController.DefaultEndGameScore)
        {
            Services = PlatformServices.CreateHeadless();
            Services.Settings.SetInt(ScoreController.EndGameScoreKey, target);
            App = GameApp.Create(Services, null, new GameOptions(seed, mode, Autoplay: AutoplayPacing.Quick));
            Clock = new ManualClock(App.Scene);
            Table.Events.Listen(this);
            Autoplayer = App.Table.Root.Find("Autoplayer")!.Behaviours.OfType<Autoplayer>().Single();
        }

        public PlatformServices Services { get; }

        public GameApp App { get; }

        public ManualClock Clock { get; }

        public Autoplayer Autoplayer { get; }

        public DominoPlacementController Table => App.Table.Table;

        public List<Reported> Events { get; } = [];

        public bool Started { get; private set; }

        /// <summary>Times (scene seconds) at which a pointer event arrived that was sent while the blocker was up.</summary>
        public List<string> PointerWhileBlocked { get; } = [];

        public IReadOnlyList<Exception> Exceptions => ((RecordingCrashLog)Services.CrashLog).Exceptions;

        /// <summary>The human's moves and draws so far.</summary>
        public int PlayerActions => Events.Count(e => e.Owner == DominoOwnerShip.Player && e.Kind != "pass");

        /// <summary>Every tile on the table now.</summary>
        public List<DominoPiece> TableTiles()
        {
            var layout = Table.Layout._tableDominoList;
            return [.. new[] { layout.MiddleOne }.OfType<DominoPiece>().Concat(layout.RightSideList).Concat(layout.LeftSideList).Concat(layout.UpSideList).Concat(layout.DownSideList)];
        }

        /// <summary>Runs frames until the hand has started and ended; false when it had not after <paramref name="limit"/> seconds.</summary>
        public bool PlayHand(double limit)
        {
            var end = App.Scene.Time.Elapsed + limit;
            while (!(Started && App.Table.Game.isGameOver))
            {
                if (App.Scene.Time.Elapsed > end)
                {
                    return false;
                }

                Frame();
            }

            return true;
        }

        /// <summary>Runs frames for <paramref name="seconds"/>.</summary>
        public void Run(double seconds)
        {
            var end = App.Scene.Time.Elapsed + seconds;
            while (App.Scene.Time.Elapsed < end)
            {
                Frame();
            }
        }

        public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter) =>
            Started = true;

        public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points) => Add("move", owner, tile);

        public void Drew(DominoOwnerShip owner, DominoPiece tile) => Add("draw", owner, tile);

        public void Passed(DominoOwnerShip owner) => Add("pass", owner, null);

        /// <summary>
        /// One frame, as the simulator runs them. Input sent during a frame arrives at the start of
        /// the next, so a change of the pointer in this frame was sent while the blocker stood as it
        /// did when the last frame ended.
        /// </summary>
        private void Frame()
        {
            var input = App.Scene.Input;
            var blocked = App.Table.Ui.ScreenBlockPanel2.ActiveSelf;
            var (at, held) = (input.PointerPosition, input.IsPointerHeld);
            _heldBefore = held;
            Clock.SkipIdle();
            if (blocked && (input.PointerPosition != at || input.IsPointerHeld != held))
            {
                PointerWhileBlocked.Add($"{App.Scene.Time.Elapsed:0.00} s, {Table.Turns.CurrentOwner}'s turn");
            }
        }

        private void Add(string kind, DominoOwnerShip owner, DominoPiece? piece)
        {
            var input = App.Scene.Input;
            var tileAt = piece is null ? default : new Vector2(piece.Node.Position.X, piece.Node.Position.Y);
            Events.Add(new Reported(kind, owner, piece, _heldBefore && !input.IsPointerHeld, input.PointerPosition, tileAt));
        }
    }
}
