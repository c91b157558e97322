using System.Numerics;

namespace Dominoes.Rules.Expert;

/// <summary>
/// Deals the tiles a seat has not seen to the other hands, the boneyard and the spare tiles, in
/// agreement with the counts and with every pip value a group of hidden tiles is known to lack
/// (<see cref="HiddenHands"/>). The constrained groups take random tiles they may hold first, the
/// rest is shuffled into the free places; when that fails a few times, as it may late in a hand, a
/// search with backtracking finds a deal. Nothing allocates after creation.
/// </summary>
internal sealed class DealSampler
{
    private const int QuickTries = 12;

    // Constrained groups: the seat, how many tiles, and which tiles they may hold.
    private readonly int[] _slot = new int[TileSet.Size];
    private readonly int[] _need = new int[TileSet.Size];
    private readonly uint[] _allowed = new uint[TileSet.Size];
    private readonly uint[] _taken = new uint[TileSet.Size];
    private readonly byte[] _tiles = new byte[TileSet.Size];
    private Four<int> _free;
    private int _groups;
    private int _tileCount;
    private int _freeCount;
    private int _boneyard;

    /// <summary>Deals the unseen tiles of <paramref name="seen"/> into <paramref name="state"/>: every hand, and the boneyard in draw order.</summary>
    public void Deal(HandObservation seen, Random random, ref HandState state, bool quick = true)
    {
        Gather(seen);
        var dealt = false;
        for (var attempt = 0; quick && attempt < QuickTries && !dealt; attempt++)
        {
            dealt = TryQuick(random);
        }

        if (!dealt && !Search(random))
        {
            throw new InvalidOperationException("no deal of the unseen tiles agrees with what the seat has seen");
        }

        Write(seen, random, ref state);
    }

    private void Gather(HandObservation seen)
    {
        var hidden = seen.Hidden;
        var unseen = seen.Unseen;
        _groups = 0;
        _free = default;
        for (var slot = 0; slot < hidden.SeatCount; slot++)
        {
            if (slot == seen.Slot)
            {
                continue;
            }

            for (var g = 0; g < hidden.GroupsOf(slot); g++)
            {
                var lacks = hidden.LacksOf(slot, g);
                if (lacks == 0)
                {
                    _free[slot] += hidden.CountOf(slot, g);
                    continue;
                }

                (_slot[_groups], _need[_groups], _allowed[_groups]) = (slot, hidden.CountOf(slot, g), unseen & ~TileMasks.HoldingAny(lacks));
                _groups++;
            }
        }

        _boneyard = seen.BoneyardCount;
        _tileCount = 0;
        for (var rest = unseen; rest != 0; rest &= rest - 1)
        {
            _tiles[_tileCount++] = (byte)BitOperations.TrailingZeroCount(rest);
        }

        // The free places: the free tiles of the hands, the boneyard and the spare tiles out of play.
        _freeCount = _tileCount;
        for (var g = 0; g < _groups; g++)
        {
            _freeCount -= _need[g];
        }

        // The most constrained groups choose first.
        for (var i = 1; i < _groups; i++)
        {
            for (var j = i; j > 0 && BitOperations.PopCount(_allowed[j]) < BitOperations.PopCount(_allowed[j - 1]); j--)
            {
                (_slot[j], _slot[j - 1]) = (_slot[j - 1], _slot[j]);
                (_need[j], _need[j - 1]) = (_need[j - 1], _need[j]);
                (_allowed[j], _allowed[j - 1]) = (_allowed[j - 1], _allowed[j]);
            }
        }
    }

    /// <summary>Each constrained group takes the first tiles it may hold of a fresh shuffle.</summary>
    private bool TryQuick(Random random)
    {
        random.Shuffle(_tiles.AsSpan(0, _tileCount));
        var used = 0u;
        for (var g = 0; g < _groups; g++)
        {
            var taken = 0u;
            var left = _need[g];
            for (var i = 0; i < _tileCount && left > 0; i++)
            {
                var bit = 1u << _tiles[i];
                if ((used & bit) == 0 && (_allowed[g] & bit) != 0)
                {
                    taken |= bit;
                    used |= bit;
                    left--;
                }
            }

            if (left > 0)
            {
                return false;
            }

            _taken[g] = taken;
        }

        return true;
    }

    /// <summary>Places tile after tile, the most constrained first, into a group that may hold it or a free place, backing up on a dead end.</summary>
    private bool Search(Random random)
    {
        random.Shuffle(_tiles.AsSpan(0, _tileCount));
        for (var i = 1; i < _tileCount; i++)
        {
            for (var j = i; j > 0 && Homes(_tiles[j]) < Homes(_tiles[j - 1]); j--)
            {
                (_tiles[j], _tiles[j - 1]) = (_tiles[j - 1], _tiles[j]);
            }
        }

        Array.Clear(_taken, 0, _groups);
        Span<int> left = stackalloc int[_groups + 1];
        for (var g = 0; g < _groups; g++)
        {
            left[g] = _need[g];
        }

        left[_groups] = _freeCount;
        return Place(0, left, random.Next(_groups + 1));
    }

    private bool Place(int k, Span<int> left, int start)
    {
        if (k == _tileCount)
        {
            return true;
        }

        var bit = 1u << _tiles[k];
        for (var j = 0; j <= _groups; j++)
        {
            var g = (start + j) % (_groups + 1);
            if (left[g] == 0 || (g < _groups && (_allowed[g] & bit) == 0))
            {
                continue;
            }

            left[g]--;
            if (g < _groups)
            {
                _taken[g] |= bit;
            }

            if (Place(k + 1, left, start))
            {
                return true;
            }

            left[g]++;
            if (g < _groups)
            {
                _taken[g] &= ~bit;
            }
        }

        return false;
    }

    /// <summary>The places a tile may go: the constrained groups that may hold it, and the free places.</summary>
    private int Homes(int tile)
    {
        var homes = 1;
        for (var g = 0; g < _groups; g++)
        {
            homes += (int)(_allowed[g] >> tile & 1);
        }

        return homes;
    }

    /// <summary>The constrained groups' tiles go to their seats; the rest, shuffled, fill the free tiles of each hand, then the boneyard.</summary>
    private void Write(HandObservation seen, Random random, ref HandState state)
    {
        state.Hands = default;
        state.Hands[seen.Slot] = seen.Mine;
        var used = 0u;
        for (var g = 0; g < _groups; g++)
        {
            state.Hands[_slot[g]] |= _taken[g];
            used |= _taken[g];
        }

        var count = 0;
        for (var i = 0; i < _tileCount; i++)
        {
            if ((used & (1u << _tiles[i])) == 0)
            {
                _tiles[count++] = _tiles[i];
            }
        }

        random.Shuffle(_tiles.AsSpan(0, count));
        var next = 0;
        for (var slot = 0; slot < seen.SeatCount; slot++)
        {
            for (var n = 0; n < _free[slot]; n++)
            {
                state.Hands[slot] |= 1u << _tiles[next++];
            }
        }

        for (var n = 0; n < _boneyard; n++)
        {
            state.Boneyard[n] = _tiles[next++];
        }

        state.BoneyardNext = 0;
        state.BoneyardCount = _boneyard;
    }
}
