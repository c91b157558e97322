using Dominoes.Art.Flags;
using Dominoes.Art.Painters;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Flags;

/// <summary>Every flag painted once at list size (66 × 44 pixels, one pixel a unit), shared by the flag tests.</summary>
internal static class FlagPixels
{
    public const int Width = 66, Height = 44;

    private static readonly Lazy<ArtBitmap[]> s_painted = new(() =>
    {
        var painter = new SpritePainter();
        return [.. Enumerable.Range(0, FlagPictureNames.Count).Select(i => painter.Paint(new Sprite(SpriteKeys.Flag(i)), Width, Height, 1))];
    });

    public static ArtBitmap Of(int index) => s_painted.Value[index];

    public static int IndexOf(string country) =>
        FlagPictureNames.All.ToList().IndexOf("Flag_of_" + country) is var i and >= 0 ? i : throw new ArgumentException(country);

    public static string CountryAt(int index) => FlagDesigns.CountryOf(FlagPictureNames.All[index]);

    /// <summary>
    /// How far apart two flags look, seen on white as the list rows show them. Shade: the mean,
    /// over all pixels, of the straight-line distance between their colours in RGB, as a share of
    /// the largest possible (black to white). Distinct: the share of pixels more than a quarter of
    /// that largest distance apart.
    /// </summary>
    public static (float Shade, float Distinct) Compare(int a, int b)
    {
        byte[] pa = s_onWhite.Value[a], pb = s_onWhite.Value[b];
        float[] root = s_root.Value;
        const int Far = (int)(0.25 * 0.25 * 3 * 255 * 255);
        double sum = 0;
        int distinct = 0;
        for (int i = 0; i < pa.Length; i += 3)
        {
            int dr = pa[i] - pb[i], dg = pa[i + 1] - pb[i + 1], db = pa[i + 2] - pb[i + 2];
            int squared = (dr * dr) + (dg * dg) + (db * db);
            sum += root[squared];
            distinct += squared > Far ? 1 : 0;
        }

        int pixels = pa.Length / 3;
        return ((float)(sum / pixels / (255 * MathF.Sqrt(3))), distinct / (float)pixels);
    }

    private static readonly Lazy<byte[][]> s_onWhite = new(() =>
        [.. Enumerable.Range(0, FlagPictureNames.Count).Select(i => OnWhite(Of(i)))]);

    private static readonly Lazy<float[]> s_root = new(() =>
        [.. Enumerable.Range(0, (3 * 255 * 255) + 1).Select(n => MathF.Sqrt(n))]);

    /// <summary>The picture laid over white: three bytes a pixel.</summary>
    private static byte[] OnWhite(ArtBitmap bitmap)
    {
        ReadOnlySpan<byte> p = bitmap.Pixels;
        var rgb = new byte[p.Length / 4 * 3];
        for (int i = 0, o = 0; i < p.Length; i += 4, o += 3)
        {
            float alpha = p[i + 3] / 255f;
            for (int c = 0; c < 3; c++)
            {
                rgb[o + c] = (byte)MathF.Round((p[i + c] * alpha) + (255 * (1 - alpha)));
            }
        }

        return rgb;
    }

    /// <summary>The share of a picture's pixels within a small distance of its most common colour.</summary>
    public static float FlatShare(ArtBitmap bitmap)
    {
        var counts = new Dictionary<int, int>();
        ReadOnlySpan<byte> p = bitmap.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            // Colours binned by 16 levels a channel: shading and edge blending land in one bin.
            int bin = ((p[i] >> 4) << 8) | ((p[i + 1] >> 4) << 4) | (p[i + 2] >> 4);
            counts[bin] = counts.GetValueOrDefault(bin) + 1;
        }

        return counts.Values.Max() / (float)(p.Length / 4);
    }
}
