namespace Dominoes.Game.Scoring;

/// <summary>The numbers kept for one score slot: the points of the hand in play, the tile count shown, and the game total.</summary>
public sealed class SeatScore
{
    /// <summary>Points gained in the hand in play.</summary>
    public int InGame { get; set; }

    /// <summary>The tile count shown beside the seat.</summary>
    public int DominoCount { get; set; }

    /// <summary>The game total against the target.</summary>
    public int Final { get; set; }
}
