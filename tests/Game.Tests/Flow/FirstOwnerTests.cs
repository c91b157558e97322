/*
 * Checks which seat gets the first move by laying out known hands and asking the turn code for its
 * choice. Each test deals a table with a fixture, empties the hands it uses, refills them with
 * named tiles taken from the created set, then calls LookForBiggestHandPlayer and reads
 * StartingOwner. Tiles are looked up by a "low-high" key, which is why names go through Normalised
 * in the theory. No clock runs between the refill and the check, so the lookup sees just the hands
 * laid out here.
 */
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Flow;

/// <summary>Who moves first in a fresh hand: the holder of the highest double, else the human.</summary>
public sealed class FirstOwnerTests
{
    /// <summary>The table size, the hands as "v1-v2" lists (human, then the computers in turn order), and who starts.</summary>
    public static TheoryData<GameModes, string[], DominoOwnerShip> Hands => new()
    {
        { GameModes.Draw_2_Player, ["1-2 3-3 0-4", "5-5 0-1"], DominoOwnerShip.NPC_1_For_2_Player },
        { GameModes.Draw_2_Player, ["6-6 0-1", "5-5 4-4"], DominoOwnerShip.Player },
        { GameModes.Draw_2_Player, ["1-1 0-2", "4-5 2-2 1-6"], DominoOwnerShip.NPC_1_For_2_Player },
        { GameModes.Draw_2_Player, ["1-2 3-4", "0-1 5-6"], DominoOwnerShip.Player },
        { GameModes.Draw_2_Player, ["1-2 3-4", "0-0 5-6"], DominoOwnerShip.Player },
        { GameModes.Draw_2_Player, ["0-0", "1-2"], DominoOwnerShip.Player },
        { GameModes.Draw_2_Player, ["", "1-1"], DominoOwnerShip.NPC_1_For_2_Player },
        { GameModes.Draw_4_Player, ["1-1 2-3", "0-5", "4-4 1-2", "2-2"], DominoOwnerShip.NPC_2 },
        { GameModes.Draw_4_Player, ["0-1", "5-5 1-3", "0-2", "6-6"], DominoOwnerShip.NPC_3 },
        { GameModes.Draw_4_Player, ["4-4", "2-2", "3-3", "1-1"], DominoOwnerShip.Player },
        { GameModes.Draw_4_Player, ["0-0 1-2", "1-3", "2-4", "3-5"], DominoOwnerShip.Player },
        { GameModes.Draw_4_Player, ["2-3", "3-3 6-5", "0-6", "0-0"], DominoOwnerShip.NPC_1 },
        { GameModes.Draw_4_Player, ["2-3", "0-1", "1-2 5-5 0-3", "1-4 4-4"], DominoOwnerShip.NPC_2 },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void The_highest_double_starts_and_without_one_the_human_does(GameModes mode, string[] hands, DominoOwnerShip starter)
    {
        var game = DealFixtures.Dealt(mode);
        var table = game.Controller();
        var tiles = game.CreatedTiles().ToDictionary(t => $"{t.DominoData.Value1}-{t.DominoData.Value2}");
        var seats = DealFixtures.Seats(mode);
        foreach (var list in game.Hands(mode))
        {
            list.Clear();
        }

        for (var i = 0; i < seats.Length; i++)
        {
            // Dropping empty entries lets "" stand for a hand without tiles, as in the row where
            // the human holds nothing and 1-1 starts.
            foreach (var name in hands[i].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                table.HandOf(seats[i])!.Add(tiles[Normalised(name)]);
            }
        }

        // No row expects Table, so the assertion can pass only if the lookup itself writes the
        // owner.
        table.Turns.StartingOwner = DominoOwnerShip.Table;

        table.Turns.LookForBiggestHandPlayer();

        Assert.Equal(starter, table.Turns.StartingOwner);
    }

    [Fact]
    public void A_two_player_table_looks_only_at_its_own_two_hands()
    {
        var game = DealFixtures.Dealt(GameModes.Draw_2_Player);
        var table = game.Controller();
        var tiles = game.CreatedTiles().ToDictionary(t => $"{t.DominoData.Value1}-{t.DominoData.Value2}");
        table._playerDominoList.Clear();
        table._NPC_1_DominoList.Clear();
        table._playerDominoList.Add(tiles["1-2"]);
        table._NPC_1_DominoList.Add(tiles["2-2"]);
        // The double six lies in a hand that is not seated at this table. If the lookup scanned
        // it, 6-6 would beat 2-2 and the wrong owner would come out.
        table._NPC_3_4P_DominoList.Add(tiles["6-6"]);

        table.Turns.LookForBiggestHandPlayer();

        Assert.Equal(DominoOwnerShip.NPC_1_For_2_Player, table.Turns.StartingOwner);
    }

    /// <summary>
    /// The dictionary keys carry the smaller value first, so a name such as "6-5" has to become
    /// "5-6" or the lookup would throw.
    /// </summary>
    private static string Normalised(string name)
    {
        var (a, b) = TileNames.Parse(name);
        return $"{Math.Min(a, b)}-{Math.Max(a, b)}";
    }
}
