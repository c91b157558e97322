/*
 * Tests the Expert policy from outside, by the moves it chooses. One test builds a position by
 * hand, keeping observers, table and hands in step through Lay, and asks for a single move. The
 * others play whole games through RulesGame and listen as an IPlayRecord: LegalMoves replays the
 * table to judge one seat's moves, and MoveLog turns the events into text so that two games can be
 * compared. Random sources are seeded throughout, so a failure can be repeated.
 */
using Dominoes.Rules.Play;
using Dominoes.Rules.Policies;
using static Dominoes.Rules.Tests.Support.TableText;

namespace Dominoes.Rules.Tests.Expert;

/// <summary>The Expert reads no hidden tile, plays only what its turn offers, and plays the same for the same seed.</summary>
public sealed class ExpertPolicyTests
{
    private const DominoOwnerShip Opponent = DominoOwnerShip.NPC_1_For_2_Player;

    /// <summary>
    /// The first two are equal on purpose and the third differs: game 0 is compared with game 1 for
    /// sameness and with game 2 for difference.
    /// </summary>
    private static readonly int[] s_seeds = [5, 5, 6];

    [Fact]
    public void Two_positions_that_differ_only_in_the_hidden_tiles_get_the_same_choice()
    {
        // The same table and hand; the opponent's unplayed tiles and its unseen first draw differ.
        var moves = new List<SeatMove>();
        // Both versions hold 6-6 and 1-6, which are played. When the opponent has to draw, the
        // open ends are 4 and the 6 of the spinner, and none of its other tiles, nor 0-5 or 5-5,
        // has a 4 or a 6. The draws are therefore forced in both, and 2-6 is the first tile that
        // fits.
        foreach (var (theirs, unseenDraw) in new[] { ("6-6 1-6 0-1 1-1 2-2 3-3 0-3", "0-5"), ("6-6 1-6 1-2 1-3 0-3 2-5 1-5", "5-5") })
        {
            var hands = new SeatHands(twoPlayer: true);
            Array.ForEach(Tiles("4-6 1-4 4-5 2-4 2-3 3-6 0-0"), t => hands.Add(DominoOwnerShip.Player, t));
            Array.ForEach(Tiles(theirs), t => hands.Add(Opponent, t));
            var observers = new SeatObservers(GameModes.All_Five_2_Player, [SeatPolicy.For(SeatPolicies.Expert), SeatPolicy.For(SeatPolicies.Random)]);
            var table = new TableValues(allFive: true);
            // The 14 is what two hands of seven leave of the 28 tiles; the opponent's two draws
            // bring it down to the 12 given to the turn below.
            observers.HandStarted(hands, 14, [3, 7, 0, 0], 50);
            Lay(observers, table, hands, Opponent, "6-6", DominoPlacementSides.Middle_One);
            Lay(observers, table, hands, DominoOwnerShip.Player, "4-6", DominoPlacementSides.Right_Side);
            Lay(observers, table, hands, Opponent, "1-6", DominoPlacementSides.Left_Side);
            Lay(observers, table, hands, DominoOwnerShip.Player, "1-4", DominoPlacementSides.Left_Side);
            foreach (var drawn in new[] { T(unseenDraw), T("2-6") })
            {
                hands.Add(Opponent, drawn);
                observers.Drew(Opponent, drawn);
            }

            Lay(observers, table, hands, Opponent, "2-6", DominoPlacementSides.Up_Side);

            var turn = new SeatTurn();
            turn.Set(hands.Of(DominoOwnerShip.Player), table, humanSeat: true, 12, observers.Of(DominoOwnerShip.Player));
            // With one candidate the choices would match whatever the policy read, so the position
            // must leave it a real choice.
            Assert.True(turn.CandidateCount > 2);
            // A new Random with the same seed each time keeps chance out of the comparison; only
            // the hidden tiles can make the moves differ.
            moves.Add(SeatPolicy.For(SeatPolicies.Expert).ChooseMove(turn, new Random(11)));
        }

        Assert.Equal(moves[0], moves[1]);
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.Draw_4_Player)]
    [InlineData(GameModes.All_Five_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    [InlineData(GameModes.No_Draw_4_Player)]
    public void In_the_humans_seat_and_a_computers_the_expert_lays_only_tiles_it_holds_on_arms_its_turn_offers(GameModes mode)
    {
        var medium = SeatPolicy.For(mode.IsAllFive() ? SeatPolicies.Medium_For_Allfive : SeatPolicies.Medium_For_Regular);
        // Slot 0 is the human's seat and slot 1 a computer's; the Expert takes each in turn while
        // Medium fills the rest.
        for (var slot = 0; slot < 2; slot++)
        {
            SeatPolicy[] policies = [medium, medium, medium, medium];
            policies[slot] = SeatPolicy.For(SeatPolicies.Expert);
            var checker = new LegalMoves(mode, Seats.OfSlot(slot, mode.IsTwoPlayer()));
            var game = new RulesGame(mode, policies);
            for (var seed = 1; seed <= 2; seed++)
            {
                // The slot shifts the seeds, giving 1 and 2 for the human's seat and 11 and 12 for
                // the computer's, so the two seats do not play from the same streams.
                game.Play(30, new GameStreams((10 * slot) + seed), checker);
            }

            // The checks run only when the watched seat moves, so too few moves would let the test
            // pass having checked almost nothing.
            Assert.True(checker.Moves >= 5, $"the Expert made only {checker.Moves} moves");
        }
    }

    [Fact]
    public void The_same_seed_plays_the_same_game_and_another_seed_another()
    {
        var games = s_seeds.Select(seed =>
        {
            var log = new MoveLog();
            var game = new RulesGame(GameModes.All_Five_4_Player, [.. Enumerable.Range(0, 4).Select(_ => SeatPolicy.For(SeatPolicies.Expert))]);
            game.Play(30, new GameStreams(seed), log);
            return string.Join('\n', log.Lines);
        }).ToArray();

        Assert.Equal(games[0], games[1]);
        Assert.NotEqual(games[0], games[2]);
    }

    /// <summary>
    /// Plays one tile into all three records of the position. The tile must be in the owner's hand,
    /// since it is removed by the index found for it; leaving out any of the three steps would make
    /// the observers, table and hand disagree.
    /// </summary>
    private static void Lay(SeatObservers observers, TableValues table, SeatHands hands, DominoOwnerShip owner, string tile, DominoPlacementSides arm)
    {
        var t = T(tile);
        observers.Moved(owner, t, arm);
        table.Play(t, arm);
        hands.RemoveAt(owner, hands.Of(owner).IndexOf(t));
    }

    /// <summary>Checks each move of one seat against its hand and what the table offers it.</summary>
    private sealed class LegalMoves(GameModes mode, DominoOwnerShip seat) : IPlayRecord
    {
        /// <summary>
        /// A table of its own, rebuilt from the events heard, so the check does not depend on the
        /// game's own table.
        /// </summary>
        private readonly TableValues _table = new(mode.IsAllFive());
        private SeatHands? _hands;

        public int Moves { get; private set; }

        public void HandStarted(SeatHands hands, ReadOnlySpan<Tile> boneyard, DominoOwnerShip starter)
        {
            _hands = hands;
            // The hands of a game are played on one after another, so tiles left from the last one
            // would falsify the offered arms.
            _table.Reset(mode.IsAllFive());
        }

        public void Moved(DominoOwnerShip owner, Tile tile, DominoPlacementSides arm, int points)
        {
            if (owner == seat)
            {
                // Relies on the move being reported before the tile leaves the hand.
                Assert.Contains(tile, _hands!.Of(owner).ToArray());
                // On an empty table only the middle is offered; after that the arms depend on the
                // tile and on whether the seat is the human's.
                var offered = _table.HasMiddle
                    ? SeatArms.Holds(SeatArms.Of(_table, tile, seat == DominoOwnerShip.Player), arm)
                    : arm == DominoPlacementSides.Middle_One;
                Assert.True(offered, $"{seat} laid {tile} on {arm}, which its turn does not offer");
                Moves++;
            }

            // Done for each seat's moves, not just the watched one's, and after the check, which
            // needs the table as it stood before the move.
            _table.Play(tile, arm);
        }

        public void Drew(DominoOwnerShip owner, Tile tile)
        {
        }

        public void Passed(DominoOwnerShip owner)
        {
        }

        public void HandEnded(HandOutcome outcome, SeatHands remaining, ReadOnlySpan<int> totals)
        {
        }

        public void GameEnded(DominoOwnerShip winner, ReadOnlySpan<int> totals, int rankPoints)
        {
        }
    }

    /// <summary>Every event of a game as a line of text.</summary>
    private sealed class MoveLog : IPlayRecord
    {
        public List<string> Lines { get; } = [];

        public void HandStarted(SeatHands hands, ReadOnlySpan<Tile> boneyard, DominoOwnerShip starter) => Lines.Add($"hand {starter}");

        public void Moved(DominoOwnerShip owner, Tile tile, DominoPlacementSides arm, int points) => Lines.Add($"{owner} {tile} {arm} {points}");

        /// <summary>
        /// Draws are logged with their tile, so two games that differ only in what was drawn still
        /// compare as different.
        /// </summary>
        public void Drew(DominoOwnerShip owner, Tile tile) => Lines.Add($"{owner} drew {tile}");

        public void Passed(DominoOwnerShip owner) => Lines.Add($"{owner} passed");

        public void HandEnded(HandOutcome outcome, SeatHands remaining, ReadOnlySpan<int> totals) => Lines.Add($"{outcome}");

        public void GameEnded(DominoOwnerShip winner, ReadOnlySpan<int> totals, int rankPoints) => Lines.Add($"won by {winner}");
    }
}
