using System.Numerics;
using Dominoes.Game.Model;
using Dominoes.Game.Table;

namespace Dominoes.Game.Tests.Support;

/// <summary>
/// Tables for the placement tests: a ready table in a chosen mode with the whole set created and
/// no hand dealt, tiles fetched by their values, and tiles played onto chosen arms the way the
/// game plays them (match check, toss, placement routine).
/// </summary>
internal static class TableFixtures
{
    /// <summary>Long enough for a placement routine, its re-balancing, any collapse it starts and the view's fit to finish.</summary>
    public const double Settle = 1.5;

    /// <summary>A table of <paramref name="mode"/> with the 28 tiles created in the boneyard list and no hand dealt.</summary>
    public static GameHarness EmptyTable(GameModes mode, int seed = 7)
    {
        var game = DealFixtures.ReadyTable(seed, mode);
        var table = game.Table.Table;
        game.Table.Game.EnterMode(mode);
        game.Table.Generator.GenerateDomino(false, mode);
        table._totalDominoPiecesList = game.Table.Generator.tempDominoList;
        table.Turns.CurrentOwner = DominoOwnerShip.Player;
        game.Clock.StepFrames(1);
        return game;
    }

    /// <summary>
    /// A table from a layout such as "0-5 R5-2 L0-6": the opening tile, then tiles played onto
    /// the right, left, up or down arm, each written with its halves in Value1-Value2 order.
    /// An empty layout leaves the table empty.
    /// </summary>
    public static GameHarness TableOf(GameModes mode, string layout)
    {
        var game = EmptyTable(mode);
        foreach (var token in layout.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var side = token[0] switch
            {
                'R' => DominoPlacementSides.Right_Side,
                'L' => DominoPlacementSides.Left_Side,
                'U' => DominoPlacementSides.Up_Side,
                'D' => DominoPlacementSides.Down_Side,
                _ => DominoPlacementSides.Middle_One,
            };
            var (a, b) = Values(side == DominoPlacementSides.Middle_One ? token : token[1..]);
            game.Play(a, b, side);
        }

        Assert.Empty(game.Exceptions());
        return game;
    }

    /// <summary>The halves of a tile written "a-b", in the written order.</summary>
    public static (int A, int B) Values(string tile) => TileNames.Parse(tile);

    /// <summary>A tile written "a-b" in its own order; "none" for no tile.</summary>
    public static string Name(DominoPiece? piece) => piece is null ? "none" : $"{piece.DominoData.Value1}-{piece.DominoData.Value2}";


    /// <summary>
    /// The created tile with these values, its halves set to read (<paramref name="first"/>, <paramref name="second"/>)
    /// in that order, taken out of the boneyard list into the human's hand.
    /// </summary>
    public static DominoPiece Tile(this GameHarness game, int first, int second)
    {
        var table = game.Table.Table;
        var piece = game.Table.Generator.tempDominoList.Concat(table._playerDominoList).First(p =>
            (p.DominoData.Value1 == first && p.DominoData.Value2 == second) || (p.DominoData.Value1 == second && p.DominoData.Value2 == first));
        piece.DominoData.Value1 = first;
        piece.DominoData.Value2 = second;
        if (table._totalDominoPiecesList.Remove(piece))
        {
            table._playerDominoList.Add(piece);
            piece.Controller.IsImagesOpen = true;
            piece.Controller.DominoControlledByAI = false;
            piece.ImageListener.ChangeDominoImage();
        }

        return piece;
    }

    /// <summary>
    /// Plays the tile (first, second) from the human's hand onto <paramref name="side"/> as the game
    /// does — match check, toss, placement routine — and lets everything settle. A side other than
    /// the middle must be one the match check offers.
    /// </summary>
    public static DominoPiece Play(this GameHarness game, int first, int second, DominoPlacementSides side, double settle = Settle)
    {
        var piece = game.Tile(first, second);
        game.Play(piece, side, settle);
        return piece;
    }

    /// <summary>Plays a tile already in the human's hand; see the other overload.</summary>
    public static void Play(this GameHarness game, DominoPiece piece, DominoPlacementSides side, double settle = Settle)
    {
        var table = game.Table.Table;
        table.Match.DominoCheckForTableMatch(table._playerDominoList);
        if (side != DominoPlacementSides.Middle_One)
        {
            Assert.True(
                MatchStep.ArmRecord(piece.Controller, side).IsPlaceable,
                $"{piece} does not fit {side} (open end {table.Layout.OpenEndOf(side)})");
        }

        // Keep the hand from emptying, which would end the hand and stop the toss.
        if (table._playerDominoList.Count == 1 && table._totalDominoPiecesList.Count > 0)
        {
            var spare = table._totalDominoPiecesList[0];
            table._totalDominoPiecesList.RemoveAt(0);
            table._playerDominoList.Add(spare);
        }

        table.Turns.TossingDomino(piece, DominoOwnerShip.Player);
        table.StartRoutine(table.Layout.DominoPlacementLogic(side, piece));
        game.Clock.RunFor(settle);
    }

    /// <summary>The table record.</summary>
    public static TableDominoList Layout(this GameHarness game) => game.Table.Table.Layout._tableDominoList;

    /// <summary>The orientations of an arm's tiles, from the middle outward.</summary>
    public static PlacementOrientation[] Orientations(this List<DominoPiece> arm) => [.. arm.Select(p => p.Controller.PlacementOri)];

    /// <summary>Where the tile was sent on the table.</summary>
    public static Vector2 At(this DominoPiece piece) => piece.Controller.DestinationPositionVector;

    /// <summary>The table view's container, which the view fitting scales and shifts.</summary>
    public static Engine.Scene.Node Container(this GameHarness game) => game.Table.Table.Layout.container!;

    /// <summary>The demo behaviour of a harness made with the table demo on.</summary>
    public static TableDemo Demo(this GameHarness game) => game.Find("TableDemo").Behaviours.OfType<TableDemo>().Single();
}
