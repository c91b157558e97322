using System.Numerics;

namespace Dominoes.Engine.Input;

/// <summary>A pointer event, positions in screen canvas units (origin bottom-left, y up).</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Gets the release of a press it received, wherever the pointer then is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>A press and release on the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Pointer movement while pressed.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

/// <summary>
/// The press in progress may be called off (the right button, or the back key while pressed):
/// the handler puts back what the press began and says whether it took the cancel. A press called
/// off gets no release and no click.
/// </summary>
public interface IPointerCancelHandler
{
    bool OnPointerCancel(PointerEvent e);
}
