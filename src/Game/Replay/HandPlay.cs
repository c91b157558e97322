using Dominoes.Rules.Policies;

namespace Dominoes.Game.Replay;

/// <summary>
/// A hand as the rules see it while a record is read: each seat's tiles, the boneyard, the table
/// of values and the order of play, the game totals by score slot and whose turn it is. Each step
/// is checked before it is laid; a step the rules do not allow is refused with why.
/// </summary>
internal sealed class HandPlay
{
    private readonly GameModes _mode;
    private readonly Dictionary<DominoOwnerShip, List<Tile>> _hands;
    private readonly List<Tile> _boneyard;
    private readonly TableValues _table;
    private readonly List<(Tile Tile, DominoPlacementSides Arm)> _played = [];
    private readonly int[] _totals;

    public HandPlay(GameModes mode, IReadOnlyDictionary<DominoOwnerShip, List<Tile>> hands, List<Tile> boneyard, int[] totals, DominoOwnerShip turn)
    {
        _mode = mode;
        Seats = Dominoes.Rules.Seats.InTurnOrder(mode.IsTwoPlayer());
        _hands = Seats.ToDictionary(s => s, s => new List<Tile>(hands[s]));
        _boneyard = [.. boneyard];
        _table = new TableValues(mode.IsAllFive());
        _totals = [.. totals];
        Turn = turn;
    }

    public IReadOnlyList<DominoOwnerShip> Seats { get; }

    public DominoOwnerShip Turn { get; private set; }

    /// <summary>The seat that played its last tile; none while every hand holds tiles.</summary>
    public DominoOwnerShip? WentOut { get; private set; }

    /// <summary>The game totals by score slot, move points included.</summary>
    public IReadOnlyList<int> Totals => _totals;

    public IReadOnlyList<Tile> HandOf(DominoOwnerShip owner) => _hands[owner];

    public IReadOnlyList<Tile> Boneyard => _boneyard;

    public IReadOnlyList<(Tile Tile, DominoPlacementSides Arm)> Played => _played;

    /// <summary>Lays a restored table tile, which is no move and scores nothing; null when it fits, else why not.</summary>
    public string? Restore(Tile tile, DominoPlacementSides arm)
    {
        if (_table.Contains(tile))
        {
            return $"the restored table holds {Text(tile)} twice";
        }

        if (!_table.HasMiddle ? arm != DominoPlacementSides.Middle_One : !_table.Fit(tile, arm).Fits)
        {
            return $"the restored table tile {Text(tile)} does not fit {arm}";
        }

        _table.Play(tile, arm);
        _played.Add((tile, arm));
        return null;
    }

    /// <summary>Checks and plays a move; null when the rules allow it, else why not.</summary>
    public string? Move(DominoOwnerShip owner, Tile tile, DominoPlacementSides arm, int points)
    {
        var hand = _hands[owner];
        var at = hand.FindIndex(t => t.Index == tile.Index);
        if (at < 0)
        {
            return $"{owner} plays {Text(tile)} on {arm}, which it does not hold";
        }

        if (!_table.HasMiddle)
        {
            if (arm != DominoPlacementSides.Middle_One)
            {
                return $"{owner} opens the table with {Text(tile)} on {arm}, not {DominoPlacementSides.Middle_One}";
            }
        }
        else if (!Arms.IsArm(arm) || !SeatArms.Holds(SeatArms.Of(_table, tile, IsHuman(owner)), arm))
        {
            return $"{owner} plays {Text(tile)} on {arm}, where it does not fit{OpenEnds()}";
        }

        var due = AllFives.MovePoints(_table, tile, arm);
        if (points != due)
        {
            return $"{owner}'s move of {Text(tile)} on {arm} scores {points}; the rules give {due}";
        }

        _table.Play(hand[at], arm);
        _played.Add((hand[at], arm));
        hand.RemoveAt(at);
        _totals[Dominoes.Rules.Seats.SlotOf(owner)] += points;
        if (hand.Count == 0)
        {
            WentOut = owner;
        }

        Turn = Dominoes.Rules.Seats.Next(owner, _mode.IsTwoPlayer());
        return null;
    }

    /// <summary>Checks and plays a draw; null when the rules allow it, else why not.</summary>
    public string? Draw(DominoOwnerShip owner, Tile tile)
    {
        if (Fitting(owner) is { } fits)
        {
            return $"{owner} draws {Text(tile)} while holding {Text(fits)}, which fits{OpenEnds()}";
        }

        if (!TurnRules.MustDraw(_boneyard.Count))
        {
            return $"{owner} draws {Text(tile)} from an empty boneyard";
        }

        var at = _boneyard.FindIndex(t => t.Index == tile.Index);
        if (at < 0)
        {
            return $"{owner} draws {Text(tile)}, which is not in the boneyard";
        }

        _hands[owner].Add(_boneyard[at]);
        _boneyard.RemoveAt(at);
        return null;
    }

    /// <summary>Checks and plays a pass; null when the rules allow it, else why not.</summary>
    public string? Pass(DominoOwnerShip owner)
    {
        if (TurnRules.MustDraw(_boneyard.Count))
        {
            return $"{owner} passes with {_boneyard.Count} tiles in the boneyard";
        }

        if (Fitting(owner) is { } fits)
        {
            return $"{owner} passes while holding {Text(fits)}, which fits{OpenEnds()}";
        }

        Turn = Dominoes.Rules.Seats.Next(owner, _mode.IsTwoPlayer());
        return null;
    }

    /// <summary>The count of the ended hand by the rules: who went out takes every pip left; a blocked hand, the lowest.</summary>
    public HandOutcome Outcome(bool blocked)
    {
        var pips = Seats.Select(s => _hands[s].Sum(t => t.Pips)).ToArray();
        return HandOutcome.Count(blocked ? DominoOwnerShip.Collection : WentOut ?? DominoOwnerShip.Collection, [.. Seats], pips);
    }

    /// <summary>Some seat can still lay a tile, or draw one.</summary>
    public bool CanGoOn() => TurnRules.MustDraw(_boneyard.Count) || Seats.Any(s => Fitting(s) is not null);

    /// <summary>Credits the hand's points to its winner.</summary>
    public void Credit(HandOutcome outcome) => _totals[Dominoes.Rules.Seats.SlotOf(outcome.Winner)] += outcome.Points;

    /// <summary>The position as it stands.</summary>
    public ReplayPosition Position() => new(
        [.. Seats.Select(s => (s, (IReadOnlyList<Tile>)[.. _hands[s]]))],
        [.. _boneyard],
        [.. _played],
        [.. _totals],
        Turn);

    /// <summary>A tile of <paramref name="owner"/>'s that goes somewhere the seat is offered; on an empty table, which any tile opens, its first.</summary>
    private Tile? Fitting(DominoOwnerShip owner)
    {
        if (!_table.HasMiddle)
        {
            return _hands[owner].Count > 0 ? _hands[owner][0] : null;
        }

        foreach (var tile in _hands[owner])
        {
            if (SeatArms.Of(_table, tile, IsHuman(owner)) != 0)
            {
                return tile;
            }
        }

        return null;
    }

    private string OpenEnds()
    {
        if (!_table.HasMiddle)
        {
            return " on the empty table";
        }


        var ends = Arms.Order.ToArray().Where(a => _table.OpenEnd(a) is not null).Select(a => $"{a} {_table.OpenEnd(a)}");
        return $" (the ends: {string.Join(", ", ends)})";
    }

    private static bool IsHuman(DominoOwnerShip owner) => owner == DominoOwnerShip.Player;

    /// <summary>A tile as the record writes it.</summary>
    public static string Text(Tile tile) => $"[{tile.Value1},{tile.Value2}]";
}
