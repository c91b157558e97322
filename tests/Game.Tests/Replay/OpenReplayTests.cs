/*
 * Opens replays inside a running app from record files or parsed games, and checks what happens
 * around the viewer: the screen beneath, the player's profile, refused records and records that
 * stop early. File-based tests write a temporary file with RecordFile, pass it to App.OpenReplay
 * and delete it at the end. Tests of cut records parse the shortened lines themselves and use the
 * Open fixture, then wait for the viewer to stop at the last recorded step. Many frames are run
 * after that to show that nothing further is played.
 */
using Dominoes.Game.Tests.Support;
using static Dominoes.Game.Tests.Replay.ReplayFixtures;
using static Dominoes.Game.Tests.Simulation.RecordFixtures;

namespace Dominoes.Game.Tests.Replay;

public sealed class OpenReplayTests
{
    [Fact]
    public void A_replay_opened_over_a_screen_gives_it_back_when_closed_at_normal_speed_and_mode()
    {
        var harness = new GameHarness();
        harness.Clock.StepFrames(1);
        var screen = harness.Table.Root;
        var file = RecordFile(StandardRun(GameModes.All_Five_4_Player).Lines);

        // Remembered before opening because the replay is of another recorded game; closing must
        // leave the app's chosen mode as it was.
        var chosen = harness.App.Flow.currentGameMode;
        var viewer = harness.App.OpenReplay(file, 2)!;
        harness.RunUntil(viewer.Settled);
        // One press doubles the speed, so the test can tell that closing resets the time scale to
        // 1.
        viewer.CycleSpeed();
        Assert.False(screen.ActiveSelf);
        Assert.Equal(2, harness.Scene.TimeScale);

        viewer.Close();
        // Closing is checked one frame later, once the scene has had a step to carry it out.
        harness.Clock.StepFrames(1);

        Assert.True(screen.ActiveSelf);
        Assert.True(viewer.Node.IsDestroyed);
        Assert.Equal(1, harness.Scene.TimeScale);
        Assert.Equal(chosen, harness.App.Flow.currentGameMode);
        File.Delete(file);
    }

    [Fact]
    public void Your_seat_in_a_replay_shows_your_name_and_avatar()
    {
        var services = Dominoes.Game.Platform.PlatformServices.CreateHeadless();
        // The profile settings are stored before the harness is built on these services, so the
        // app starts with them.
        services.Settings.SetString(Dominoes.Game.Ui.Profile.ProfileHandler.NickNameKey, "Ayşe Nur");
        services.Settings.SetString(Dominoes.Game.Ui.Profile.AvatarHandler.AvatarImageKey, "m_04");
        var harness = new GameHarness(services: services);
        harness.Clock.StepFrames(1);
        var file = RecordFile(StandardRun(GameModes.Draw_2_Player).Lines);

        var viewer = harness.App.OpenReplay(file)!;
        harness.RunUntil(viewer.Settled);
        harness.Clock.StepFrames(1);

        Assert.NotEmpty(harness.Texts("Ayşe Nur"));
        Assert.NotEmpty(harness.Sprites(Dominoes.Art.SpriteKeys.Avatar(11)));
        File.Delete(file);
    }

    [Fact]
    public void A_record_that_breaks_the_rules_opens_no_replay_but_a_panel_naming_its_line()
    {
        var harness = new GameHarness();
        harness.Clock.StepFrames(1);
        var lines = StandardRun(GameModes.Draw_2_Player).Lines.ToArray();
        var move = Array.FindIndex(lines, l => l.Contains("\"ev\":\"move\"", StringComparison.Ordinal));
        // The changed move still parses; it is refused because the rules give it 0 points. ToArray
        // above makes a copy, so the run's own lines are left untouched.
        lines[move] = lines[move].Replace("\"points\":0", "\"points\":5", StringComparison.Ordinal);
        var file = RecordFile(lines);

        var viewer = harness.App.OpenReplay(file);
        harness.Clock.StepFrames(2);

        harness.Snapshot("replay-refused");
        Assert.Null(viewer);
        Assert.Null(harness.Scene.Root.Find("Replay"));
        Assert.NotEmpty(harness.Texts("This game cannot be replayed"));
        // Array indexes start at 0 and record lines at 1, hence move + 1. Both the start of the
        // text and the scoring detail are matched, in one drawn command.
        Assert.Contains(harness.Commands(), c => c.Command.Text is { } text && text.StartsWith($"line {move + 1}: Player's move", StringComparison.Ordinal) && text.Contains("scores 5; the rules give 0", StringComparison.Ordinal));
        File.Delete(file);
    }

    [Fact]
    public void A_record_that_stops_in_a_hand_holds_at_its_last_step()
    {
        var lines = StandardRun(GameModes.Draw_4_Player).Lines;
        var cut = Array.FindIndex(lines, l => l.Contains("\"hand_end\"", StringComparison.Ordinal)) - 3;
        var game = Dominoes.Game.Replay.GameRecordReader.Read(new StringReader(string.Join('\n', lines.Take(cut)))).Game(1);
        var (harness, viewer) = Open(game);

        // Waits for three things: the table is laid out, the cursor has passed the last recorded
        // step, and time stands still.
        harness.RunUntil(() => viewer.Settled() && viewer.Driver!.Cursor == game.Hands[0].Steps.Count && harness.Scene.TimeScale == 0);
        // Gives the table plenty of frames in which to play on by mistake; the cursor and
        // Divergence are checked afterwards.
        harness.Clock.StepFrames(600);

        Assert.Equal(game.Hands[0].Steps.Count, viewer.Driver!.Cursor);
        Assert.Null(viewer.Driver.Divergence);
        Assert.False(viewer.Playing);
    }

    /// <summary>Where a record is cut: after a computer's draw that the same computer follows up, or just after a hand's start that a computer opens.</summary>
    public static TheoryData<string> Cuts => ["after a draw", "after a hand_start"];

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_record_that_stops_where_a_computer_is_to_act_holds_there_and_plays_nothing_more_when_play_is_pressed(string cut)
    {
        var lines = StandardRun(GameModes.Draw_4_Player).Lines;
        // Finds a computer's draw whose next line belongs to the same seat and is not the hand's
        // end. Cutting there leaves that computer due to act again. The other case takes a
        // hand_start whose starter is not the human, so a computer is due to open.
        var last = cut == "after a draw"
            ? Enumerable.Range(0, lines.Length - 1).First(i =>
                lines[i].Contains("\"ev\":\"draw\"", StringComparison.Ordinal) && !lines[i].Contains(Human, StringComparison.Ordinal)
                && lines[i + 1].Contains(Owner(lines[i]), StringComparison.Ordinal) && !lines[i + 1].Contains("hand_end", StringComparison.Ordinal))
            : Enumerable.Range(1, lines.Length - 1).First(i =>
                lines[i].Contains("\"ev\":\"hand_start\"", StringComparison.Ordinal) && !lines[i].Contains($"\"starter\":\"{Human}\"", StringComparison.Ordinal));
        // Take(last + 1) keeps the found line itself as the record's last.
        var game = Dominoes.Game.Replay.GameRecordReader.Read(new StringReader(string.Join('\n', lines.Take(last + 1)))).Game(1);
        var hand = game.Hands[^1];
        var (harness, viewer) = Open(game);
        // Hands are numbered from 0 here, so this goes straight to the unfinished last hand.
        viewer.JumpToHand(game.Hands.Count - 1);

        harness.RunUntil(() => viewer.Settled() && viewer.Driver!.Cursor == hand.Steps.Count && harness.Scene.TimeScale == 0);
        harness.Clock.StepFrames(600);
        Assert.Null(viewer.Driver!.Divergence);
        // Compares tiles, hands, boneyard and totals with the last recorded position, so a
        // computer's own move would show up even if the cursor stood still.
        Assert.Equal(Expected(game, hand.Positions[^1]), viewer.Values());

        // Play pressed where the record stops: there is nothing more to play.
        viewer.PlayPause();
        harness.Clock.StepFrames(600);

        Assert.Null(viewer.Driver!.Divergence);
        Assert.Equal(Expected(game, hand.Positions[^1]), viewer.Values());
    }

    /// <summary>
    /// Rebuilds the owner property as it appears in the text, such as "owner":"NPC_1", so the next
    /// line can be searched for the same seat without parsing it.
    /// </summary>
    private static string Owner(string line) => "\"owner\":\"" + System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("owner").GetString() + "\"";

    /// <summary>
    /// The random name keeps tests running side by side from sharing a file. The caller deletes it.
    /// </summary>
    private static string RecordFile(IEnumerable<string> lines)
    {
        var file = Path.Combine(Path.GetTempPath(), $"replay-{Guid.NewGuid():N}.jsonl");
        File.WriteAllLines(file, lines);
        return file;
    }
}
