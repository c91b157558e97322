using Dominoes.Rules.Policies;
using static Dominoes.Rules.Tests.Support.TableText;

namespace Dominoes.Rules.Tests;

/// <summary>
/// Seeded random hands played to their end: the starter opens with a random tile, then every seat
/// lays a random fitting tile on a random arm it fits, drawing or passing as the turn rules say.
/// After every move the table must hold each laid tile once, and every arm must run unbroken from
/// the middle to the open end it reports.
/// </summary>
public sealed class RandomHandTests
{
    private const int HandsPerMode = 300;

    // Far more turns than a hand of 28 tiles can take; reaching it means the hand never ended.
    private const int TurnLimit = 500;

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.Draw_4_Player)]
    [InlineData(GameModes.All_Five_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    [InlineData(GameModes.No_Draw_4_Player)]
    public void Every_move_of_a_random_hand_keeps_each_tile_once_and_every_arm_unbroken(GameModes mode)
    {
        for (var seed = 1; seed <= HandsPerMode; seed++)
        {
            PlayHand(mode, seed);
        }
    }

    private static void PlayHand(GameModes mode, int seed)
    {
        var random = new Random(seed);
        var twoPlayer = mode.IsTwoPlayer();
        var seats = Seats.InTurnOrder(twoPlayer);
        var size = mode.HandSize();

        // Half the tiles are dealt the other way round, so both ways of holding a tile get laid.
        var deck = TileSet.All.ToArray().Select(t => random.Next(2) == 0 ? t : new Tile(t.Value2, t.Value1)).ToArray();
        random.Shuffle(deck);
        var dealt = seats.Count * size;
        var hands = seats.Select((_, s) => deck.Skip(s * size).Take(size).ToList()).ToArray();
        var boneyard = new Stack<Tile>(deck.Skip(dealt).Take(mode.BoneyardSize()));
        var spare = deck.Skip(dealt + mode.BoneyardSize()).ToList();
        var holders = seats.SelectMany(seat => Enumerable.Repeat(seat, size)).ToArray();

        var table = new TableValues(mode.IsAllFive());
        var laid = new List<Tile>();
        var turn = HandOutcome.Starter(deck.AsSpan(0, dealt), holders);
        var opener = hands[Seats.SlotOf(turn)][random.Next(size)];
        Lay(table, laid, hands[Seats.SlotOf(turn)], opener, DominoPlacementSides.Middle_One);
        Check(table, laid, $"{mode} seed {seed}, opening {opener}");

        for (var turns = 0; turns < TurnLimit; turns++)
        {
            if (hands[Seats.SlotOf(turn)].Count == 0)
            {
                CheckEnd(hands, boneyard, spare, laid, seats, turn, $"{mode} seed {seed}: {turn} went out");
                return;
            }

            turn = Seats.Next(turn, twoPlayer);
            var hand = hands[Seats.SlotOf(turn)];
            var moves = MovesOf(table, hand);
            while (moves.Count == 0 && TurnRules.MustDraw(boneyard.Count))
            {
                hand.Add(boneyard.Pop());
                moves = MovesOf(table, hand);
            }

            if (moves.Count == 0)
            {
                var anyCanPlay = hands.Any(h => table.CanPlayAny(h.ToArray()));
                if (TurnRules.IsBlocked(boneyard.Count, anyCanPlay))
                {
                    CheckEnd(hands, boneyard, spare, laid, seats, DominoOwnerShip.Collection, $"{mode} seed {seed}: blocked");
                    return;
                }

                continue;
            }

            var (tile, arm) = moves[random.Next(moves.Count)];
            var before = Describe(table);
            Lay(table, laid, hand, tile, arm);
            Check(table, laid, $"{mode} seed {seed}: {tile} on {arm} of [{before}] made [{Describe(table)}]");
        }

        Assert.Fail($"{mode} seed {seed}: the hand did not end in {TurnLimit} turns");
    }

    /// <summary>
    /// Every tile of the hand on every arm it fits; cross-checked against the table's own CanPlayAny,
    /// and, tile by tile, against the arms a computer's seat is offered.
    /// </summary>
    private static List<(Tile Tile, DominoPlacementSides Arm)> MovesOf(TableValues table, List<Tile> hand)
    {
        var moves = new List<(Tile, DominoPlacementSides)>();
        foreach (var tile in hand)
        {
            var fits = 0;
            foreach (var arm in Arms.Order)
            {
                if (table.Fit(tile, arm).Fits)
                {
                    moves.Add((tile, arm));
                    fits |= 1 << (int)arm;
                }
            }

            Assert.True(SeatArms.Of(table, tile, humanSeat: false) == fits, $"a computer is offered other arms than {tile} fits on [{Describe(table)}]");
        }

        Assert.True(table.CanPlayAny(hand.ToArray()) == (moves.Count > 0), $"CanPlayAny disagrees with Fit for {string.Join(' ', hand)} on [{Describe(table)}]");
        return moves;
    }

    private static void Lay(TableValues table, List<Tile> laid, List<Tile> hand, Tile tile, DominoPlacementSides arm)
    {
        table.Play(tile, arm);
        Assert.True(hand.Remove(tile));
        laid.Add(tile);
    }

    private static void Check(TableValues table, List<Tile> laid, string where)
    {
        Assert.True(table.TotalTiles == laid.Count, $"{where}: TotalTiles {table.TotalTiles}, {laid.Count} tiles laid");

        var onTable = new List<Tile> { table.Middle };
        foreach (var arm in Arms.Order)
        {
            onTable.AddRange(table.TilesOf(arm).ToArray());
        }

        Assert.True(onTable.Count == laid.Count, $"{where}: {onTable.Count} tiles on the table, {laid.Count} laid");
        Assert.True(
            onTable.Select(t => t.Index).Order().SequenceEqual(laid.Select(t => t.Index).Order()),
            $"{where}: the table's tiles are not the laid tiles, each once");

        // In All Fives a double never stays on a side arm of a middle that is no double: it becomes the spinner.
        Assert.False(
            table.AllFive && !table.Middle.IsDouble && onTable.Skip(1).Any(t => t.IsDouble),
            $"{where}: a double lies on an arm of a middle that is no double");

        foreach (var arm in Arms.Order)
        {
            CheckArm(table, arm, where);
        }
    }

    /// <summary>
    /// Walks an arm outward from the middle: each tile holds the end it meets (and is no double
    /// after a double), and its other half is the next end; the last end is the arm's open end.
    /// </summary>
    private static void CheckArm(TableValues table, DominoPlacementSides arm, string where)
    {
        var middle = table.Middle;
        var tiles = table.TilesOf(arm);
        int? start = middle.IsDouble
            ? (!Arms.IsSpinnerArm(arm) || table.AllFive ? middle.Value1 : null)
            : arm switch
            {
                DominoPlacementSides.Right_Side => middle.Value2,
                DominoPlacementSides.Left_Side => middle.Value1,
                _ => null,
            };

        if (start is not int end)
        {
            Assert.True(tiles.Length == 0, $"{where}: the {arm} arm does not exist but holds tiles");
            Assert.True(table.OpenEnd(arm) is null, $"{where}: the {arm} arm does not exist but offers {table.OpenEnd(arm)}");
            return;
        }

        var previousIsDouble = middle.IsDouble;
        foreach (var tile in tiles)
        {
            Assert.True(tile.Holds(end), $"{where}: {tile} on the {arm} arm does not meet the end {end}");
            Assert.False(tile.IsDouble && previousIsDouble, $"{where}: the double {tile} follows a double on the {arm} arm");
            end = tile.IsDouble || tile.Value1 == end ? tile.Value2 : tile.Value1;
            previousIsDouble = tile.IsDouble;
        }

        Assert.True(table.OpenEnd(arm) == end, $"{where}: the {arm} arm offers {table.OpenEnd(arm)}, its last tile points {end} outward");
    }

    /// <summary>Every tile is somewhere once, and the count of the hand gives its points to the right seat.</summary>
    private static void CheckEnd(
        List<Tile>[] hands, Stack<Tile> boneyard, List<Tile> spare, List<Tile> laid, IReadOnlyList<DominoOwnerShip> seats, DominoOwnerShip wentOut, string where)
    {
        var everywhere = hands.SelectMany(h => h).Concat(boneyard).Concat(spare).Concat(laid).Select(t => t.Index).Order();
        Assert.True(everywhere.SequenceEqual(Enumerable.Range(0, TileSet.Size)), $"{where}: a tile was lost or doubled");

        var pips = hands.Select(h => h.Sum(t => t.Pips)).ToArray();
        var outcome = HandOutcome.Count(wentOut, [.. seats], pips);
        var all = pips.Sum();
        if (wentOut == DominoOwnerShip.Collection)
        {
            Assert.True(outcome.Blocked, where);
            Assert.True(pips[Seats.SlotOf(outcome.Winner)] == pips.Min(), $"{where}: {outcome.Winner} does not hold the lowest hand");
            Assert.True(outcome.Points == all - (2 * pips.Min()), $"{where}: {outcome.Points} points");
        }
        else
        {
            Assert.True(outcome == new HandOutcome(false, wentOut, all), $"{where}: {outcome}");
        }
    }
}
