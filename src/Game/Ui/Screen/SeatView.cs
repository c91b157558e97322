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
        total.Value = $"{TotalOf(owner)} / {score.EndGameScore}";
        if (tileCount is not null)
        {
            tileCount.Value = CountOf(owner).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private int TotalOf(DominoOwnerShip seat) => seat switch
    {
        DominoOwnerShip.Player => score.PlayerFinalScore,
        DominoOwnerShip.NPC_1_For_2_Player or DominoOwnerShip.NPC_1 => score.NPC_1_FinalScore,
        DominoOwnerShip.NPC_2 => score.NPC_2_FinalScore,
        DominoOwnerShip.NPC_3 => score.NPC_3_FinalScore,
        _ => 0,
    };

    private int CountOf(DominoOwnerShip seat) => seat switch
    {
        DominoOwnerShip.NPC_1 => score.NPC_1_Domino_Count,
        DominoOwnerShip.NPC_2 => score.NPC_2_Domino_Count,
        DominoOwnerShip.NPC_3 => score.NPC_3_Domino_Count,
        _ => 0,
    };
}
