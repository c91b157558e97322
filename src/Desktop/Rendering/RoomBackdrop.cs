using System.Numerics;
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
}
