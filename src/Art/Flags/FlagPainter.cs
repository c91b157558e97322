/*
 * Turns a flag's design data into pixels. Paint clips the canvas to the rounded picture box,
 * switches to design units, and hands the layers in order to Draw, which picks the drawing code by
 * the layer's type. A group sends its own layers back through Draw, so designs can nest to any
 * depth. One SKPaint serves the whole design, so what one layer sets on it is still there for the
 * next. The thin edge is drawn last, once the canvas is restored, in the picture's own units.
 */
using Dominoes.Art.Painters;
using SkiaSharp;

namespace Dominoes.Art.Flags;

/// <summary>
/// Paints any flag of <see cref="FlagDesigns"/>: its layers on the 150 × 100 design box stretched
/// over the picture, inside slightly rounded corners, with a thin soft edge so a white flag still
/// shows its outline on a white row.
/// </summary>
internal static class FlagPainter
{
    /// <summary>The design box every flag is drawn in, 3 : 2, stretched over the picture's box.</summary>
    public const float DesignWidth = 150f, DesignHeight = 100f;

    /// <summary>Corner radius in canvas units (the list rows show flags at about 66 × 44).</summary>
    private const float CornerRadius = 3f;

    /// <summary>
    /// Black at alpha 80 of 255, roughly 31 percent, so the flag's colours still show through the
    /// line.
    /// </summary>
    private static readonly SKColor s_edge = new(0, 0, 0, 80);

    public static void Paint(PaintArea area, int index) => Paint(area, FlagDesigns.For(index));

    public static void Paint(PaintArea area, FlagDesign design)
    {
        var canvas = area.Canvas;
        float radius = area.FitRadius(CornerRadius);
        using (new SKAutoCanvasRestore(canvas, true))
        {
            // Bounds and radius are in the area's own units, so the clip has to be set before the
            // design box takes over the canvas; afterwards the corners would be scaled with the
            // design.
            canvas.ClipRoundRect(new SKRoundRect(area.Bounds, radius, radius), SKClipOperation.Intersect, antialias: true);
            using var designBox = area.UseDesignBox(DesignWidth, DesignHeight);
            using var paint = new SKPaint { IsAntialias = true };
            foreach (var layer in design.Layers)
            {
                Draw(canvas, paint, layer);
            }
        }

        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = s_edge, StrokeWidth = area.Pixel };
        var rim = area.Bounds;
        // A stroke lies half on each side of its path, so the rectangle shrinks by half the line
        // width and the line's outer side meets the bounds. SKRect is a struct, so only this local
        // copy changes.
        rim.Inflate(-area.Pixel / 2, -area.Pixel / 2);
        canvas.DrawRoundRect(rim, radius, radius, edge);
    }

    /// <summary>
    /// Recurses through DrawGroup. A new kind of FlagLayer needs its own case here, or painting it
    /// throws.
    /// </summary>
    private static void Draw(SKCanvas canvas, SKPaint paint, FlagLayer layer)
    {
        // The paint is shared, so a ring or line drawn earlier has left it on Stroke; without this
        // reset the next box or polygon would come out as an outline.
        paint.Style = SKPaintStyle.Fill;
        switch (layer)
        {
            case Bands bands:
                DrawBands(canvas, paint, bands);
                break;
            case Box box:
                paint.Color = Colour(box.Color);
                canvas.DrawRect(box.X, box.Y, box.W, box.H, paint);
                break;
            case Polygon polygon:
                paint.Color = Colour(polygon.Color);
                using (var path = PathThrough(polygon.Points))
                {
                    canvas.DrawPath(path, paint);
                }

                break;
            case Outline outline:
                paint.Color = Colour(outline.Color);
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = outline.Width;
                // Miter keeps the corners pointed. At the 36 degree tip of a pentagram the miter
                // is 1 / sin 18°, about 3.2 stroke widths, which is within Skia's default limit of
                // 4.
                paint.StrokeJoin = SKStrokeJoin.Miter;
                using (var path = PathThrough(outline.Points))
                {
                    canvas.DrawPath(path, paint);
                }

                break;
            case Oval oval:
                DrawOval(canvas, paint, oval);
                break;
            case Arc arc:
                paint.Color = Colour(arc.Color);
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = arc.Stroke;
                paint.StrokeCap = SKStrokeCap.Butt;
                // Passing false leaves out the lines to the centre, so the stroke follows the
                // curve alone, reaching half its width to either side of R.
                canvas.DrawArc(new SKRect(arc.Cx - arc.R, arc.Cy - arc.R, arc.Cx + arc.R, arc.Cy + arc.R), arc.Start, arc.Sweep, false, paint);

                break;
            case StarShape star:
                paint.Color = Colour(star.Color);
                using (var path = StarPath(star))
                {
                    canvas.DrawPath(path, paint);
                }

                break;
            case Crescent crescent:
                DrawCrescent(canvas, paint, crescent);
                break;
            case Stroke stroke:
                paint.Color = Colour(stroke.Color);
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = stroke.Width;
                paint.StrokeCap = SKStrokeCap.Butt;
                canvas.DrawLine(stroke.X1, stroke.Y1, stroke.X2, stroke.Y2, paint);
                break;
            case Rays rays:
                paint.Color = Colour(rays.Color);
                using (var path = RaysPath(rays))
                {
                    canvas.DrawPath(path, paint);
                }

                break;
            case Emblem emblem:
                DrawEmblem(canvas, paint, emblem);
                break;
            case Group group:
                DrawGroup(canvas, paint, group);
                break;
            default:
                throw new NotSupportedException($"No way to paint a {layer.GetType().Name}.");
        }
    }

    /// <summary>
    /// Weights are relative and need one entry per colour. Horizontal weights 1, 2, 1 total 4, so
    /// the bands start at 0, 25 and 75 of the height of 100.
    /// </summary>
    private static void DrawBands(SKCanvas canvas, SKPaint paint, Bands bands)
    {
        float total = bands.Weights.Sum(), length = bands.Vertical ? DesignWidth : DesignHeight;
        float at = 0;
        for (int i = 0; i < bands.Colors.Length; i++)
        {
            // Each band is painted from its start to the far edge and the next one over it, so
            // no seam of see-through blending shows where two soft edges would meet.
            paint.Color = Colour(bands.Colors[i]);
            if (bands.Vertical)
            {
                canvas.DrawRect(at, 0, DesignWidth - at, DesignHeight, paint);
            }
            else
            {
                canvas.DrawRect(0, at, DesignWidth, DesignHeight - at, paint);
            }

            at += bands.Weights[i] / total * length;
        }
    }

    /// <summary>
    /// A ring's stroke is centred on the radii: radius 10 with stroke 2 covers 9 to 11.
    /// </summary>
    private static void DrawOval(SKCanvas canvas, SKPaint paint, Oval oval)
    {
        paint.Color = Colour(oval.Color);
        if (oval.Stroke > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = oval.Stroke;
        }

        canvas.DrawOval(oval.Cx, oval.Cy, oval.Rx, oval.Ry, paint);
    }

    private static void DrawCrescent(SKCanvas canvas, SKPaint paint, Crescent crescent)
    {
        paint.Color = Colour(crescent.Color);
        using var discBuilder = new SKPathBuilder();
        discBuilder.AddCircle(crescent.Cx, crescent.Cy, crescent.R);
        using var disc = discBuilder.Detach();
        using var cutBuilder = new SKPathBuilder();
        cutBuilder.AddCircle(crescent.Cx + crescent.CutDx, crescent.Cy + crescent.CutDy, crescent.CutR);
        using var cut = cutBuilder.Detach();
        // Cutting the shape out, rather than painting a second disc over it, lets whatever lies
        // beneath show in the opening. Op returns null when the path operation fails, and then
        // nothing is drawn.
        using var shape = disc.Op(cut, SKPathOp.Difference);
        if (shape is not null)
        {
            canvas.DrawPath(shape, paint);
        }
    }

    private static void DrawEmblem(SKCanvas canvas, SKPaint paint, Emblem emblem)
    {
        paint.Color = Colour(emblem.Color);
        float[] points = EmblemShapes.Placed(emblem.Shape, emblem.Cx, emblem.Cy, emblem.W, emblem.H);
        using var path = PathThrough(points);
        canvas.DrawPath(path, paint);
    }

    private static void DrawGroup(SKCanvas canvas, SKPaint paint, Group group)
    {
        // Ends the group's clip with the group, so later layers are not cut by it. Inside a
        // clipped parent the two clips intersect.
        using var restore = new SKAutoCanvasRestore(canvas, true);
        if (group.Clip is { } clip)
        {
            using var path = PathThrough(clip);
            canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
        }

        foreach (var layer in group.Layers)
        {
            Draw(canvas, paint, layer);
        }
    }

    /// <summary>
    /// Needs at least one x, y pair and an even count, otherwise the indexing throws. The last
    /// point is joined back to the first, and the caller disposes the path.
    /// </summary>
    private static SKPath PathThrough(float[] points)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(points[0], points[1]);
        for (int i = 2; i < points.Length; i += 2)
        {
            path.LineTo(points[i], points[i + 1]);
        }

        path.Close();
        return path.Detach();
    }

    private static SKPath StarPath(StarShape star)
    {
        using var path = new SKPathBuilder();
        int corners = star.Points * 2;
        for (int i = 0; i < corners; i++)
        {
            // Even corners are tips at R, odd ones are notches at R × Inner.
            float r = i % 2 == 0 ? star.R : star.R * star.Inner;
            // Corners are 180 / Points degrees apart, and the -90 puts the first at the top. Five
            // points give steps of 36: a tip at -90, a notch at -54, the next tip at -18.
            float angle = ((star.Rotation + (i * 180f / star.Points)) - 90f) * MathF.PI / 180f;
            float x = star.Cx + (r * MathF.Cos(angle)), y = star.Cy + (r * MathF.Sin(angle));
            if (i == 0)
            {
                path.MoveTo(x, y);
            }
            else
            {
                path.LineTo(x, y);
            }
        }

        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// Each ray is a closed triangle of its own within one path, so a single draw call fills them
    /// all. HalfAngle spreads the base on the inner radius, while the tip sits on the outer one.
    /// </summary>
    private static SKPath RaysPath(Rays rays)
    {
        using var path = new SKPathBuilder();
        for (int i = 0; i < rays.Count; i++)
        {
            // Rays are spaced evenly over the full turn: four from Start 0 point to 0, 90, 180 and
            // 270 degrees.
            float mid = (rays.Start + (i * 360f / rays.Count)) * MathF.PI / 180f, half = rays.HalfAngle * MathF.PI / 180f;
            path.MoveTo(rays.Cx + (rays.Inner * MathF.Cos(mid - half)), rays.Cy + (rays.Inner * MathF.Sin(mid - half)));
            path.LineTo(rays.Cx + (rays.Outer * MathF.Cos(mid)), rays.Cy + (rays.Outer * MathF.Sin(mid)));
            path.LineTo(rays.Cx + (rays.Inner * MathF.Cos(mid + half)), rays.Cy + (rays.Inner * MathF.Sin(mid + half)));
            path.Close();
        }

        return path.Detach();
    }

    /// <summary>
    /// Splits 0xRRGGBB into opaque channels: 0xC8102E becomes 200, 16, 46.
    /// </summary>
    private static SKColor Colour(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
