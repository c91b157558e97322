using Dominoes.Game.Model;
using static Dominoes.Game.Model.PlacementOrientation;

namespace Dominoes.Game.Table;

/// <summary>
/// The spinner on the table: making the first double of an All Fives hand the middle tile, with
/// the rest of the table re-organised into one arm on its other side, and laying that spinner again
/// beside its chain at the arm's first collapse when it lay beyond the arm's first run.
/// </summary>
public sealed class SpinnerReorganisation
{
    private readonly TableLayout _layout;

    internal SpinnerReorganisation(TableLayout layout) => _layout = layout;

    /// <summary>The spinner was placed or made; the next collapse clears it, laying a spinner that lay beyond its arm's first run again beside its chain.</summary>
    public bool isSpinnerPlaced { get; set; }

    /// <summary>How the first double lay on its arm before it became the middle tile.</summary>
    public PlacementOrientation TemporaryAllfiveDoublePiece { get; set; }

    /// <summary>A new hand has no spinner.</summary>
    internal void Reset()
    {
        isSpinnerPlaced = false;
        TemporaryAllfiveDoublePiece = PlacementOrientation.Middle;
    }

    /// <summary>At an arm's collapse: a spinner placed or made since the last one is laid again beside its chain, once.</summary>
    internal void LayBesideChainOnce(DominoPlacementSides side)
    {
        if (isSpinnerPlaced)
        {
            isSpinnerPlaced = false;
            LaySpinnerBesideChain(side);
        }
    }

    /// <summary>
    /// Makes <paramref name="dominoPiece"/>, the first double of an All Fives hand, just laid on the
    /// right or left arm, the middle tile: the rest of the table becomes one arm on its other side,
    /// which is then collapsed into shape.
    /// </summary>
    public void ReOrganizeTableWithMiddleOrientation(DominoPiece dominoPiece, DominoPlacementSides side)
    {
        var t = _layout._tableDominoList;
        var nearIsRight = side == DominoPlacementSides.Right_Side;
        var near = nearIsRight ? t.RightSideList : t.LeftSideList;

        // Only a double that really lies on the right or left arm can become the spinner.
        if (t.MiddleOne is not { } oldMiddle || side is not (DominoPlacementSides.Right_Side or DominoPlacementSides.Left_Side) || !near.Remove(dominoPiece))
        {
            return;
        }

        isSpinnerPlaced = true;
        TemporaryAllfiveDoublePiece = dominoPiece.Controller.PlacementOri;
        var far = nearIsRight ? t.LeftSideList : t.RightSideList;

        var chain = new List<DominoPiece>(near.Count + 1 + far.Count);
        for (var i = near.Count - 1; i >= 0; i--)
        {
            chain.Add(near[i]);
        }

        chain.Add(oldMiddle);
        chain.AddRange(far);

        t.RightSideList = [];
        t.LeftSideList = [];
        var chainSide = nearIsRight ? DominoPlacementSides.Left_Side : DominoPlacementSides.Right_Side;
        var chainArm = _layout.ArmList(chainSide)!;
        var chainData = _layout.ArmData(chainSide);
        chainData.FirstLineCount = 0;
        chainData.SecondLineCount = 0;
        chainData.ThirdLineCount = 0;
        for (var i = 0; i < chain.Count; i++)
        {
            var tile = chain[i].Controller;
            chainArm.Add(chain[i]);
            if (i == 0 && tile.PlacementOri == Middle)
            {
                tile.ChosePlacement(chainSide).IsPlaceable = true;
            }

            tile.PlacementOri = ChainOrientation(i, nearIsRight, chainData);
        }

        var nearData = _layout.ArmData(side);
        nearData.FirstLineCount = 0;
        nearData.SecondLineCount = 0;
        nearData.ThirdLineCount = 0;
        t.SetMiddleOne(dominoPiece);
        dominoPiece.Controller.PlacementOri = Middle;
        TableLayout.MarkSpinner(dominoPiece.Controller);

        _layout.SlideDomino(chainSide, chainArm, false, chainData);
    }

    /// <summary>The orientation a chain tile gets by its place when the table is re-organised round the spinner, counted into its run.</summary>
    private static PlacementOrientation ChainOrientation(int i, bool chainIsLeft, AditionalArmData data)
    {
        switch (i)
        {
            case 0:
                return chainIsLeft ? Left_Middle : Right_Middle;
            case <= 3:
                data.FirstLineCount += 1;
                return chainIsLeft ? Left : Right;
            case 4:
                data.SecondLineCount += 1;
                return chainIsLeft ? Down_Left : Up_Right;
            case <= 9:
                data.SecondLineCount += 1;
                return chainIsLeft ? Down : Up;
            case 10:
                data.ThirdLineCount += 1;
                return chainIsLeft ? Left_Down_Right : Right_Up_Left;
            default:
                data.ThirdLineCount += 1;
                return chainIsLeft ? Left_to_Right : Right_to_Left;
        }
    }

    /// <summary>A spinner that lay beyond its arm's first run is laid again on the middle line, beside the chain.</summary>
    private void LaySpinnerBesideChain(DominoPlacementSides side)
    {
        if (_layout._tableDominoList.MiddleOne is not { } middle)
        {
            return;
        }

        var tile = middle.Controller;
        switch (TemporaryAllfiveDoublePiece)
        {
            case Right_Up_Left or Right_to_Left or Up or Up_Right:
                _layout.DominoPlacementMechanic(middle, side, Left, false);
                _layout.Fit.massofRight_to_RightSide = tile.DestinationPositionVector.X + (middle.Node.Size.X * 0.5f);
                tile.PlacementOri = Middle;
                break;
            case Left_Down_Right or Left_to_Right or Down or Down_Left:
                _layout.DominoPlacementMechanic(middle, side, Right, false);
                _layout.Fit.massofLeft_to_LeftSide = tile.DestinationPositionVector.X - (middle.Node.Size.X * 0.5f);
                tile.PlacementOri = Middle;
                break;
        }
    }
}
