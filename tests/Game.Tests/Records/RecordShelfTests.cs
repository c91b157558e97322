/*
 * Checks RecordShelf against real files in a temporary folder: which files it removes, what it
 * lists and what it logs. Two tests fill the folder with FullShelf and let a played game push it
 * over the limit; the others write files by hand or through the shelf and then list them. Begun
 * and Ended are the record lines most of these files are built from, and Lines turns them into the
 * bytes that Append takes. List makes the shelf's callback listing synchronous by flushing it.
 */
using System.Text;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Records;
using Dominoes.Game.Tests.Platform;

namespace Dominoes.Game.Tests.Records;

/// <summary>
/// The records folder keeps the newest 200 games, and the History's listing of it survives a
/// damaged record or index: the bad one is logged, then left out or rebuilt.
/// </summary>
public sealed class RecordShelfTests
{
    // Before the fake device's clock, so a game the app starts is the newest.
    private static readonly DateTimeOffset Start = new(2024, 12, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// On its own this line reads as an open game.
    /// </summary>
    private const string Begun = """{"ev":"game_start","game":0,"mode":"Draw_2_Player","target":50,"difficulty":"Easy","seed":3,"policies":{"Player":"Human","NPC_1_For_2_Player":"Easy"}}""";
    /// <summary>
    /// The player's 55 points pass the target of 50 set in Begun, so the two lines together read as
    /// a won game.
    /// </summary>
    private const string Ended = """{"ev":"hand_end","game":0,"hand":0,"reason":"domino","winner":"Player","points":55,"remaining":{"Player":[],"NPC_1_For_2_Player":[[6,6]]},"totals":{"Player":55,"NPC_1_For_2_Player":0}}""";

    [Fact]
    public void The_201st_game_played_removes_the_oldest_file_and_no_other()
    {
        using var folder = new TempFolder();
        var names = FullShelf(folder);

        // The folder is already full, so the file this game starts is one too many and forces a
        // removal.
        var play = new RecordedPlay(folder.Path, GameModes.Draw_4_Player, seed: 3);
        Assert.True(play.PlayUntil(() => play.Deals.Count == 1), "no hand was dealt");

        var files = RecordedPlay.Files(folder, play.App).Keys.Order(StringComparer.Ordinal).ToList();
        Assert.Equal(RecordShelf.Kept, files.Count);
        // File names sort by start time, so ordinal order is oldest first. Of 200 names the first
        // must be gone, the other 199 still lead the list, and the new game's file comes last.
        Assert.Equal(names.Skip(1), files.Take(RecordShelf.Kept - 1));
        Assert.EndsWith("_Draw_4_Player.jsonl", files[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void Making_room_keeps_the_oldest_file_while_a_stored_game_goes_on_in_it()
    {
        using var folder = new TempFolder();
        var names = FullShelf(folder);

        var services = Game.Platform.PlatformServices.CreateHeadless() with { RecordsFolder = folder.Path };
        var store = new Game.Persistence.SavedGameStore(services.Settings, services.Device, services.CrashLog, new ProgressLog(services.Progress));
        store.WriteBetweenHands(GameModes.Draw_2_Player, [5, 7]);
        // Ties the stored two-player game to the oldest file, the one that would otherwise go
        // first. The app then plays another mode, so this stored game stays as it is.
        store.WriteRecordLink(GameModes.Draw_2_Player, names[0], 0);
        var play = new RecordedPlay(folder.Path, GameModes.Draw_4_Player, seed: 3, services: services);
        Assert.True(play.PlayUntil(() => play.Deals.Count == 1), "no hand was dealt");

        var files = RecordedPlay.Files(folder, play.App).Keys.Order(StringComparer.Ordinal).ToList();
        Assert.Equal(RecordShelf.Kept, files.Count);
        // The second oldest file, names[1], goes in place of the protected one, and the count
        // still comes down to the limit.
        Assert.Equal([names[0], .. names.Skip(2)], files.Take(RecordShelf.Kept - 1));
    }

    [Fact]
    public void The_listing_is_newest_first_with_what_each_record_tells()
    {
        using var folder = new TempFolder();
        var shelf = new RecordShelf(folder.Path, new RecordingCrashLog());
        var won = shelf.StartGame(GameModes.Draw_2_Player, Start);
        shelf.Append(won, Lines(Begun, Ended));
        var open = shelf.StartGame(GameModes.Draw_2_Player, Start.AddMinutes(5));
        shelf.Append(open, Lines(Begun));

        var entries = List(shelf);

        // The open game was started five minutes after the won one, so it leads although it was
        // written second.
        Assert.Equal([open, won], entries.Select(e => Path.GetFileName(e.Path)));
        Assert.Equal(Start.AddMinutes(5).UtcDateTime, entries[0].StartedUtc);
        Assert.Equal(RecordOutcome.Open, entries[0].Summary.Outcome);
        // No "game_end" was written (the app closed on the last hand's panel), yet the totals decide it.
        Assert.Equal(RecordOutcome.Won, entries[1].Summary.Outcome);
        Assert.Equal([(DominoOwnerShip.Player, 55), (DominoOwnerShip.NPC_1_For_2_Player, 0)], entries[1].Summary.Totals);
    }

    /// <summary>
    /// A damaged record costs its own entry, leaving one game of two; a damaged index costs none,
    /// since both record files are still there to rebuild it from.
    /// </summary>
    public static TheoryData<string, string, string, int> Damage => new()
    {
        // What is damaged, what it then holds, the log line's words, the games still listed.
        { "record", "{\"ev\":\"game_start\"\nnot json at all\n", "does not read at line 1", 1 },
        { "record", Begun + "\n[1,2,3]\n", "does not read at line 2", 1 },
        { "index", "{\"file\": 7}\n", "rebuilt from the record files", 2 },
        { "index", "garbage\n", "rebuilt from the record files", 2 },
        // Fields of the wrong kind, or naming no mode: never a mode the History cannot name.
        { "record", "{\"ev\":\"game_start\",\"game\":0,\"mode\":7,\"target\":50}\n", "does not read at line 1", 1 },
        { "record", Begun + "\n{\"ev\":\"game_end\",\"game\":0,\"winner\":3,\"totals\":{}}\n", "does not read at line 2", 1 },
        { "record", Begun.Replace("\"Draw_2_Player\"", "\"9\"", StringComparison.Ordinal) + "\n", "does not read at line 1", 1 },
        { "index", "{\"file\":\"x.jsonl\",\"mode\":\"9\"}\n", "rebuilt from the record files", 2 },
        { "record", "{\"ev\":\"game_start\",\"ev\":\"hand_end\"}\n", "does not read at line 1", 1 },
        { "index", "{\"file\":\"x.jsonl\",\"file\":\"y.jsonl\",\"mode\":\"Draw_2_Player\"}\n", "rebuilt from the record files", 2 },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_record_is_left_out_and_a_damaged_index_rebuilt_each_with_a_log_line(string damaged, string content, string logged, int listed)
    {
        using var folder = new TempFolder();
        var first = RecordFileName.Of(Start, GameModes.Draw_2_Player);
        var second = RecordFileName.Of(Start.AddHours(1), GameModes.Draw_2_Player);
        File.WriteAllText(folder.File(first), Begun + "\n" + Ended + "\n");
        // When the index is the damaged part, this file is a sound open game, so both records can
        // be listed.
        File.WriteAllText(folder.File(second), damaged == "record" ? content : Begun + "\n");
        if (damaged == "index")
        {
            File.WriteAllText(folder.File(RecordShelf.IndexName), content);
        }

        var log = new RecordingCrashLog();
        // A new shelf is made for each listing, so the second one can only know what the first
        // left in the folder.
        var entries = List(new RecordShelf(folder.Path, log));

        Assert.Equal(listed, entries.Count);
        // The sound record is the older of the two, so it comes last whether one or two are
        // listed.
        Assert.Equal(first, Path.GetFileName(entries[^1].Path));
        Assert.Contains(log.Lines, l => l.Contains(logged, StringComparison.Ordinal));
        // The next listing reads the index written back, and logs nothing new.
        var lines = log.Lines.Count;
        Assert.Equal(listed, List(new RecordShelf(folder.Path, log)).Count);
        // A damaged record is still in the folder and is logged once more by the second listing; a
        // rebuilt index now reads well and adds no line.
        Assert.Equal(damaged == "record" ? lines + 1 : lines, log.Lines.Count);
    }

    [Fact]
    public void A_record_file_that_cannot_be_opened_is_logged_and_left_out_and_the_others_are_listed()
    {
        using var folder = new TempFolder();
        var good = RecordFileName.Of(Start, GameModes.Draw_2_Player);
        File.WriteAllText(folder.File(good), Begun + "\n" + Ended + "\n");
        // A link to itself: listed as a file, but opening it fails.
        var bad = RecordFileName.Of(Start.AddHours(1), GameModes.Draw_2_Player);
        File.CreateSymbolicLink(folder.File(bad), folder.File(bad));
        var log = new RecordingCrashLog();

        var entry = Assert.Single(List(new RecordShelf(folder.Path, log)));

        Assert.Equal(good, Path.GetFileName(entry.Path));
        // The log must name the file that failed, and do so in one line only.
        Assert.Single(log.Lines, l => l.Contains(bad, StringComparison.Ordinal));
    }

    [Fact]
    public void A_last_line_cut_short_by_a_crash_does_not_make_the_record_damaged()
    {
        using var folder = new TempFolder();
        // The piece is the first 40 characters of Ended with no line break after it. That sets it
        // apart from the damaged records above, whose bad lines are finished with a line break.
        File.WriteAllText(folder.File(RecordFileName.Of(Start, GameModes.Draw_2_Player)), Begun + "\n" + Ended[..40]);
        var log = new RecordingCrashLog();

        var entry = Assert.Single(List(new RecordShelf(folder.Path, log)));

        // Only Begun counts, so the totals in the lost line do not decide the game.
        Assert.Equal(RecordOutcome.Open, entry.Summary.Outcome);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_game_going_on_in_a_file_whose_last_line_was_cut_short_drops_that_piece_and_stays_readable()
    {
        using var folder = new TempFolder();
        var file = RecordFileName.Of(Start, GameModes.Draw_2_Player);
        File.WriteAllText(folder.File(file), Begun + "\n" + Ended[..40]);
        var log = new RecordingCrashLog();
        var shelf = new RecordShelf(folder.Path, log);

        // Were the piece left in place, the new line would be joined to it and the two would make
        // one line that does not parse.
        shelf.Append(file, Lines(Ended));
        var entry = Assert.Single(List(shelf));

        // Exactly two whole lines remain: the one before the piece is kept and the piece itself is
        // gone.
        Assert.Equal([Begun, Ended], File.ReadAllLines(folder.File(file)));
        Assert.Equal(RecordOutcome.Won, entry.Summary.Outcome);
        Assert.Empty(log.Lines);
    }

    /// <summary>As many games' files as the folder keeps, a minute apart, oldest first.</summary>
    private static List<string> FullShelf(TempFolder folder)
    {
        // The minute between starts gives each file a name of its own and makes the list's order
        // the order of age, which the tests rely on when they skip from the front.
        var names = Enumerable.Range(0, RecordShelf.Kept).Select(i => RecordFileName.Of(Start.AddMinutes(i), GameModes.Draw_2_Player)).ToList();
        foreach (var name in names)
        {
            File.WriteAllText(folder.File(name), Begun + "\n");
        }

        return names;
    }

    /// <summary>
    /// The last line gets its line break too, so the shelf receives only finished lines.
    /// </summary>
    private static byte[] Lines(params string[] lines) => Encoding.UTF8.GetBytes(string.Concat(lines.Select(l => l + "\n")));

    /// <summary>
    /// The shelf hands its entries to a callback, so the flush has to come before the result is
    /// read; if the callback has not run by then, this throws instead of returning an empty list.
    /// </summary>
    private static IReadOnlyList<RecordEntry> List(RecordShelf shelf)
    {
        IReadOnlyList<RecordEntry>? listed = null;
        shelf.List(entries => listed = entries);
        shelf.Flush();
        return listed ?? throw new InvalidOperationException("the listing never came");
    }
}
