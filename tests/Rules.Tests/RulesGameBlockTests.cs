using Dominoes.Rules.Play;
using Dominoes.Rules.Policies;

namespace Dominoes.Rules.Tests;

/// <summary>
/// A hand is found blocked at the human's turn when no computer can play, as the window finds it,
/// even while a human's tile would fit an arm the window does not offer the human yet.
/// </summary>
public sealed class RulesGameBlockTests
{
    [Fact]
    public void A_hand_whose_human_holds_only_tiles_for_arms_not_offered_yet_ends_blocked()
    {
        // Seed 32 of random play deals such a hand: a spinner whose left arm nothing can fill.
        var random = SeatPolicy.For(SeatPolicies.Random);
        var watcher = new BlockWatcher();

        new RulesGame(GameModes.All_Five_2_Player, [random, random]).Play(50, new GameStreams(32), watcher);

        Assert.True(watcher.BlockedWithUnofferedFit, "no hand ended blocked with the human holding a tile for an arm not offered");
    }

    private sealed class BlockWatcher : IPlayRecord
    {
        private readonly TableValues _table = new(allFive: true);

        public bool BlockedWithUnofferedFit { get; private set; }

        public void HandStarted(SeatHands hands, ReadOnlySpan<Tile> boneyard, DominoOwnerShip starter) => _table.Reset(allFive: true);

        public void Moved(DominoOwnerShip owner, Tile tile, DominoPlacementSides arm, int points) => _table.Play(tile, arm);

        public void Drew(DominoOwnerShip owner, Tile tile)
        {
        }

        public void Passed(DominoOwnerShip owner)
        {
        }

        public void HandEnded(HandOutcome outcome, SeatHands remaining, ReadOnlySpan<int> totals) =>
            BlockedWithUnofferedFit |= outcome.Blocked && _table.CanPlayAny(remaining.Of(DominoOwnerShip.Player));

        public void GameEnded(DominoOwnerShip winner, ReadOnlySpan<int> totals, int rankPoints)
        {
        }
    }
}
