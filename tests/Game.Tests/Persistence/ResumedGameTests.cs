using Dominoes.Game.Autoplay;
using Dominoes.Game.Flow;
using Dominoes.Game.Tests.Support;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Tests.Persistence;

/// <summary>
/// A game stored in the middle of its last hand and resumed in a fresh screen plays on to the end
/// the uninterrupted game reached. Block with the heaviest-tile choice on every seat draws nothing
/// and chooses nothing at random, so the resumed hand goes exactly as the uninterrupted one.
/// </summary>
public sealed class ResumedGameTests
{
    private const GameModes Mode = GameModes.No_Draw_2_Player;

    private static readonly GameOptions Options = new(
        Seed: 21, Mode: Mode, Autoplay: AutoplayPacing.Quick, Difficulty: AIDifficulties.Medium_For_Regular, PlayerPolicy: SeatPolicies.Medium_For_Regular);

    [Fact]
    public void A_game_resumed_during_its_last_hand_ends_with_the_totals_and_moves_it_would_have_had()
    {
        var whole = new GameHarness(options: Options);
        var wholeRecord = new PlayRecord(whole);
        Assert.True(whole.Clock.RunUntil(() => whole.Table.Game.Phase == GamePhase.GameDecided, 600), "the game never ended");
        var hands = wholeRecord.Of(PlayEventKind.Started).Count;
        Assert.True(hands > 1, "the game was over in one hand");
        var lastHand = LastHandMoves(wholeRecord);
        Assert.True(lastHand.Count > 4, "the last hand is too short to interrupt");
        var totals = whole.Totals(Mode);

        var interrupted = new GameHarness(options: Options);
        var before = new PlayRecord(interrupted);
        Assert.True(
            interrupted.Clock.RunUntil(() => before.Of(PlayEventKind.Started).Count == hands && LastHandMoves(before).Count == 3 && AtTurnStart(interrupted), 600),
            "the last hand never reached its fourth turn");

        interrupted.Table.TearDown();
        interrupted.Clock.StepFrames(1);
        interrupted.BuildScreen(Options with { Resume = true });
        var after = new PlayRecord(interrupted);
        Assert.True(interrupted.Clock.RunUntil(() => interrupted.Table.Game.Phase == GamePhase.GameDecided, 600), "the resumed game never ended");

        Assert.Equal(lastHand, [.. LastHandMoves(before), .. after.Of(PlayEventKind.Moved).Select(e => e.ToString())]);
        Assert.Equal(totals, interrupted.Totals(Mode));
        Assert.Empty(interrupted.Exceptions());
    }

    private static bool AtTurnStart(GameHarness game) =>
        game.Table.Game.Phase == GamePhase.InPlay && game.Controller().Turns.CurrentOwner != DominoOwnerShip.Table;

    private static List<string> LastHandMoves(PlayRecord record)
    {
        var start = record.Events.FindLastIndex(e => e.Kind == PlayEventKind.Started);
        return [.. record.Events.Skip(start).Where(e => e.Kind == PlayEventKind.Moved).Select(e => e.ToString())];
    }
}
