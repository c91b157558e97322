using System.Numerics;

namespace Dominoes.Engine.Ui;

/// <summary>
/// The order the keyboard walks through a screen's controls: rows from the top down, and along
/// each row from the left (from the right when the text reads right to left); and the control
/// an arrow key leads to from another.
/// </summary>
public static class ReadingOrder
{
    /// <summary>
    /// Sorts <paramref name="items"/> into reading order by their boxes (centre and size, y up). A
    /// row starts at the highest box left; a box joins it while its centre lies less than half the
    /// smaller height below the row's first centre.
    /// </summary>
    public static void Sort<T>(List<T> items, Func<T, (Vector2 Centre, Vector2 Size)> box, bool rightToLeft)
    {
        items.Sort((a, b) => box(b).Centre.Y.CompareTo(box(a).Centre.Y));
        var along = Comparer<T>.Create((a, b) => rightToLeft ? box(b).Centre.X.CompareTo(box(a).Centre.X) : box(a).Centre.X.CompareTo(box(b).Centre.X));
        var rowStart = 0;
        for (var i = 1; i <= items.Count; i++)
        {
            if (i == items.Count || !SameRow(box(items[rowStart]), box(items[i])))
            {
                items.Sort(rowStart, i - rowStart, along);
                rowStart = i;
            }
        }
    }

    /// <summary>
    /// The index in <paramref name="items"/> that the arrow pointing <paramref name="direction"/>
    /// leads to from <paramref name="from"/>: the nearest box whose centre lies that way past the
    /// starting box's edge, distance across the direction counting twice; -1 when none lies that way.
    /// </summary>
    public static int Toward<T>(IReadOnlyList<T> items, int from, Vector2 direction, Func<T, (Vector2 Centre, Vector2 Size)> box)
    {
        var (start, size) = box(items[from]);

        // A box counts as lying that way once its centre is past the edge of the box it starts from.
        var edge = MathF.Abs(Vector2.Dot(size, direction)) / 2;
        var best = -1;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < items.Count; i++)
        {
            if (i == from)
            {
                continue;
            }

            var offset = box(items[i]).Centre - start;
            var along = Vector2.Dot(offset, direction);
            if (along < MathF.Max(edge, 1f))
            {
                continue;
            }

            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (2 * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        return best;
    }

    private static bool SameRow((Vector2 Centre, Vector2 Size) first, (Vector2 Centre, Vector2 Size) other) =>
        first.Centre.Y - other.Centre.Y < MathF.Min(MathF.Abs(first.Size.Y), MathF.Abs(other.Size.Y)) / 2;
}
