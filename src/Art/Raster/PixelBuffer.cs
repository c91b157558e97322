using System.Numerics;
using SkiaSharp;

namespace Dominoes.Art.Raster;

/// <summary>
/// Paints onto a premultiplied Skia surface and hands the result over as a straight-alpha
/// <see cref="ArtBitmap"/>.
/// </summary>
internal static class PixelBuffer
{
    /// <summary>Runs <paramref name="paint"/> on a cleared canvas of the given pixel size.</summary>
    public static ArtBitmap Paint(int width, int height, Action<SKCanvas> paint, Vector2? expand = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var premulInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(premulInfo);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
            canvas.Flush();
        }

        using var pixmap = bitmap.PeekPixels();
        return FromPremultiplied(pixmap, expand ?? Vector2.One);
    }

    /// <summary>Copies premultiplied pixels into a new straight-alpha bitmap.</summary>
    public static ArtBitmap FromPremultiplied(SKPixmap source, Vector2 expand)
    {
        int width = source.Width, height = source.Height;
        return ArtBitmap.Create(width, height, expand, (pixels, address) =>
        {
            if (!source.ReadPixels(ArtBitmap.StraightInfo(width, height), address, width * 4))
            {
                throw new InvalidOperationException("Skia could not convert the pixels to straight alpha");
            }

            AlphaBleed.Apply(pixels, width, height);
        });
    }
}
