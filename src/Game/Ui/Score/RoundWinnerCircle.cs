using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.Score;

/// <summary>The hand-winner marks of an end-of-hand panel, one per owner; the winner's is shown.</summary>
public sealed class RoundWinnerCircle(Func<DominoOwnerShip> winOwner, IReadOnlyDictionary<DominoOwnerShip, Node> winnerCircles) : Behaviour
{
    /// <summary>The marks by owner.</summary>
    public IReadOnlyDictionary<DominoOwnerShip, Node> WinnerCircles => winnerCircles;

    protected override void OnEnable() => SetWinnerCircle(winOwner());

    protected override void OnDisable() => HideAll();

    /// <summary>Hides every mark and shows the one of <paramref name="winner"/>, if it has one.</summary>
    public void SetWinnerCircle(DominoOwnerShip winner)
    {
        HideAll();
        if (winnerCircles.TryGetValue(winner, out var circle))
        {
            circle.SetActive(true);
        }
    }

    private void HideAll()
    {
        foreach (var circle in winnerCircles.Values)
        {
            circle.SetActive(false);
        }
    }
}
