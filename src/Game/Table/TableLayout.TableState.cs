
namespace Dominoes.Game.Table;

/// <summary>The table layout's state: the spinner and the layout's switches.</summary>
public sealed partial class TableLayout
{
    /// <summary>The spinner was announced this hand.</summary>
    public bool isSpinnerAnimation { get; set; }

    /// <summary>Layout switches: each re-lays an arm once more after every tile on the other arm. All off.</summary>
    public bool ExperimentalRightExpandTurn { get; set; }

    public bool ExperimentalRightExpand2ndTurn { get; set; }

    public bool ExperimentalRightCollapseTurn { get; set; }

    public bool ExperimentalLefttExpandTurn { get; set; }

    public bool ExperimentalLeftCollapseTurn { get; set; }

    /// <summary>Forgets every measured extent, so a new hand's first tiles are fitted on their own.</summary>
    private void ResetTableMeasures()
    {
        Fit.ResetMeasures();
        isSpinnerAnimation = false;
        Spinner.Reset();
    }
}
