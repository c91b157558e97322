using Dominoes.Engine.Drawing;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using static Dominoes.Game.Model.PlacementOrientation;

namespace Dominoes.Game.Table;

/// <summary>
/// Measuring how far the table reaches in each direction, and fitting it into the screen by
/// scaling and shifting the table view; also whether a returning run has come close enough to
/// the table's far side that it must turn. It reads its layout's tiles and keeps the measures.
/// </summary>
public sealed class TableViewFit
{
    /// <summary>The largest scale the table view takes (a single tile).</summary>
    public const float MaxViewScale = 2.5f;

    /// <summary>Tables whose top and bottom stay within this distance of the middle line are not shifted up or down.</summary>
    public const float VerticalShiftLimit = 200f;

    /// <summary>The shift for a new spinner with its old middle tile beside it: towards the old tile, half a tile's length.</summary>
    public const float BesideSpinnerShift = 50f;

    /// <summary>The least extent the up and down measures report.</summary>
    public const float VerticalExtentFloor = 100f;

    /// <summary>How far past the middle tile's centre a returning run may come while the other arm is empty.</summary>
    public const float MiddleCrossing = 50f;

    private readonly TableLayout _layout;
    private readonly GamePlayController _game;
    private readonly ViewController _view;

    internal TableViewFit(TableLayout layout, GamePlayController game, ViewController view)
    {
        _layout = layout;
        _game = game;
        _view = view;
    }

    public float widthBoundries { get; private set; }

    public float hightBoundries { get; private set; }

    public float totalVerticalDistance { get; set; }

    public float totalHorizontalDistance { get; set; }

    public float massofRight_to_RightSide { get; set; }

    public float massofLeft_to_LeftSide { get; set; }

    /// <summary>The last scale chosen for the table view.</summary>
    public float boundryRatio { get; set; }

    public float massofRight_to_LeftSide { get; set; }

    public float massofRight_to_UpperSide { get; set; }

    public float massofLeft_to_RightSide { get; set; }

    public float massofLeft_To_BottomSide { get; set; }

    public float massofUp_to_UpSide { get; set; }

    public float massofUp_to_LeftSide { get; set; }

    public float massofDown_to_DownSide { get; set; }

    public float massofDown_to_RightSide { get; set; }

    /// <summary>The scale the last fitting applied.</summary>
    public float boundryWidthSize { get; private set; }

    /// <summary>How far the table reached right at the last fitting.</summary>
    public float biggestRight { get; private set; }

    /// <summary>How far the table reached left at the last fitting.</summary>
    public float biggestLeft { get; private set; }

    /// <summary>How far the table reached up at the last fitting.</summary>
    public float biggestUp { get; private set; }

    /// <summary>How far the table reached down at the last fitting.</summary>
    public float biggestDown { get; private set; }

    /// <summary>Where the last fitting sent the view's centre along x, before scaling.</summary>
    public float tableHorizontalDestinationPoint { get; private set; }

    /// <summary>Where the last fitting sent the view's centre along y, before scaling.</summary>
    public float tableVerticalDestinationPoint { get; private set; }

    /// <summary>Raised at the end of every fitting pass, once the view has been sent to its new scale and place.</summary>
    public event Action? Fitted;

    /// <summary>Forgets every measured extent, so a new hand's first tiles are fitted on their own, and takes the screen's bounds.</summary>
    internal void ResetMeasures()
    {
        widthBoundries = Canvas.Width - (0.125f * Canvas.Width);
        hightBoundries = ((int)Canvas.Height / 2) + 200;
        totalHorizontalDistance = 0;
        totalVerticalDistance = 0;
        massofRight_to_RightSide = 0;
        massofLeft_to_LeftSide = 0;
        massofRight_to_LeftSide = 0;
        massofRight_to_UpperSide = 0;
        massofLeft_to_RightSide = 0;
        massofLeft_To_BottomSide = 0;
        massofUp_to_UpSide = 0;
        massofUp_to_LeftSide = 0;
        massofDown_to_DownSide = 0;
        massofDown_to_RightSide = 0;
    }

    /// <summary>How far the tiles of <paramref name="list"/> reach in one direction (0 for an empty arm).</summary>
    public float maxDistanceOfASide(List<DominoPiece> list, FieldOfViewVariables fov)
    {
        if (list.Count == 0)
        {
            return 0;
        }

        var allFive = _game.isAllFive;
        var result = 0f;
        switch (fov)
        {
            case FieldOfViewVariables.RightFOV:
                foreach (var piece in list)
                {
                    var x = piece.Controller.DestinationPositionVector.X;
                    var edge = x + (ExtentAlongX(piece) / 2);
                    result = allFive && x <= 0 && IsVerticalTurn(piece.Controller.PlacementOri) ? edge : MathF.Max(result, edge);
                }

                return result;
            case FieldOfViewVariables.LeftFOV:
                foreach (var piece in list)
                {
                    var x = piece.Controller.DestinationPositionVector.X;
                    var edge = x - (ExtentAlongX(piece) / 2);
                    result = allFive && x >= 0 && IsVerticalTurn(piece.Controller.PlacementOri) ? edge : MathF.Min(result, edge);
                }

                return result;
            case FieldOfViewVariables.UpperFOV:
                var top = list[^1];
                return MathF.Max(VerticalExtentFloor, top.Controller.DestinationPositionVector.Y + (ExtentAlongY(top) / 2));
            case FieldOfViewVariables.BottomFOV:
                var bottom = list[^1];
                return MathF.Min(-VerticalExtentFloor, bottom.Controller.DestinationPositionVector.Y - (ExtentAlongY(bottom) / 2));
            default:
                return 0;
        }
    }

    /// <summary>Measures the table, then scales and shifts the view so the whole table is on screen.</summary>
    public void TableCenterOfMass()
    {
        var t = _tableDominoList;
        if (t.MiddleOne is null)
        {
            return;
        }

        massofUp_to_UpSide = 0;
        massofUp_to_LeftSide = 0;
        massofDown_to_DownSide = 0;
        massofDown_to_RightSide = 0;
        var right = t.AditionalRightSideData;
        var left = t.AditionalLeftSideData;
        if (t.RightSideList.Count > 0)
        {
            massofRight_to_RightSide = maxDistanceOfASide(t.RightSideList, FieldOfViewVariables.RightFOV);
            massofRight_to_LeftSide = maxDistanceOfASide(t.RightSideList, FieldOfViewVariables.LeftFOV);
            massofRight_to_UpperSide = maxDistanceOfASide(t.RightSideList, FieldOfViewVariables.UpperFOV);
            right.MaxRightDistance = massofRight_to_RightSide;
        }

        right.MaxLeftDistance = massofRight_to_LeftSide;
        right.MaxUpDistance = massofRight_to_UpperSide;

        if (t.LeftSideList.Count > 0)
        {
            massofLeft_to_LeftSide = maxDistanceOfASide(t.LeftSideList, FieldOfViewVariables.LeftFOV);
            massofLeft_to_RightSide = maxDistanceOfASide(t.LeftSideList, FieldOfViewVariables.RightFOV);
            massofLeft_To_BottomSide = maxDistanceOfASide(t.LeftSideList, FieldOfViewVariables.BottomFOV);
            left.MaxLeftDistance = massofLeft_to_LeftSide;
        }

        left.MaxDownDistance = massofLeft_To_BottomSide;
        left.MaxRightDistance = massofLeft_to_RightSide;

        var allFive = _game.isAllFive;
        if (allFive)
        {
            massofUp_to_UpSide = maxDistanceOfASide(t.UpSideList, FieldOfViewVariables.UpperFOV);
            massofUp_to_LeftSide = maxDistanceOfASide(t.UpSideList, FieldOfViewVariables.LeftFOV);
            massofDown_to_DownSide = maxDistanceOfASide(t.DownSideList, FieldOfViewVariables.BottomFOV);
            massofDown_to_RightSide = maxDistanceOfASide(t.DownSideList, FieldOfViewVariables.RightFOV);
            t.AditionalUpperSideData.MaxUpDistance = massofUp_to_UpSide;
            t.AditionalUpperSideData.MaxLeftDistance = massofUp_to_LeftSide;
            t.AditionalDownSideData.MaxRightDistance = massofDown_to_RightSide;
            t.AditionalDownSideData.MaxDownDistance = massofDown_to_DownSide;
        }

        biggestUp = MathF.Max(massofRight_to_UpperSide, massofUp_to_UpSide);
        biggestDown = MathF.Min(massofDown_to_DownSide, massofLeft_To_BottomSide);
        biggestRight = massofRight_to_RightSide < 0
            ? massofRight_to_RightSide
            : MathF.Max(massofRight_to_RightSide, MathF.Max(massofDown_to_RightSide, massofLeft_to_RightSide));
        biggestLeft = massofLeft_to_LeftSide >= 0
            ? massofLeft_to_LeftSide
            : MathF.Min(massofLeft_to_LeftSide, MathF.Min(massofUp_to_LeftSide, massofRight_to_LeftSide));

        var outOfScreen = allFive && right.FirstLineCount + left.FirstLineCount > 6;
        ExpandingFieldOfView(outOfScreen);

        var view = _view;
        view.MoveViewOnHorizontalDirection(evaluateHorizontalFinalMass() * boundryWidthSize, outOfScreen);
        view.MoveViewOnVerticalDirection(evaluateVerticalFinalMass() * boundryWidthSize, outOfScreen);
        Fitted?.Invoke();
    }

    /// <summary>Chooses the view's scale: the table's span fitted into the width, and into the height when it runs tall.</summary>
    public void ExpandingFieldOfView(bool outOfScreen)
    {
        var t = _tableDominoList;
        var view = _view;
        if (t.TotalDominoSize() == 1)
        {
            boundryWidthSize = MaxViewScale;
            boundryRatio = MaxViewScale;
            view.ScaleView(MaxViewScale, false);
            return;
        }

        if (t.MiddleOne is not { } middle)
        {
            return;
        }

        var middleX = middle.Controller.DestinationPositionVector.X;
        float span;
        if (t.RightSideList.Count == 0)
        {
            span = middleX - massofLeft_to_LeftSide + (middlePiece() / 2);
        }
        else if (t.LeftSideList.Count == 0)
        {
            span = massofRight_to_RightSide - middleX + (middlePiece() / 2);
        }
        else
        {
            span = biggestRight - biggestLeft;
            totalHorizontalDistance = span;
        }

        // A span that measures nothing (a lone arm folded back over the middle) gets the closest view.
        var scale = span > 0 ? MathF.Min(widthBoundries / span, MaxViewScale) : MaxViewScale;
        var height = biggestUp - biggestDown;
        if (hightBoundries < scale * height)
        {
            totalVerticalDistance = height;
            scale = hightBoundries / height;
        }

        boundryWidthSize = scale;
        boundryRatio = scale;
        view.ScaleView(scale, outOfScreen);
    }

    /// <summary>Where the view's centre goes along x, in table units: the middle of the table's extent.</summary>
    public float evaluateHorizontalFinalMass()
    {
        var t = _tableDominoList;
        var destination = 0f;
        if (biggestRight > biggestLeft && t.MiddleOne is { } middle)
        {
            var middleX = middle.Controller.DestinationPositionVector.X;
            var lastIsDouble = _game.isAllFive && _tableDominoes.Count > 0 && _tableDominoes[^1].DominoData.IsDouble();
            var (hasRight, hasLeft) = (t.RightSideList.Count > 0, t.LeftSideList.Count > 0);
            destination = (hasRight, hasLeft) switch
            {
                (true, true) => -(biggestRight + biggestLeft) / 2,
                (false, true) when t.LeftSideList.Count == 1 => OneTileShift(t.LeftSideList[0], lastIsDouble, -BesideSpinnerShift, toTheLeft: true),
                (false, true) => -(middleX + massofLeft_to_LeftSide + (middlePiece() / 2)) / 2,
                (true, false) when t.RightSideList.Count == 1 => OneTileShift(t.RightSideList[0], lastIsDouble, BesideSpinnerShift, toTheLeft: false),
                (true, false) => -(massofRight_to_RightSide + middleX - (middlePiece() / 2)) / 2,
                _ => -(middleX + massofLeft_to_LeftSide + (middlePiece() / 2)) / 2,
            };
        }

        tableHorizontalDestinationPoint = destination;
        return destination;
    }

    /// <summary>Where the view's centre goes along y: 0 for a low table, else the middle of its extent.</summary>
    public float evaluateVerticalFinalMass()
    {
        var shift = (biggestDown > -VerticalShiftLimit && biggestUp < VerticalShiftLimit) || biggestUp <= biggestDown
            ? 0f
            : -(biggestUp + biggestDown) / 2;
        tableVerticalDestinationPoint = shift;
        return shift;
    }

    /// <summary>The middle tile's extent along x.</summary>
    public float middlePiece() => _tableDominoList.MiddleOne is { } middle ? ExtentAlongX(middle) : 0f;

    /// <summary>The shift for a table of the middle tile and one arm tile, which sits on the side the arm runs to.</summary>
    private static float OneTileShift(DominoPiece tile, bool lastIsDouble, float afterDouble, bool toTheLeft)
    {
        var size = tile.Node.Size;
        var sign = toTheLeft ? 1f : -1f;
        if (tile.DominoData.Orientation == DominoOrientations.Vertical)
        {
            return sign * size.X / 2;
        }

        return lastIsDouble ? afterDouble : sign * size.Y / 2;
    }

    private static bool IsVerticalTurn(PlacementOrientation o) => o is Up_Right or Up_Left or Down_Right or Down_Left;

    /// <summary>A table tile's extent along x: its width standing, its height lying.</summary>
    private static float ExtentAlongX(DominoPiece piece) =>
        piece.DominoData.Orientation == DominoOrientations.Vertical ? piece.Node.Size.X : piece.Node.Size.Y;

    private static float ExtentAlongY(DominoPiece piece) =>
        piece.DominoData.Orientation == DominoOrientations.Vertical ? piece.Node.Size.Y : piece.Node.Size.X;

    /// <summary>
    /// Whether the returning top (or bottom) run of an arm has come close enough to the table's
    /// far side that it must turn; with the other arm empty, once it passes the middle.
    /// </summary>
    public bool checkArmOverLapping(FieldOfViewVariables fov)
    {
        var t = _tableDominoList;
        switch (fov)
        {
            case FieldOfViewVariables.RightFOV when t.RightSideList.Count > 0:
                {
                    var last = t.RightSideList[^1];
                    var x = last.Controller.DestinationPositionVector.X;
                    if (t.LeftSideList.Count == 0)
                    {
                        return x <= MiddleCrossing;
                    }

                    var edge = x - (ExtentAlongX(last) / 2);
                    return edge >= t.AditionalRightSideData.MaxRightDistance - TableLayout.TurnMargin || edge <= t.AditionalLeftSideData.MaxLeftDistance + TableLayout.TurnMargin;
                }

            case FieldOfViewVariables.LeftFOV when t.LeftSideList.Count > 0:
                {
                    var last = t.LeftSideList[^1];
                    var x = last.Controller.DestinationPositionVector.X;
                    if (t.RightSideList.Count == 0)
                    {
                        return x >= -MiddleCrossing;
                    }

                    var edge = x + (ExtentAlongX(last) / 2);
                    return edge <= t.AditionalLeftSideData.MaxLeftDistance + TableLayout.TurnMargin || edge >= t.AditionalRightSideData.MaxRightDistance - TableLayout.TurnMargin;
                }

            default:
                return false;
        }
    }

    private TableDominoList _tableDominoList => _layout._tableDominoList;

    private List<DominoPiece> _tableDominoes => _layout._tableDominoes;
}
