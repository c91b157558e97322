using System.Globalization;
using Dominoes.Game.Model;
using Dominoes.Game.Persistence;
using Dominoes.Game.Tests.Support;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Tests.Persistence;

/// <summary>Stored games written out as tile lists, and the table as it lies on screen, to compare a rebuilt table with a live one.</summary>
internal static class StoredGameFixtures
{
    /// <summary>The store of the harness's settings, as the game builds it.</summary>
    public static SavedGameStore Store(this GameHarness game) =>
        new(game.Services.Settings, game.Services.Device, game.Services.CrashLog, game.Table.Progress);

    /// <summary>The save controller of the game screen.</summary>
    public static SaveController Saves(this GameHarness game) =>
        game.Find("Controllers/SaveController").Behaviours.OfType<SaveController>().Single();

    /// <summary>
    /// A stored game of <paramref name="mode"/> played from <paramref name="layout"/> (as
    /// <see cref="TableFixtures.TableOf"/> reads it), with the hands of <paramref name="handCounts"/>
    /// and the boneyard taking the rest of the set in its order.
    /// </summary>
    public static StoredGame Stored(GameModes mode, string layout, int[] handCounts, DominoOwnerShip owner, int[] totals)
    {
        var table = new List<StoredTableTile>();
        foreach (var token in layout.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var arm = token[0] switch
            {
                'R' => DominoPlacementSides.Right_Side,
                'L' => DominoPlacementSides.Left_Side,
                'U' => DominoPlacementSides.Up_Side,
                'D' => DominoPlacementSides.Down_Side,
                _ => DominoPlacementSides.Middle_One,
            };
            table.Add(new StoredTableTile(TileNames.Parse(arm == DominoPlacementSides.Middle_One ? token : token[1..]), arm));
        }

        var rest = DealFixtures.FullSet().Where(t => !table.Exists(p => Same(p.Tile, t))).ToList();
        var seats = DealFixtures.Seats(mode);
        var hands = new List<StoredSeat>();
        var next = 0;
        for (var i = 0; i < seats.Length; i++)
        {
            hands.Add(new StoredSeat(seats[i], rest.Skip(next).Take(handCounts[i]).ToList()));
            next += handCounts[i];
        }

        var boneyard = mode.IsBlock() ? [] : rest.Skip(next).ToList();
        return new StoredGame(mode, hands, boneyard, table, totals, owner);
    }

    /// <summary>A stored game as one line of text, lists and arms included, for comparing two.</summary>
    public static string Text(StoredGame? game) => game is null
        ? "none"
        : string.Join(
            " | ",
            game.Mode,
            string.Join(" ", game.Hands.Select(h => h.Owner + ":" + TileText.OfTiles(h.Tiles))),
            "boneyard:" + TileText.OfTiles(game.Boneyard),
            "table:" + TileText.OfTiles(game.Table.Select(t => t.Tile)) + " " + TileText.OfSides(game.Table.Select(t => t.Arm)),
            "totals:" + string.Join(",", game.Totals),
            "turn:" + game.TurnOwner);

    /// <summary>Every table tile as it lies: per arm (middle, right, left, up, down) its values, place, placement and orientation.</summary>
    public static List<string> TableAsLaid(this GameHarness game)
    {
        var layout = game.Layout();
        var lines = new List<string>();
        void Add(string arm, DominoPiece piece)
        {
            var at = piece.At();
            lines.Add(string.Create(
                CultureInfo.InvariantCulture,
                $"{arm} {TableFixtures.Name(piece)} at {at.X:F1},{at.Y:F1} {piece.Controller.PlacementOri} {piece.DominoData.Orientation}"));
        }

        if (layout.MiddleOne is { } middle)
        {
            Add("M", middle);
        }

        foreach (var (arm, list) in new[] { ("R", layout.RightSideList), ("L", layout.LeftSideList), ("U", layout.UpSideList), ("D", layout.DownSideList) })
        {
            foreach (var piece in list)
            {
                Add(arm, piece);
            }
        }

        return lines;
    }

    /// <summary>
    /// A layout of <paramref name="tiles"/> tiles played at random by the rules — any tile that fits,
    /// on any arm it fits, as a computer may lay it — written as <see cref="TableFixtures.TableOf"/> reads it.
    /// </summary>
    public static string RandomLayout(GameModes mode, int seed, int tiles)
    {
        var random = new Random(seed);
        var table = new TableValues(mode.IsAllFive());
        var left = TileSet.All.ToArray().ToList();
        var tokens = new List<string>();
        while (tokens.Count < tiles)
        {
            var fitting = left.Where(t => !table.HasMiddle || SeatArms.Of(table, t, humanSeat: false) != 0).ToList();
            var tile = fitting[random.Next(fitting.Count)];
            var arm = DominoPlacementSides.Middle_One;
            if (table.HasMiddle)
            {
                var arms = SeatArms.Of(table, tile, humanSeat: false);
                arm = SeatArms.Nth(arms, random.Next(System.Numerics.BitOperations.PopCount((uint)arms)));
            }

            table.Play(tile, arm);
            left.Remove(tile);
            var prefix = arm switch
            {
                DominoPlacementSides.Right_Side => "R",
                DominoPlacementSides.Left_Side => "L",
                DominoPlacementSides.Up_Side => "U",
                DominoPlacementSides.Down_Side => "D",
                _ => "",
            };
            tokens.Add($"{prefix}{tile.Value1}-{tile.Value2}");
        }

        return string.Join(' ', tokens);
    }

    private static bool Same((int A, int B) x, (int A, int B) y) => (x.A == y.A && x.B == y.B) || (x.A == y.B && x.B == y.A);
}
