/*
 * Builds draw commands and draw lists for tests without running the engine. Sprite and Text fill
 * in a complete command from a centre position, a size and a few options, and List gathers
 * commands into a DrawList in argument order.
 */
using System.Numerics;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Support;

/// <summary>Draw commands the way the engine emits them, with the defaults a test rarely changes.</summary>
internal static class Commands
{
    /// <summary>
    /// Size keeps the sign and takes the scale, while LocalSize is the unscaled magnitude: width
    /// -40 at scale 2 gives a Size.X of -80 and a LocalSize.X of 40. A null colour becomes white.
    /// </summary>
    public static DrawCommand Sprite(
        string key,
        float x,
        float y,
        float width,
        float height,
        float rotation = 0,
        Color? color = null,
        float fill = 1,
        FillMethod method = FillMethod.Horizontal,
        Rect? clip = null,
        float scale = 1) => new()
        {
            Kind = DrawKind.Sprite,
            Sprite = new Sprite(key),
            Center = new Vector2(x, y),
            Size = new Vector2(width * scale, height * scale),
            LocalSize = new Vector2(MathF.Abs(width), MathF.Abs(height)),
            Rotation = rotation,
            Color = color ?? Color.White,
            FillAmount = fill,
            FillMethod = method,
            Clip = clip,
        };

    /// <summary>
    /// Takes no scale, so Size and LocalSize are equal here.
    /// </summary>
    public static DrawCommand Text(
        string text,
        float x,
        float y,
        float width,
        float height,
        TextStyle style,
        Color? color = null,
        float rotation = 0) => new()
        {
            Kind = DrawKind.Text,
            Text = text,
            TextStyle = style,
            Center = new Vector2(x, y),
            Size = new Vector2(width, height),
            LocalSize = new Vector2(width, height),
            Rotation = rotation,
            Color = color ?? Color.White,
            FillAmount = 1,
        };

    public static DrawList List(params DrawCommand[] commands)
    {
        var list = new DrawList();
        foreach (var c in commands)
        {
            list.Add(c);
        }

        return list;
    }
}
