/*
 * Steps an autoplayed game through its first hand and into the second deal, checking that the
 * last-played marker shows on the newest tile alone. LastMove listens to the table's events and
 * remembers the latest tile and owner, while Marked reads what the live tiles display, so each
 * check compares the two. The listener must be attached before the clock runs, or it misses moves.
 */
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Screen;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Table;

public sealed class LastTileMarkerTests
{
    [Theory]
    [InlineData(GameModes.All_Five_4_Player, 3)]
    [InlineData(GameModes.Draw_2_Player, 5)]
    public void Only_the_tile_laid_last_is_marked_and_a_new_deal_marks_none(GameModes mode, int seed)
    {
        var game = ScoringSnapshotTests.Autoplayed(mode, seed);
        var moves = new LastMove();
        game.Table.Table.Events.Listen(moves);

        // Frame by frame through the first hand's moves, the human's and the computers'.
        var owners = new HashSet<DominoOwnerShip>();
        Assert.True(game.Clock.RunUntil(
            () =>
            {
                // A null tile and one whose node is inactive both fall to the else branch, where
                // no marker may show.
                if (moves.Tile is { Node.ActiveInHierarchy: true } last)
                {
                    owners.Add(moves.Owner);
                    // Comparing the whole list also catches a marker left behind on an earlier
                    // tile.
                    Assert.Equal([last], Marked(game));
                    Assert.DoesNotContain(last, game.Table.Table.HandOf(moves.Owner)!);
                }
                else
                {
                    // Before the opening tile, and once the ended hand's table is cleared away.
                    Assert.Empty(Marked(game));
                }

                // Stops only after the human and at least one other owner were seen with a marked
                // tile, and four first-hand moves were made.
                return owners.Contains(DominoOwnerShip.Player) && owners.Count > 1 && moves.Count >= 4;
            },
            300));

        Assert.True(game.Clock.RunUntil(() => moves.Hands == 2, 900), "the next hand is never dealt");
        Assert.Empty(Marked(game));
    }

    private static List<DominoPiece> Marked(GameHarness game) =>
        game.LiveTiles().FindAll(t => t.LastPlayedMarker.Node.ActiveInHierarchy);

    private sealed class LastMove : IPlayObserver
    {
        public DominoPiece? Tile { get; private set; }

        public DominoOwnerShip Owner { get; private set; }

        public int Hands { get; private set; }

        /// <summary>The moves of the first hand.</summary>
        public int Count { get; private set; }

        public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter)
        {
            Hands++;
            // Forgets the previous hand's tile, so no marker is expected until the next move.
            Tile = null;
        }

        public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points)
        {
            (Owner, Tile) = (owner, tile);
            // Later hands add nothing, so the four-move condition cannot be met by their moves.
            Count += Hands == 1 ? 1 : 0;
        }

        public void Drew(DominoOwnerShip owner, DominoPiece tile)
        {
        }

        public void Passed(DominoOwnerShip owner)
        {
        }
    }
}
