using Dominoes.Engine.Input;
using Dominoes.Engine.Scene;

namespace Dominoes.Game.Input;

/// <summary>
/// Hands the pointer's press, release and tap on a tile to its controller, whether or not the
/// controller is switched on: the controller itself decides what a touch on a disabled tile does;
/// and a cancel of the press, which only a held tile takes.
/// </summary>
internal sealed class DominoTouchRelay(DominoMovementController controller) : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerCancelHandler
{
    public void OnPointerDown(PointerEvent e) => controller.PointerEnter();

    public void OnPointerUp(PointerEvent e) => controller.PointerExit();

    public void OnPointerClick(PointerEvent e) => controller.BoneyardSelection();

    public bool OnPointerCancel(PointerEvent e) => controller.PointerCancel();
}
