using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Rules.Expert;

namespace Dominoes.Game.Ai;

/// <summary>
/// What each computer seat has seen of the hand in play, for the Expert: the hand's deal and
/// every move, draw and pass as the rules' tiles, from which a seat's observation is built afresh
/// at its turn, its own to think over while the play goes on. A hand resumed from a store was not
/// seen from its deal, so until the next deal there is none and the computers play their difficulty.
/// </summary>
public sealed class ExpertObservations : IPlayObserver
{
    private readonly Func<GameModes> _mode;
    private readonly Func<DominoOwnerShip, int> _total;
    private readonly Func<int> _target;
    private readonly Dictionary<DominoOwnerShip, Tile[]> _dealt = [];
    private readonly List<Step> _steps = [];
    private readonly int[] _totals = new int[Seats.SlotCount];
    private GameModes _handMode;
    private int _boneyard;
    private int _handTarget;
    private bool _seenFromDeal;
    private bool _undoing;

    /// <param name="mode">The mode of the game in play.</param>
    /// <param name="total">A seat's game total, read as a hand is dealt.</param>
    /// <param name="target">The score the game is played to.</param>
    public ExpertObservations(Func<GameModes> mode, Func<DominoOwnerShip, int> total, Func<int> target)
    {
        _mode = mode;
        _total = total;
        _target = target;
    }

    /// <summary>What <paramref name="seat"/> has seen of the hand in play, built afresh; none for a hand not seen from its deal.</summary>
    public HandObservation? Of(DominoOwnerShip seat)
    {
        if (!_seenFromDeal || !_dealt.TryGetValue(seat, out var dealt))
        {
            return null;
        }

        var seen = new HandObservation(_handMode, seat);
        seen.HandStarted(dealt, _boneyard, _totals, _handTarget);
        foreach (var step in _steps)
        {
            switch (step.Kind)
            {
                case StepKind.Moved:
                    seen.Moved(step.Owner, step.Tile, step.Arm);
                    break;
                case StepKind.Drew:
                    seen.Drew(step.Owner, step.Owner == seat ? step.Tile : null);
                    break;
                default:
                    seen.Passed(step.Owner);
                    break;
            }
        }

        return seen;
    }

    public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter)
    {
        _handMode = _mode();
        _handTarget = _target();
        _boneyard = boneyard.Count;
        _dealt.Clear();
        _steps.Clear();
        Array.Clear(_totals);
        foreach (var (owner, tiles) in hands)
        {
            _dealt[owner] = [.. tiles.Select(p => p.DominoData.Tile)];
            _totals[Seats.SlotOf(owner)] = _total(owner);
        }

        _seenFromDeal = true;
    }

    public void HandResumed(
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands,
        IReadOnlyList<DominoPiece> boneyard,
        IReadOnlyList<(DominoPiece Tile, DominoPlacementSides Arm)> table,
        DominoOwnerShip starter,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
    {
        // The position an undo deals again is the same hand, still seen from its deal.
        if (_undoing)
        {
            _undoing = false;
            return;
        }

        _seenFromDeal = false;
    }

    /// <summary>
    /// The human's last move was taken back, and its position is about to be dealt again as a
    /// resumed hand: the move is forgotten, and the hand stays seen from its deal.
    /// </summary>
    public void HumanMoveUndone()
    {
        var last = _steps.FindLastIndex(s => s.Kind == StepKind.Moved && s.Owner == DominoOwnerShip.Player);
        if (last >= 0)
        {
            _steps.RemoveRange(last, _steps.Count - last);
        }

        _undoing = true;
    }

    public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points) =>
        _steps.Add(new Step(StepKind.Moved, owner, tile.DominoData.Tile, arm));

    public void Drew(DominoOwnerShip owner, DominoPiece tile) =>
        _steps.Add(new Step(StepKind.Drew, owner, tile.DominoData.Tile, DominoPlacementSides.Defaulth));

    public void Passed(DominoOwnerShip owner) =>
        _steps.Add(new Step(StepKind.Passed, owner, default, DominoPlacementSides.Defaulth));

    private enum StepKind
    {
        Moved,
        Drew,
        Passed,
    }

    private readonly record struct Step(StepKind Kind, DominoOwnerShip Owner, Tile Tile, DominoPlacementSides Arm);
}
