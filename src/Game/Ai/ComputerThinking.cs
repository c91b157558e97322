using Dominoes.Engine.Threading;
using Dominoes.Game.Model;
using Dominoes.Rules.Expert;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Ai;

/// <summary>
/// The computers' choice by a policy of their own, thought out away from the frame: begun when a
/// computer's turn begins, from its hand, the table and the boneyard as they stand then and with
/// the seat's own stream, worked out on a worker thread (or at once) and handed back to the main
/// thread through the scene's dispatcher. The move depends on that state and the stream only,
/// never on how long the thinking takes. A policy that reads an observation of the hand gets one
/// of its own, built as the turn begins; with none to be had, or when the policy fails (which is
/// reported), the turn goes on without its move.
/// </summary>
public sealed class ComputerThinking
{
    private readonly SeatPolicy _policy;
    private readonly Func<DominoOwnerShip, HandObservation?> _observe;
    private readonly MainThreadDispatcher? _dispatcher;
    private readonly Action<Exception> _failed;

    // One thought runs at a time, after the one before, so that a seat's stream is never used by
    // two threads at once (a thought whose turn ended without a move may still be running).
    private Task _worker = Task.CompletedTask;
    private Thought? _current;

    /// <param name="policy">How the computers choose.</param>
    /// <param name="observe">What a seat has seen of the hand, for a policy that <see cref="SeatPolicy.Observes"/>: built afresh for every call.</param>
    /// <param name="dispatcher">Where a worker hands the move back; none thinks at once, on the frame.</param>
    /// <param name="failed">Hears, on the main thread, a policy that threw.</param>
    public ComputerThinking(SeatPolicy policy, Func<DominoOwnerShip, HandObservation?> observe, MainThreadDispatcher? dispatcher, Action<Exception> failed)
    {
        _policy = policy;
        _observe = observe;
        _dispatcher = dispatcher;
        _failed = failed;
    }

    /// <summary>The policy the computers play.</summary>
    public SeatPolicy Policy => _policy;

    /// <summary>
    /// A computer's turn begins: when it has a tile it can play, its choice starts over
    /// <paramref name="hand"/>, <paramref name="table"/> and the boneyard as they stand, with the
    /// seat's <paramref name="stream"/>.
    /// </summary>
    public void Begin(DominoOwnerShip owner, IReadOnlyList<DominoPiece> hand, TableValues table, int boneyardCount, Random stream)
    {
        _current = null;
        var observation = _policy.Observes ? _observe(owner) : null;
        if (_policy.Observes && observation is null)
        {
            return;
        }

        var thought = new Thought(owner, hand, table, boneyardCount, observation);
        if (thought.Turn.CandidateCount == 0)
        {
            return;
        }

        _current = thought;
        if (_dispatcher is not { } dispatcher)
        {
            thought.Finish(Think(thought, stream), _failed);
            return;
        }

        _worker = _worker.ContinueWith(
            _ =>
            {
                var outcome = Think(thought, stream);
                dispatcher.Enqueue(() => thought.Finish(outcome, _failed));
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);
    }

    /// <summary>Another turn begins (the human's, the table's): what was being thought is no longer wanted.</summary>
    public void Drop() => _current = null;

    /// <summary>The choice of <paramref name="owner"/>'s turn is still being thought out.</summary>
    public bool IsThinking(DominoOwnerShip owner) => _current is { Done: false } thought && thought.Owner == owner;

    /// <summary>The move thought out for <paramref name="owner"/>'s turn, once; none when none is ready or it failed.</summary>
    public SeatMove? TakeMove(DominoOwnerShip owner)
    {
        if (_current is not { Done: true } thought || thought.Owner != owner)
        {
            return null;
        }

        _current = null;
        return thought.Move;
    }

    private (SeatMove? Move, Exception? Error) Think(Thought thought, Random stream)
    {
        try
        {
            return (_policy.ChooseMove(thought.Turn, stream), null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return (null, e);
        }
    }

    /// <summary>One turn's thinking, over its own copy of the state at the turn's start.</summary>
    private sealed class Thought
    {
        private readonly TableValues _table;

        public Thought(DominoOwnerShip owner, IReadOnlyList<DominoPiece> hand, TableValues table, int boneyardCount, HandObservation? observation)
        {
            Owner = owner;
            _table = new TableValues(table.AllFive);
            _table.CopyFrom(table);
            var tiles = new Tile[hand.Count];
            for (var i = 0; i < hand.Count; i++)
            {
                tiles[i] = hand[i].DominoData.Tile;
            }

            Turn.Set(tiles, _table, humanSeat: false, boneyardCount, observation);
        }

        public DominoOwnerShip Owner { get; }

        public SeatTurn Turn { get; } = new();

        /// <summary>Read and written on the main thread only.</summary>
        public bool Done { get; private set; }

        public SeatMove? Move { get; private set; }

        public void Finish((SeatMove? Move, Exception? Error) outcome, Action<Exception> failed)
        {
            Done = true;
            Move = outcome.Move;
            if (outcome.Error is { } error)
            {
                failed(error);
            }
        }
    }
}
