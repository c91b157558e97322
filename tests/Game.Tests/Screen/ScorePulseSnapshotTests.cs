using System.Numerics;
using Dominoes.Art;
using Dominoes.Art.Cache;
using Dominoes.Art.Snapshot;
using Dominoes.Engine.Drawing;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Screen;

/// <summary>Pictures of the glow that pulses round a scoring tile, as it grows and fades.</summary>
public sealed class ScorePulseSnapshotTests
{
    /// <summary>The green of the pulse, as painted before it blends with what lies under it.</summary>
    private static readonly Vector3 PulseGreen = new(0, 192, 50);

    [Fact]
    public void A_scoring_tile_pulses_with_a_soft_glow_that_grows_out_and_leaves_its_face_clear()
    {
        var game = ScoringSnapshotTests.Autoplayed(GameModes.All_Five_2_Player, seed: 5);
        var moves = new ScoringSnapshotTests.MoveWatch();
        game.Table.Table.Events.Listen(moves);
        Assert.True(game.Clock.RunUntil(() => moves.Scored is not null, 900));
        var tile = moves.Scored!.Value.Tile;
        var pulse = tile.Controller.ScoreBoxPopUp.newFrame ?? throw new Xunit.Sdk.XunitException("the scoring tile does not pulse");

        var since = 0.0;
        var reach = 0f;
        foreach (var at in new[] { 0.1, 0.3, 0.6, 1.0 })
        {
            game.Clock.RunFor(at - since);
            since = at;
            var shot = game.Snapshot($"scoring-pulse-{at:0.0}s");
            var body = game.Body(tile);
            var glow = Assert.Single(game.Sprites(SpriteKeys.TileGlow), g => Vector2.Distance(g.Centre, Centre(pulse)) < 0.05f && g.Command.Color.G > g.Command.Color.R);
            Assert.True(Vector2.Distance(glow.Centre, body.Centre) < 0.05f, $"at {at} s the glow is not round its tile");
            Assert.All(game.TableTiles(), t => Assert.True(glow.Index < game.Body(t).Index, $"at {at} s the glow is drawn over {t}"));
            // The glow is measured without the last-played marker the moved tile wears over it.
            var marker = game.Sprites(SpriteKeys.TileGlow).FindAll(g => g.Index > body.Index).Select(g => g.Index).ToArray();
            var picture = Render(game, marker);
            var bare = Render(game, [.. marker, glow.Index]);

            // The face stays its cream round the pips.
            shot.AssertColour(body.Point(0, Pictures.BareFace), Pictures.Face, Pictures.FaceTolerance, $"the face of {tile} at {at} s");
            shot.AssertColour(body.Point(0, -Pictures.BareFace), Pictures.Face, Pictures.FaceTolerance, $"the face of {tile} at {at} s");

            // Out from the tile's side and from its end, where it shows on the felt, the glow rises
            // softly to one peak and fades away before its box ends: nowhere opaque, nowhere a hard edge.
            var brightest = 0f;
            foreach (var (across, along) in new[] { (-1f, 0f), (1f, 0f), (0f, 1f), (0f, -1f) })
            {
                var (alphas, whole) = Ray(picture, bare, body, glow, across, along);
                var what = $"at {at} s towards ({across}, {along}): {string.Join(" ", alphas.Select(a => a.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))}";
                Assert.All(alphas, a => Assert.True(a < 0.8f, $"the glow is opaque {what}"));
                Assert.All(alphas.Zip(alphas.Skip(1)), p => Assert.True(MathF.Abs(p.Second - p.First) < 0.2f, $"the glow has a hard edge {what}"));
                var peak = alphas.IndexOf(alphas.Max());
                brightest = MathF.Max(brightest, alphas[peak]);
                Assert.All(alphas.Skip(peak).Zip(alphas.Skip(peak + 1)), p => Assert.True(p.Second <= p.First + 0.04f, $"the glow brightens outwards {what}"));
                Assert.True(alphas[^1] < 0.05f || !whole, $"the glow is cut off at its box {what}");
            }

            Assert.True(brightest > 0.2f, $"at {at} s the glow does not show");

            // It grows out from the tile as time goes on.
            var grown = MathF.Abs(glow.Command.Size.X);
            Assert.True(grown > reach, $"the glow at {at} s is no wider than before ({grown} against {reach})");
            reach = grown;
        }
    }

    /// <summary>
    /// How opaque the glow is along a line from the tile's edge (a unit vector in the tile's own
    /// frame) to the glow's box edge or the screen's, one screen unit a step, where the felt lies
    /// under it: the colour the glow adds over the felt, against the colour it would add if it
    /// were opaque; whole when the line reached the box's edge.
    /// </summary>
    private static (List<float> Alphas, bool Whole) Ray(ArtBitmap picture, ArtBitmap bare, Drawn body, Drawn glow, float across, float along)
    {
        var direction = body.Point(across, along) - body.Centre;
        direction /= direction.Length();
        var halfTile = MathF.Abs(across != 0 ? body.Command.Size.X : body.Command.Size.Y) / 2;
        var halfGlow = MathF.Abs(across != 0 ? glow.Command.Size.X : glow.Command.Size.Y) / 2;
        var alphas = new List<float>();
        for (var d = halfTile; d <= halfGlow; d += 1)
        {
            var point = body.Centre + (direction * d);
            if (!Pictures.Screen.Contains(point))
            {
                return (alphas, false);
            }

            var under = Bytes(bare.At(point));
            if (Vector3.Distance(under, Bytes(Pictures.Felt)) > Pictures.FeltTolerance * 2)
            {
                continue;
            }

            var added = Vector3.Distance(Bytes(picture.At(point)), under);
            alphas.Add(added / Vector3.Distance(PulseGreen, under));
        }

        return (alphas, true);
    }

    /// <summary>The last frame drawn again without some of its commands.</summary>
    private static ArtBitmap Render(GameHarness game, int[] left)
    {
        var list = new DrawList();
        var commands = game.Scene.DrawList.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            if (!left.Contains(i))
            {
                list.Add(commands[i]);
            }
        }

        using var cache = new BitmapCache();
        return new SnapshotRenderer(cache).Render(list);
    }

    private static Vector3 Bytes(Color c) => new(c.R * 255, c.G * 255, c.B * 255);

    private static Vector2 Centre(Engine.Scene.Node node) => new(node.Position.X, node.Position.Y);
}
