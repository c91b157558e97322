/*
 * Finds separate painted shapes in a bitmap so tests can check their number, size and place. Find
 * turns the picture into a mask with the caller's test, then flood-fills from each unvisited pixel
 * and reports the regions that are large enough. Luminance is a brightness measure such a test can
 * use.
 */
using System.Numerics;

namespace Dominoes.Art.Tests.Support;

/// <summary>A connected region of pixels: its size and centre of mass (pixels, y down).</summary>
internal sealed record Blob(int Pixels, Vector2 Centroid, int Width, int Height);

/// <summary>Finds connected regions (8-neighbour) of pixels that pass a test.</summary>
internal static class Blobs
{
    public static List<Blob> Find(ArtBitmap bitmap, Func<Engine.Drawing.Color, bool> inside, int minPixels = 4)
    {
        int w = bitmap.Width, h = bitmap.Height;
        var mask = new bool[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                mask[(y * w) + x] = inside(bitmap.GetPixel(x, y));
            }
        }

        var seen = new bool[w * h];
        var blobs = new List<Blob>();
        // An explicit stack instead of recursion, so a large region cannot exhaust the call stack.
        var stack = new Stack<int>();
        for (int start = 0; start < mask.Length; start++)
        {
            if (!mask[start] || seen[start])
            {
                continue;
            }

            int count = 0, minX = w, maxX = 0, minY = h, maxY = 0;
            var sum = Vector2.Zero;
            stack.Push(start);
            // Marked when pushed, not when popped, so a pixel with several neighbours in the
            // region is stacked and counted only once.
            seen[start] = true;
            while (stack.Count > 0)
            {
                int i = stack.Pop();
                int x = i % w, y = i / w;
                count++;
                // Uses pixel centres: a lone pixel at (3, 2) has its centroid at (3.5, 2.5).
                sum += new Vector2(x + 0.5f, y + 0.5f);
                (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
                for (int dy = -1; dy <= 1; dy++)
                {
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        int j = (ny * w) + nx;
                        // The column check stops wrapping between rows: at width 10, the right
                        // neighbour of x = 9, y = 0 has index 10, which is really pixel (0, 1).
                        // The bounds tests must precede the array reads.
                        if (nx >= 0 && nx < w && ny >= 0 && ny < h && mask[j] && !seen[j])
                        {
                            seen[j] = true;
                            stack.Push(j);
                        }
                    }
                }
            }

            if (count >= minPixels)
            {
                // The extremes are inclusive, hence the + 1: columns 4 to 6 are 3 wide.
                blobs.Add(new Blob(count, sum / count, maxX - minX + 1, maxY - minY + 1));
            }
        }

        return blobs;
    }

    public static float Luminance(Engine.Drawing.Color c) => ((0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B)) * 255f;
}
