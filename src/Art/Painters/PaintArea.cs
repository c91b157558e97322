using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>
/// What a painter draws on: a canvas already scaled so that one unit is one canvas unit of the
/// picture (y down inside the picture, as Skia has it), the picture's size in those units, and how
/// many pixels make a unit.
/// </summary>
internal readonly record struct PaintArea(SKCanvas Canvas, float Width, float Height, float PixelsPerUnit)
{
    public SKRect Bounds => new(0, 0, Width, Height);

    /// <summary>One pixel, in canvas units: the thinnest line worth drawing.</summary>
    public float Pixel => 1f / PixelsPerUnit;

    /// <summary>A corner radius (or ring thickness), shrunk when needed to fit half the short side.</summary>
    public float FitRadius(float radius) => MathF.Min(radius, MathF.Min(Width, Height) / 2);

    /// <summary>
    /// Scales the canvas so a fixed design box (say a 50 × 100 tile) fills the picture; undo by
    /// disposing the result.
    /// </summary>
    public SKAutoCanvasRestore UseDesignBox(float designWidth, float designHeight)
    {
        var restore = new SKAutoCanvasRestore(Canvas, true);
        Canvas.Scale(Width / designWidth, Height / designHeight);
        return restore;
    }
}
