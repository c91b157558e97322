using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Model;
using Dominoes.Game.Scoring;

namespace Dominoes.Game.Ui.Screen;

/// <summary>
/// One seat's profile: avatar, name and game total against the target, a gold ring while it is
/// the seat's turn, and for a four-player computer the number of tiles it holds.
/// </summary>
internal sealed class SeatView(DominoOwnerShip owner, UIController ui, ScoreController score, Text total, Node turnRing, Text? tileCount) : Behaviour
{
    public DominoOwnerShip Owner => owner;

    protected override void OnEnable()
    {
        ui.SelectPlayer += OnTurn;
        score.ScoreUpdateUI += Refresh;
        OnTurn(ui.TurnOwner ?? DominoOwnerShip.Collection);
        Refresh();
    }

    protected override void OnDisable()
    {
        ui.SelectPlayer -= OnTurn;
        score.ScoreUpdateUI -= Refresh;
    }

    private void OnTurn(DominoOwnerShip turn) => turnRing.SetActive(turn == owner);

    private void Refresh()
    {
        total.Value = $"{score.FinalScoreOf(owner)} / {score.EndGameScore}";
        if (tileCount is not null)
        {
            tileCount.Value = score.DominoCountOf(owner).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
