/*
 * Checks how the practice switch is read and how a game's practice mark is chosen, stored and
 * removed. The tests set the switch, call GameModeSelection, with true to resume a stored game and
 * false otherwise, and read the outcome from IsPractice. The mark has a settings key of its own,
 * written by WritePractice apart from the hand, so a test can set the two separately. Time passes
 * only as the tests run the harness clock, so waits must come before the steps that rely on them.
 */
using Dominoes.Game.Persistence;
using Dominoes.Game.Practice;
using Dominoes.Game.Tests.Persistence;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Practice;

/// <summary>
/// The stored undo switch, and which games are practice: a new game takes the switch as it is, the
/// game keeps its kind through its hands, and a stored game comes back as what it was stored as.
/// </summary>
public sealed class PracticeSettingTests
{
    /// <summary>
    /// A null leaves the key unset, which is off without a log line. 7 and -1 are logged and read
    /// as off, and so is the text "1", because a text does not count as the number 1.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(0, null, false, false)]
    [InlineData(1, null, true, false)]
    [InlineData(7, null, false, true)]
    [InlineData(-1, null, false, true)]
    [InlineData(null, "1", false, true)]
    public void The_switch_reads_on_only_for_1_and_a_bad_value_is_logged_and_off(int? number, string? text, bool on, bool logged)
    {
        var game = new GameHarness();
        var settings = game.Services.Settings;
        if (number is { } n)
        {
            settings.SetInt(PracticeUndoSetting.Key, n);
        }

        if (text is not null)
        {
            settings.SetString(PracticeUndoSetting.Key, text);
        }

        Assert.Equal(on, PracticeUndoSetting.Read(settings, game.Services.CrashLog));
        Assert.Equal(logged, game.CrashLog().Lines.Any(l => l.Contains(PracticeUndoSetting.Key, StringComparison.Ordinal)));
        // The literal pins the key: under a new name, choices already stored would no longer be
        // found.
        Assert.Equal("PRACTICE_UNDO", PracticeUndoSetting.Key);
    }

    [Fact]
    public void A_game_keeps_the_kind_it_began_with_through_its_hands_and_the_next_game_takes_the_switch_anew()
    {
        const GameModes mode = GameModes.Draw_2_Player;
        var game = DealFixtures.ReadyTable(mode: mode);
        var settings = game.Services.Settings;
        var practice = game.Table.Game.Practice;
        settings.SetInt(PracticeUndoSetting.Key, 1);
        game.Table.Game.GameModeSelection(mode, false);
        Assert.True(practice.IsPractice);

        // The next hand of the same game, with the switch turned off meanwhile.
        settings.SetInt(PracticeUndoSetting.Key, 0);
        game.Clock.RunFor(4);
        // ResetTurn ends the hand but not the game, so the selection that follows must keep the
        // mark although the switch now reads 0.
        game.Controller().Ending.ResetTurn();
        game.Table.Game.GameModeSelection(mode, false);
        Assert.True(practice.IsPractice);

        // A new game.
        game.Clock.RunFor(4);
        // Going back to the menu ends this game, so the next selection reads the switch again and
        // finds it off.
        game.Controller().Ending.GoBackToMenuAndSave();
        game.Table.Game.GameModeSelection(mode, false);
        Assert.False(practice.IsPractice);
    }

    /// <summary>
    /// Mark and switch are opposite in both rows, so the result shows which of them decided.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_stored_game_resumes_as_what_it_was_stored_as_whatever_the_switch(bool stored, bool switchOn)
    {
        const GameModes mode = GameModes.All_Five_2_Player;
        var game = DealFixtures.ReadyTable(mode: mode);
        game.Services.Settings.SetInt(PracticeUndoSetting.Key, switchOn ? 1 : 0);
        var store = game.Store();
        store.WriteDuringHand(PracticeFixtures.Position(mode, "6-6 R6-4", ["4-3 0-0 0-1", "1-1 1-2 2-2"], [10, 20]));
        store.WritePractice(mode, stored);

        game.Table.Game.GameModeSelection(mode, true);
        Assert.True(game.Clock.RunUntil(() => game.HumanMayPlay(), 30), "the human's turn never came");

        Assert.Equal(stored, game.Table.Game.Practice.IsPractice);
        Assert.Equal(stored, game.Undo().IsOffered);

        // A store of the game keeps the mark.
        game.Services.Settings.DeleteKey("All_Five_2_Player_Practice");
        // The mark's key was just deleted, so the value read next must have been written by this
        // store from the running game.
        game.Saves().StoreNow();
        // The default -1 tells a missing mark from a stored 0.
        Assert.Equal(stored ? 1 : 0, game.Services.Settings.GetInt("All_Five_2_Player_Practice", -1));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_stored_game_that_does_not_read_starts_a_new_game_of_the_kind_the_switch_says(bool stored, bool switchOn)
    {
        const GameModes mode = GameModes.Draw_2_Player;
        var game = DealFixtures.ReadyTable(mode: mode);
        game.Services.Settings.SetInt(PracticeUndoSetting.Key, switchOn ? 1 : 0);
        var store = game.Store();
        store.WriteDuringHand(PracticeFixtures.Position(mode, "6-6 R6-2 L6-1", ["2-3 0-0 0-4", "5-5 4-4 3-3"], [0, 0]));
        store.WritePractice(mode, stored);
        // Puts a word that is no side in place of the second tile's side, so the hand no longer
        // reads while its mark stays stored.
        game.Services.Settings.SetString(SaveKeys.Key(mode, SaveKeys.TableDominoSides), "Middle_One,Sideways,Left_Side,");
        // Confirms the set-up: if the hand still read, the game would simply resume and the
        // fallback would go untested.
        Assert.Null(store.Read(mode));

        game.Table.Game.GameModeSelection(mode, true);
        game.Clock.RunFor(1);

        // The leftover mark says the opposite of the switch, so taking it over by mistake would
        // fail here.
        Assert.Equal(switchOn, game.Table.Game.Practice.IsPractice);
    }

    [Fact]
    public void A_game_stored_before_the_mark_existed_is_no_practice_and_a_removed_game_takes_its_mark_along()
    {
        const GameModes mode = GameModes.Draw_2_Player;
        var game = DealFixtures.ReadyTable(mode: mode);
        game.Services.Settings.SetInt(PracticeUndoSetting.Key, 1);
        var store = game.Store();
        // Only the totals are stored and no mark, while the switch is on: a missing mark must read
        // as no practice and not be filled in from the switch.
        store.WriteBetweenHands(mode, [5, 7]);

        game.Table.Game.GameModeSelection(mode, true);
        Assert.False(game.Table.Game.Practice.IsPractice);

        store.WritePractice(mode, true);
        store.Delete(mode);
        // A mark left behind could be taken for that of the next game stored in this mode.
        Assert.False(game.Services.Settings.HasKey(SaveKeys.Key(mode, SaveKeys.Practice)));
    }
}
