/*
 * Plays seeded demo tables to the end for one game mode at a time and checks the finished layout
 * from two sides. Which halves meet is worked out from the node positions and rotations, then
 * compared with the tile values and with the arm lists kept by the layout. The nodes must
 * therefore have come to rest before anything is read, which is why the demo runs to its end
 * first. One stats object is shared by the seeds of a mode: it measures overlaps and screen reach
 * from the tiles' destinations and only reports them, so those numbers cannot fail the test.
 */
using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using Xunit.Abstractions;

namespace Dominoes.Game.Tests.Table;

/// <summary>
/// Random tables played by the table demo, checked once every move has finished: tiles that
/// touch show the same number where they touch, the table record accounts for every tile once,
/// and the outer half of every arm's last tile is the number the arm offers. How far the fitted
/// table reaches past the screen and how often tiles overlap is printed for the record.
/// </summary>
public sealed class TableInvariantTests(ITestOutputHelper output)
{
    /// <summary>
    /// Seeds run from 1 to this number in each mode. A failed assertion ends the loop, and the
    /// report for that mode is then not written.
    /// </summary>
    private const int Tables = 8;
    /// <summary>
    /// Distance from a tile's centre to the centre of either half, in table units: a tile is 100
    /// long, so its halves are centred 25 either side of the middle.
    /// </summary>
    private const float Half = 25f;

    /// <summary>
    /// Built from the enum itself, so a mode added to it is tested without a change here.
    /// </summary>
    public static TheoryData<GameModes> Modes => [.. Enum.GetValues<GameModes>()];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Random_tables_keep_touching_halves_equal_and_every_tile_in_one_place(GameModes mode)
    {
        var stats = new LayoutStats();
        for (var seed = 1; seed <= Tables; seed++)
        {
            var game = PlayedDemo(mode, seed);
            var table = game.Table.Table;
            var layout = game.Layout();
            // The moves in order, as piece@side, go into the failure messages so that a bad table
            // can be followed move by move.
            var sequence = string.Join(" ", game.Demo().Moves.Select(m => $"{m.Piece}@{m.Side}"));
            var where = $"{mode} seed {seed}: {sequence}";

            // Four arms plus the middle tile make up the whole record. The middle tile belongs to
            // none of the arm lists, so it has to be appended.
            var inRecord = new[] { layout.RightSideList, layout.LeftSideList, layout.UpSideList, layout.DownSideList }
                .SelectMany(arm => arm).Append(layout.MiddleOne!).ToList();
            Assert.True(inRecord.Count == inRecord.Distinct().Count(), $"a tile is in the record twice — {where}");
            // Sorting both sides by the same key makes this a comparison of contents: the table
            // list and the arms need not hold the tiles in the same order.
            Assert.Equal(table.Layout._tableDominoes.OrderBy(p => p.GetHashCode()), inRecord.OrderBy(p => p.GetHashCode()));

            foreach (var side in Arms.Order)
            {
                var arm = table.Layout.ArmList(side)!;
                var previous = layout.MiddleOne!;
                foreach (var tile in arm)
                {
                    // Walks outward, with each tile compared to the one before it and the first
                    // compared to the middle tile. Only the inner value matters here; the outer
                    // one is checked below, for the last tile alone.
                    var (inner, outer) = Touching(previous, tile);
                    Assert.True(inner == OuterValueFacing(previous, tile), $"{tile} on {side} does not show the number it touches — {where}");
                    previous = tile;
                    _ = outer;
                }

                if (arm.Count > 0)
                {
                    var last = arm[^1];
                    // An arm of one tile has the middle tile as its neighbour, so arm[^2] may only
                    // be read from two tiles up.
                    var beforeLast = arm.Count > 1 ? arm[^2] : layout.MiddleOne!;
                    Assert.True(Touching(beforeLast, last).Outer == table.Layout.OpenEndOf(side), $"the open end of {side} is not the outer half of {last} — {where}");
                }
            }

            Assert.Empty(game.Exceptions());
            stats.Add(game, where);
        }

        output.WriteLine(stats.Report(mode));
    }

    /// <summary>
    /// Fails if the demo has not finished within 60 on the harness clock. The clock then runs on
    /// for 2 more, giving movement still under way time to end before positions are read.
    /// </summary>
    private static GameHarness PlayedDemo(GameModes mode, int seed)
    {
        var game = new GameHarness(seed, mode: mode, tableDemo: true);
        Assert.True(game.Clock.RunUntil(() => game.Demo().Finished, 60), "the demo never finished");
        game.Clock.RunFor(2);
        return game;
    }

    /// <summary>The centres of a tile's two halves on the table, Value1's first.</summary>
    internal static (Vector2 First, Vector2 Second) Halves(DominoPiece piece)
    {
        var node = piece.Node;
        var centre = new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
        // Rotation is in degrees about Z. At 0 the offset is (0, 25), so Value1's half is above
        // the centre; at 90 it is (-25, 0), so Value1's half is on the left.
        var angle = node.LocalRotation.Z * MathF.PI / 180f;
        var up = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * Half;
        return (centre + up, centre - up);
    }

    /// <summary>The value of <paramref name="tile"/>'s half nearest to <paramref name="previous"/>, and of its other half.</summary>
    private static (int Inner, int Outer) Touching(DominoPiece previous, DominoPiece tile)
    {
        var (a1, a2) = Halves(previous);
        var (b1, b2) = Halves(tile);
        // Each half is measured to the closer of the neighbour's two halves, so the result does
        // not depend on which way round the neighbour lies.
        var d1 = MathF.Min(Vector2.Distance(b1, a1), Vector2.Distance(b1, a2));
        var d2 = MathF.Min(Vector2.Distance(b2, a1), Vector2.Distance(b2, a2));
        var data = tile.DominoData;
        // A double laid crosswise has both halves equally far away. The tie goes to Value1, which
        // makes no difference because both values of a double are the same.
        return d1 <= d2 ? (data.Value1, data.Value2) : (data.Value2, data.Value1);
    }

    /// <summary>The value of <paramref name="previous"/>'s half nearest to <paramref name="next"/> (either half of a double).</summary>
    private static int OuterValueFacing(DominoPiece previous, DominoPiece next)
    {
        // Measures to the centre of the next tile, not to its halves. For a tile at (200, 0)
        // followed by one at (225, 75), the half at (225, 0) is nearer than the one at (175, 0),
        // so its value is the one facing the turn.
        var (a1, a2) = Halves(previous);
        var centre = new Vector2(next.Node.LocalPosition.X, next.Node.LocalPosition.Y);
        return Vector2.Distance(a1, centre) <= Vector2.Distance(a2, centre) ? previous.DominoData.Value1 : previous.DominoData.Value2;
    }

    /// <summary>Overlaps and screen reach over a set of tables.</summary>
    private sealed class LayoutStats
    {
        /// <summary>
        /// Overlap, in table units, that is still taken as tiles merely touching.
        /// </summary>
        private const float Tolerance = 2f;

        private readonly List<string> _overlaps = [];
        private int _tables;
        private int _tiles;
        private int _pastEdge;
        private int _intoRows;
        private float _worstIntoRows;
        private float _worstReach;
        private string _worstWhere = "";

        public void Add(GameHarness game, string where)
        {
            _tables++;
            var tiles = game.Table.Table.Layout._tableDominoes;
            _tiles += tiles.Count;
            var rects = tiles.Select(Rect).ToList();
            for (var i = 0; i < rects.Count; i++)
            {
                // Starting at i + 1 counts a pair once and keeps a tile from being compared with
                // itself.
                for (var j = i + 1; j < rects.Count; j++)
                {
                    // Shared length along each axis, negative when there is a gap. Tiles lying at
                    // (0, 0) and (100, 0) give 50 - 50 = 0 along x, so neighbours end to end are
                    // not an overlap. Both axes must exceed the tolerance.
                    var ox = MathF.Min(rects[i].Max.X, rects[j].Max.X) - MathF.Max(rects[i].Min.X, rects[j].Min.X);
                    var oy = MathF.Min(rects[i].Max.Y, rects[j].Max.Y) - MathF.Max(rects[i].Min.Y, rects[j].Min.Y);
                    if (ox > Tolerance && oy > Tolerance)
                    {
                        _overlaps.Add($"{tiles[i]} and {tiles[j]} overlap {ox:0}×{oy:0} — {where}");
                    }
                }
            }

            // The band between the top of the human's hand and the bottom of the row opposite, in canvas units from the bottom.
            var handTop = game.Find("GamePlayUI/PlayerHandHolder").Position.Y + (1.25f * 50);
            // The row opposite is a different object in two-player and four-player games.
            var topRow = game.Find(game.Table.Game.Two_Player_Game ? "GamePlayUI/NPC_1_HandHolder" : "GamePlayUI/NPC_2_4P_HandHolder");
            var topRowBottom = topRow.Position.Y - (0.9f * 50);
            var container = game.Container();
            var reach = 0f;
            var intoRows = 0f;
            foreach (var r in rects)
            {
                foreach (var corner in new[] { r.Min, r.Max, new Vector2(r.Min.X, r.Max.Y), new Vector2(r.Max.X, r.Min.Y) })
                {
                    var p = container.LocalToScreen(corner);
                    // Distance past the furthest crossed edge. A corner at x = -12 gives 12 and
                    // one 30 beyond the width gives 30; corners inside give negative values, which
                    // leave the starting 0 in place.
                    reach = MathF.Max(reach, MathF.Max(MathF.Max(-p.X, p.X - Canvas.Width), MathF.Max(-p.Y, p.Y - Canvas.Height)));
                    // Positive when a corner is below the top of the human's hand or above the
                    // bottom of the opposite row.
                    intoRows = MathF.Max(intoRows, MathF.Max(handTop - p.Y, p.Y - topRowBottom));
                }
            }

            if (intoRows > 0)
            {
                // Counts tables, not tiles: a table adds one however many of its corners enter the
                // rows.
                _intoRows++;
                _worstIntoRows = MathF.Max(_worstIntoRows, intoRows);
            }

            if (reach > 0)
            {
                _pastEdge++;
            }

            // The strict comparison keeps the first table when two reach equally far.
            if (reach > _worstReach)
            {
                _worstReach = reach;
                _worstWhere = where;
            }
        }

        public string Report(GameModes mode) =>
            $"{mode}: {_tables} tables, {_tiles} tiles; {_overlaps.Count} overlapping pairs; {_pastEdge} tables reach past the screen, worst {_worstReach:0} units ({_worstWhere}); "
            + $"{_intoRows} reach into the hand rows, worst {_worstIntoRows:0} units"
            + string.Concat(_overlaps.Select(o => "\n  " + o));

        private static (Vector2 Min, Vector2 Max) Rect(DominoPiece piece)
        {
            // Uses the destination and the orientation instead of the node, so the rectangle is
            // the tile's final place in table units, 100 by 50 lying and 50 by 100 standing.
            var at = piece.Controller.DestinationPositionVector;
            var size = piece.DominoData.Orientation == DominoOrientations.Horizontal ? new Vector2(100, 50) : new Vector2(50, 100);
            return (at - (size / 2), at + (size / 2));
        }
    }
}
