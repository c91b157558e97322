
namespace Dominoes.Game.Scoring;

/// <summary>The points of the hand in play and the game totals, by owner slot.</summary>
public sealed partial class ScoreController
{
    /// <summary>
    /// Adds <paramref name="turnPoint"/> to the owner's in-hand score, and to its game total unless
    /// <paramref name="isInGame"/> (All Fives move points, whose counter raises the total itself).
    /// Owners that are not players are ignored.
    /// </summary>
    public void EndTurnScoreAditions(DominoOwnerShip owner, int turnPoint, bool isInGame)
    {
        if (SlotOf(owner) is not { } slot)
        {
            return;
        }

        slot.InGame += turnPoint;
        if (!isInGame)
        {
            slot.Final += turnPoint;
        }
    }

    /// <summary>A move has awarded <paramref name="points"/> to the owner; they count into its total later, by <see cref="CountOwed"/>.</summary>
    public void Owe(DominoOwnerShip owner, int points)
    {
        if (SlotOf(owner) is { } slot)
        {
            slot.Owed += points;
        }
    }

    /// <summary>Counts <paramref name="points"/> of what the owner is owed into its game total.</summary>
    public void CountOwed(DominoOwnerShip owner, int points)
    {
        if (SlotOf(owner) is { } slot)
        {
            var counted = Math.Min(points, slot.Owed);
            slot.Owed -= counted;
            slot.Final += counted;
        }
    }

    /// <summary>An owner's game total with every awarded point counted.</summary>
    public int DueScoreOf(DominoOwnerShip owner) => SlotOf(owner)?.Due ?? 0;

    /// <summary>The four totals by score slot with every awarded point counted: what decides and what is stored.</summary>
    public int[] DueScores() => [_slots[0].Due, _slots[1].Due, _slots[2].Due, _slots[3].Due];

    /// <summary>The points an owner gained in the hand in play.</summary>
    public int InGameScoreOf(DominoOwnerShip owner) => SlotOf(owner)?.InGame ?? 0;

    /// <summary>The four game totals by score slot: the human, the first computer, the second, the third.</summary>
    public int[] FinalScores() => [_slots[0].Final, _slots[1].Final, _slots[2].Final, _slots[3].Final];

    /// <summary>After a hand that does not end the game: the human's total is counted, the hand's scores and counts start again.</summary>
    public void ResetTurnScores()
    {
        AddPlayerTotalScore();
        ZeroHandScores();
    }

    /// <summary>When a game is left: the human's total is counted, then every score and count of the game starts again.</summary>
    public void ResetGameScores()
    {
        AddPlayerTotalScore();
        AfterEndGameScore = 0;
        ZeroHandScores();
        foreach (var slot in _slots)
        {
            slot.Final = 0;
            slot.Owed = 0;
        }

        _totalScoreCounted = 0;
    }

    /// <summary>The in-hand scores and the tile counts start again.</summary>
    private void ZeroHandScores()
    {
        foreach (var slot in _slots)
        {
            slot.InGame = 0;
            slot.DominoCount = 0;
        }
    }
}
