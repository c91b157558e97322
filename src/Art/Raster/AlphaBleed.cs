namespace Dominoes.Art.Raster;

/// <summary>
/// Gives fully transparent pixels the colour of their painted neighbours. A GPU filters
/// straight-alpha texels colour by colour, so a transparent black neighbour would darken every
/// anti-aliased edge; with the colour bled outward the edge keeps its own colour.
/// </summary>
internal static class AlphaBleed
{
    /// <summary>Two rings are enough for bilinear filtering at up to twice the painted size.</summary>
    private const int Passes = 2;

    public static void Apply(byte[] rgba, int width, int height)
    {
        // known[i]: the pixel has a colour (painted, or filled by an earlier pass).
        var known = new bool[width * height];
        bool anyUnknown = false;
        for (int i = 0; i < known.Length; i++)
        {
            known[i] = rgba[(i * 4) + 3] != 0;
            anyUnknown |= !known[i];
        }

        if (!anyUnknown)
        {
            return;
        }

        var filled = new List<int>();
        for (int pass = 0; pass < Passes; pass++)
        {
            filled.Clear();
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int i = (y * width) + x;
                    if (!known[i] && TryAverageNeighbours(rgba, known, width, height, x, y))
                    {
                        filled.Add(i);
                    }
                }
            }

            if (filled.Count == 0)
            {
                return;
            }

            foreach (int i in filled)
            {
                known[i] = true;
            }
        }
    }

    private static bool TryAverageNeighbours(byte[] rgba, bool[] known, int width, int height, int x, int y)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (int dy = -1; dy <= 1; dy++)
        {
            int ny = y + dy;
            if (ny < 0 || ny >= height)
            {
                continue;
            }

            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx;
                int j = (ny * width) + nx;
                if (nx < 0 || nx >= width || (dx == 0 && dy == 0) || !known[j])
                {
                    continue;
                }

                r += rgba[j * 4];
                g += rgba[(j * 4) + 1];
                b += rgba[(j * 4) + 2];
                n++;
            }
        }

        if (n == 0)
        {
            return false;
        }

        int o = ((y * width) + x) * 4;
        rgba[o] = (byte)(r / n);
        rgba[o + 1] = (byte)(g / n);
        rgba[o + 2] = (byte)(b / n);
        return true;
    }
}
