using System.Numerics;

namespace Dominoes.Art.Tests.Support;

/// <summary>Where a picture has paint: the bounding box and the alpha-weighted centre.</summary>
internal readonly record struct InkBounds(int Left, int Top, int Right, int Bottom, Vector2 Centre)
{
    public static InkBounds Of(ArtBitmap bitmap, Func<Engine.Drawing.Color, float> weight)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        var sum = Vector2.Zero;
        float total = 0;
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                float w = weight(bitmap.GetPixel(x, y));
                if (w <= 0.1f)
                {
                    continue;
                }

                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                sum += new Vector2(x + 0.5f, y + 0.5f) * w;
                total += w;
            }
        }

        return new InkBounds(left, top, right, bottom, total > 0 ? sum / total : new Vector2(float.NaN));
    }

    /// <summary>Ink of a transparent picture: its alpha.</summary>
    public static float Alpha(Engine.Drawing.Color c) => c.A;

    /// <summary>Ink of a render over black: its brightness.</summary>
    public static float Brightness(Engine.Drawing.Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B));
}
