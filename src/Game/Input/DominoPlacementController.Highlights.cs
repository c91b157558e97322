using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>
/// The frames on the table's fitting ends when a tile is picked up, released or committed to an
/// arm. A commit (and a release) by anyone but the table cuts the message showing on the banner.
/// </summary>
public sealed partial class DominoPlacementController
{
    /// <summary>
    /// <paramref name="highlight"/> true: puts the yellow frame on every end the tile fits (the
    /// spinner's up arm once the right or left arm holds a tile; its down arm once any of them does).
    /// False: takes the frames off those ends again, for a release ("defaulth") or a commit to
    /// <paramref name="side"/>.
    /// </summary>
    public void HighlightPlaceableDominoes(DominoPiece piece, bool highlight, string side, DominoOwnerShip owner)
    {
        _ = side; // the arm of a commit decides its All Fives points; no points are given yet
        var tile = piece.Controller;
        var layout = _tableDominoList;
        foreach (var arm in ArmOrder)
        {
            if (!ArmRecord(tile, arm).IsPlaceable)
            {
                continue;
            }

            if (highlight && arm == DominoPlacementSides.Up_Side && layout.RightSideList.Count == 0 && layout.LeftSideList.Count == 0)
            {
                return;
            }

            if (highlight && arm == DominoPlacementSides.Down_Side && layout.RightSideList.Count == 0 && layout.LeftSideList.Count == 0
                && layout.UpSideList.Count == 0)
            {
                return;
            }

            var list = ArmList(arm)!;
            if ((list.Count > 0 ? list[^1] : layout.MiddleOne) is not { } end)
            {
                continue;
            }

            if (highlight)
            {
                end.Controller.YellowImage.Node.SetActive(true);
            }
            else
            {
                end.Controller.YellowImage.Node.SetActive(false);
                end.Controller.GreenImage.Node.SetActive(false);
            }
        }

        if (!highlight && owner != DominoOwnerShip.Table)
        {
            Wiring.Game.CurrentMessagePanel.BreakAnimation();
        }
    }
}
