using Dominoes.Game.Model;
using Dominoes.Game.Table;

namespace Dominoes.Game.Scoring;

/// <summary>
/// The candidate ends of a tile when it is picked up, released or committed to an arm: yellow
/// frames, and in All Fives the prospective sum on each end (green when it would score, blue when
/// not). A commit awards its points; a release or a commit without points cuts the message
/// showing on the banner. The table's own replay awards and cuts nothing.
/// </summary>
public sealed partial class TableScoring
{
    /// <summary>
    /// <paramref name="highlight"/> true: the preview of every end the tile fits (the spinner's up
    /// arm once the right or left arm holds a tile; its down arm once any of them does). False:
    /// clears those ends again and, for anyone but the table, awards the move on
    /// <paramref name="side"/> (<see cref="DominoPlacementSides.Defaulth"/> for a release, which awards nothing).
    /// </summary>
    public void HighlightPlaceableDominoes(DominoPiece piece, bool highlight, DominoPlacementSides side, DominoOwnerShip owner)
    {
        if (highlight)
        {
            Preview(piece);
            return;
        }

        ScoreAdition(piece, side);
        var tile = piece.Controller;
        foreach (var arm in Arms.Order)
        {
            if (MatchStep.ArmRecord(tile, arm).IsPlaceable && _layout.EndTileOf(arm) is { } end)
            {
                var ends = end.Controller;
                ends.YellowImage.Node.SetActive(false);
                ends.GreenImage.Node.SetActive(false);
                ends.ResetAllFiveUI();
            }
        }

        if (owner != DominoOwnerShip.Table)
        {
            GiveScore(piece, owner);
        }
        else
        {
            // A replayed tile scored when it was first played; nothing is left for the next move.
            inGameDinamicScore = 0;
        }
    }

    private void Preview(DominoPiece piece)
    {
        var tile = piece.Controller;
        var layout = _layout._tableDominoList;
        foreach (var arm in Arms.Order)
        {
            if (!MatchStep.ArmRecord(tile, arm).IsPlaceable)
            {
                continue;
            }

            if (arm == DominoPlacementSides.Up_Side && layout.RightSideList.Count == 0 && layout.LeftSideList.Count == 0)
            {
                return;
            }

            if (arm == DominoPlacementSides.Down_Side && layout.RightSideList.Count == 0 && layout.LeftSideList.Count == 0
                && layout.UpSideList.Count == 0)
            {
                return;
            }

            var sum = ScoreAdition(piece, arm);
            if (_layout.EndTileOf(arm) is not { } end)
            {
                continue;
            }

            end.Controller.YellowImage.Node.SetActive(true);
            var besideMiddle = arm == DominoPlacementSides.Right_Side && layout.RightSideList.Count == 0;
            end.Controller.AllFiveNumberPlacement(AllFives.IsDivisibleByFive(sum), sum, besideMiddle);
        }
    }
}
