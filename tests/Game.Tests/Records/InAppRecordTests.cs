/*
 * Plays games through the headless app into a temporary records folder and judges the record by
 * the lines left there. RecordedPlay drives the autoplayer until a condition holds; GameHarness
 * takes its place where no autoplay is wanted. The record files are read through
 * RecordedPlay.Files, which flushes the shelf first, and their lines are parsed with
 * RecordFixtures. The tests of going on in a file run two apps in turn over the same services, so
 * that the second finds what the first stored. Simulated supplies the lines that a whole game is
 * compared with.
 */
using System.Text;
using Dominoes.Game.Simulation;
using Dominoes.Game.Tests.Platform;
using Dominoes.Game.Tests.Simulation;

namespace Dominoes.Game.Tests.Records;

/// <summary>
/// A game played in the app is recorded into a file of its own, in the very format and with the
/// very events the simulator's record of the same seed and mode has; a game stored and resumed in
/// a later run goes on in the same file.
/// </summary>
public sealed class InAppRecordTests
{
    /// <summary>
    /// Each row is a mode, a difficulty and a seed, handed alike to the app and to the simulator;
    /// the two records can only match when all three agree.
    /// </summary>
    public static TheoryData<GameModes, AIDifficulties, int> Games => new()
    {
        { GameModes.Draw_2_Player, AIDifficulties.Easy, 5 },
        { GameModes.All_Five_4_Player, AIDifficulties.Medium_For_Allfive, 6 },
        { GameModes.No_Draw_2_Player, AIDifficulties.Medium_For_Regular, 7 },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_whole_game_is_recorded_event_for_event_as_the_simulator_records_it(GameModes mode, AIDifficulties difficulty, int seed)
    {
        using var folder = new TempFolder();
        // The target stays at RecordedPlay's default of 50, which has to equal the Target in
        // Simulated, or the two games would end at different scores.
        var play = new RecordedPlay(folder.Path, mode, seed, difficulty);
        Assert.True(play.PlayUntil(() => play.GamesEnded == 1), "the game never ended");

        var files = RecordedPlay.Files(folder, play.App);
        var (name, lines) = Assert.Single(files);
        Assert.EndsWith("_" + mode + ".jsonl", name, StringComparison.Ordinal);
        // Whole lines are compared in order, so one differing field, or one line too many, fails
        // the test.
        Assert.Equal(Simulated(mode, difficulty, seed), lines);
    }

    [Fact]
    public void A_game_stored_and_resumed_in_a_later_run_goes_on_in_its_file()
    {
        const GameModes mode = GameModes.Draw_2_Player;
        using var folder = new TempFolder();
        var first = new RecordedPlay(folder.Path, mode, seed: 12);
        // AtTurnStart holds the stop back until the turn has passed on from the last mover, so the
        // game is not stored halfway through a move.
        Assert.True(first.PlayUntil(() => first.Moves.Count >= 5 && first.AtTurnStart()), "the game never reached its sixth move");
        // Hands are numbered from zero in the record: with one deal heard, the hand being played
        // is 0.
        var hand = first.Deals.Count - 1;
        first.Store();
        first.App.NotifyQuit();
        var before = Assert.Single(RecordedPlay.Files(folder, first.App));

        // The shared services carry the stored game and the records folder; the folder argument is
        // not used when services are given. The seed differs from the first run's 12.
        var later = new RecordedPlay(folder.Path, mode, seed: 99, services: first.Services, resume: true);
        Assert.True(later.PlayUntil(() => later.GamesEnded == 1), "the resumed game never ended");

        var (name, lines) = Assert.Single(RecordedPlay.Files(folder, later.App));
        Assert.Equal(before.Key, name);
        // The earlier lines must stand unchanged at the head of the file, so going on may only
        // append.
        Assert.Equal(before.Value, lines[..before.Value.Length]);
        var events = RecordFixtures.Events(lines);
        // Going on must not open a second game in the file: there is one game_start, and one event
        // marked as resumed that names the hand taken up.
        Assert.Single(events, e => RecordFixtures.Ev(e) == "game_start");
        var resumed = Assert.Single(events, e => e["resumed"] is not null);
        Assert.Equal(hand, (int)resumed["hand"]!);
        Assert.Equal("game_end", RecordFixtures.Ev(events[^1]));
        var replay = RecordReplay.Check(lines);
        Assert.True(replay.Problems.Count == 0, replay.Report);
    }

    /// <summary>
    /// The first row cuts the run two moves into the second hand, the second row right after the
    /// first hand ends, where the move count is not looked at.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_run_cut_off_without_storing_goes_on_in_a_record_the_replay_takes(bool onHandEndPanel, int movesIntoSecondHand)
    {
        const GameModes mode = GameModes.Draw_2_Player;
        using var folder = new TempFolder();
        // The cut needs a second hand, hence a target above the default 50. The later run must
        // pass 150 too, because the constructor writes its target into the shared settings.
        var first = new RecordedPlay(folder.Path, mode, seed: 12, target: 150);
        var movesAtDeal = -1;
        // Holds -1 until the second deal, then the number of moves made by that time. If the
        // second hand is dealt after 14 moves, the cut comes at move 16. RecordedPlay adds the
        // deal before it raises the event, so the count is already 2 here.
        first.OnEvent = ev => movesAtDeal = ev == "hand_start" && first.Deals.Count == 2 ? first.Moves.Count : movesAtDeal;
        // Killed: nothing is stored or flushed beyond what the play itself stored as it went.
        Assert.True(first.PlayUntil(() => onHandEndPanel ? first.HandsEnded == 1 : movesAtDeal >= 0 && first.Moves.Count >= movesAtDeal + movesIntoSecondHand), "the cut was never reached");
        // Finishes the writes already asked of the shelf, so the later run opens a settled file;
        // neither Store nor NotifyQuit is called.
        first.App.Records!.Flush();

        var later = new RecordedPlay(folder.Path, mode, seed: 99, services: first.Services, resume: true, target: 150);
        Assert.True(later.PlayUntil(() => later.GamesEnded == 1), "the resumed game never ended");

        // The History's replay takes it: the cut hand is taken up again where its last turn was stored.
        var lines = Assert.Single(RecordedPlay.Files(folder, later.App)).Value;
        var game = Game.Replay.GameRecordReader.Read(new StringReader(string.Join("\n", lines))).Game(1);
        Assert.NotNull(game.End);
        // The one added is the hand that ended in the first run. If the later run ends two hands
        // the record must hold three, so a cut hand may be neither lost nor counted twice.
        Assert.Equal(later.HandsEnded + 1, game.Hands.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_practice_game_says_so_on_its_first_line_and_only_then(bool practice)
    {
        using var folder = new TempFolder();
        var play = new RecordedPlay(folder.Path, GameModes.Draw_4_Player, seed: 10);
        // Has to be set before the clock runs, since the game_start line is written during play.
        play.Table.Recorder.IsPractice = () => practice;
        Assert.True(play.PlayUntil(() => play.Deals.Count == 1), "no hand was dealt");

        var first = RecordFixtures.Events(Assert.Single(RecordedPlay.Files(folder, play.App)).Value)[0];
        Assert.Equal("game_start", RecordFixtures.Ev(first));
        // An ordinary game leaves the key out altogether; it does not write false.
        Assert.Equal(practice, first.ContainsKey("practice"));
        Assert.Equal("Random", (string)first["policies"]!["Player"]!);
        if (practice)
        {
            Assert.True((bool)first["practice"]!);
        }
    }

    /// <summary>
    /// The stored mark and the switch are opposites in both rows, so the result shows which of them
    /// was followed.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_stored_game_that_does_not_read_is_recorded_as_a_new_game_of_the_kind_the_switch_says(bool stored, bool switchOn)
    {
        const GameModes mode = GameModes.Draw_2_Player;
        using var folder = new TempFolder();
        var services = Game.Platform.PlatformServices.CreateHeadless() with { RecordsFolder = folder.Path };
        services.Settings.SetInt(Game.Practice.PracticeUndoSetting.Key, switchOn ? 1 : 0);
        var store = new Game.Persistence.SavedGameStore(services.Settings, services.Device, services.CrashLog, new Game.Platform.Logging.ProgressLog(services.Progress));
        store.WriteBetweenHands(mode, [5, 7]);
        store.WritePractice(mode, stored);
        // Neither between hands nor a hand that reads.
        services.Settings.SetString(Game.Persistence.SaveKeys.Key(mode, Game.Persistence.SaveKeys.Save), "false");
        // Makes sure the save really is unreadable; otherwise the test would be about resuming.
        Assert.False(store.CanResume(mode));
        var game = new Support.GameHarness(services: services, mode: mode);
        game.Find("Launcher").Destroy();
        Assert.True(game.Clock.RunUntil(() => game.Table.Table.IsInitialised, 2));
        game.Clock.StepFrames(1);

        // The table has to be initialised before a mode is chosen, hence the wait above.
        game.Table.Game.GameModeSelection(mode, true);
        Assert.True(game.Clock.RunUntil(() => game.Table.Deal.Deal is not null, 10), "no hand was dealt");

        Assert.Equal(switchOn, game.Table.Game.Practice.IsPractice);
        var first = RecordFixtures.Events(Assert.Single(RecordedPlay.Files(folder, game.App)).Value)[0];
        Assert.Equal(switchOn, first.ContainsKey("practice"));
    }

    [Fact]
    public void The_seat_played_by_hand_is_named_human_in_the_record()
    {
        using var folder = new TempFolder();
        var services = Game.Platform.PlatformServices.CreateHeadless() with { RecordsFolder = folder.Path };
        // No autoplay is asked for here, which is why the seat reads "Human" and not "Random" as
        // in an autoplayed game.
        var game = new Support.GameHarness(services: services, options: new GameOptions(3, GameModes.All_Five_2_Player));
        Assert.True(game.Clock.RunUntil(() => game.Table.Deal.Deal is not null, 10), "no hand was dealt");

        var first = RecordFixtures.Events(Assert.Single(RecordedPlay.Files(folder, game.App)).Value)[0];
        Assert.Equal("Human", (string)first["policies"]!["Player"]!);
        Assert.Equal(3, (int)first["seed"]!);
    }

    [Fact]
    public void A_record_that_cannot_be_written_gets_one_log_line_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        // A file where the records folder should be: nothing can be created in it.
        var blocked = folder.File("records");
        File.WriteAllText(blocked, "not a folder");
        var play = new RecordedPlay(blocked, GameModes.Draw_2_Player, seed: 9);

        Assert.True(play.PlayUntil(() => play.GamesEnded == 1), "the game never ended");
        // Lets the pending writes fail and be logged before the lines are counted.
        play.App.Records!.Flush();

        var log = (Game.Platform.Logging.RecordingCrashLog)play.Services.CrashLog;
        Assert.Empty(log.Exceptions);
        // Once for the game's file and once for the index, however many lines and hands were lost.
        Assert.Equal(2, log.Lines.Count(l => l.Contains("could not be written", StringComparison.Ordinal)));
        Assert.Equal("not a folder", File.ReadAllText(blocked));
    }

    [Fact]
    public void A_game_stored_between_hands_goes_on_in_its_file_with_the_next_hand()
    {
        const GameModes mode = GameModes.All_Five_2_Player;
        using var folder = new TempFolder();
        var first = new RecordedPlay(folder.Path, mode, seed: 14, target: 250);
        // The event alone is not enough: the game must also have reached the phase between hands
        // before it is stored.
        Assert.True(first.PlayUntil(() => first.HandsEnded == 1 && first.Table.Game.Phase == Game.Flow.GamePhase.BetweenHands), "no hand ended");
        first.Store();
        first.App.NotifyQuit();

        var later = new RecordedPlay(folder.Path, mode, seed: 77, services: first.Services, resume: true, target: 250);
        Assert.True(later.PlayUntil(() => later.HandsEnded == 1), "the next hand never ended");

        var events = RecordFixtures.Events(Assert.Single(RecordedPlay.Files(folder, later.App)).Value);
        // Moves, draws and passes are dropped, and the hand number is added where an event has
        // one, so game_start stands bare.
        Assert.Equal(
            ["game_start", "hand_start 0", "hand_end 0", "hand_start 1", "hand_end 1"],
            events.Where(e => RecordFixtures.Ev(e) is not ("move" or "draw" or "pass")).Select(e => RecordFixtures.Ev(e) + (e["hand"] is { } hand ? " " + (int)hand : "")));
        Assert.DoesNotContain(events, e => e["resumed"] is not null);
        // The hand recorded last must be the one the later app really dealt, tile for tile.
        Assert.Equal(later.Deals[0], Dealt(events.Last(e => RecordFixtures.Ev(e) == "hand_start")));
    }

    /// <summary>
    /// Seats in the order written, then the boneyard: the same shape as an entry of
    /// RecordedPlay.Deals, so the two compare directly.
    /// </summary>
    private static List<(int, int)[]> Dealt(System.Text.Json.Nodes.JsonObject start) =>
        [.. ((System.Text.Json.Nodes.JsonObject)start["hands"]!).Select(h => Tiles(h.Value!)), Tiles(start["boneyard"]!)];

    /// <summary>
    /// A tile is written as a pair of numbers: [6,6] becomes (6, 6).
    /// </summary>
    private static (int, int)[] Tiles(System.Text.Json.Nodes.JsonNode tiles) => [.. tiles.AsArray().Select(t => ((int)t![0]!, (int)t[1]!))];

    /// <summary>The simulator's record of one game of <paramref name="mode"/> from <paramref name="seed"/>.</summary>
    private static string[] Simulated(GameModes mode, AIDifficulties difficulty, int seed)
    {
        var stream = new MemoryStream();
        var writer = new GameRecordWriter(stream);
        new GameSimulator(new SimulationOptions(mode, 1, seed, difficulty, Target: 50), writer).Run();
        // Disposed before the stream is read, so that nothing is left in the writer; ToArray still
        // works on a closed MemoryStream.
        writer.Dispose();
        return Encoding.UTF8.GetString(stream.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
