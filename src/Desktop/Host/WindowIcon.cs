/*
 * Paints the icon sprite in memory and hands its pixels to Raylib, which needs the window open
 * first.
 */
using Dominoes.Art;
using Dominoes.Art.Painters;
using Dominoes.Engine.Drawing;
using Raylib_cs;

namespace Dominoes.Desktop.Host;

/// <summary>Gives the window the game's painted icon.</summary>
internal static class WindowIcon
{
    private const int Side = 64;

    public static unsafe void Apply()
    {
        var icon = new SpritePainter().Paint(new Sprite(SpriteKeys.AppIcon), Side, Side, 1f);
        // The image only borrows these managed pixels, pinned until the block ends, so it must not
        // go to UnloadImage.
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
