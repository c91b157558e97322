using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>
/// The play of a table as events: a deal, every move, draw and pass, the end of a hand and of a
/// game. Any number of listeners take them, in the order they started listening: the game
/// record, the simulator's tally, and the tests.
/// </summary>
public sealed class PlayEvents
{
    private readonly List<IPlayObserver> _listeners = [];

    /// <summary>Starts telling <paramref name="listener"/> what happens at the table; a listener listens once.</summary>
    public void Listen(IPlayObserver listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    /// <summary>Stops telling <paramref name="listener"/>.</summary>
    public void StopListening(IPlayObserver listener) => _listeners.Remove(listener);

    /// <summary>True when somebody listens, so that nobody builds what nobody reads.</summary>
    public bool HasListeners => _listeners.Count > 0;

    internal void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].HandStarted(hands, boneyard, starter);
        }
    }

    internal void HandResumed(
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands,
        IReadOnlyList<DominoPiece> boneyard,
        IReadOnlyList<(DominoPiece Tile, DominoPlacementSides Arm)> table,
        DominoOwnerShip starter,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].HandResumed(hands, boneyard, table, starter, totals);
        }
    }

    internal void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].Moved(owner, tile, arm, points);
        }
    }

    internal void Drew(DominoOwnerShip owner, DominoPiece tile)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].Drew(owner, tile);
        }
    }

    internal void Passed(DominoOwnerShip owner)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].Passed(owner);
        }
    }

    internal void HandEnded(
        bool blocked,
        DominoOwnerShip winner,
        int points,
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> remaining,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].HandEnded(blocked, winner, points, remaining, totals);
        }
    }

    internal void GameEnded(DominoOwnerShip winner, IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals, int rankPoints)
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].GameEnded(winner, totals, rankPoints);
        }
    }
}
