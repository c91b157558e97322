using Dominoes.Rules.Policies;

namespace Dominoes.Rules.Play;

/// <summary>
/// A whole game on the rules alone, hand after hand until a total reaches the target, each seat
/// choosing by its policy from its own stream. The turns go as at the table: a seat with no
/// fitting tile draws one tile at a time while the boneyard holds tiles, else passes; the hand is
/// found blocked at the human's turn, when the human cannot play, has not just drawn, and nobody
/// else can play either. Nothing here allocates while a game is played.
/// </summary>
public sealed class RulesGame
{
    private readonly GameModes _mode;
    private readonly bool _twoPlayer;
    private readonly SeatPolicy[] _policies;
    private readonly TableValues _table;
    private readonly SeatHands _hands;
    private readonly SeatTurn _turn = new();
    private readonly Tile[] _set = new Tile[TileSet.Size];
    private readonly Tile[] _boneyard = new Tile[TileSet.Size];
    private readonly DominoOwnerShip[] _holders = new DominoOwnerShip[TileSet.Size];
    private readonly int[] _totals = new int[Seats.SlotCount];
    private readonly DominoOwnerShip[] _seats;
    private readonly int[] _pips = new int[Seats.SlotCount];
    private readonly SeatObservers? _observers;
    private int _boneyardCount;
    private int _target;

    /// <param name="mode">The game mode.</param>
    /// <param name="policies">Each seat's policy by score slot: the human's first.</param>
    public RulesGame(GameModes mode, IReadOnlyList<SeatPolicy> policies)
    {
        _mode = mode;
        _twoPlayer = mode.IsTwoPlayer();
        _table = new TableValues(mode.IsAllFive());
        _hands = new SeatHands(_twoPlayer);
        _seats = [.. _hands.Seats];
        if (policies.Count < _seats.Length)
        {
            throw new ArgumentException($"{mode} seats {_seats.Length} players", nameof(policies));
        }

        _policies = [.. policies];
        var observers = new SeatObservers(mode, _policies);
        _observers = observers.Any ? observers : null;
    }

    /// <summary>Plays one game to <paramref name="target"/> with the streams of its seed; returns the number of hands played.</summary>
    public int Play(int target, GameStreams streams, IPlayRecord record)
    {
        Array.Clear(_totals);
        _target = target;
        var hands = 0;
        DominoOwnerShip? winner;
        do
        {
            PlayHand(streams, record);
            hands++;
            winner = GameDecision.Winner(_totals, target, _twoPlayer);
        }
        while (winner is null);

        record.GameEnded(winner.Value, _totals, GameDecision.RankPoints(_totals, _twoPlayer));
        return hands;
    }

    private void PlayHand(GameStreams streams, IPlayRecord record)
    {
        Deal(streams.Deal);
        var starter = HandOutcome.Starter(_set.AsSpan(0, _seats.Length * _mode.HandSize()), _holders);
        record.HandStarted(_hands, _boneyard.AsSpan(0, _boneyardCount), starter);
        _observers?.HandStarted(_hands, _boneyardCount, _totals, _target);

        // Score slots are the seats' places in turn order.
        var slot = Seats.SlotOf(starter);
        var drew = false;
        while (true)
        {
            var owner = _seats[slot];
            var policy = _policies[slot];
            // The seat's candidates are the tiles it can play: none leaves it to draw or pass.
            _turn.Set(_hands.Of(owner), _table, slot == 0, _boneyardCount, _observers?.Of(owner));
            if (_turn.CandidateCount == 0)
            {
                if (TurnRules.MustDraw(_boneyardCount))
                {
                    var index = policy.ChooseDraw(_boneyardCount, streams.Seat(owner));
                    var tile = _boneyard[index];
                    _boneyard.AsSpan((index + 1).._boneyardCount).CopyTo(_boneyard.AsSpan(index));
                    _boneyardCount--;
                    _hands.Add(owner, tile);
                    record.Drew(owner, tile);
                    _observers?.Drew(owner, tile);
                    drew = true;
                    continue;
                }

                if (slot == 0 && !drew && TurnRules.IsBlocked(_boneyardCount, AnySeatCanPlay()))
                {
                    EndHand(DominoOwnerShip.Collection, record);
                    return;
                }

                record.Passed(owner);
                _observers?.Passed(owner);
            }
            else
            {
                var move = policy.ChooseMove(_turn, streams.Seat(owner));
                var points = AllFives.MovePoints(_table, move.Tile, move.Arm);
                record.Moved(owner, move.Tile, move.Arm, points);
                _observers?.Moved(owner, move.Tile, move.Arm);
                _totals[slot] += points;
                _table.Play(move.Tile, move.Arm);
                _hands.RemoveAt(owner, move.HandIndex);
                if (_hands.Of(owner).IsEmpty)
                {
                    EndHand(owner, record);
                    return;
                }
            }

            slot = slot + 1 == _seats.Length ? 0 : slot + 1;
            drew = false;
        }
    }

    /// <summary>A shuffled set dealt from the front: each seat's hand in turn order, then the boneyard (none in Block).</summary>
    private void Deal(Random random)
    {
        Shuffle.Set(random, _set);
        _table.Reset(_mode.IsAllFive());
        _hands.Clear();
        var size = _mode.HandSize();
        var next = 0;
        foreach (var seat in _seats)
        {
            for (var i = 0; i < size; i++)
            {
                _holders[next] = seat;
                _hands.Add(seat, _set[next++]);
            }
        }

        _boneyardCount = _mode.BoneyardSize();
        _set.AsSpan(next, _boneyardCount).CopyTo(_boneyard);
    }

    /// <summary>
    /// Whether a computer can play, asked at the human's turn once the human cannot: as the window
    /// does, the human's own tiles are not asked again, since a tile fitting only an arm the window
    /// does not offer the human yet would leave the hand neither played nor blocked.
    /// </summary>
    private bool AnySeatCanPlay()
    {
        foreach (var seat in _seats)
        {
            if (seat != DominoOwnerShip.Player && _table.CanPlayAny(_hands.Of(seat)))
            {
                return true;
            }
        }

        return false;
    }

    private void EndHand(DominoOwnerShip wentOut, IPlayRecord record)
    {
        for (var i = 0; i < _seats.Length; i++)
        {
            _pips[i] = _hands.PipsOf(_seats[i]);
        }

        var outcome = HandOutcome.Count(wentOut, _seats, _pips.AsSpan(0, _seats.Length));
        _totals[Seats.SlotOf(outcome.Winner)] += outcome.Points;
        record.HandEnded(outcome, _hands, _totals);
    }
}
