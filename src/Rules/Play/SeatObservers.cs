using Dominoes.Rules.Expert;
using Dominoes.Rules.Policies;

namespace Dominoes.Rules.Play;

/// <summary>
/// The observations of the seats whose policies read one (<see cref="SeatPolicy.Observes"/>), fed
/// from the full play record: each seat hears its own hand and draws, and of the others only what
/// the table shows.
/// </summary>
public sealed class SeatObservers
{
    private readonly HandObservation?[] _seats = new HandObservation?[Seats.SlotCount];

    /// <param name="mode">The game mode.</param>
    /// <param name="policies">Each seat's policy by score slot.</param>
    public SeatObservers(GameModes mode, IReadOnlyList<SeatPolicy> policies)
    {
        foreach (var seat in Seats.InTurnOrder(mode.IsTwoPlayer()))
        {
            var slot = Seats.SlotOf(seat);
            _seats[slot] = policies[slot].Observes ? new HandObservation(mode, seat) : null;
        }
    }

    /// <summary>True when some seat observes.</summary>
    public bool Any => Array.Exists(_seats, seat => seat is not null);

    /// <summary>The observation of <paramref name="owner"/>'s seat, or none when its policy reads none.</summary>
    public HandObservation? Of(DominoOwnerShip owner) => _seats[Seats.SlotOf(owner)];

    /// <summary>A hand is dealt; <paramref name="totals"/> holds the game totals by score slot before it.</summary>
    public void HandStarted(SeatHands hands, int boneyardCount, ReadOnlySpan<int> totals, int target)
    {
        foreach (var seat in _seats)
        {
            seat?.HandStarted(hands.Of(seat.Seat), boneyardCount, totals, target);
        }
    }

    public void Moved(DominoOwnerShip owner, Tile tile, DominoPlacementSides arm)
    {
        foreach (var seat in _seats)
        {
            seat?.Moved(owner, tile, arm);
        }
    }

    /// <summary><paramref name="owner"/> drew <paramref name="tile"/>, which only its own seat sees.</summary>
    public void Drew(DominoOwnerShip owner, Tile tile)
    {
        foreach (var seat in _seats)
        {
            seat?.Drew(owner, seat.Seat == owner ? tile : null);
        }
    }

    public void Passed(DominoOwnerShip owner)
    {
        foreach (var seat in _seats)
        {
            seat?.Passed(owner);
        }
    }
}
