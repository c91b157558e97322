namespace Dominoes.Desktop.Rendering;

/// <summary>
/// Places rectangles on a square page in shelves (rows as tall as their first rectangle), with a
/// gap around each so bilinear sampling never reaches a neighbour. Space is not reused; a full
/// page is replaced when the whole atlas is rebuilt.
/// </summary>
internal sealed class AtlasPacker(int size, int gap)
{
    private int _shelfY;
    private int _shelfHeight;
    private int _x;

    public int Size { get; } = size;

    /// <summary>The top-left corner for a <paramref name="width"/> × <paramref name="height"/> rectangle, or null when the page is full.</summary>
    public (int X, int Y)? Place(int width, int height)
    {
        var w = width + (2 * gap);
        var h = height + (2 * gap);
        if (w > Size || h > Size)
        {
            return null;
        }

        if (_x > 0 && (_x + w > Size || h > _shelfHeight))
        {
            // A full row, or a rectangle taller than the row, starts a new shelf below.
            _shelfY += _shelfHeight;
            _shelfHeight = 0;
            _x = 0;
        }

        if (_shelfY + h > Size)
        {
            return null;
        }

        _shelfHeight = Math.Max(_shelfHeight, h);
        var placed = (_x + gap, _shelfY + gap);
        _x += w;
        return placed;
    }
}
