using System.Numerics;
using Dominoes.Rules.Expert;
using Dominoes.Rules.Play;
using Dominoes.Rules.Policies;

namespace Dominoes.Rules.Tests.Expert;

/// <summary>
/// Whole games watched from every seat: before each move and pass, the true hands must agree with
/// all each seat has gathered (so the tracking never rules out the truth), and every deal the
/// sampler makes, the quick way or by backtracking alone, must hold each seat's count of tiles in
/// places its draws and passes allow, and fill the boneyard to its size.
/// </summary>
public sealed class DealSamplerTests
{
    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.Draw_4_Player)]
    [InlineData(GameModes.All_Five_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    [InlineData(GameModes.No_Draw_4_Player)]
    public void Every_deal_agrees_with_the_counts_and_all_that_was_seen_and_so_does_the_truth(GameModes mode)
    {
        // The computers play at random, so the hands draw and pass and reveal plenty.
        var random = SeatPolicy.For(SeatPolicies.Random);
        var watcher = new Watcher(mode);
        var game = new RulesGame(mode, [random, random, random, random]);
        for (var seed = 1; seed <= 6; seed++)
        {
            game.Play(50, new GameStreams(seed), watcher);
        }

        Assert.True(watcher.Checked > 100, $"only {watcher.Checked} positions were checked");
    }

    [Fact]
    public void A_tight_case_where_two_seats_compete_for_few_tiles_always_gets_a_deal_that_agrees()
    {
        // The human holds five 0s; NPC_2 may hold only six tiles without 0, 4, 5 or 6 and needs five,
        // NPC_1 only the six of 4, 5 and 6 alone and needs five, NPC_3 shares those and a few more.
        var seen = new HandObservation(GameModes.No_Draw_4_Player, DominoOwnerShip.Player);
        seen.HandStarted(Support.TableText.Tiles("0-0 0-1 0-2 0-3 0-4"), 0, new int[Seats.SlotCount], 50);
        seen.Hidden.Lacks(1, 0b0001111);
        seen.Hidden.Lacks(2, 0b1110001);
        seen.Hidden.Lacks(3, 0b0001100);
        var sampler = new DealSampler();
        var random = new Random(9);
        for (var n = 0; n < 200; n++)
        {
            var state = new HandState(allFive: false, 4);
            sampler.Deal(seen, random, ref state, quick: n % 2 == 0);
            Agrees(seen, [state.Hands[0], state.Hands[1], state.Hands[2], state.Hands[3]], $"deal {n}");
        }
    }

    /// <summary>Hears the game with every seat's observation and checks them before each move and pass.</summary>
    private sealed class Watcher(GameModes mode) : IPlayRecord
    {
        private readonly SeatObservers _observers = new(mode, [.. Enumerable.Repeat(SeatPolicy.For(SeatPolicies.Expert), 4)]);
        private readonly DealSampler _sampler = new();
        private readonly Random _random = new(3);
        private SeatHands? _hands;

        public int Checked { get; private set; }

        public void HandStarted(SeatHands hands, ReadOnlySpan<Tile> boneyard, DominoOwnerShip starter)
        {
            _hands = hands;
            _observers.HandStarted(hands, boneyard.Length, new int[Seats.SlotCount], 50);
        }

        public void Moved(DominoOwnerShip owner, Tile tile, DominoPlacementSides arm, int points)
        {
            Check();
            _observers.Moved(owner, tile, arm);
        }

        public void Drew(DominoOwnerShip owner, Tile tile) => _observers.Drew(owner, tile);

        public void Passed(DominoOwnerShip owner)
        {
            Check();
            _observers.Passed(owner);
        }

        public void HandEnded(HandOutcome outcome, SeatHands remaining, ReadOnlySpan<int> totals)
        {
        }

        public void GameEnded(DominoOwnerShip winner, ReadOnlySpan<int> totals, int rankPoints)
        {
        }

        private void Check()
        {
            foreach (var observer in _hands!.Seats)
            {
                var seen = _observers.Of(observer)!;
                var truth = new uint[Seats.SlotCount];
                foreach (var seat in _hands.Seats)
                {
                    truth[Seats.SlotOf(seat)] = TileMasks.Of(_hands.Of(seat));
                }

                Assert.Equal(truth[seen.Slot], seen.Mine);
                Agrees(seen, truth, "the true hands");
                foreach (var quick in new[] { true, false })
                {
                    var state = new HandState(mode.IsAllFive(), seen.SeatCount);
                    _sampler.Deal(seen, _random, ref state, quick);
                    var boneyard = 0u;
                    for (var i = 0; i < state.BoneyardCount; i++)
                    {
                        boneyard |= 1u << state.Boneyard[i];
                    }

                    Assert.Equal(seen.BoneyardCount, BitOperations.PopCount(boneyard));
                    var all = boneyard;
                    for (var slot = 0; slot < seen.SeatCount; slot++)
                    {
                        Assert.Equal(0u, all & state.Hands[slot]);
                        all |= state.Hands[slot];
                    }

                    Assert.Equal(0u, all & ~(seen.Unseen | seen.Mine));
                    Agrees(seen, [state.Hands[0], state.Hands[1], state.Hands[2], state.Hands[3]], quick ? "a quick deal" : "a backtracked deal");
                }

                Checked++;
            }
        }
    }

    /// <summary>
    /// Each other seat's tiles can be spread over its groups by what each lacks. A group allows
    /// all an older one does, so a tile first allowed by group k can go to k or any newer: that
    /// works out when no set of newest groups is short of the tiles only they may hold.
    /// </summary>
    private static void Agrees(HandObservation seen, uint[] hands, string what)
    {
        for (var slot = 0; slot < seen.SeatCount; slot++)
        {
            if (slot == seen.Slot)
            {
                continue;
            }

            var seat = Seats.OfSlot(slot, seen.SeatCount == 2);
            Assert.True(seen.CountOf(seat) == BitOperations.PopCount(hands[slot]), $"{what}: the count of {seat}");
            var groups = seen.Hidden.GroupsOf(slot);
            var firstAllowed = new int[groups + 1];
            for (var rest = hands[slot]; rest != 0; rest &= rest - 1)
            {
                var tile = BitOperations.TrailingZeroCount(rest);
                var g = 0;
                while (g < groups && (TileMasks.HoldingAny(seen.Hidden.LacksOf(slot, g)) >> tile & 1) != 0)
                {
                    g++;
                }

                Assert.True(g < groups, $"{what}: {seat} holds {TileSet.All[tile]}, which {seen.Seat} has ruled out");
                firstAllowed[g]++;
            }

            var tiles = 0;
            var places = 0;
            for (var k = groups - 1; k >= 0; k--)
            {
                tiles += firstAllowed[k];
                places += seen.Hidden.CountOf(slot, k);
                Assert.True(tiles <= places, $"{what}: {seat}'s newest {groups - k} groups cannot take the tiles only they may hold");
            }
        }
    }
}
