namespace Dominoes.Game.Scoring;

/// <summary>The numbers kept for one score slot: the points of the hand in play, the tile count shown, the game total and the points awarded but not yet counted into it.</summary>
public sealed class SeatScore
{
    /// <summary>Points gained in the hand in play.</summary>
    public int InGame { get; set; }

    /// <summary>The tile count shown beside the seat.</summary>
    public int DominoCount { get; set; }

    /// <summary>The game total against the target.</summary>
    public int Final { get; set; }

    /// <summary>Points a move has awarded that the total has not counted up yet (the score box is still flying).</summary>
    public int Owed { get; set; }

    /// <summary>The total once every awarded point is counted: what a stored game keeps.</summary>
    public int Due => Final + Owed;
}
