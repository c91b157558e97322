namespace Dominoes.Rules.Play;

/// <summary>What a game played on the rules alone reports, event by event, in the order of play.</summary>
public interface IPlayRecord
{
    /// <summary>A hand is dealt: the seats' hands in hand order, the boneyard in order, and who starts.</summary>
    void HandStarted(SeatHands hands, ReadOnlySpan<Tile> boneyard, DominoOwnerShip starter);

    void Moved(DominoOwnerShip owner, Tile tile, DominoPlacementSides arm, int points);

    void Drew(DominoOwnerShip owner, Tile tile);

    void Passed(DominoOwnerShip owner);

    /// <summary>The hand is over and counted; <paramref name="totals"/> holds the game totals by score slot.</summary>
    void HandEnded(HandOutcome outcome, SeatHands remaining, ReadOnlySpan<int> totals);

    void GameEnded(DominoOwnerShip winner, ReadOnlySpan<int> totals, int rankPoints);
}
