using Dominoes.Game.Model;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Input;

/// <summary>The places a hand tile may go from the keyboard: the arms the window offers the human for it, as the rules give them.</summary>
internal static class KeyboardEnds
{
    /// <summary>
    /// Fills <paramref name="ends"/> with the arms <paramref name="piece"/> may be played on now,
    /// right, left, up, down; the middle alone on an empty table; nothing for a tile that is switched
    /// off or has not yet left the boneyard.
    /// </summary>
    public static void Fill(List<DominoPlacementSides> ends, TableValues table, DominoPiece piece)
    {
        ends.Clear();
        var tile = piece.Controller;
        if (!tile.Enabled || tile.DominoOnBoneyard || tile.DominoControlledByAI)
        {
            return;
        }

        if (!table.HasMiddle)
        {
            ends.Add(DominoPlacementSides.Middle_One);
            return;
        }

        var mask = SeatArms.Of(table, piece.DominoData.Tile, humanSeat: true);
        foreach (var arm in Arms.Order)
        {
            if (SeatArms.Holds(mask, arm))
            {
                ends.Add(arm);
            }
        }
    }
}
