using System.Numerics;
using Dominoes.Art.Cache;
using Dominoes.Art.Raster;
using Dominoes.Engine.Drawing;
using SkiaSharp;

namespace Dominoes.Art.Snapshot;

/// <summary>
/// Draws a draw list with Skia on a CPU surface — the picture the window shows, with no display.
/// It follows <see cref="DrawingRule"/> exactly: each command is the bitmap the cache hands out,
/// mapped onto its quad with an affine transform, tinted, filtered bilinearly, clipped.
/// </summary>
public sealed class SnapshotRenderer(BitmapCache cache)
{
    private static readonly SKSamplingOptions s_bilinear = new(SKFilterMode.Linear, SKMipmapMode.None);

    public BitmapCache Cache { get; } = cache;

    /// <summary>
    /// Renders the list at <paramref name="scale"/> pixels per canvas unit (1 → 720 × 1280) over an
    /// opaque <paramref name="background"/> (black when not given).
    /// </summary>
    public ArtBitmap Render(DrawList list, float scale = 1f, Color? background = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(scale);
        int width = (int)MathF.Round(Canvas.Width * scale), height = (int)MathF.Round(Canvas.Height * scale);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("Skia could not make a surface");
        var canvas = surface.Canvas;
        canvas.Clear(Opaque(background ?? Color.Black));
        foreach (ref readonly var command in list.Commands)
        {
            Draw(canvas, command, scale);
        }

        canvas.Flush();
        using var pixmap = surface.PeekPixels();
        return PixelBuffer.FromPremultiplied(pixmap, Vector2.One);
    }

    /// <summary>Renders the list and writes it as a PNG file.</summary>
    public void RenderPng(DrawList list, string path, float scale = 1f, Color? background = null) =>
        Render(list, scale, background).SavePng(path);

    private void Draw(SKCanvas canvas, in DrawCommand command, float scale)
    {
        if (!DrawingRule.IsVisible(command))
        {
            return;
        }

        var bitmap = Cache.Get(command, scale);
        var quad = DrawingRule.Quad(command, bitmap, scale);
        if (quad.SourceWidth <= 0 || quad.SourceHeight <= 0)
        {
            return;
        }

        canvas.Save();
        if (command.Clip is { } clip)
        {
            var r = DrawingRule.ToPixels(clip, scale);
            canvas.ClipRect(new SKRect(r.X, r.Y, r.X + r.Width, r.Y + r.Height), SKClipOperation.Intersect, antialias: false);
        }

        canvas.SetMatrix(SourceToTarget(quad));
        using var tint = Tint(quad.Tint);
        using var paint = new SKPaint { IsAntialias = false, ColorFilter = tint };
        var source = new SKRect(quad.SourceX, quad.SourceY, quad.SourceX + quad.SourceWidth, quad.SourceY + quad.SourceHeight);
        canvas.DrawImage(bitmap.Image, source, source, s_bilinear, paint);
        canvas.Restore();
    }

    /// <summary>The affine map that takes the source rectangle's corners onto the quad's.</summary>
    private static SKMatrix SourceToTarget(DrawQuad q)
    {
        var ux = (q.TopRight - q.TopLeft) / q.SourceWidth;
        var uy = (q.BottomLeft - q.TopLeft) / q.SourceHeight;
        var origin = q.TopLeft - (ux * q.SourceX) - (uy * q.SourceY);
        return new SKMatrix(ux.X, uy.X, origin.X, ux.Y, uy.Y, origin.Y, 0, 0, 1);
    }

    /// <summary>Multiplies every channel, alpha included, by the tint.</summary>
    private static SKColorFilter? Tint(Color c)
    {
        if (c == Color.White)
        {
            return null;
        }

        float[] matrix =
        [
            c.R, 0, 0, 0, 0,
            0, c.G, 0, 0, 0,
            0, 0, c.B, 0, 0,
            0, 0, 0, c.A, 0,
        ];
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private static SKColor Opaque(Color c) =>
        new((byte)Math.Clamp(c.R * 255, 0, 255), (byte)Math.Clamp(c.G * 255, 0, 255), (byte)Math.Clamp(c.B * 255, 0, 255));
}
