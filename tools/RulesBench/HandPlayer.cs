/*
 * Play shuffles and deals the tile set, runs the turns until a hand is empty or the table is
 * blocked, and has Count turn the pips left into the outcome. FindMoves fills the move buffers
 * that Play picks from, and Remove keeps each hand packed at the front of its array, its length in
 * _handCounts. Calls share the buffers, the table and the random generator, so an instance plays
 * one hand at a time and a result depends on the seed and the hands before it.
 */
using Dominoes.Rules;

namespace Dominoes.Tools.RulesBench;

/// <summary>
/// Plays one random hand at a time on a table it keeps: the starter opens with a random tile, then
/// every seat lays a random fitting tile on a random arm it fits, drawing or passing as the turn
/// rules say, until a seat goes out or the hand is blocked. Its buffers are made once, so a hand
/// allocates only what the rules core allocates.
/// </summary>
internal sealed class HandPlayer(int seed)
{
    private static readonly DominoOwnerShip[] s_two = [.. Seats.InTurnOrder(twoPlayer: true)];
    private static readonly DominoOwnerShip[] s_four = [.. Seats.InTurnOrder(twoPlayer: false)];

    private readonly Random _random = new(seed);
    private readonly TableValues _table = new(allFive: false);
    private readonly Tile[] _deck = new Tile[TileSet.Size];
    private readonly DominoOwnerShip[] _holders = new DominoOwnerShip[TileSet.Size];
    private readonly Tile[][] _hands = [new Tile[TileSet.Size], new Tile[TileSet.Size], new Tile[TileSet.Size], new Tile[TileSet.Size]];
    private readonly int[] _handCounts = new int[Seats.SlotCount];
    private readonly int[] _pips = new int[Seats.SlotCount];
    /// <summary>
    /// Sized for the worst case, every tile fitting every arm; _moveArms runs parallel to it.
    /// </summary>
    private readonly Tile[] _moveTiles = new Tile[TileSet.Size * Arms.Count];
    private readonly DominoPlacementSides[] _moveArms = new DominoPlacementSides[TileSet.Size * Arms.Count];

    /// <summary>Tiles on the table when the last hand ended.</summary>
    public int TilesLaid => _table.TotalTiles;

    public HandOutcome Play(GameModes mode)
    {
        var twoPlayer = mode.IsTwoPlayer();
        var seats = twoPlayer ? s_two : s_four;
        var size = mode.HandSize();
        var dealt = seats.Length * size;

        TileSet.All.CopyTo(_deck);
        _random.Shuffle(_deck);
        // Hands are stored by position in seats but read later by Seats.SlotOf, so the two
        // numberings must agree.
        for (var s = 0; s < seats.Length; s++)
        {
            _deck.AsSpan(s * size, size).CopyTo(_hands[s]);
            _holders.AsSpan(s * size, size).Fill(seats[s]);
            _handCounts[s] = size;
        }

        // The boneyard is the deck from next up to boneyardEnd; drawing only advances next.
        var next = dealt;
        var boneyardEnd = dealt + mode.BoneyardSize();
        _table.Reset(mode.IsAllFive());

        var turn = HandOutcome.Starter(_deck.AsSpan(0, dealt), _holders.AsSpan(0, dealt));
        var slot = Seats.SlotOf(turn);
        var opener = _hands[slot][_random.Next(size)];
        _table.Play(opener, DominoPlacementSides.Middle_One);
        Remove(slot, opener);

        // Tests the seat that just acted. A seat that passes still holds tiles, so when the loop
        // ends turn is the seat that went out.
        while (_handCounts[slot] > 0)
        {
            turn = Seats.Next(turn, twoPlayer);
            slot = Seats.SlotOf(turn);
            var moves = FindMoves(slot);
            // Each draw changes the hand, so the moves are searched again before deciding on
            // another.
            while (moves == 0 && TurnRules.MustDraw(boneyardEnd - next))
            {
                _hands[slot][_handCounts[slot]++] = _deck[next++];
                moves = FindMoves(slot);
            }

            if (moves == 0)
            {
                if (TurnRules.IsBlocked(boneyardEnd - next, AnySeatCanPlay(seats.Length)))
                {
                    return Count(DominoOwnerShip.Collection, seats);
                }

                continue;
            }

            // Picks among tile and arm pairs, so a tile that fits two arms is twice as likely as
            // one that fits one.
            var move = _random.Next(moves);
            _table.Play(_moveTiles[move], _moveArms[move]);
            Remove(slot, _moveTiles[move]);
        }

        return Count(turn, seats);
    }

    private int FindMoves(int slot)
    {
        var moves = 0;
        foreach (var tile in _hands[slot].AsSpan(0, _handCounts[slot]))
        {
            foreach (var arm in Arms.Order)
            {
                if (_table.Fit(tile, arm).Fits)
                {
                    _moveTiles[moves] = tile;
                    _moveArms[moves++] = arm;
                }
            }
        }

        return moves;
    }

    private bool AnySeatCanPlay(int seats)
    {
        for (var s = 0; s < seats; s++)
        {
            if (_table.CanPlayAny(_hands[s].AsSpan(0, _handCounts[s])))
            {
                return true;
            }
        }

        return false;
    }

    private void Remove(int slot, Tile tile)
    {
        var hand = _hands[slot];
        var last = --_handCounts[slot];
        // The count is already lowered, hence last + 1 to search the whole old hand. The last tile
        // fills the gap: removing A from A B C leaves C B. The tile must be in the hand, or the
        // index is -1 and this throws.
        hand[Array.IndexOf(hand, tile, 0, last + 1)] = hand[last];
    }

    /// <summary>
    /// Pips are stored in the order of seats, as the outcome receives them; an empty hand counts 0.
    /// </summary>
    private HandOutcome Count(DominoOwnerShip wentOut, DominoOwnerShip[] seats)
    {
        for (var s = 0; s < seats.Length; s++)
        {
            var pips = 0;
            foreach (var tile in _hands[s].AsSpan(0, _handCounts[s]))
            {
                pips += tile.Pips;
            }

            _pips[s] = pips;
        }

        return HandOutcome.Count(wentOut, seats, _pips.AsSpan(0, seats.Length));
    }
}
