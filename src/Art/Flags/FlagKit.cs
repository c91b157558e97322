namespace Dominoes.Art.Flags;

/// <summary>
/// Short builders for the design table, in the 150 × 100 design box (x from the hoist, y down):
/// the common field divisions and charges, so one flag reads as one line or a few.
/// </summary>
internal static class FlagKit
{
    /// <summary>The design box's width (hoist to fly) and height; H is taken by horizontal stripes.</summary>
    public const float W = FlagPainter.DesignWidth, Ht = FlagPainter.DesignHeight;
    public const uint White = 0xFFFFFF;
    public const uint Black = 0x000000;

    /// <summary>A design from its layers, painted in order.</summary>
    public static FlagDesign F(params FlagLayer[] layers) => new(layers);

    /// <summary>Layers painted together.</summary>
    public static Group G(params FlagLayer[] layers) => new(layers);

    /// <summary>Layers clipped to a polygon.</summary>
    public static Group Clip(float[] polygon, params FlagLayer[] layers) => new(layers, polygon);

    /// <summary>Equal horizontal stripes, top first.</summary>
    public static Bands H(params uint[] colors) => new(false, colors, Ones(colors.Length));

    /// <summary>Equal vertical stripes, hoist first.</summary>
    public static Bands V(params uint[] colors) => new(true, colors, Ones(colors.Length));

    /// <summary>Horizontal stripes of the given relative heights.</summary>
    public static Bands Hw(uint[] colors, params float[] weights) => new(false, colors, weights);

    /// <summary>Vertical stripes of the given relative widths.</summary>
    public static Bands Vw(uint[] colors, params float[] weights) => new(true, colors, weights);

    /// <summary>Alternating horizontal stripes, <paramref name="count"/> of them, starting with <paramref name="first"/>.</summary>
    public static Bands Stripes(int count, uint first, uint second) =>
        new(false, [.. Enumerable.Range(0, count).Select(i => i % 2 == 0 ? first : second)], Ones(count));

    public static uint[] C(params uint[] colors) => colors;

    public static Box Field(uint color) => new(color, 0, 0, W, Ht);

    public static Box Rect(uint color, float x, float y, float w, float h) => new(color, x, y, w, h);

    public static Polygon Poly(uint color, params float[] points) => new(color, points);

    public static Outline Lines(uint color, float width, params float[] points) => new(color, points, width);

    public static Oval Disc(uint color, float cx, float cy, float r) => new(color, cx, cy, r, r);

    public static Oval Ellipse(uint color, float cx, float cy, float rx, float ry) => new(color, cx, cy, rx, ry);

    public static Oval Ring(uint color, float cx, float cy, float r, float width) => new(color, cx, cy, r, r, width);

    public static Oval EllipseRing(uint color, float cx, float cy, float rx, float ry, float width) => new(color, cx, cy, rx, ry, width);

    public static Arc Arc(uint color, float cx, float cy, float r, float width, float start, float sweep) =>
        new(color, cx, cy, r, width, start, sweep);

    /// <summary>A star, one point up unless turned by <paramref name="rotation"/> degrees clockwise.</summary>
    public static StarShape Star(uint color, float cx, float cy, float r, int points = 5, float rotation = 0, float inner = 0.382f) =>
        new(color, cx, cy, r, points, rotation, inner);

    /// <summary>A crescent: a disc minus a disc of radius <paramref name="cutR"/> moved by (dx, dy); it opens towards the move.</summary>
    public static Crescent Moon(uint color, float cx, float cy, float r, float cutR, float dx, float dy = 0) =>
        new(color, cx, cy, r, cutR, dx, dy);

    public static Stroke Line(uint color, float x1, float y1, float x2, float y2, float width) => new(color, x1, y1, x2, y2, width);

    /// <summary>Rays round a centre; angles in degrees clockwise from the fly side.</summary>
    public static Rays Sun(uint color, float cx, float cy, float inner, float outer, int count, float halfAngle, float start = 0) =>
        new(color, cx, cy, inner, outer, count, halfAngle, start);

    public static Emblem Mark(uint color, EmblemShape shape, float cx, float cy, float w, float h) => new(color, shape, cx, cy, w, h);

    /// <summary>A field with a cross whose upright stands at <paramref name="x"/>; a second colour draws the narrower inner cross.</summary>
    public static Group NordicCross(uint field, uint cross, float x = 55, float width = 20, uint? inner = null, float innerWidth = 10) =>
        inner is { } innerColor
            ? G(Field(field), CrossAt(cross, x, 50, width), CrossAt(innerColor, x, 50, innerWidth))
            : G(Field(field), CrossAt(cross, x, 50, width));

    /// <summary>A cross through (x, y) reaching the edges.</summary>
    public static Group CrossAt(uint color, float x, float y, float width) =>
        G(Rect(color, x - (width / 2), 0, width, Ht), Rect(color, 0, y - (width / 2), W, width));

    /// <summary>Diagonals from corner to corner of a box.</summary>
    public static Group Saltire(uint color, float width, float x = 0, float y = 0, float w = W, float h = Ht) =>
        Clip(RectPoints(x, y, w, h),
            Line(color, x, y, x + w, y + h, width), Line(color, x, y + h, x + w, y, width));

    /// <summary>A triangle from the whole hoist edge to a point <paramref name="depth"/> into the flag.</summary>
    public static Polygon HoistTriangle(uint color, float depth) => Poly(color, 0, 0, depth, Ht / 2, 0, Ht);

    /// <summary>The upper-hoist and lower-fly triangles of a field split from the bottom hoist corner to the top fly corner.</summary>
    public static Group DiagonalUp(uint upper, uint lower) => G(Field(lower), Poly(upper, 0, 0, W, 0, 0, Ht));

    /// <summary>The same split from the top hoist corner to the bottom fly corner.</summary>
    public static Group DiagonalDown(uint upper, uint lower) => G(Field(lower), Poly(upper, 0, 0, W, 0, W, Ht));

    /// <summary>A band from the bottom hoist corner to the top fly corner, with edges of another colour.</summary>
    public static Group BandUp(uint band, float width, uint? edge = null, float edgeWidth = 0)
    {
        var layers = new List<FlagLayer>();
        if (edge is { } edgeColor)
        {
            layers.Add(Line(edgeColor, -10, Ht + 6.67f, W + 10, -6.67f, width + (2 * edgeWidth)));
        }

        layers.Add(Line(band, -10, Ht + 6.67f, W + 10, -6.67f, width));
        return Clip(RectPoints(0, 0, W, Ht), [.. layers]);
    }

    /// <summary>A band from the top hoist corner to the bottom fly corner, with edges of another colour.</summary>
    public static Group BandDown(uint band, float width, uint? edge = null, float edgeWidth = 0)
    {
        var layers = new List<FlagLayer>();
        if (edge is { } edgeColor)
        {
            layers.Add(Line(edgeColor, -10, -6.67f, W + 10, Ht + 6.67f, width + (2 * edgeWidth)));
        }

        layers.Add(Line(band, -10, -6.67f, W + 10, Ht + 6.67f, width));
        return Clip(RectPoints(0, 0, W, Ht), [.. layers]);
    }

    /// <summary>The union flag in a box: blue field, white and red saltires, white-edged red cross.</summary>
    public static Group UnionJack(float x = 0, float y = 0, float w = W, float h = Ht)
    {
        float unit = h / 30;
        float cx = x + (w / 2), cy = y + (h / 2);
        return Clip(RectPoints(x, y, w, h),
            Rect(0x012169, x, y, w, h),
            Line(White, x, y, x + w, y + h, 6 * unit),
            Line(White, x, y + h, x + w, y, 6 * unit),
            // The red saltire sits off-centre, counterchanged: turning round the centre, each arm
            // keeps the broad white on the same side (uppermost at the hoist's top).
            Clip(RectPoints(x, y, w / 2, h / 2), Line(0xC8102E, x, y + unit, cx, cy + unit, 2 * unit)),
            Clip(RectPoints(cx, y, w / 2, h / 2), Line(0xC8102E, cx - unit, cy, x + w - unit, y, 2 * unit)),
            Clip(RectPoints(cx, cy, w / 2, h / 2), Line(0xC8102E, cx, cy - unit, x + w, y + h - unit, 2 * unit)),
            Clip(RectPoints(x, cy, w / 2, h / 2), Line(0xC8102E, x + unit, y + h, cx + unit, cy, 2 * unit)),
            Rect(White, cx - (5 * unit), y, 10 * unit, h),
            Rect(White, x, cy - (5 * unit), w, 10 * unit),
            Rect(0xC8102E, cx - (3 * unit), y, 6 * unit, h),
            Rect(0xC8102E, x, cy - (3 * unit), w, 6 * unit));
    }

    /// <summary><paramref name="count"/> stars on a circle (or part of one), the first at <paramref name="start"/> degrees from the top.</summary>
    public static Group StarCircle(uint color, float cx, float cy, float radius, int count, float starR, float start = 0, float sweep = 360, bool upright = true)
    {
        var stars = new FlagLayer[count];
        float step = sweep >= 360 ? 360f / count : sweep / MathF.Max(1, count - 1);
        for (int i = 0; i < count; i++)
        {
            float a = start + (i * step);
            float rad = (a - 90) * MathF.PI / 180;
            stars[i] = Star(color, cx + (radius * MathF.Cos(rad)), cy + (radius * MathF.Sin(rad)), starR, rotation: upright ? 0 : a);
        }

        return G(stars);
    }

    /// <summary>A grid of stars: rows of <paramref name="perRow"/> counts, each row centred in the box.</summary>
    public static Group StarRows(uint color, float x, float y, float w, float h, float starR, params int[] perRow)
    {
        var stars = new List<FlagLayer>();
        int widest = perRow.Max();
        float dy = h / perRow.Length, dx = w / widest;
        for (int row = 0; row < perRow.Length; row++)
        {
            int n = perRow[row];
            float left = x + ((w - (n * dx)) / 2) + (dx / 2);
            for (int i = 0; i < n; i++)
            {
                stars.Add(Star(color, left + (i * dx), y + (dy / 2) + (row * dy), starR));
            }
        }

        return G([.. stars]);
    }

    /// <summary>A row of short strokes over a base line: reads as a line of script at flag size.</summary>
    public static Group Script(uint color, float x, float y, float w, float h)
    {
        float[] heights = [0.9f, 0.4f, 0.7f, 0.3f, 1f, 0.5f, 0.35f, 0.8f, 0.45f, 0.6f, 0.3f, 0.95f, 0.5f, 0.7f];
        var layers = new List<FlagLayer> { Rect(color, x, y + (h * 0.7f), w, h * 0.18f) };
        float step = w / heights.Length;
        for (int i = 0; i < heights.Length; i++)
        {
            float top = y + (h * 0.86f * (1 - heights[i]));
            layers.Add(Rect(color, x + (i * step) + (step * 0.25f), top, step * 0.45f, (y + (h * 0.86f)) - top));
        }

        return G([.. layers]);
    }

    /// <summary>A wheel: rim, hub and spokes.</summary>
    public static Group Wheel(uint color, float cx, float cy, float r, int spokes) =>
        G(Ring(color, cx, cy, r, r * 0.12f), Disc(color, cx, cy, r * 0.18f), Sun(color, cx, cy, 0, r, spokes, 360f / spokes / 5));

    /// <summary>A sun: a disc and triangular rays round it.</summary>
    public static Group Sunburst(uint color, float cx, float cy, float disc, float outer, int rays, float halfAngle = 0, float start = 0) =>
        G(Sun(color, cx, cy, disc * 0.8f, outer, rays, halfAngle > 0 ? halfAngle : 360f / rays / 3.2f, start), Disc(color, cx, cy, disc));

    /// <summary>The corners of a rectangle as a polygon.</summary>
    public static float[] RectPoints(float x, float y, float w, float h) => [x, y, x + w, y, x + w, y + h, x, y + h];

    /// <summary>A small coat of arms: a shield of two colours under a band of a third.</summary>
    public static Group Arms(float cx, float cy, float size, uint shield, uint charge, uint? rim = null)
    {
        var layers = new List<FlagLayer>();
        if (rim is { } rimColor)
        {
            layers.Add(Mark(rimColor, EmblemShape.Shield, cx, cy, size * 0.84f, size * 1.08f));
        }

        layers.Add(Mark(shield, EmblemShape.Shield, cx, cy, size * 0.7f, size * 0.9f));
        layers.Add(Rect(charge, cx - (size * 0.35f), cy - (size * 0.45f), size * 0.7f, size * 0.28f));
        return G([.. layers]);
    }

    /// <summary>A field of <paramref name="color"/> from x = <paramref name="inner"/> on, its hoist edge a saw of <paramref name="teeth"/> points reaching back to <paramref name="outer"/>.</summary>
    public static Polygon Serrated(uint color, float outer, float inner, int teeth)
    {
        var points = new List<float> { W, 0, W, Ht, outer, Ht };
        float step = Ht / teeth;
        for (int i = teeth - 1; i >= 0; i--)
        {
            points.AddRange([inner, (i * step) + (step / 2), outer, i * step]);
        }

        return Poly(color, [.. points]);
    }

    /// <summary><paramref name="count"/> stars evenly along a line, ends included.</summary>
    public static Group StarLine(uint color, float x0, float y0, float x1, float y1, int count, float r) =>
        G([.. Enumerable.Range(0, count).Select(i =>
        {
            float t = i / (float)(count - 1);
            return (FlagLayer)Star(color, x0 + ((x1 - x0) * t), y0 + ((y1 - y0) * t), r);
        })]);

    /// <summary>A column of <paramref name="count"/> diamonds centred on x = <paramref name="cx"/> between y0 and y1.</summary>
    public static Group Diamonds(uint color, float cx, float y0, float y1, int count, float halfW, float halfH) =>
        G([.. Enumerable.Range(0, count).Select(i =>
        {
            float cy = y0 + ((y1 - y0) * (i + 0.5f) / count);
            return (FlagLayer)Poly(color, cx, cy - halfH, cx + halfW, cy, cx, cy + halfH, cx - halfW, cy);
        })]);

    /// <summary>A row of small dashes, such as a band of script seen from afar.</summary>
    public static Group DashRow(uint color, float x0, float x1, float y, int count, float w, float h) =>
        G([.. Enumerable.Range(0, count).Select(i =>
            (FlagLayer)Rect(color, x0 + ((x1 - x0 - w) * i / (count - 1)), y - (h / 2), w, h))]);

    /// <summary>A short cross of two bars round (cx, cy).</summary>
    public static Group SmallCross(uint color, float cx, float cy, float length, float width) =>
        G(Rect(color, cx - (width / 2), cy - (length / 2), width, length), Rect(color, cx - (length / 2), cy - (width / 2), length, width));

    /// <summary>A five-pointed star drawn as its interlaced outline.</summary>
    public static Outline Pentagram(uint color, float cx, float cy, float r, float width)
    {
        var points = new float[10];
        for (int i = 0; i < 5; i++)
        {
            float a = ((i * 144f) - 90f) * MathF.PI / 180f;
            points[2 * i] = cx + (r * MathF.Cos(a));
            points[(2 * i) + 1] = cy + (r * MathF.Sin(a));
        }

        return Lines(color, width, points);
    }

    /// <summary>A regular polygon close to a circle, for clipping.</summary>
    public static float[] CirclePoints(float cx, float cy, float r, int sides = 48)
    {
        var points = new float[2 * sides];
        for (int i = 0; i < sides; i++)
        {
            float a = i * 2 * MathF.PI / sides;
            points[2 * i] = cx + (r * MathF.Cos(a));
            points[(2 * i) + 1] = cy + (r * MathF.Sin(a));
        }

        return points;
    }

    /// <summary>
    /// The red and blue circle of two commas, its dividing line turned <paramref name="angle"/> degrees
    /// down from the horizontal: red above, blue below, each with its round head on the other's side.
    /// </summary>
    public static Group Taeguk(uint red, uint blue, float cx, float cy, float r, float angle)
    {
        float a = angle * MathF.PI / 180f, dx = MathF.Cos(a), dy = MathF.Sin(a);
        float far = 3 * r;
        float[] upperHalf =
        [
            cx - (dx * far), cy - (dy * far), cx + (dx * far), cy + (dy * far),
            cx + (dx * far) + (dy * far), cy + (dy * far) - (dx * far), cx - (dx * far) + (dy * far), cy - (dy * far) - (dx * far),
        ];
        return G(
            Disc(blue, cx, cy, r),
            Clip(upperHalf, Disc(red, cx, cy, r)),
            Disc(red, cx - (dx * r / 2), cy - (dy * r / 2), r / 2),
            Disc(blue, cx + (dx * r / 2), cy + (dy * r / 2), r / 2));
    }

    /// <summary>
    /// Three bars across a line from the centre of the flag at <paramref name="angle"/> degrees, the
    /// nearest first; a false bar is broken in the middle.
    /// </summary>
    public static Group Trigram(uint color, float cx, float cy, float distance, float angle, bool first, bool second, bool third)
    {
        float a = angle * MathF.PI / 180f, ux = MathF.Cos(a), uy = MathF.Sin(a);
        float px = -uy, py = ux;
        const float Half = 9f, Gap = 1.2f, Bar = 3f, Step = 4.6f;
        var bars = new List<FlagLayer>();
        bool[] solid = [first, second, third];
        for (int i = 0; i < 3; i++)
        {
            float d = distance + ((i - 1) * Step);
            float mx = cx + (ux * d), my = cy + (uy * d);
            if (solid[i])
            {
                bars.Add(Line(color, mx - (px * Half), my - (py * Half), mx + (px * Half), my + (py * Half), Bar));
            }
            else
            {
                bars.Add(Line(color, mx - (px * Half), my - (py * Half), mx - (px * Gap), my - (py * Gap), Bar));
                bars.Add(Line(color, mx + (px * Gap), my + (py * Gap), mx + (px * Half), my + (py * Half), Bar));
            }
        }

        return G([.. bars]);
    }

    /// <summary>A diamond round (cx, cy).</summary>
    public static Polygon Diamond(uint color, float cx, float cy, float halfW, float halfH) =>
        Poly(color, cx, cy - halfH, cx + halfW, cy, cx, cy + halfH, cx - halfW, cy);

    /// <summary>An emblem's outline placed in a box, for clipping to its shape.</summary>
    public static float[] ShapePoints(EmblemShape shape, float cx, float cy, float w, float h) => EmblemShapes.Placed(shape, cx, cy, w, h);

    private static float[] Ones(int count) => [.. Enumerable.Repeat(1f, count)];
}
