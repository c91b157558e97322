using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.Screen;

/// <summary>The gold ring around a seat's avatar while it is the seat's turn.</summary>
internal sealed class SeatView(DominoOwnerShip owner, UIController ui, Node turnRing) : Behaviour
{
    public DominoOwnerShip Owner => owner;

    protected override void OnEnable()
    {
        ui.SelectPlayer += OnTurn;
        OnTurn(ui.TurnOwner ?? DominoOwnerShip.Collection);
    }

    protected override void OnDisable() => ui.SelectPlayer -= OnTurn;

    private void OnTurn(DominoOwnerShip turn) => turnRing.SetActive(turn == owner);
}
