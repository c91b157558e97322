using Dominoes.Rules;
using Dominoes.Rules.Play;

namespace Dominoes.Tools.RulesBench;

/// <summary>A game record that only counts: hands and turns, so a timed game does nothing but play.</summary>
internal sealed class PlayCounter : IPlayRecord
{
    public long Hands { get; private set; }

    public long Turns { get; private set; }

    public void HandStarted(SeatHands hands, ReadOnlySpan<Tile> boneyard, DominoOwnerShip starter)
    {
    }

    public void Moved(DominoOwnerShip owner, Tile tile, DominoPlacementSides arm, int points) => Turns++;

    public void Drew(DominoOwnerShip owner, Tile tile) => Turns++;

    public void Passed(DominoOwnerShip owner) => Turns++;

    public void HandEnded(HandOutcome outcome, SeatHands remaining, ReadOnlySpan<int> totals) => Hands++;

    public void GameEnded(DominoOwnerShip winner, ReadOnlySpan<int> totals, int rankPoints)
    {
    }
}
