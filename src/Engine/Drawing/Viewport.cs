using System.Numerics;

namespace Dominoes.Engine.Drawing;

/// <summary>
/// Fits the 720 × 1280 canvas uniformly into a window and letterboxes the rest. Window pixels have
/// their origin top-left with y down; canvas units bottom-left with y up.
/// </summary>
public readonly record struct Viewport(float WindowWidth, float WindowHeight)
{
    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => MathF.Max(1e-6f, MathF.Min(WindowWidth / Canvas.Width, WindowHeight / Canvas.Height));

    /// <summary>Top-left corner of the canvas inside the window, in pixels.</summary>
    public Vector2 Offset => new((WindowWidth - (Canvas.Width * Scale)) / 2, (WindowHeight - (Canvas.Height * Scale)) / 2);

    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(Offset.X + (canvas.X * Scale), Offset.Y + ((Canvas.Height - canvas.Y) * Scale));

    public Vector2 WindowToCanvas(Vector2 window) =>
        new((window.X - Offset.X) / Scale, Canvas.Height - ((window.Y - Offset.Y) / Scale));

    /// <summary>True when a window pixel lies on the canvas rather than on a letterbox bar.</summary>
    public bool IsOnCanvas(Vector2 window)
    {
        var c = WindowToCanvas(window);
        return c.X >= 0 && c.X <= Canvas.Width && c.Y >= 0 && c.Y <= Canvas.Height;
    }
}
