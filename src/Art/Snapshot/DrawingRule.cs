using System.Numerics;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Snapshot;

/// <summary>
/// How a draw command becomes pixels — the one rule the snapshot renderer and the window host
/// both follow, so a snapshot is the window's picture.
/// </summary>
/// <remarks>
/// <para>Target: a surface whose pixel (0, 0) is the top-left corner; screen canvas point (x, y)
/// (origin bottom-left, y up) lands at pixel (offset.X + x·s, offset.Y + (1280 − y)·s), where s is
/// pixels per canvas unit and offset the letterbox corner (0 for snapshots).</para>
/// <para>For each command, back to front:</para>
/// <list type="number">
/// <item>Skip it when its colour's alpha is 0, its size has a zero side, a sprite's fill amount is
/// 0, or a text is empty.</item>
/// <item>Bitmap = <c>cache.Get(command, s)</c> (s as above; a host may round s down to its own
/// steps). The picture covers a box centred on <see cref="DrawCommand.Center"/> of half-size
/// (|Size.X|·Expand.X/2, |Size.Y|·Expand.Y/2) in the command's own frame (y up).</item>
/// <item>Fill (sprites only; texts are always whole), f = clamp(FillAmount, 0, 1), in the
/// picture's own unmirrored frame: Horizontal keeps the left f of the box and samples source
/// columns [0, f·W); Vertical keeps the bottom f and samples source rows [(1 − f)·H, H).</item>
/// <item>Mirror: multiply the frame's x by sign(Size.X) and y by sign(Size.Y).</item>
/// <item>Rotate by <see cref="DrawCommand.Rotation"/> degrees counter-clockwise (y up), then
/// translate to Center; map to pixels as above.</item>
/// <item>Colour = texel (straight RGBA) × <see cref="DrawCommand.Color"/>, channel by channel,
/// alpha included; bilinear sampling, clamped at the edges, no mipmaps; blend source-over
/// (SRC_ALPHA, ONE_MINUS_SRC_ALPHA); no anti-aliasing of the quad's own edges (the pictures
/// carry their own soft edges).</item>
/// <item>Clip: when <see cref="DrawCommand.Clip"/> is set, scissor to it, mapped as above with
/// each edge rounded to the nearest whole pixel (<see cref="ToPixels"/>).</item>
/// </list>
/// </remarks>
public static class DrawingRule
{
    /// <summary>The textured quad of a command (steps 2 to 6).</summary>
    public static DrawQuad Quad(in DrawCommand command, ArtBitmap bitmap, float pixelsPerUnit, Vector2 offset = default)
    {
        float hx = MathF.Abs(command.Size.X) * bitmap.Expand.X / 2;
        float hy = MathF.Abs(command.Size.Y) * bitmap.Expand.Y / 2;
        float left = -hx, right = hx, bottom = -hy, top = hy;
        float sx = 0, sy = 0, sw = bitmap.Width, sh = bitmap.Height;
        if (command.Kind == DrawKind.Sprite && command.FillAmount < 1f)
        {
            float f = Math.Clamp(command.FillAmount, 0f, 1f);
            if (command.FillMethod == FillMethod.Horizontal)
            {
                right = left + (2 * hx * f);
                sw = bitmap.Width * f;
            }
            else
            {
                top = bottom + (2 * hy * f);
                sy = bitmap.Height * (1 - f);
                sh = bitmap.Height * f;
            }
        }

        var place = new Placement(command, pixelsPerUnit, offset);
        return new DrawQuad(
            sx, sy, sw, sh,
            place.ToPixel(left, top), place.ToPixel(right, top), place.ToPixel(right, bottom), place.ToPixel(left, bottom),
            command.Color);
    }

    /// <summary>Whether step 1 draws the command at all.</summary>
    public static bool IsVisible(in DrawCommand command)
    {
        if (command.Color.A <= 0 || command.Size.X == 0 || command.Size.Y == 0)
        {
            return false;
        }

        return command.Kind == DrawKind.Text ? !string.IsNullOrEmpty(command.Text) : command.FillAmount > 0;
    }

    /// <summary>A screen rectangle (canvas units, y up) as a scissor rectangle (step 7).</summary>
    public static PixelRect ToPixels(Rect rect, float pixelsPerUnit, Vector2 offset = default)
    {
        int left = (int)MathF.Round(offset.X + (rect.X * pixelsPerUnit));
        int right = (int)MathF.Round(offset.X + (rect.Right * pixelsPerUnit));
        int top = (int)MathF.Round(offset.Y + ((Canvas.Height - rect.Top) * pixelsPerUnit));
        int bottom = (int)MathF.Round(offset.Y + ((Canvas.Height - rect.Y) * pixelsPerUnit));
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>The command's frame: mirror, rotate counter-clockwise, move to the centre, flip to pixels.</summary>
    private readonly struct Placement(in DrawCommand command, float pixelsPerUnit, Vector2 offset)
    {
        private readonly float _mirrorX = command.Size.X < 0 ? -1 : 1;
        private readonly float _mirrorY = command.Size.Y < 0 ? -1 : 1;
        private readonly float _cos = MathF.Cos(command.Rotation * MathF.PI / 180f);
        private readonly float _sin = MathF.Sin(command.Rotation * MathF.PI / 180f);
        private readonly Vector2 _center = command.Center;

        public Vector2 ToPixel(float x, float y)
        {
            x *= _mirrorX;
            y *= _mirrorY;
            float screenX = _center.X + (x * _cos) - (y * _sin);
            float screenY = _center.Y + (x * _sin) + (y * _cos);
            return new Vector2(offset.X + (screenX * pixelsPerUnit), offset.Y + ((Canvas.Height - screenY) * pixelsPerUnit));
        }
    }
}
