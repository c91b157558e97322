using Dominoes.Game.Ai;
using Dominoes.Game.Tests.Support;
using Dominoes.Rules.Expert;
using Dominoes.Rules.Policies;
using static Dominoes.Game.Tests.Support.TurnFixtures;

namespace Dominoes.Game.Tests.Ai;

/// <summary>
/// A computer playing a policy of its own thinks from the start of its turn, on a worker thread
/// or at once: a slow policy holds the move back while the frames go on, and the move lands once
/// the policy has chosen; a fast one moves exactly when the difficulty's choice would.
/// </summary>
public sealed class ComputerThinkingTests
{
    private const DominoOwnerShip Computer = DominoOwnerShip.NPC_1_For_2_Player;

    // Ends 4 (right) and 3 (left): the difficulty (the heaviest tile) plays 4-5; the test policy
    // plays the last tile it may, 3-1, on the left.
    private static GameHarness Table() => SetTable(GameModes.Draw_2_Player, "3-4", ["0-0 2-2", "4-5 3-1 6-6"], "");

    [Fact]
    public void A_slow_policy_holds_the_move_back_while_the_frames_go_on_and_the_move_lands_once_it_has_chosen()
    {
        var game = Table();
        var record = new PlayRecord(game);
        using var policy = new GatedPolicy();
        game.Controller().Turns.Thinking = new ComputerThinking(policy, NoObservation, game.Scene.Dispatcher, game.Services.CrashLog.RecordException);
        game.BeginTurn(Computer);
        var frames = game.Scene.Time.FrameCount;

        game.Clock.RunFor(ComputerTurnTime + 2);

        Assert.False(policy.Chosen.IsSet, "the frames waited for the policy");
        Assert.True(game.Scene.Time.FrameCount - frames > 3 * 60);
        Assert.Empty(record.Of(PlayEventKind.Moved));
        Assert.Equal(Computer, game.Controller().Turns.CurrentOwner);

        policy.Release.Set();
        HandedBack(game);
        var chosenBy = game.Scene.Time.Elapsed;
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count > 0, 1));

        var move = record.First(PlayEventKind.Moved, Computer);
        Assert.Equal(("3-1", DominoPlacementSides.Left_Side), (move.Tile, move.Arm));
        Near(chosenBy, move.At);
        Assert.NotEqual(Environment.CurrentManagedThreadId, policy.ThreadId);
        Assert.Empty(game.Exceptions());
    }

    /// <summary>A policy that has chosen by the end of the usual wait moves on the very frame the difficulty's choice does, on a worker thread or at once.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fast_policy_moves_when_the_turn_always_moves(bool worker)
    {
        var usual = Table();
        var usualMoves = new PlayRecord(usual);
        var usualStart = usual.Scene.Time.Elapsed;
        usual.BeginTurn(Computer);
        Assert.True(usual.Clock.RunUntil(() => usualMoves.Of(PlayEventKind.Moved).Count > 0, ComputerTurnTime + 1));
        Assert.Equal("4-5", usualMoves.First(PlayEventKind.Moved, Computer).Tile);

        var game = Table();
        var record = new PlayRecord(game);
        using var policy = new GatedPolicy();
        policy.Release.Set();
        game.Controller().Turns.Thinking = new ComputerThinking(policy, NoObservation, worker ? game.Scene.Dispatcher : null, game.Services.CrashLog.RecordException);
        var began = game.Scene.Time.Elapsed;
        game.BeginTurn(Computer);

        // Chosen before a single frame has run: the thinking starts with the turn.
        Assert.True(policy.Chosen.Wait(TimeSpan.FromSeconds(10)));
        if (worker)
        {
            HandedBack(game);
        }

        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count > 0, ComputerTurnTime + 1));

        var move = record.First(PlayEventKind.Moved, Computer);
        Assert.Equal(("3-1", DominoPlacementSides.Left_Side), (move.Tile, move.Arm));
        Assert.Equal(usualMoves.First(PlayEventKind.Moved, Computer).At - usualStart, move.At - began);
        Near(ComputerTurnTime, move.At - began);
    }

    [Fact]
    public void A_policy_that_fails_is_reported_and_the_computer_plays_its_difficulty_on_time()
    {
        var game = Table();
        var record = new PlayRecord(game);
        game.Controller().Turns.Thinking = new ComputerThinking(new FailingPolicy(), NoObservation, game.Scene.Dispatcher, game.Services.CrashLog.RecordException);
        var began = game.Scene.Time.Elapsed;
        game.BeginTurn(Computer);
        HandedBack(game);

        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Moved).Count > 0, ComputerTurnTime + 1));

        var move = record.First(PlayEventKind.Moved, Computer);
        Assert.Equal("4-5", move.Tile);
        Assert.Contains(game.Exceptions(), e => e.Message == FailingPolicy.Message);
        Near(ComputerTurnTime, move.At - began);
    }

    private static HandObservation? NoObservation(DominoOwnerShip seat) => null;

    /// <summary>Waits, in real time, until the worker has handed its outcome to the main thread: the clock alone runs frames far faster than any thread.</summary>
    private static void HandedBack(GameHarness game) =>
        Assert.True(SpinWait.SpinUntil(() => game.Scene.Dispatcher.HasPending, TimeSpan.FromSeconds(10)), "the worker handed nothing back");

    /// <summary>Chooses the last move it may once released, and says when it was asked and when it has chosen.</summary>
    private sealed class GatedPolicy : SeatPolicy, IDisposable
    {
        public override SeatPolicies Name => SeatPolicies.Easy;

        public ManualResetEventSlim Release { get; } = new();

        public ManualResetEventSlim Chosen { get; } = new();

        public int ThreadId { get; private set; }

        public override SeatMove ChooseMove(SeatTurn turn, Random random)
        {
            ThreadId = Environment.CurrentManagedThreadId;
            Release.Wait(TimeSpan.FromSeconds(30));
            var move = turn.MoveOnFirstArm(turn.CandidateCount - 1);
            Chosen.Set();
            return move;
        }

        public void Dispose()
        {
            Release.Set();
            Release.Dispose();
            Chosen.Dispose();
        }
    }

    private sealed class FailingPolicy : SeatPolicy
    {
        public const string Message = "the policy lost its way";

        public override SeatPolicies Name => SeatPolicies.Easy;

        public override SeatMove ChooseMove(SeatTurn turn, Random random) => throw new InvalidOperationException(Message);
    }
}
