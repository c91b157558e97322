using Dominoes.Engine.Input;
using Dominoes.Engine.Scene;

namespace Dominoes.Game.Input;

/// <summary>
/// Hands the pointer's press, release and tap on a tile to its controller, whether or not the
/// controller is switched on: the controller itself decides what a touch on a disabled tile does.
/// </summary>
internal sealed class DominoTouchRelay(DominoMovementController controller) : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEvent e) => controller.PointerEnter();

    public void OnPointerUp(PointerEvent e) => controller.PointerExit();

    public void OnPointerClick(PointerEvent e) => controller.BoneyardSelection();
}
