using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Table;

/// <summary>How far the table reaches under something around it: the depth, and what it reaches under.</summary>
internal readonly record struct TableIntrusion(float Depth, string Region);

/// <summary>
/// Where the fitted table lies on screen once its last fitting has run its course, and how far its
/// tiles reach under the seat panels, hand rows, columns and counters around it.
/// </summary>
internal static class TableClearance
{
    /// <summary>The deepest reach of any table tile under anything around the table, or none when it is clear.</summary>
    public static TableIntrusion? Deepest(DominoPlacementController table, bool twoPlayer)
    {
        var view = table.Wiring.View;
        TableIntrusion? deepest = null;
        var regions = TableSurround.Of(twoPlayer);
        foreach (var tile in table.Layout._tableDominoes)
        {
            var bounds = OnScreen(view, tile);
            foreach (var region in regions)
            {
                var overlap = bounds.Intersect(region.Bounds);
                var depth = MathF.Min(overlap.Width, overlap.Height);
                if (depth > 0 && depth > (deepest?.Depth ?? 0))
                {
                    deepest = new TableIntrusion(depth, region.Name);
                }
            }
        }

        return deepest;
    }

    /// <summary>Whether some table tile, at its fitted place, reaches past the screen's edge.</summary>
    public static bool PastTheScreen(DominoPlacementController table)
    {
        var screen = new Rect(0, 0, Canvas.Width, Canvas.Height);
        var view = table.Wiring.View;
        return table.Layout._tableDominoes.Exists(tile => OnScreen(view, tile).Intersect(screen) != OnScreen(view, tile));
    }

    /// <summary>A table tile's rectangle on screen at its destination, with the view at its fitted scale and place.</summary>
    public static Rect OnScreen(ViewController view, DominoPiece tile)
    {
        var size = tile.Node.Size;
        var extent = tile.DominoData.Orientation == DominoOrientations.Horizontal ? new Vector2(size.Y, size.X) : size;
        var centre = tile.Controller.DestinationPositionVector;
        var a = view.Node.LocalToScreen(view.FittedOffset + (view.FittedScale * (centre - (extent / 2))));
        var b = view.Node.LocalToScreen(view.FittedOffset + (view.FittedScale * (centre + (extent / 2))));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
