using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Game.Flow;
using Dominoes.Game.Input;
using Dominoes.Game.Model;

namespace Dominoes.Game.Tests.Support;

/// <summary>
/// The human's move on a chosen table: a hand the human starts, the tiles a test names gathered
/// into the human's hand (each swapping places with a spare tile of the hand), the table laid from
/// them and the hand checked against it as the turn would; and pointer helpers that hold a tile at
/// a chosen spot.
/// </summary>
internal static class MoveFixtures
{
    /// <summary>Longer than the tap and shake windows, so a release after it is a plain drop.</summary>
    public const double PastTapWindow = DominoMovementController.TapWindow + 0.05;

    /// <summary>
    /// The human's turn in <paramref name="mode"/> with <paramref name="table"/> laid in order
    /// ("v1-v2" and the arm; the first on <see cref="DominoPlacementSides.Middle_One"/>) and the tiles
    /// of <paramref name="hand"/> in the human's hand; every human tile is then checked against the
    /// table. With no table the hand is the opening one.
    /// </summary>
    public static GameHarness HumanMove(GameModes mode, string hand, params (string Tile, DominoPlacementSides Arm)[] table)
    {
        var game = TileFixtures.HumanTurn(mode);
        var named = table.Select(t => t.Tile).Concat(hand.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        foreach (var name in named)
        {
            game.Claim(name, named);
        }

        game.Controller().Dealer.DominoHandPlacement(DominoOwnerShip.Player);
        game.Clock.RunFor(Dealer.HandMoveTime + 0.1);
        foreach (var (tile, arm) in table)
        {
            var (first, second) = TileNames.Parse(tile);
            game.Play(first, second, arm);
        }

        var controller = game.Controller();
        controller.Match.DominoCheckForTableMatch(controller._playerDominoList);
        game.Clock.StepFrames(1);
        Assert.False(game.Table.Ui.ScreenBlockPanel.ActiveSelf, "a tile is still moving");
        Assert.Equal(DominoOwnerShip.Player, controller.Turns.CurrentOwner);
        return game;
    }

    /// <summary>The human's tile with these values, in either order.</summary>
    public static DominoPiece Hand(this GameHarness game, string name)
    {
        var (a, b) = TileNames.Parse(name);
        return game.PlayerHand().Single(p => Is(p, a, b));
    }

    /// <summary>The moves the table reports from now on.</summary>
    public static List<(DominoOwnerShip Owner, DominoPiece Tile, DominoPlacementSides Arm)> RecordMoves(this GameHarness game)
    {
        var moves = new MoveRecord();
        game.Controller().Events.Listen(moves);
        return moves.Moves;
    }

    /// <summary>Presses on the tile, waits past the tap window and holds it so its centre is at <paramref name="world"/>.</summary>
    public static void HoldAt(this GameHarness game, DominoPiece piece, Vector2 world)
    {
        game.PressOn(piece);
        game.Clock.RunFor(PastTapWindow);
        game.Pointer.DragTo(PointerFor(world));
    }

    /// <summary>Picks the tile up, holds it past the tap window with its centre at <paramref name="world"/> and lets go there.</summary>
    public static void Drop(this GameHarness game, DominoPiece piece, Vector2 world)
    {
        game.HoldAt(piece, world);
        game.Pointer.Release(PointerFor(world));
    }

    /// <summary>The pointer point that holds a tile with its centre at <paramref name="world"/>: the held tile floats above the pointer.</summary>
    public static Vector2 PointerFor(Vector2 world) => world - new Vector2(0, DominoMovementController.HoldLift);

    /// <summary>
    /// Moves the held tile so that, re-parented to the hand holder on release, its local y is
    /// exactly <paramref name="height"/>, nudging the pointer one float step at a time; returns
    /// the pointer point. Fails when no pointer position gives that height exactly.
    /// </summary>
    public static Vector2 HoldAtHeight(this GameHarness game, DominoPiece piece, float height, float screenX = 360)
    {
        var holder = game.Controller().PlayerHandHolder;
        var pointer = new Vector2(screenX, holder.LocalToScreen(new Vector2(0, height)).Y - DominoMovementController.HoldLift);
        for (var step = 0; step < 64; step++)
        {
            game.Pointer.DragTo(pointer);
            var local = HeightOver(holder, piece.Node);
            if (local == height)
            {
                return pointer;
            }

            pointer.Y = local < height ? MathF.BitIncrement(pointer.Y) : MathF.BitDecrement(pointer.Y);
        }

        throw new Xunit.Sdk.XunitException($"no pointer position puts the tile exactly {height} over the hand holder");
    }

    /// <summary>The local y a node would have under <paramref name="holder"/>, keeping its place on screen.</summary>
    public static float HeightOver(Node holder, Node node)
    {
        var world = node.Position;
        return holder.ScreenToLocal(new Vector2(world.X, world.Y)).Y;
    }

    /// <summary>Every tile on the table: the first tile, then each arm from the middle outward.</summary>
    public static List<DominoPiece> TableTiles(this GameHarness game)
    {
        var layout = game.Layout();
        return [.. new[] { layout.MiddleOne! }.Concat(layout.RightSideList).Concat(layout.LeftSideList).Concat(layout.UpSideList).Concat(layout.DownSideList)];
    }

    // Short names of the arms, for tables of cases.
    public const DominoPlacementSides Middle = DominoPlacementSides.Middle_One;
    public const DominoPlacementSides Right = DominoPlacementSides.Right_Side;
    public const DominoPlacementSides Left = DominoPlacementSides.Left_Side;
    public const DominoPlacementSides Up = DominoPlacementSides.Up_Side;

    // What Frames gives: the green frame of the nearest end, the yellow of another, or none.
    public static readonly (bool, bool) Green = (true, false);
    public static readonly (bool, bool) Yellow = (false, true);
    public static readonly (bool, bool) None = (false, false);

    /// <summary>Whether the frames of a table tile show: (green, yellow).</summary>
    public static (bool Green, bool Yellow) Frames(this DominoPiece piece) =>
        (piece.Controller.GreenImage.Node.ActiveSelf, piece.Controller.YellowImage.Node.ActiveSelf);

    private static bool Is(DominoPiece piece, int a, int b) =>
        (piece.DominoData.Value1 == a && piece.DominoData.Value2 == b) || (piece.DominoData.Value1 == b && piece.DominoData.Value2 == a);

    /// <summary>Brings the named tile into the human's hand: a tile held elsewhere swaps places with a human tile no test names.</summary>
    private static void Claim(this GameHarness game, string name, List<string> named)
    {
        var (a, b) = TileNames.Parse(name);
        var controller = game.Controller();
        var human = controller._playerDominoList;
        if (human.Exists(p => Is(p, a, b)))
        {
            return;
        }

        var lists = new[]
        {
            controller._NPC_1_DominoList, controller._NPC_1_4P_DominoList, controller._NPC_2_4P_DominoList,
            controller._NPC_3_4P_DominoList, controller._totalDominoPiecesList,
        };
        var from = lists.Single(l => l.Exists(p => Is(p, a, b)));
        var wanted = from.Find(p => Is(p, a, b))!;
        var spare = human.Find(p => !named.Exists(n => Is(p, TileNames.Parse(n).First, TileNames.Parse(n).Second)))
            ?? throw new InvalidOperationException($"no spare tile in the human's hand to swap for {name}");
        from[from.IndexOf(wanted)] = spare;
        human[human.IndexOf(spare)] = wanted;
        SwapPlaces(wanted, spare);
    }

    /// <summary>Two tiles exchange where they sit and how they show, so each looks like a tile of its new list.</summary>
    private static void SwapPlaces(DominoPiece x, DominoPiece y)
    {
        Engine.Tweens.Tweens.Kill(x.Node);
        Engine.Tweens.Tweens.Kill(y.Node);
        var (px, py) = (x.Node.Parent!, y.Node.Parent!);
        var (lx, ly) = ((x.Node.LocalPosition, x.Node.LocalScale, x.Node.LocalRotation), (y.Node.LocalPosition, y.Node.LocalScale, y.Node.LocalRotation));
        x.Node.SetParent(py, keepWorldPosition: false);
        y.Node.SetParent(px, keepWorldPosition: false);
        (x.Node.LocalPosition, x.Node.LocalScale, x.Node.LocalRotation) = ly;
        (y.Node.LocalPosition, y.Node.LocalScale, y.Node.LocalRotation) = lx;

        var (cx, cy) = (x.Controller, y.Controller);
        (cx.DominoHandPos, cy.DominoHandPos) = (cy.DominoHandPos, cx.DominoHandPos);
        (cx.DominoOnBoneyard, cy.DominoOnBoneyard) = (cy.DominoOnBoneyard, cx.DominoOnBoneyard);
        (cx.DominoControlledByAI, cy.DominoControlledByAI) = (cy.DominoControlledByAI, cx.DominoControlledByAI);
        (cx.IsImagesOpen, cy.IsImagesOpen) = (cy.IsImagesOpen, cx.IsImagesOpen);
        var (ex, ey) = (cx.Enabled, cy.Enabled);
        cx.Active_DeactiveDomino(ey);
        cy.Active_DeactiveDomino(ex);
        x.ImageListener.ChangeDominoImage();
        y.ImageListener.ChangeDominoImage();
    }

    private sealed class MoveRecord : IPlayObserver
    {
        public List<(DominoOwnerShip Owner, DominoPiece Tile, DominoPlacementSides Arm)> Moves { get; } = [];

        public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter)
        {
        }

        public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points) => Moves.Add((owner, tile, arm));

        public void Drew(DominoOwnerShip owner, DominoPiece tile)
        {
        }

        public void Passed(DominoOwnerShip owner)
        {
        }
    }
}
