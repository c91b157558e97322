using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;

namespace Dominoes.Engine.Ui;

/// <summary>A behaviour that draws its node's rectangle and can catch pointer presses.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Tint multiplied into the picture; its alpha fades the element.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a press on this element's rectangle is caught by it (or its handlers).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>
    /// The room's backdrop: besides its place on the canvas, a window wider or taller than the
    /// canvas shows this picture beyond it (see <see cref="DrawList.Backdrop"/>).
    /// </summary>
    public bool IsBackdrop { get; set; }

    /// <summary>Adds this element's draw command for the node's current world placement.</summary>
    internal abstract void Emit(DrawList list, in DrawCommand placement);
}
