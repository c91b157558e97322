using Dominoes.Game.Persistence;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Simulation;
using Dominoes.Game.Tests.Platform;
using static Dominoes.Game.Tests.Persistence.StoredGameFixtures;

namespace Dominoes.Game.Tests.Simulation;

/// <summary>
/// The crash test's inspection of a stored game: a whole one resumes headless to the position
/// stored; one the store takes but the rules do not (a table tile off its arm, a hand emptied in
/// play) is faulty with the check that failed; a refused one names the store's reason; and the
/// data folder is only read.
/// </summary>
public sealed class StoredGameCheckupTests
{
    /// <summary>An All Fives table whose double on the right arm becomes the spinner, then grows all four arms.</summary>
    private const string SpinnerTable = "6-3 R3-3 L6-5 R3-1 U3-4 D3-2 L5-5 R1-1 L5-4 R1-4 U4-4 L4-0 R4-2 D2-2 L0-0 R2-0";

    private const string DrawTable = "6-6 R6-2 L6-1 R2-2 L1-1 R2-5 L1-3 R5-5 L3-3 R5-0 L3-4 R0-0";

    public static TheoryData<GameModes, string, int[], DominoOwnerShip> WholeGames => new()
    {
        { GameModes.Draw_2_Player, DrawTable, [3, 4], DominoOwnerShip.NPC_1_For_2_Player },
        { GameModes.All_Five_2_Player, SpinnerTable, [4, 3], DominoOwnerShip.Player },
        { GameModes.All_Five_4_Player, SpinnerTable, [2, 2, 2, 2], DominoOwnerShip.NPC_2 },
        { GameModes.No_Draw_2_Player, "6-6", [7, 6], DominoOwnerShip.NPC_1_For_2_Player },
        { GameModes.No_Draw_4_Player, "4-4 R4-1 L4-0", [4, 5, 4, 4], DominoOwnerShip.NPC_3 },
        // Nothing on the table yet: the holder of the highest double (3-3 of the set in order) moves first.
        { GameModes.Draw_4_Player, "", [5, 5, 5, 5], DominoOwnerShip.NPC_3 },
    };

    [Theory]
    [MemberData(nameof(WholeGames))]
    public void A_whole_stored_hand_resumes_to_the_stored_position(GameModes mode, string layout, int[] hands, DominoOwnerShip owner)
    {
        int[] totals = mode.IsTwoPlayer() ? [15, 30] : [15, 30, 5, 0];
        var services = With(Stored(mode, layout, hands, owner, totals));

        var report = StoredGameCheckup.Inspect(services, mode);

        Assert.Empty(report.Problems);
        Assert.Equal(StoredGameFinding.DuringHand, report.Finding);
        Assert.StartsWith($"table {layout.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length}, ", report.State, StringComparison.Ordinal);
        Assert.EndsWith($"totals {string.Join("/", totals)}, turn {owner}", report.State, StringComparison.Ordinal);
    }

    public static TheoryData<string, string[]> Faults => new()
    {
        // The store refuses each as damaged, with the rule it breaks as its reason.
        { "6-3 R3-1 L1-2", ["table tile 3, 1-2, does not fit the Left_Side arm"] },
        { "6-3 R3-1 U6-2", ["table tile 3, 6-2, does not fit the Up_Side arm"] },
        { "6-3 R3-1 6-2", ["table tile 3, 6-2, does not fit the Middle_One arm"] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_table_the_rules_do_not_lay_on_its_stored_arms_is_faulty(string layout, string[] problems)
    {
        const GameModes mode = GameModes.All_Five_2_Player;
        var services = With(Stored(mode, layout, [5, 5], DominoOwnerShip.Player, [0, 0]));

        var report = StoredGameCheckup.Inspect(services, mode);

        Assert.Equal(StoredGameFinding.Faulty, report.Finding);
        foreach (var problem in problems)
        {
            Assert.Contains(report.Problems, p => p.StartsWith("refused: ", StringComparison.Ordinal) && p.Contains(problem, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_hand_stored_empty_while_in_play_is_faulty()
    {
        const GameModes mode = GameModes.Draw_2_Player;
        var services = With(Stored(mode, DrawTable, [0, 4], DominoOwnerShip.NPC_1_For_2_Player, [0, 0]));

        var report = StoredGameCheckup.Inspect(services, mode);

        Assert.Equal(StoredGameFinding.Faulty, report.Finding);
        Assert.Contains("Player holds no tile in a hand stored as still in play", report.Problems);
    }

    [Fact]
    public void A_refused_stored_game_is_faulty_with_the_stores_reason()
    {
        const GameModes mode = GameModes.Draw_2_Player;
        var services = With(Stored(mode, DrawTable, [3, 4], DominoOwnerShip.Player, [0, 0]));
        services.Settings.SetInt(SaveKeys.Key(mode, SaveKeys.BoneyardDominoCount), 3);

        var report = StoredGameCheckup.Inspect(services, mode);

        Assert.Equal(StoredGameFinding.Faulty, report.Finding);
        Assert.Equal(["refused: stored game Draw_2_Player is damaged: the boneyard has a count of 3 but 9 tiles; not resumed"], report.Problems);
    }

    [Fact]
    public void A_game_stored_between_hands_resumes_to_a_fresh_hand_with_its_totals()
    {
        const GameModes mode = GameModes.All_Five_4_Player;
        var services = PlatformServices.CreateHeadless();
        Store(services).WriteBetweenHands(mode, [25, 10, 0, 40]);

        var report = StoredGameCheckup.Inspect(services, mode);

        Assert.Empty(report.Problems);
        Assert.Equal(new StoredGameReport(StoredGameFinding.BetweenHands, "totals 25/10/0/40", []), report with { Problems = [] });
    }

    [Fact]
    public void A_data_folder_is_only_read()
    {
        using var folder = new TempFolder();
        Assert.Equal(StoredGameFinding.NothingStored, StoredGameCheckup.Inspect(folder.Path, GameModes.Draw_2_Player).Finding);

        // A cut-off document, and a leftover of a write the game would clean away at its start.
        File.WriteAllText(folder.File(SettingsStore.FileName), "{\"Draw_2_Player_Save\": \"fal");
        File.WriteAllText(folder.File(SettingsStore.FileName + ".1-0000abcd.tmp"), "{");
        File.SetLastWriteTimeUtc(folder.File(SettingsStore.FileName + ".1-0000abcd.tmp"), DateTime.UtcNow.AddHours(-1));

        var report = StoredGameCheckup.Inspect(folder.Path, GameModes.Draw_2_Player);

        Assert.Equal(StoredGameFinding.Faulty, report.Finding);
        Assert.StartsWith("settings.json is not a valid document", Assert.Single(report.Problems), StringComparison.Ordinal);
        Assert.Equal([SettingsStore.FileName, SettingsStore.FileName + ".1-0000abcd.tmp"], folder.FileNames());
    }

    private static PlatformServices With(StoredGame game)
    {
        var services = PlatformServices.CreateHeadless();
        Store(services).WriteDuringHand(game);
        return services;
    }

    private static SavedGameStore Store(PlatformServices services) =>
        new(services.Settings, services.Device, services.CrashLog, new ProgressLog(services.Progress));
}
