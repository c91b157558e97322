using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using static Dominoes.Rules.DominoPlacementSides;
using static Dominoes.Game.Tests.Support.TableFixtures;
using Dominoes.Game.Table;

namespace Dominoes.Game.Tests.Ai;

/// <summary>
/// Tables and hands for the computer's choice: a table laid from a short layout text, a hand
/// taken by name and checked against it, and tile names and arm records as short texts.
/// </summary>
internal static class AiFixtures
{
    private static readonly DominoPlacementSides[] Arms = [Right_Side, Left_Side, Up_Side, Down_Side];

    /// <summary>
    /// The tiles named ("6-3 2-4"), in that order, taken into a hand and checked against the
    /// table. On an empty table the check switches nothing, so every tile is switched on first,
    /// as a freshly dealt hand is.
    /// </summary>
    public static List<DominoPiece> CheckedHand(this GameHarness game, string tiles)
    {
        List<DominoPiece> hand = [.. tiles.Split(' ').Select(Values).Select(v => game.Tile(v.A, v.B))];
        hand.ForEach(p => p.Controller.Active_DeactiveDomino(true));
        game.Table.Table.Match.DominoCheckForTableMatch(hand);
        return hand;
    }

    /// <summary>The computer's choice from <paramref name="hand"/> at <paramref name="difficulty"/>, made the way a computer turn asks for it.</summary>
    public static DominoPiece? Choose(this GameHarness game, AIDifficulties difficulty, List<DominoPiece> hand)
    {
        var table = game.Table.Table;
        table.Turns.SelectDifficulty = difficulty;
        return table.Turns.AI.AISelectionDependsOnDifficulty(table.Turns.SelectDifficulty, hand);
    }

    /// <summary>The crash log lines written since <paramref name="before"/> lines were there.</summary>
    public static string[] LinesSince(this GameHarness game, int before) => [.. game.ProgressLog().Lines.Skip(before)];

    /// <summary>The arms the tile is placeable on, as "R L U D" in that order; "" for none.</summary>
    public static string PlaceableArms(DominoPiece piece) => string.Join(' ', Arms
        .Where(side => MatchStep.ArmRecord(piece.Controller, side).IsPlaceable)
        .Select(side => side.ToString()[0]));
}
