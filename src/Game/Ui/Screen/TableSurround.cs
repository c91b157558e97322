using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using static Dominoes.Game.Ui.Screen.GameScreenLayout;

namespace Dominoes.Game.Ui.Screen;

/// <summary>One place on the game screen the fitted table must stay clear of, in screen canvas units.</summary>
internal readonly record struct SurroundRegion(string Name, Rect Bounds);

/// <summary>
/// What lies around the table on the game screen: the seat panels, the hand rows and columns at
/// the most room a hand can take, the boneyard counter and the menu button. The fitted table never
/// lies under any of them.
/// </summary>
internal static class TableSurround
{
    private static readonly Vector2 Centre = new(Canvas.Width / 2, Canvas.Height / 2);

    /// <summary>The places around a two-player (<paramref name="twoPlayer"/>) or four-player table.</summary>
    public static IReadOnlyList<SurroundRegion> Of(bool twoPlayer)
    {
        List<SurroundRegion> regions =
        [
            Box("human's seat", PlayerSeat, WideSeat),
            Box("menu button", MenuButton, MenuButtonSize),
            Box("boneyard counter", BoneyardBadge, BoneyardBadgeSize),
            Row("human's hand", PlayerHand, human: true),
        ];
        if (twoPlayer)
        {
            regions.Add(Box("opponent's seat", TopSeat, WideSeat));
            regions.Add(Row("opponent's hand", TwoPlayerOpponentHand, human: false));
        }
        else
        {
            regions.Add(Box("top seat", TopSeat, WideSeat));
            regions.Add(Box("right seat", RightSeat, CompactSeat));
            regions.Add(Box("left seat", LeftSeat, CompactSeat));
            regions.Add(Column("top row", TopHand, TopHandRotation));
            regions.Add(Column("right column", RightHand, RightHandRotation));
            regions.Add(Column("left column", LeftHand, LeftHandRotation));
        }

        return regions;
    }

    private static SurroundRegion Box(string name, Vector2 centre, Vector2 size)
    {
        var corner = Centre + centre - (size / 2);
        return new SurroundRegion(name, new Rect(corner.X, corner.Y, size.X, size.Y));
    }

    /// <summary>A row laid along the holder's x and centred on it, as long as its longest layout.</summary>
    private static SurroundRegion Row(string name, Vector2 holder, bool human)
    {
        var (length, across) = (0f, 0f);
        for (var n = 1; n <= DominoGenerator.SetSize; n++)
        {
            var scale = Dealer.HolderScale(human, n, n);
            length = MathF.Max(length, ((n * Tile.X) + ((n - 1) * Gap)) * scale);
            across = MathF.Max(across, Tile.Y * scale);
        }

        return Box(name, holder, new Vector2(length, across));
    }

    /// <summary>
    /// A computer's column, laid from the holder's centre along its second axis and turned with the
    /// holder, as long as its longest layout.
    /// </summary>
    private static SurroundRegion Column(string name, Vector2 holder, float rotation)
    {
        var (from, to, across) = (0f, 0f, 0f);
        for (var n = 1; n <= DominoGenerator.SetSize; n++)
        {
            var scale = Dealer.HolderScale(false, n, n);
            from = MathF.Min(from, -Tile.Y / 2 * scale);
            to = MathF.Max(to, (((n - 1) * (Tile.X + Gap)) + (Tile.Y / 2)) * scale);
            across = MathF.Max(across, Tile.X * scale);
        }

        var turn = rotation * MathF.PI / 180f;
        var along = new Vector2(-MathF.Sin(turn), MathF.Cos(turn));
        var (a, b) = (holder + (along * from), holder + (along * to));
        var thickness = new Vector2(MathF.Abs(along.Y), MathF.Abs(along.X)) * across;
        var min = Vector2.Min(a, b) - (thickness / 2);
        var max = Vector2.Max(a, b) + (thickness / 2);
        return Box(name, (min + max) / 2, max - min);
    }

    private static Vector2 Tile => DominoTemplate.Size;

    /// <summary>The gap between hand tiles: a twelfth of a tile's width.</summary>
    private static float Gap => DominoTemplate.Size.X / 12f;
}
