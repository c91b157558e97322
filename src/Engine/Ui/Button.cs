using Dominoes.Engine.Input;

namespace Dominoes.Engine.Ui;

/// <summary>
/// Calls <see cref="Clicked"/> on a press and release over its node; needs a raycast-target image
/// there. <see cref="Pressed"/> and <see cref="Released"/> tell of the press itself and of its end
/// (wherever the pointer then is), for feedback while the button is held.
/// </summary>
public sealed class Button : Scene.Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool Interactable { get; set; } = true;

    public event Action? Clicked;

    /// <summary>The pointer went down on the button.</summary>
    public event Action? Pressed;

    /// <summary>The press that began on the button ended.</summary>
    public event Action? Released;

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (Interactable)
        {
            Pressed?.Invoke();
        }
    }

    public void OnPointerUp(PointerEvent e) => Released?.Invoke();

    /// <summary>
    /// A press from the keyboard, all at once: the same press, release and click a pointer gives,
    /// so the button's feedback and its click run as they would. False when the button takes no press now.
    /// </summary>
    public bool Press()
    {
        if (!PressDown())
        {
            return false;
        }

        PressUp();
        return true;
    }

    /// <summary>The first half of a keyboard press: the button is held (its feedback shows). False when it takes no press now.</summary>
    public bool PressDown()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        Pressed?.Invoke();
        return true;
    }

    /// <summary>The end of a keyboard press begun by <see cref="PressDown"/>: released, and clicked if it still takes a press.</summary>
    public void PressUp()
    {
        Released?.Invoke();
        if (Interactable && IsActiveAndEnabled)
        {
            Clicked?.Invoke();
        }
    }
}
