/*
 * Holds the vector outlines that flag designs use as emblems and scales them to a position and
 * size. Build fills one array per EmblemShape when the class is initialised, passing the symmetric
 * shapes through Mirror. Outline picks an array by the enum's integer value, and Placed maps its
 * points from the −1 to 1 box into a target box. The table is shared by all callers, so an array
 * from Outline must be treated as read-only, while Placed returns a new array on each call.
 */
namespace Dominoes.Art.Flags;

/// <summary>The simplified silhouettes a flag can carry.</summary>
internal enum EmblemShape
{
    /// <summary>
    /// The values double as indexes into the outline table, so they must stay consecutive from 0:
    /// MapleLeaf is 0 and Machete is 13, in a table of 14. Reordering is harmless because Build
    /// assigns by name, but an explicit value past the end would make Build fail.
    /// </summary>
    MapleLeaf,
    Eagle,
    DoubleEagle,
    Dragon,
    Lion,
    Shield,
    Temple,
    Trident,
    Island,
    Bird,
    Cedar,
    Hat,
    Crown,
    Machete,
}

/// <summary>
/// Outlines of the silhouettes in a box from −1 to 1 on both axes (y down). Symmetric shapes are
/// written as their right half, from the top of the middle line down to its bottom, and mirrored.
/// Rough on purpose: at list size an emblem is some twenty pixels across.
/// </summary>
internal static class EmblemShapes
{
    /// <summary>
    /// Initialised once, before Outline first reads it. A member of EmblemShape without an
    /// assignment in Build leaves a null entry here, which shows up only when Placed reads its
    /// length.
    /// </summary>
    private static readonly float[][] s_outlines = Build();

    /// <summary>The outline of a shape as x, y pairs.</summary>
    public static float[] Outline(EmblemShape shape) => s_outlines[(int)shape];

    /// <summary>The outline fitted into a <paramref name="w"/> × <paramref name="h"/> box round (cx, cy).</summary>
    public static float[] Placed(EmblemShape shape, float cx, float cy, float w, float h)
    {
        float[] unit = Outline(shape);
        var points = new float[unit.Length];
        // Steps over x, y pairs, so the outline needs an even number of values; an odd one would
        // make the y read run past the end.
        for (int i = 0; i < unit.Length; i += 2)
        {
            // The unit box is 2 wide, hence the halving. For Shield at 75, 55 in a 30 × 36 box,
            // the corner (1, −1) lands at 75 + 15 = 90 and 55 − 18 = 37.
            points[i] = cx + (unit[i] * w / 2);
            points[i + 1] = cy + (unit[i + 1] * h / 2);
        }

        return points;
    }

    private static float[][] Build()
    {
        // Sized from the enum, so a new member gets a slot automatically, but its outline still
        // has to be assigned below.
        var outlines = new float[Enum.GetValues<EmblemShape>().Length][];
        // A half passed to Mirror starts and ends at x = 0, so that both sides meet on the middle
        // line. These 14 points have two on that line and give 14 + 12 = 26 points.
        outlines[(int)EmblemShape.MapleLeaf] = Mirror(
            0, -1, 0.17f, -0.66f, 0.32f, -0.74f, 0.25f, -0.28f, 0.47f, -0.52f, 0.54f, -0.38f, 0.84f, -0.45f,
            0.74f, -0.15f, 0.88f, -0.08f, 0.5f, 0.24f, 0.57f, 0.4f, 0.07f, 0.33f, 0.05f, 1, 0, 1);
        outlines[(int)EmblemShape.Eagle] = Mirror(
            0, -0.78f, 0.13f, -0.7f, 0.12f, -0.5f, 0.3f, -0.55f, 0.6f, -0.92f, 1, -0.82f, 0.9f, -0.52f, 1, -0.45f,
            0.85f, -0.15f, 0.92f, -0.08f, 0.6f, 0.15f, 0.3f, 0.22f, 0.24f, 0.5f, 0.36f, 0.9f, 0.1f, 0.75f, 0, 0.95f);
        outlines[(int)EmblemShape.DoubleEagle] = Mirror(
            0, -0.4f, 0.14f, -0.56f, 0.18f, -0.86f, 0.34f, -0.92f, 0.44f, -0.8f, 0.54f, -0.74f, 0.36f, -0.68f,
            0.3f, -0.5f, 0.5f, -0.68f, 0.96f, -0.86f, 0.9f, -0.55f, 1, -0.45f, 0.85f, -0.2f, 0.92f, -0.1f,
            0.64f, 0.15f, 0.36f, 0.25f, 0.36f, 0.46f, 0.2f, 0.42f, 0.26f, 0.85f, 0.08f, 0.7f, 0, 0.95f);
        // Not symmetric, so the whole contour is listed: along the upper edge from left to right,
        // then back along the lower edge. The first point is not repeated at the end.
        outlines[(int)EmblemShape.Dragon] =
        [
            -1, 0.75f, -0.8f, 0.45f, -0.55f, 0.4f, -0.45f, 0.2f, -0.35f, 0.25f, -0.25f, 0.05f, -0.1f, 0.1f, 0, -0.1f,
            0.15f, -0.05f, 0.25f, -0.25f, 0.4f, -0.2f, 0.5f, -0.45f, 0.62f, -0.45f, 0.7f, -0.7f, 0.9f, -0.75f, 1, -0.55f,
            0.85f, -0.45f, 0.9f, -0.3f, 0.7f, -0.25f, 0.6f, -0.05f, 0.75f, 0.1f, 0.72f, 0.22f, 0.55f, 0.1f, 0.45f, 0.15f,
            0.3f, 0.3f, 0.4f, 0.5f, 0.32f, 0.58f, 0.15f, 0.4f, 0, 0.5f, -0.2f, 0.55f, -0.1f, 0.75f, -0.2f, 0.8f,
            -0.35f, 0.65f, -0.55f, 0.7f, -0.75f, 0.85f, -0.9f, 0.95f,
        ];
        outlines[(int)EmblemShape.Lion] =
        [
            -0.95f, -0.45f, -0.75f, -0.85f, -0.45f, -0.95f, -0.2f, -0.7f, 0.1f, -0.45f, 0.55f, -0.45f, 0.75f, -0.35f,
            0.8f, -0.45f, 0.9f, -0.9f, 1, -0.85f, 0.88f, -0.4f, 0.85f, -0.1f, 0.9f, 0.95f, 0.7f, 0.95f, 0.65f, 0.35f,
            0.2f, 0.25f, -0.1f, 0.3f, -0.15f, 0.95f, -0.35f, 0.95f, -0.35f, 0.3f, -0.55f, 0.05f, -0.75f, 0, -0.95f, -0.05f,
            -0.95f, -0.15f, -0.7f, -0.2f, -0.8f, -0.3f,
        ];
        // Touches all four sides of the unit box, so its placed size equals the requested width
        // and height. Designs rely on this when they nest a smaller shield in a larger one to
        // leave a rim.
        outlines[(int)EmblemShape.Shield] = Mirror(0, -1, 1, -1, 1, 0.1f, 0.72f, 0.64f, 0, 1);
        outlines[(int)EmblemShape.Temple] = Mirror(
            0, -1, 0.12f, -0.55f, 0.2f, -0.15f, 0.42f, -0.15f, 0.5f, -0.62f, 0.58f, -0.15f, 0.78f, -0.15f,
            0.86f, -0.46f, 0.94f, -0.15f, 1, -0.15f, 1, 1, 0, 1);
        outlines[(int)EmblemShape.Trident] = Mirror(
            0, -1, 0.14f, -0.72f, 0.07f, -0.72f, 0.07f, -0.15f, 0.5f, -0.15f, 0.52f, -0.72f, 0.62f, -0.98f,
            0.74f, -0.6f, 0.7f, 0.02f, 0.07f, 0.02f, 0.07f, 1, 0, 1);
        outlines[(int)EmblemShape.Island] =
        [
            -1, 0.1f, -0.7f, -0.1f, -0.3f, -0.2f, 0.2f, -0.3f, 0.6f, -0.6f, 1, -0.9f, 0.7f, -0.4f, 0.5f, 0.1f,
            0.2f, 0.5f, -0.2f, 0.6f, -0.6f, 0.5f, -0.9f, 0.4f,
        ];
        // In a contour written in full, x = 0 has no special role: the two points there are
        // ordinary corners, and nothing is mirrored.
        outlines[(int)EmblemShape.Bird] =
        [
            -1, -0.4f, -0.7f, -0.62f, -0.48f, -0.52f, -0.2f, -0.2f, 0.4f, -0.4f, 1, -0.9f, 0.72f, -0.1f, 0.3f, 0.3f,
            0.12f, 0.9f, 0, 0.9f, 0, 0.36f, -0.4f, 0.1f, -0.6f, -0.3f,
        ];
        outlines[(int)EmblemShape.Cedar] = Mirror(
            0, -1, 0.35f, -0.55f, 0.15f, -0.55f, 0.6f, -0.15f, 0.3f, -0.15f, 0.85f, 0.3f, 0.45f, 0.3f,
            1, 0.7f, 0.12f, 0.7f, 0.12f, 1, 0, 1);
        outlines[(int)EmblemShape.Hat] = Mirror(
            0, -1, 0.1f, -0.85f, 0.1f, -0.7f, 0.5f, -0.1f, 0.9f, 0.45f, 1, 0.7f, 0.6f, 0.8f, 0, 0.85f);
        // Covers y from −0.9 to 0.3 only, so the placed crown is 0.6 of the requested height and
        // sits mostly above the centre. With cy 54 and h 12 it runs from 48.6 to 55.8.
        outlines[(int)EmblemShape.Crown] = Mirror(
            0, -0.5f, 0.1f, -0.9f, 0.2f, -0.4f, 0.5f, -0.7f, 0.5f, -0.2f, 0.8f, -0.5f, 1, 0.3f, 0, 0.3f);
        outlines[(int)EmblemShape.Machete] =
        [
            -1, 0.6f, -0.5f, 0.2f, 0.2f, -0.4f, 0.8f, -0.9f, 1, -1, 0.85f, -0.7f, 0.35f, -0.05f, -0.2f, 0.5f,
            -0.55f, 0.85f, -0.75f, 1, -1, 0.8f,
        ];
        return outlines;
    }

    /// <summary>A right half followed by its mirror image walked back up, without repeating the middle points.</summary>
    private static float[] Mirror(params float[] half)
    {
        // Copies the half, so the mirrored points are appended without touching the caller's
        // array.
        var points = new List<float>(half);
        int count = half.Length / 2;
        // Runs backwards because the half ends at the bottom: going back up keeps the points in
        // order round the contour, where a forward pass would make the outline cross itself.
        // Shield's 5 points are followed by (−0.72, 0.64), (−1, 0.1) and (−1, −1), 8 in all.
        for (int i = count - 1; i >= 0; i--)
        {
            float x = half[2 * i], y = half[(2 * i) + 1];
            // The exact comparison works because middle points are written as a literal 0. A tiny
            // non-zero x would count as a side point and be mirrored as well.
            if (x != 0)
            {
                points.Add(-x);
                points.Add(y);
            }
        }

        return [.. points];
    }
}
