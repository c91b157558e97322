using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Model.DominoPlacementSides;

namespace Dominoes.Game.Tests.Ai;

/// <summary>
/// Tables and hands for the computer's choice: a table laid from a short layout text, a hand
/// taken by name and checked against it, and tile names and arm records as short texts.
/// </summary>
internal static class AiFixtures
{
    private static readonly DominoPlacementSides[] Arms = [Right_Side, Left_Side, Up_Side, Down_Side];

    /// <summary>
    /// A table from a layout such as "0-5 R5-2 L0-6": the opening tile, then tiles played onto
    /// the right, left, up or down arm, each written with its halves in Value1-Value2 order.
    /// An empty layout leaves the table empty.
    /// </summary>
    public static GameHarness TableOf(GameModes mode, string layout)
    {
        var game = TableFixtures.EmptyTable(mode);
        foreach (var token in layout.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var side = token[0] switch
            {
                'R' => Right_Side,
                'L' => Left_Side,
                'U' => Up_Side,
                'D' => Down_Side,
                _ => Middle_One,
            };
            var (a, b) = Values(side == Middle_One ? token : token[1..]);
            game.Play(a, b, side);
        }

        Assert.Empty(game.Exceptions());
        return game;
    }

    /// <summary>
    /// The tiles named ("6-3 2-4"), in that order, taken into a hand and checked against the
    /// table. On an empty table the check switches nothing, so every tile is switched on first,
    /// as a freshly dealt hand is.
    /// </summary>
    public static List<DominoPiece> CheckedHand(this GameHarness game, string tiles)
    {
        List<DominoPiece> hand = [.. tiles.Split(' ').Select(Values).Select(v => game.Tile(v.A, v.B))];
        hand.ForEach(p => p.Controller.Active_DeactiveDomino(true));
        game.Table.Table.DominoCheckForTableMatch(hand);
        return hand;
    }

    /// <summary>The computer's choice from <paramref name="hand"/> at <paramref name="difficulty"/>, made the way a computer turn asks for it.</summary>
    public static DominoPiece? Choose(this GameHarness game, AIDifficulties difficulty, List<DominoPiece> hand)
    {
        var table = game.Table.Table;
        table.SelectDifficulty = difficulty;
        return table.AI.AISelectionDependsOnDifficulty(table.SelectDifficulty, hand);
    }

    /// <summary>The crash log lines written since <paramref name="before"/> lines were there.</summary>
    public static string[] LinesSince(this GameHarness game, int before) => [.. game.CrashLog().Lines.Skip(before)];

    public static (int A, int B) Values(string tile) => (tile[0] - '0', tile[2] - '0');

    public static string Name(DominoPiece? piece) => piece is null ? "none" : $"{piece.DominoData.Value1}-{piece.DominoData.Value2}";

    /// <summary>The arms the tile is placeable on, as "R L U D" in that order; "" for none.</summary>
    public static string PlaceableArms(DominoPiece piece) => string.Join(' ', Arms
        .Where(side => DominoPlacementController.ArmRecord(piece.Controller, side).IsPlaceable)
        .Select(side => side.ToString()[0]));
}
