/*
 * Writes small record files into a temporary folder, opens the menu's History over it and checks
 * the rows, their order, scrolling, keyboard focus and opening. Write makes one file per game, and
 * the tests pass the folder to the app through its services. The folder is read off the frame
 * thread, so Records has to be flushed and a frame stepped before the rows can be read;
 * OpenHistory does both. The games are written oldest first and listed newest first, so indexes
 * into the two run in opposite directions.
 */
using System.Globalization;
using Dominoes.Engine.Ui;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform;
using Dominoes.Game.Records;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Platform;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.History;

namespace Dominoes.Game.Tests.Records;

/// <summary>
/// The menu's History panel lists the games of the records folder newest first, each with its
/// local date and time, its mode as the menu names it, its result and its final score; a long
/// list scrolls, and pressing a row asks for that game's record.
/// </summary>
public sealed class HistoryPanelTests
{
    private static readonly DateTimeOffset First = new(2024, 11, 20, 18, 30, 0, TimeSpan.Zero);

    // A dozen games: mode, practice, the latest totals (human first), the winner's name if it ended.
    private static readonly (GameModes Mode, bool Practice, int[] Totals, string? Winner)[] Games =
    [
        (GameModes.Draw_2_Player, false, [52, 31], "Player"),
        (GameModes.Draw_4_Player, false, [12, 55, 20, 8], "NPC_1"),
        (GameModes.All_Five_2_Player, true, [35, 50], "NPC_1_For_2_Player"),
        (GameModes.No_Draw_2_Player, false, [20, 14], null),
        (GameModes.All_Five_4_Player, false, [60, 40, 15, 35], "Player"),
        (GameModes.No_Draw_4_Player, false, [5, 9, 11, 0], null),
        (GameModes.Draw_2_Player, false, [0, 0], null),
        (GameModes.Draw_2_Player, true, [50, 10], "Player"),
        (GameModes.All_Five_2_Player, false, [15, 25], null),
        (GameModes.Draw_4_Player, false, [50, 20, 30, 10], "Player"),
        (GameModes.No_Draw_2_Player, false, [44, 51], "NPC_1_For_2_Player"),
        (GameModes.Draw_2_Player, false, [30, 10], null),
    ];

    [Fact]
    public void The_history_lists_the_games_newest_first_with_date_mode_result_and_score()
    {
        using var folder = new TempFolder();
        // Starting the games seven hours apart gives each its own time and makes the array order
        // the order of play. It also spreads them over several days.
        var files = Games.Select((g, i) => Write(folder, First.AddHours(i * 7), g)).ToList();
        var services = PlatformServices.CreateHeadless() with { RecordsFolder = folder.Path };
        // The newest Draw game is the stored one: unfinished; the other undecided games were left.
        var store = new SavedGameStore(services.Settings, services.Device, services.CrashLog, new Game.Platform.Logging.ProgressLog(services.Progress));
        store.WriteBetweenHands(GameModes.Draw_2_Player, [30, 10]);
        // Linking the stored Draw game to the newest file is what sets that record apart. It reads
        // "Unfinished", while the other games without a winner read "Abandoned".
        store.WriteRecordLink(GameModes.Draw_2_Player, files[^1], 3);
        var game = HistoryFixtures.Menu(services);

        game.Press("MainMenuUI/HistoryButton");
        var list = game.Under("MainMenuUI/HistoryPanel/Card").Get<HistoryList>()!;
        // Straight after the press the list must still be empty, which shows that opening the
        // panel does not wait for the folder to be read.
        Assert.Empty(list.Rows);
        // The folder is read off the frame thread; the rows come with the frame after the reading.
        game.App.Records!.Flush();
        game.Clock.StepFrames(1);
        Assert.Equal(Games.Length, list.Rows.Count);
        game.Clock.StepFrames(2);
        game.Snapshot("menu-history");

        // In the order of the games array, oldest first: a win by "Player" is "Won", a win by
        // another seat is "Lost", and no winner is "Abandoned" except for the linked last game.
        string[] results = ["Won", "Lost", "Lost", "Abandoned", "Won", "Abandoned", "Abandoned", "Won", "Abandoned", "Won", "Lost", "Unfinished"];
        for (var i = 0; i < Games.Length; i++)
        {
            // Turns the index round: game 0, the oldest, is in row 11, and game 11 is in row 0.
            var row = list.Rows[Games.Length - 1 - i];
            var (mode, practice, totals, _) = Games[i];
            // Records are named by a UTC start, but the row shows local time in the device's
            // culture. The expected text is computed the same way, so the test does not depend on
            // the machine's time zone.
            var when = First.AddHours(i * 7).UtcDateTime.ToLocalTime().ToString("g", services.Device.Culture);
            Assert.Equal(when, Text(row, "When"));
            Assert.Equal(results[i], Text(row, "Result"));
            // The score sets the human's total against the best of the other seats. Totals of 12,
            // 55, 20 and 8 give "12 – 55", whoever won.
            Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{totals[0]} – {totals.Skip(1).Max()}"), Text(row, "Score"));
            Assert.Equal(practice, Text(row, "Mode").EndsWith(" · Practice", StringComparison.Ordinal));
        }

        Assert.Equal("Draw · 4 players", Text(list.Rows[^2], "Mode"));
        Assert.Equal("All Fives · 2 players · Practice", Text(list.Rows[^3], "Mode"));

        // A dozen rows are more than the list shows: those out of view are off until scrolled to.
        Assert.True(list.Rows[0].ActiveSelf);
        Assert.False(list.Rows[^1].ActiveSelf);
        var opened = new List<string>();
        // Subscribed before the drag, so that a row wrongly opened by it would be caught.
        list.OpenRequested += opened.Add;

        // A drag that starts on a row scrolls the list and opens nothing.
        var scroll = game.Under("MainMenuUI/HistoryPanel/Card/List").Get<ScrollView>()!;
        var from = new System.Numerics.Vector2(list.Rows[3].Position.X, list.Rows[3].Position.Y);
        game.Pointer.Drag(from, from + new System.Numerics.Vector2(0, 200), 10);
        game.Pointer.Release(from + new System.Numerics.Vector2(0, 200));
        game.Clock.StepFrames(2);
        Assert.True(scroll.NormalizedPosition > 0, "the drag did not scroll the list");
        Assert.Empty(opened);

        // Position 0 is the top of the list and 1 the bottom. Jumping to the end must switch the
        // oldest row on and the newest off.
        scroll.NormalizedPosition = 1;
        game.Clock.StepFrames(1);
        Assert.True(list.Rows[^1].ActiveSelf);
        Assert.False(list.Rows[0].ActiveSelf);

        game.TapOn(list.Rows[^1]);
        game.Clock.StepFrames(1);
        // The event carries the full path of the record, not just its file name. The single entry
        // also shows that one tap opens one game.
        Assert.Equal([folder.File(files[0])], opened);
    }

    [Theory]
    [InlineData("Arabic", "فوز", "خسارة")]
    [InlineData("Russian", "Победа", "Поражение")]
    public void The_history_speaks_the_player_s_language_and_reads_from_its_side(string language, string won, string lost)
    {
        using var folder = new TempFolder();
        Write(folder, First, Games[0]);
        Write(folder, First.AddHours(2), Games[2]);
        var services = PlatformServices.CreateHeadless(language) with { RecordsFolder = folder.Path };
        var game = HistoryFixtures.Menu(services);
        var list = game.OpenHistory();
        game.Snapshot("menu-history-" + language);

        // The lost game was written two hours after the won one, so it comes first.
        Assert.Equal([lost, won], list.Rows.Select(r => Text(r, "Result")));
        // Right to left the date stands at the right and the result at the left.
        var row = list.Rows[0];
        var rightToLeft = services.Localizer.IsRightToLeft;
        // Comparing the two truth values covers both directions: the date must be right of the
        // result in Arabic and must not be in Russian.
        Assert.Equal(rightToLeft, row.Find("When")!.LocalPosition.X > row.Find("Result")!.LocalPosition.X);
    }

    [Fact]
    public void The_keyboard_reaches_the_oldest_game_of_a_long_history_scrolling_it_into_view()
    {
        using var folder = new TempFolder();
        foreach (var (g, i) in Games.Select((g, i) => (g, i)))
        {
            Write(folder, First.AddHours(i * 7), g);
        }

        var services = PlatformServices.CreateHeadless() with { RecordsFolder = folder.Path };
        var game = HistoryFixtures.Menu(services);
        var list = game.OpenHistory();
        var oldest = list.Rows[^1];

        // Nothing may have focus at first, which counts as not there yet. The limit of 36 presses,
        // three for each game, turns focus that never arrives into a failure instead of an endless
        // loop.
        for (var presses = 0; game.App.Keyboard.Focused?.Node != oldest; presses++)
        {
            Assert.True(presses < 3 * Games.Length, "Tab never reached the oldest game");
            game.Scene.Input.QueueKey(Engine.Input.Key.Tab);
            game.Clock.StepFrames(2);
        }

        game.Snapshot("menu-history-keyboard-oldest");
        var view = game.Under("MainMenuUI/HistoryPanel/Card/List");
        // Both positions are centres, so a distance below half the window's height means that the
        // middle of the row is in view.
        Assert.True(Math.Abs(oldest.Position.Y - view.Position.Y) < view.Size.Y / 2, "the focused game is outside the list's window");
        // The submit is only queued here. The handler added next is still in time, because the key
        // is handled in the frames that follow.
        game.Scene.Input.QueueSubmit();
        var opened = new List<string>();
        list.OpenRequested += opened.Add;
        game.Clock.StepFrames(10);
        // Ten frames are run, yet only one request may come, so a single submit must not open the
        // game repeatedly.
        Assert.Single(opened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_records_or_a_file_where_the_records_folder_should_be_the_history_says_so(bool fileInstead)
    {
        using var folder = new TempFolder();

        // A file where the folder should be: there is nothing to list.
        var records = fileInstead ? folder.File("records") : folder.Path;
        if (fileInstead)
        {
            File.WriteAllText(records, "not a folder");
        }

        var services = PlatformServices.CreateHeadless() with { RecordsFolder = records };
        var game = HistoryFixtures.Menu(services);

        game.Press("MainMenuUI/HistoryButton");
        var empty = game.Under("MainMenuUI/HistoryPanel/Card/List/Empty");
        // The message depends on the finished reading, so the flush and the frame are needed here
        // just as they are for rows.
        game.App.Records!.Flush();
        game.Clock.StepFrames(1);
        Assert.True(empty.ActiveSelf);
        Assert.Equal("No games played yet", empty.Get<Text>()!.Value);

        // The back key closes the panel, as every panel over the menu.
        game.Scene.Input.QueueBack();
        game.Clock.StepFrames(1);
        Assert.False(game.Under("MainMenuUI/HistoryPanel").ActiveSelf);
    }

    /// <summary>
    /// Reads the text of one of a row's named children. A missing child or one without a text
    /// throws, which fails the test at the place where the layout changed.
    /// </summary>
    private static string Text(Engine.Scene.Node row, string name) => row.Find(name)!.Get<Text>()!.Value;

    /// <summary>
    /// Writes a record with just enough events for the listing and returns the bare file name;
    /// callers needing the path go through folder.File. None of the events carries a time, so the
    /// date can only come from the name. Two games with the same start and mode would therefore
    /// overwrite each other.
    /// </summary>
    private static string Write(TempFolder folder, DateTimeOffset start, (GameModes Mode, bool Practice, int[] Totals, string? Winner) game)
    {
        var seats = Seats.InTurnOrder(game.Mode.IsTwoPlayer());
        // Pairs the totals with the seats in turn order, the human first, so the array needs at
        // least as many numbers as the mode has seats: two or four.
        var totals = "{" + string.Join(",", seats.Select((s, i) => $"\"{s}\":{game.Totals[i]}")) + "}";
        var practice = game.Practice ? ",\"practice\":true" : "";
        var lines = new List<string>
        {
            $$"""{"ev":"game_start","game":0,"mode":"{{game.Mode}}","target":50,"difficulty":"Easy","seed":1,"policies":{}{{practice}}}""",
            $$"""{"ev":"hand_end","game":0,"hand":0,"reason":"domino","winner":"Player","points":0,"remaining":{},"totals":{{totals}}}""",
        };
        // A game without a winner gets no game_end event. That absence is how the listing can tell
        // that it was never decided.
        if (game.Winner is { } winner)
        {
            lines.Add($$"""{"ev":"game_end","game":0,"winner":"{{winner}}","totals":{{totals}},"rank_points":0}""");
        }

        var name = RecordFileName.Of(start, game.Mode);
        File.WriteAllLines(folder.File(name), lines);
        return name;
    }
}
