using Dominoes.Art.Flags;
using Dominoes.Art.Tests.Support;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Flags;

/// <summary>Contact sheets of the flags with their country names under them, on white like the list rows.</summary>
internal static class FlagSheet
{
    /// <summary>The size a flag row shows a flag at, in canvas units.</summary>
    public const float ListWidth = 66, ListHeight = 44;

    private static readonly Color s_ink = Color.FromBytes(40, 40, 40);

    /// <summary>Page <paramref name="page"/> of flags at list size, 8 columns × 12 rows.</summary>
    public static DrawList AtListSize(int page) => Page(page, columns: 8, rows: 12, ListWidth, ListHeight, 11);

    /// <summary>Page <paramref name="page"/> of flags at twice list size, 4 columns × 8 rows.</summary>
    public static DrawList AtDoubleSize(int page) => Page(page, columns: 4, rows: 8, 2 * ListWidth, 2 * ListHeight, 16);

    public static int Pages(int perPage) => (FlagPictureNames.Count + perPage - 1) / perPage;

    private static DrawList Page(int page, int columns, int rows, float width, float height, float fontSize)
    {
        var list = new DrawList();
        float cellWidth = Canvas.Width / columns, cellHeight = Canvas.Height / rows;
        int first = page * columns * rows;
        for (int i = first; i < Math.Min(first + (columns * rows), FlagPictureNames.Count); i++)
        {
            int column = (i - first) % columns, row = (i - first) / columns;
            float x = (column + 0.5f) * cellWidth;
            float top = Canvas.Height - (row * cellHeight);
            float flagY = top - 8 - (height / 2);
            list.Add(Commands.Sprite(SpriteKeys.Flag(i), x, flagY, width, height));
            string name = FlagDesigns.CountryOf(FlagPictureNames.All[i]);
            float textTop = flagY - (height / 2) - 2;
            float textHeight = cellHeight - height - 12;
            list.Add(Commands.Text($"{i} {name}", x, textTop - (textHeight / 2), cellWidth - 4, textHeight,
                new TextStyle(fontSize, Wrap: true), s_ink));
        }

        return list;
    }
}
