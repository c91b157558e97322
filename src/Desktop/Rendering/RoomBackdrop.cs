using System.Numerics;
using Dominoes.Art;
using Dominoes.Art.Snapshot;
using Dominoes.Engine.Drawing;

namespace Dominoes.Desktop.Rendering;

/// <summary>How the backdrop covers the window behind the canvas: the bitmap's middle, cut to the window's shape, dimmed.</summary>
internal static class RoomBackdrop
{
    /// <summary>What the room keeps of the backdrop's brightness.</summary>
    public static readonly Color Shade = new(0.5f, 0.5f, 0.5f);

    public static DrawQuad Quad(int bitmapWidth, int bitmapHeight, Viewport viewport, Color tint)
    {
        float w = viewport.WindowWidth, h = viewport.WindowHeight;
        float sx = 0, sy = 0, sw = bitmapWidth, sh = bitmapHeight;
        if (w * bitmapHeight > h * bitmapWidth)
        {
            // Wider than the bitmap: all of its width, a band of its height.
            sh = bitmapWidth * h / w;
            sy = (bitmapHeight - sh) / 2;
        }
        else
        {
            sw = bitmapHeight * w / h;
            sx = (bitmapWidth - sw) / 2;
        }

        return new DrawQuad(sx, sy, sw, sh, Vector2.Zero, new Vector2(w, 0), new Vector2(w, h), new Vector2(0, h), tint * Shade);
    }

    /// <summary>
    /// Whether the backdrop's own picture hides the whole canvas: drawn unturned, unclipped, whole and
    /// fully opaque over all of it. The room under the canvas is then never seen, and only the bars
    /// beside or above the canvas need it.
    /// </summary>
    /// <param name="backdrop">The backdrop's draw command.</param>
    /// <param name="opaque">Whether its bitmap is opaque all over (see <see cref="IsOpaque"/>).</param>
    public static bool HidesCanvas(in DrawCommand backdrop, bool opaque)
    {
        var half = Vector2.Abs(backdrop.Size) / 2;
        var covers = backdrop.Center.X - half.X <= 0 && backdrop.Center.X + half.X >= Canvas.Width
            && backdrop.Center.Y - half.Y <= 0 && backdrop.Center.Y + half.Y >= Canvas.Height;
        return covers && backdrop.Rotation == 0 && backdrop.Clip is null && backdrop.FillAmount >= 1 && backdrop.Color.A >= 1 && opaque;
    }

    /// <summary>The window's strips outside the canvas (left, right, top, bottom), pixels; the empty ones are left out.</summary>
    public static int Bars(Viewport viewport, Span<PixelRect> bars)
    {
        var canvas = DrawingRule.ToPixels(new Rect(0, 0, Canvas.Width, Canvas.Height), viewport.Scale, viewport.Offset);
        int w = (int)viewport.WindowWidth, h = (int)viewport.WindowHeight, right = canvas.X + canvas.Width, bottom = canvas.Y + canvas.Height;
        ReadOnlySpan<PixelRect> strips =
        [
            new(0, 0, canvas.X, h),
            new(right, 0, w - right, h),
            new(canvas.X, 0, canvas.Width, canvas.Y),
            new(canvas.X, bottom, canvas.Width, h - bottom),
        ];
        var n = 0;
        foreach (var strip in strips)
        {
            if (strip.Width > 0 && strip.Height > 0)
            {
                bars[n++] = strip;
            }
        }

        return n;
    }

    /// <summary>Whether every pixel of the bitmap is fully opaque.</summary>
    public static bool IsOpaque(ArtBitmap bitmap)
    {
        var pixels = bitmap.Pixels;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }

        return true;
    }
}
