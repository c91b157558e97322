using System.Numerics;
using Dominoes.Game.Model;

namespace Dominoes.Game.Table;

/// <summary>How a tile's facing changes when it is laid at a turn.</summary>
public enum TurnFlip
{
    /// <summary>The tile keeps its facing.</summary>
    None,

    /// <summary>The tile flips once (until its flags are cleared).</summary>
    Flip,

    /// <summary>The tile flips, unless it is laid on the up arm.</summary>
    FlipExceptOnUpArm,

    /// <summary>The tile flips, unless it is laid on the down arm.</summary>
    FlipExceptOnDownArm,

    /// <summary>The tile's one flip is used up without flipping: it never flips here.</summary>
    Locked,
}

/// <summary>Where a tile lies, along or across, and how its facing changes.</summary>
public readonly record struct TileLay(Vector2 Position, DominoOrientations Lie, TurnFlip Flip);

/// <summary>
/// The table's geometry: from the tile an arm ends with (the anchor) and the orientation chosen for
/// the new tile, where the new tile lies. A double always lies across its run; a tile after a
/// double sits half a tile closer along the run's axis because the double is narrower there.
/// </summary>
public static class PlacementGeometry
{
    /// <summary>
    /// The lay of a tile of size <paramref name="w"/> × <paramref name="h"/> (upright) against the
    /// anchor; none for a value outside the orientations.
    /// </summary>
    public static TileLay? Lay(PlacementOrientation orientation, Vector2 anchor, bool anchorIsDouble, bool tileIsDouble, float w, float h)
    {
        var (x, y) = (anchor.X, anchor.Y);
        var across = (w / 2) + (h / 2);
        const DominoOrientations H = DominoOrientations.Horizontal;
        const DominoOrientations V = DominoOrientations.Vertical;

        // Each row: the double, the other tile against a plain anchor, the other tile against a double, the flip.
        (Vector2, DominoOrientations, Vector2, DominoOrientations, Vector2, DominoOrientations, TurnFlip)? row = orientation switch
        {
            PlacementOrientation.Middle => (new(0, 0), V, new(0, 0), H, new(0, 0), H, TurnFlip.None),
            PlacementOrientation.Right or PlacementOrientation.Right_Middle or PlacementOrientation.Right_to_Right =>
                (new(x + across, y), V, new(x + h, y), H, new(x + across, y), H, TurnFlip.None),
            PlacementOrientation.Right_Up_Left =>
                (new(x - w, y + (w / 2)), V, new(x - across, y + (w / 2)), H, new(x - h, y), H, TurnFlip.FlipExceptOnUpArm),
            PlacementOrientation.Right_Up_Right =>
                (new(x + w, y + (w / 2)), V, new(x + across, y + (w / 2)), H, new(x + h, y), H, TurnFlip.Locked),
            PlacementOrientation.Right_to_Left =>
                (new(x - across, y), V, new(x - h, y), H, new(x - across, y), H, TurnFlip.Flip),
            PlacementOrientation.Left or PlacementOrientation.Left_Middle or PlacementOrientation.Left_to_Left =>
                (new(x - across, y), V, new(x - h, y), H, new(x - across, y), H, TurnFlip.None),
            PlacementOrientation.Left_Down_Right =>
                (new(x + w, y - (w / 2)), V, new(x + across, y - (w / 2)), H, new(x + h, y), H, TurnFlip.FlipExceptOnDownArm),
            PlacementOrientation.Left_Down_Left =>
                (new(x - w, y - (w / 2)), V, new(x - across, y - (w / 2)), H, new(x - h, y), H, TurnFlip.Locked),
            PlacementOrientation.Left_to_Right =>
                (new(x + across, y), V, new(x + h, y), H, new(x + across, y), H, TurnFlip.Flip),
            PlacementOrientation.Up =>
                (new(x, y + across), H, new(x, y + h), V, new(x, y + across), V, TurnFlip.FlipExceptOnUpArm),
            PlacementOrientation.Up_Middle =>
                (new(x, y + h), V, new(x, y + h), V, new(x, y + h), V, TurnFlip.None),
            PlacementOrientation.Up_Right =>
                (new(x + (w / 2), y + w), H, new(x + (w / 2), y + across), V, new(x, y + h), V, TurnFlip.Flip),
            PlacementOrientation.Up_Left =>
                (new(x - (w / 2), y + w), H, new(x - (w / 2), y + across), V, new(x, y + h), V, TurnFlip.Flip),
            PlacementOrientation.Down =>
                (new(x, y - across), H, new(x, y - h), V, new(x, y - across), V, TurnFlip.FlipExceptOnDownArm),
            PlacementOrientation.Down_Middle =>
                (new(x, y - h), V, new(x, y - h), V, new(x, y - h), V, TurnFlip.None),
            PlacementOrientation.Down_Right =>
                (new(x + (w / 2), y - w), H, new(x + (w / 2), y - across), V, new(x, y - h), V, TurnFlip.Flip),
            PlacementOrientation.Down_Left =>
                (new(x - (w / 2), y - w), H, new(x - (w / 2), y - across), V, new(x, y - h), V, TurnFlip.Flip),
            _ => null,
        };

        if (row is not { } r)
        {
            return null;
        }

        if (tileIsDouble)
        {
            return new TileLay(r.Item1, r.Item2, TurnFlip.None);
        }

        return anchorIsDouble ? new TileLay(r.Item5, r.Item6, r.Item7) : new TileLay(r.Item3, r.Item4, r.Item7);
    }

    /// <summary>True for the orientations of an arm's first straight run (and the opening tile).</summary>
    public static bool IsFirstRun(PlacementOrientation orientation) => orientation is PlacementOrientation.Middle
        or PlacementOrientation.Right or PlacementOrientation.Right_Middle
        or PlacementOrientation.Left or PlacementOrientation.Left_Middle;
}
