using Dominoes.Game.Model;

namespace Dominoes.Game.Table;

/// <summary>The table layout's state: the spinner, the measured extents of the arms, the view's fit, and the layout's switches.</summary>
public sealed partial class TableLayout
{
    /// <summary>The spinner was placed or made; the next collapse clears it, laying a spinner that lay beyond its arm's first run again beside its chain.</summary>
    public bool isSpinnerPlaced { get; set; }

    /// <summary>The spinner was announced this hand.</summary>
    public bool isSpinnerAnimation { get; set; }

    /// <summary>How the first double lay on its arm before it became the middle tile.</summary>
    public PlacementOrientation TemporaryAllfiveDoublePiece { get; set; }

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

    /// <summary>Layout switches: each re-lays an arm once more after every tile on the other arm. All off.</summary>
    public bool ExperimentalRightExpandTurn { get; set; }

    public bool ExperimentalRightExpand2ndTurn { get; set; }

    public bool ExperimentalRightCollapseTurn { get; set; }

    public bool ExperimentalLefttExpandTurn { get; set; }

    public bool ExperimentalLeftCollapseTurn { get; set; }

    /// <summary>Forgets every measured extent, so a new hand's first tiles are fitted on their own.</summary>
    private void ResetTableMeasures()
    {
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
        isSpinnerPlaced = false;
        isSpinnerAnimation = false;
        TemporaryAllfiveDoublePiece = PlacementOrientation.Middle;
    }
}
