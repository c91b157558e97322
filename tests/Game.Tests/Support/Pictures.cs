using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Game.Model;

namespace Dominoes.Game.Tests.Support;

/// <summary>One command of the frame's draw list and its place in the drawing order: later ones are drawn on top.</summary>
internal readonly record struct Drawn(int Index, DrawCommand Command)
{
    public Vector2 Centre => Command.Center;

    /// <summary>The picture's key; none for a text.</summary>
    public string? Key => Command.Kind == DrawKind.Sprite ? Command.Sprite.Key : null;

    /// <summary>The screen rectangle the command's box covers once turned by its rotation.</summary>
    public Rect Bounds
    {
        get
        {
            var corners = new[] { Point(-0.5f, -0.5f), Point(0.5f, -0.5f), Point(0.5f, 0.5f), Point(-0.5f, 0.5f) };
            float left = corners.Min(c => c.X), bottom = corners.Min(c => c.Y);
            return new Rect(left, bottom, corners.Max(c => c.X) - left, corners.Max(c => c.Y) - bottom);
        }
    }

    /// <summary>
    /// A point of the box on the screen, given as fractions of the box's width (<paramref name="across"/>)
    /// and height (<paramref name="along"/>) from its centre, along its own turned axes (y up).
    /// </summary>
    public Vector2 Point(float across, float along)
    {
        var local = new Vector2(across * MathF.Abs(Command.Size.X), along * MathF.Abs(Command.Size.Y));
        return Command.Center + Vector2.Transform(local, Matrix3x2.CreateRotation(Command.Rotation * MathF.PI / 180f));
    }
}

/// <summary>
/// Facts about a snapshot: which pictures and texts the frame's draw list holds, where and in which
/// order, and the colours of the rendered picture at screen points.
/// </summary>
internal static class Pictures
{
    private static readonly TileMaterial[] Materials = Enum.GetValues<TileMaterial>();

    /// <summary>The whole canvas.</summary>
    public static readonly Rect Screen = new(0, 0, Canvas.Width, Canvas.Height);

    /// <summary>The green felt as rendered; its texture and darker edges stay within <see cref="FeltTolerance"/> of it.</summary>
    public static readonly Color Felt = Color.FromBytes(30, 110, 70);

    public const int FeltTolerance = 22;

    /// <summary>A white tile's face as rendered, away from its pips, dividing line and edges.</summary>
    public static readonly Color Face = Color.FromBytes(246, 240, 228);

    public const int FaceTolerance = 18;

    /// <summary>
    /// Where on a tile's face (fractions of its height from the centre, either way along it) no pip,
    /// dividing line or edge shade falls, whatever the tile's values.
    /// </summary>
    public const float BareFace = 0.12f;

    /// <summary>The commands of the last frame, back to front.</summary>
    public static List<Drawn> Commands(this GameHarness game)
    {
        var drawn = new List<Drawn>();
        var commands = game.Scene.DrawList.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            drawn.Add(new Drawn(i, commands[i]));
        }

        return drawn;
    }

    /// <summary>The visible pictures of a key in the last frame.</summary>
    public static List<Drawn> Sprites(this GameHarness game, string key) =>
        game.Commands().FindAll(d => d.Key == key && d.Command.Color.A > 0 && d.Command.Size.X != 0 && d.Command.Size.Y != 0);

    /// <summary>The texts drawn with exactly this value in the last frame.</summary>
    public static List<Drawn> Texts(this GameHarness game, string value) =>
        game.Commands().FindAll(d => d.Command.Kind == DrawKind.Text && d.Command.Text == value && d.Command.Color.A > 0);

    /// <summary>The tile's body as drawn: the one face or back picture centred where the tile is.</summary>
    public static Drawn Body(this GameHarness game, DominoPiece piece)
    {
        var centre = piece.ScreenPoint();
        var bodies = game.Commands().FindAll(d =>
            d.Key is { } key && (Materials.Any(m => key == SpriteKeys.TileFace(m) || key == SpriteKeys.TileBack(m) || key == SpriteKeys.HighContrastFace(m)))
            && d.Command.Size.X != 0 && Vector2.Distance(d.Centre, centre) < 0.05f);
        Assert.True(bodies.Count == 1, $"{piece} at {centre} should be drawn once, is drawn {bodies.Count} times");
        return bodies[0];
    }

    /// <summary>The pips drawn on a tile's halves, with where each half's pips are centred on the screen.</summary>
    public static (Vector2 Centre, int Pips)[] Halves(this GameHarness game, DominoPiece piece)
    {
        var body = game.Body(piece);
        var commands = game.Scene.DrawList.Commands;

        // The tile's two halves are drawn right after its body.
        Assert.True(body.Index + 2 < commands.Length, $"{piece} is drawn without its halves");
        var (first, second) = (commands[body.Index + 1], commands[body.Index + 2]);
        return [(first.Center, PipsOf(first)), (second.Center, PipsOf(second))];
    }

    /// <summary>The pips the picture shows on the tile's (top, bottom) half, in the tile's own upright frame.</summary>
    public static (int Top, int Bottom) Shown(this GameHarness game, DominoPiece piece)
    {
        var body = game.Body(piece);
        var halves = game.Halves(piece);
        var up = body.Point(0, 1) - body.Centre;
        var top = halves.MaxBy(h => Vector2.Dot(h.Centre - body.Centre, up));
        var bottom = halves.MinBy(h => Vector2.Dot(h.Centre - body.Centre, up));
        return (top.Pips, bottom.Pips);
    }

    /// <summary>
    /// Fails unless <paramref name="outer"/> is drawn next to <paramref name="inner"/> the way it was
    /// played onto it: the half of each that faces the other shows the same pips, and those two
    /// halves lie less than a tile's length apart.
    /// </summary>
    public static void AssertJoined(this GameHarness game, DominoPiece inner, DominoPiece outer)
    {
        var (innerHalves, outerHalves) = (game.Halves(inner), game.Halves(outer));
        var (a, b) = (Facing(innerHalves, outer.ScreenPoint()), Facing(outerHalves, inner.ScreenPoint()));
        var length = MathF.Abs(game.Body(inner).Command.Size.Y);
        Assert.True(Vector2.Distance(a.Centre, b.Centre) < length, $"{outer} is drawn at {outer.ScreenPoint()}, away from {inner} at {inner.ScreenPoint()}");
        Assert.True(a.Pips == b.Pips, $"{inner} shows {a.Pips} where {outer} shows {b.Pips} against it");
    }

    /// <summary>Whether <paramref name="inner"/> lies within <paramref name="outer"/>, give or take <paramref name="slack"/> units.</summary>
    public static bool Inside(this Rect inner, Rect outer, float slack = 0.5f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.Right <= outer.Right + slack && inner.Top <= outer.Top + slack;

    /// <summary>Whether the rectangles share more than a sliver of <paramref name="slack"/> units.</summary>
    public static bool Overlaps(this Rect a, Rect b, float slack = 0.5f) =>
        a.Intersect(b) is var shared && shared.Width > slack && shared.Height > slack;

    /// <summary>The rendered colour at a screen point (y up) of a picture of the whole canvas.</summary>
    public static Color At(this ArtBitmap picture, Vector2 point)
    {
        float scale = picture.Width / Canvas.Width;
        int x = Math.Clamp((int)(point.X * scale), 0, picture.Width - 1);
        int y = Math.Clamp((int)((Canvas.Height - point.Y) * scale), 0, picture.Height - 1);
        return picture.GetPixel(x, y);
    }

    /// <summary>Fails unless each channel at <paramref name="point"/> is within <paramref name="tolerance"/> (of 255) of <paramref name="expected"/>.</summary>
    public static void AssertColour(this ArtBitmap picture, Vector2 point, Color expected, int tolerance, string what)
    {
        var actual = picture.At(point).Bytes();
        var wanted = expected.Bytes();
        Assert.True(
            Math.Abs(actual.R - wanted.R) <= tolerance && Math.Abs(actual.G - wanted.G) <= tolerance && Math.Abs(actual.B - wanted.B) <= tolerance,
            $"{what}: expected about ({wanted.R}, {wanted.G}, {wanted.B}) at {point}, the picture has ({actual.R}, {actual.G}, {actual.B})");
    }

    /// <summary>Whether any pixel on the straight line between two screen points passes the test.</summary>
    public static bool Crosses(this ArtBitmap picture, Vector2 from, Vector2 to, Func<Color, bool> test)
    {
        float scale = picture.Width / Canvas.Width;
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) * scale * 2));
        return Enumerable.Range(0, steps + 1).Any(i => test(picture.At(Vector2.Lerp(from, to, i / (float)steps))));
    }

    /// <summary>The bright green of the frame round a held tile or a nearest end, brighter than any felt.</summary>
    public static bool IsFrameGreen(Color c) => c.G > 0.66f && c.G - c.R > 0.35f && c.G - c.B > 0.23f;

    /// <summary>The half nearer a point; of a double laid square to it, either, as both show the same.</summary>
    private static (Vector2 Centre, int Pips) Facing((Vector2 Centre, int Pips)[] halves, Vector2 towards)
    {
        var near = halves.MinBy(h => Vector2.Distance(h.Centre, towards));
        var far = halves.MaxBy(h => Vector2.Distance(h.Centre, towards));
        Assert.True(
            Vector2.Distance(far.Centre, towards) - Vector2.Distance(near.Centre, towards) > 0.5f || near.Pips == far.Pips,
            $"a tile showing {near.Pips} and {far.Pips} is drawn square to its neighbour, so neither half faces it");
        return near;
    }

    private static int PipsOf(in DrawCommand command)
    {
        var key = command.Sprite.Key;
        foreach (var colour in Enum.GetValues<PipColor>())
        {
            for (var n = 0; n <= SpriteKeys.MaxPips; n++)
            {
                if (SpriteKeys.Pips(n, colour) == key || SpriteKeys.HighContrastPips(n, colour) == key)
                {
                    return n;
                }
            }
        }

        throw new Xunit.Sdk.XunitException($"'{key}' is drawn where a tile's half should be");
    }
}
