namespace Dominoes.Game.Model;

/// <summary>
/// Whether a hand tile can go on one arm now, and which half meets the open end. On the right
/// and down arms false means <c>Value1</c> meets the end; on the left and up arms false means
/// <c>Value2</c> meets it.
/// </summary>
public sealed class PossiblePlacement
{
    public bool IsPlaceable { get; set; }

    public bool IsPlacementReverse { get; set; }
}
