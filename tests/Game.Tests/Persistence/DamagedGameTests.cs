/*
 * Stores a sound game, spoils one aspect of it through the settings, and checks that reading it
 * gives null and that the mode then starts with a complete fresh deal. Each row of Damages names a
 * mode, a damage that the Damage method knows, and a piece of the log line it must cause. The
 * order matters: Damage edits values that StoreHand has already written, and both must come before
 * the mode is selected. Most damages leave the rest of the save consistent, so that the intended
 * check is the one that refuses it.
 */
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Persistence;

/// <summary>
/// A stored game that is not whole — cut off, a count that disagrees with its list, an arm that is
/// none, a tile twice or missing, a table the rules would not have let be laid — is refused with a log line, and the mode deals a fresh hand of
/// the whole set instead.
/// </summary>
public sealed class DamagedGameTests
{
    /// <summary>
    /// The numbers in the expected texts follow from the hands the test stores. In Draw_4_Player
    /// the hands hold 4 + 5 + 4 + 3 = 16 tiles and the table 4, which leaves 28 - 16 - 4 = 8 for
    /// the boneyard, hence "a count of 7 but 8 tiles".
    /// </summary>
    public static TheoryData<GameModes, string, string> Damages => new()
    {
        { GameModes.Draw_2_Player, "cut hand", "does not read as a tile list" },
        { GameModes.Draw_2_Player, "cut arms", "does not read as an arm list" },
        { GameModes.All_Five_2_Player, "hand count", "has a count of 7 but 6 tiles" },
        { GameModes.Draw_4_Player, "boneyard count", "the boneyard has a count of 7 but 8 tiles" },
        { GameModes.Draw_2_Player, "table count", "the table has a count of 0, 4 tiles and 4 arms" },
        { GameModes.Draw_2_Player, "unknown arm", "'Sideways' names no arm" },
        { GameModes.All_Five_4_Player, "first arm", "the first table tile is on Right_Side, not Middle_One" },
        { GameModes.Draw_2_Player, "tile twice", "is stored 2 times" },
        { GameModes.Draw_2_Player, "tile missing", "27 tiles are stored, not 28" },
        { GameModes.No_Draw_4_Player, "negative count", "NPC_3 has a count of -1 but 1 tiles" },
        { GameModes.No_Draw_2_Player, "tile missing", "13 tiles are stored, not 14" },
        { GameModes.No_Draw_2_Player, "tile twice", "is stored 2 times" },
        { GameModes.Draw_2_Player, "spinner arm", "table tile 2, " },
        { GameModes.All_Five_2_Player, "wrong arm", "does not fit the Left_Side arm" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_stored_game_is_refused_and_the_mode_starts_fresh_with_the_whole_set(GameModes mode, string damage, string logged)
    {
        var game = DealFixtures.ReadyTable(mode: mode);
        var settings = game.Services.Settings;
        var hands = mode.IsTwoPlayer() ? new[] { 6, 5 } : [4, 5, 4, 3];
        var table = 4;
        var boneyard = mode.IsBlock() ? 0 : 28 - hands.Sum() - table;
        // Block modes store no boneyard, so hands and table alone must make up the set: 6 + 4 + 4
        // = 14 tiles for two players, 5 + 5 + 5 + 1 + 4 = 20 for four.
        if (mode.IsBlock())
        {
            hands = mode.IsTwoPlayer() ? [6, 4] : [5, 5, 5, 1];
        }

        game.StoreHand(mode, DealFixtures.ShuffledSet(17), hands, boneyard, table);
        Damage(settings, mode, damage);
        // Checks the refusal at the store itself, before the game's own start meets the same
        // damaged save.
        Assert.Null(game.Store().Read(mode));

        game.Table.Game.GameModeSelection(mode, true);
        game.Clock.RunFor(1.5);

        // One line must carry both the mode and the text of this damage, so a refusal for some
        // other reason does not pass.
        Assert.Contains(game.CrashLog().Lines, l => l.Contains($"stored game {mode}", StringComparison.Ordinal) && l.Contains(logged, StringComparison.Ordinal));
        Assert.All(game.Hands(mode), hand => Assert.Equal(DealFixtures.FreshHand(mode), hand.Count));
        Assert.Empty(game.Controller()._tempTableList);
        // Each tile is turned low value first, so 6-2 and 2-6 count as the same tile when
        // duplicates are looked for.
        var inPlay = DealFixtures.Values(game.LiveTiles()).Select(TileNames.Parse).Select(t => (Math.Min(t.First, t.Second), Math.Max(t.First, t.Second))).ToList();
        Assert.Equal(inPlay.Count, inPlay.Distinct().Count());
        // With a boneyard all 28 tiles are in play; in a block mode only the dealt hands are, hand
        // size times seats.
        Assert.Equal(mode.IsBlock() ? DealFixtures.FreshHand(mode) * DealFixtures.Seats(mode).Length : 28, inPlay.Count);
        Assert.Empty(game.Exceptions());
    }

    /// <summary>
    /// Expects a game already stored for the mode, since several cases cut or rebuild the text they
    /// find there.
    /// </summary>
    private static void Damage(ISettingsStore settings, GameModes mode, string damage)
    {
        string Key(string suffix) => SaveKeys.Key(mode, suffix);
        var handKey = Key(SaveKeys.PlayerDominoNumbers);
        var hand = settings.GetString(handKey);
        // Includes the closing '.', so the piece can be moved or removed whole and the rest still
        // reads as a list.
        var firstTile = hand[..(hand.IndexOf('.', StringComparison.Ordinal) + 1)];
        switch (damage)
        {
            case "cut hand":
                settings.SetString(handKey, hand[..^2]);
                break;
            case "cut arms":
                // Takes the closing comma along with the end of the last name: "Left_Side," would
                // become "Left_S".
                settings.SetString(Key(SaveKeys.TableDominoSides), settings.GetString(Key(SaveKeys.TableDominoSides))[..^4]);
                break;
            case "hand count":
                settings.SetInt(Key(SaveKeys.PlayerDominoCount), 7);
                break;
            case "boneyard count":
                settings.SetInt(Key(SaveKeys.BoneyardDominoCount), 7);
                break;
            case "table count":
                settings.SetInt(Key(SaveKeys.TableDominoCount), 0);
                break;
            case "unknown arm":
                // Still four entries for four tiles, so the counts agree and only the third name
                // is wrong.
                settings.SetString(Key(SaveKeys.TableDominoSides), "Middle_One,Right_Side,Sideways,Left_Side,");
                break;
            case "first arm":
                settings.SetString(Key(SaveKeys.TableDominoSides), "Right_Side,Right_Side,Left_Side,Left_Side,");
                break;
            case "tile twice":
                // The hand's first tile replaces the table's first one. Both lists keep their
                // length and the total stays right, so only the search for duplicates can notice.
                var tableKey = Key(SaveKeys.TableDominoNumbers);
                var played = settings.GetString(tableKey);
                settings.SetString(tableKey, firstTile + played[(played.IndexOf('.', StringComparison.Ordinal) + 1)..]);
                break;
            case "tile missing":
                settings.SetString(handKey, hand[firstTile.Length..]);
                // The count goes down with the list, so the hand agrees with itself and only the
                // total gives it away: 27 instead of 28, or 13 instead of 14.
                settings.SetInt(Key(SaveKeys.PlayerDominoCount), settings.GetInt(Key(SaveKeys.PlayerDominoCount)) - 1);
                break;
            case "spinner arm":
                // Outside All Fives the table has no up arm.
                settings.SetString(Key(SaveKeys.TableDominoSides), "Middle_One,Up_Side,Right_Side,Right_Side,");
                break;
            case "wrong arm":
                // The stored table is a chain on the right arm; its third tile does not also fit the left end.
                settings.SetString(Key(SaveKeys.TableDominoSides), "Middle_One,Right_Side,Left_Side,Right_Side,");
                break;
            case "negative count":
                settings.SetInt(Key(SaveKeys.Npc3DominoCount), -1);
                break;
            default:
                // A misspelt name in Damages fails here instead of leaving the save whole.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, "no such damage");
        }
    }
}
