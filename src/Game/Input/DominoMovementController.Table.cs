using Dominoes.Game.Model;

namespace Dominoes.Game.Input;

/// <summary>Attaching a laid tile to the table record.</summary>
public sealed partial class DominoMovementController
{
    /// <summary>
    /// Attaches the tile to <paramref name="side"/>'s arm (or makes it the middle tile), recording
    /// whether it lies off its arm's first run and how it lies. A tile that already is the middle
    /// tile stays the middle tile.
    /// </summary>
    public void AdditionalDominoProperties(DominoPlacementSides side, bool isCycling, PlacementOrientation ori)
    {
        var table = _wiring.Table.Layout._tableDominoList;
        if (table.MiddleOne == Piece)
        {
            side = DominoPlacementSides.Middle_One;
        }

        switch (side)
        {
            case DominoPlacementSides.Right_Side:
                table.AddToRightSideList(Piece);
                break;
            case DominoPlacementSides.Left_Side:
                table.AddToLeftSideList(Piece);
                break;
            case DominoPlacementSides.Up_Side:
                table.AddToUpSideList(Piece);
                break;
            case DominoPlacementSides.Down_Side:
                table.AddToDownSideList(Piece);
                break;
            case DominoPlacementSides.Middle_One:
                table.SetMiddleOne(Piece);
                break;
        }

        if (side != DominoPlacementSides.Defaulth)
        {
            DominoTurnCycle = isCycling;
        }

        SetFirstSideOfDomino(side);
        DominoPlaced = true;
        PlacementOri = ori;
    }
}
