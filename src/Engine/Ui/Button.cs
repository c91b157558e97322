using Dominoes.Engine.Input;

namespace Dominoes.Engine.Ui;

/// <summary>Calls <see cref="Clicked"/> on a press and release over its node; needs a raycast-target image there.</summary>
public sealed class Button : Scene.Behaviour, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    public event Action? Clicked;

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }
}
