using Dominoes.Game.Input;
using Dominoes.Game.Model;

namespace Dominoes.Game.Table;

/// <summary>Re-laying a whole arm with its turns moved.</summary>
public sealed partial class TableLayout
{
    /// <summary>
    /// Re-lays one arm with its pattern of runs and turns moved one tile outward (<paramref name="expend"/>)
    /// or inward. A collapse hands the outermost tile to a new placement routine, which lays it afresh.
    /// </summary>
#pragma warning disable IDE0060 // Callers pass the arm's record; the re-lay reads only the tiles.
    public void SlideDomino(DominoPlacementSides side, List<DominoPiece> armList, bool expend, AditionalArmData armData)
#pragma warning restore IDE0060
    {
        var tiles = armList.ToArray();
        var old = Array.ConvertAll(tiles, t => t.Controller.PlacementOri);
        armList.Clear();
        var n = tiles.Length;
        if (expend)
        {
            for (var k = 0; k < n; k++)
            {
                if (k >= 1)
                {
                    ClearTurnState(tiles[k].Controller);
                }

                DominoPlacementMechanic(tiles[k], side, old[Math.Max(k - 1, 0)], false);
            }
        }
        else if (n > 0)
        {
            ClearTurnState(tiles[0].Controller);
            Spinner.LayBesideChainOnce(side);

            DominoPlacementMechanic(tiles[0], side, old[0], false);
            for (var k = 1; k < n - 1; k++)
            {
                ClearTurnState(tiles[k].Controller);
                DominoPlacementMechanic(tiles[k], side, old[k + 1], false);
            }

            if (n >= 2)
            {
                ClearTurnState(tiles[n - 1].Controller);
                StartRoutine(DominoPlacementLogic(side, tiles[n - 1]));
            }
        }

        _progress.Write("SlideDomino function called");
    }

    private static void ClearTurnState(DominoMovementController tile)
    {
        tile.justOnceForRotation = false;
        tile.DominoOnEdge = false;
        tile.DominoTurnCycle = false;
    }
}
