/*
 * Drives the replay viewer on a headless app and holds its table against the recorded positions.
 * Most tests open a recorded game with Open, run frames until the driver's cursor reaches a chosen
 * step, use a control, and wait again before comparing. Values compares tiles, hands, boneyard and
 * totals with the record, while Picture also includes where the tiles lie and so needs a table at
 * rest. A null Divergence is checked alongside, to show that the table followed the recorded
 * steps.
 */
using static Dominoes.Game.Tests.Replay.ReplayFixtures;

using Dominoes.Game.Replay;

namespace Dominoes.Game.Tests.Replay;

public sealed class ReplayViewerTests
{
    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    [InlineData(GameModes.No_Draw_2_Player)]
    public void A_recorded_game_replayed_ends_every_hand_on_its_recorded_table_and_totals(GameModes mode)
    {
        var game = RecordedGame(mode);
        var (harness, viewer) = Open(game);
        // Two presses bring the replay to four times normal speed, which shortens the run through
        // whole hands.
        viewer.CycleSpeed();
        viewer.CycleSpeed();

        for (var hand = 0; hand < game.Hands.Count; hand++)
        {
            // A copy for this round, so that the condition below does not capture the changing
            // loop variable.
            var h = hand;
            // Being over is not enough: the totals must also have reached the recorded ones before
            // the table is compared. Take cuts the scores to the seats in play, which matters in a
            // two-player game.
            harness.RunUntil(() => viewer.Hand == h && viewer.Driver is { HandOver: true } && viewer.Table!.Score.DueScores().Take(game.Seats.Count).SequenceEqual(game.Hands[h].End!.Totals));
            Assert.Null(viewer.Driver!.Divergence);
            var end = game.Hands[hand].Positions[^1];
            // The last position stands after the last step, before the hand's end is counted, so
            // its totals are replaced with those recorded at the end.
            Assert.Equal(Expected(game, end with { Totals = game.Hands[hand].End!.Totals }), viewer.Values());
        }
    }

    [Fact]
    public void A_game_recorded_with_resumed_hands_replays_to_its_recorded_totals()
    {
        var stream = new MemoryStream();
        var writer = new Dominoes.Game.Simulation.GameRecordWriter(stream);
        // Interrupting the simulated game makes it write resumed starts in the middle of hands.
        // The replay must run through them as one hand, or the hand numbers awaited below would
        // not match.
        new Dominoes.Game.Simulation.GameSimulator(new Dominoes.Game.Simulation.SimulationOptions(GameModes.Draw_4_Player, 1, 9, AIDifficulties.Easy, Target: 50) { InterruptEvery = 3 }, writer, _ => { }).Run();
        writer.Dispose();
        var text = System.Text.Encoding.UTF8.GetString(stream.ToArray());
        Assert.Contains("\"resumed\":true", text, StringComparison.Ordinal);
        var game = GameRecordReader.Read(new StringReader(text)).Game(1);
        var (harness, viewer) = Open(game);
        viewer.CycleSpeed();
        viewer.CycleSpeed();

        for (var hand = 0; hand < game.Hands.Count; hand++)
        {
            var h = hand;
            // All four seats play in this mode, so the scores are compared without cutting them.
            harness.RunUntil(() => viewer.Hand == h && viewer.Driver is { HandOver: true } && viewer.Table!.Score.DueScores().SequenceEqual(game.Hands[h].End!.Totals));
            Assert.Null(viewer.Driver!.Divergence);
        }

        Assert.Equal(game.End!.Totals, viewer.Table!.Score.DueScores());
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player)]
    [InlineData(GameModes.All_Five_4_Player)]
    [InlineData(GameModes.No_Draw_4_Player)]
    public void Stepping_back_then_forward_gives_the_same_table(GameModes mode)
    {
        var game = RecordedGame(mode);
        var (harness, viewer) = Open(game);
        // The middle of the hand, so there are steps on both sides: 21 steps give k = 10.
        var k = game.Hands[0].Steps.Count / 2;
        harness.RunUntil(() => viewer.Settled() && viewer.Driver!.Cursor == k);
        viewer.PlayPause();
        // Picture contains coordinates, so it is taken only after tiles have stopped moving;
        // otherwise the later comparison could fail on a half-finished slide.
        harness.RunUntil(() => HoldsStill(harness, viewer));
        var before = viewer.Picture();
        Assert.Equal(Expected(game, game.Hands[0].After(k)), viewer.Values());

        viewer.StepBack();
        // Settled is needed here because stepping back lays the table out anew, and it stays false
        // while that is going on.
        harness.RunUntil(() => viewer.Settled() && HoldsStill(harness, viewer));
        Assert.Equal(k - 1, viewer.Driver!.Cursor);
        Assert.Equal(Expected(game, game.Hands[0].After(k - 1)), viewer.Values());

        viewer.StepForward();
        harness.RunUntil(() => viewer.Driver!.Cursor == k && HoldsStill(harness, viewer));
        // Compares positions as well as values, so a step back and forward must put each tile in
        // the same place.
        Assert.Equal(before, viewer.Picture());
        Assert.Null(viewer.Driver!.Divergence);
    }

    [Fact]
    public void A_step_forward_while_paused_plays_one_step_and_holds_again()
    {
        var game = RecordedGame(GameModes.Draw_4_Player);
        var (harness, viewer) = Open(game);
        harness.RunUntil(() => viewer.Settled() && viewer.Driver!.Cursor == 3);
        viewer.PlayPause();

        // Pausing at step 3 must hold for all these frames, so that the later move to 4 can only
        // come from the step forward.
        harness.Clock.StepFrames(600);
        Assert.Equal(3, viewer.Driver!.Cursor);

        viewer.StepForward();
        harness.Clock.StepFrames(600);
        Assert.Equal(4, viewer.Driver.Cursor);
        Assert.Equal(0, harness.Scene.TimeScale);
        Assert.Equal(Expected(game, game.Hands[0].After(4)), viewer.Values());
    }

    [Fact]
    public void Stepping_through_the_end_of_a_hand_holds_at_its_presentation_and_then_goes_on_to_the_next()
    {
        var game = RecordedGame(GameModes.Draw_2_Player);
        var (harness, viewer) = Open(game);
        var last = game.Hands[0].Steps.Count;
        // Stops one step short of the end, so the next step forward is the hand's last.
        harness.RunUntil(() => viewer.Settled() && viewer.Driver!.Cursor == last - 1);
        viewer.PlayPause();
        harness.RunUntil(() => harness.Scene.TimeScale == 0);

        viewer.StepForward();
        harness.RunUntil(() => harness.Scene.TimeScale == 0);
        // After the last step the viewer may hold once more before the hand counts as over; one
        // further step must then bring it there.
        if (!viewer.Driver!.HandOver)
        {
            viewer.StepForward();
            harness.RunUntil(() => harness.Scene.TimeScale == 0);
        }

        Assert.True(viewer.Driver!.HandOver);
        // The end-of-hand presentation is on screen and offers its way onward, which the next step
        // forward uses in place of a tap.
        Assert.Contains(viewer.Table!.ContinueControls, c => c.Node.ActiveInHierarchy);
        Assert.Equal(game.Hands[0].End!.Totals, viewer.Table.Score.DueScores().Take(2));

        viewer.StepForward();
        harness.RunUntil(viewer.Settled);
        Assert.Equal(1, viewer.Hand);
    }

    [Fact]
    public void A_jump_to_a_hand_lays_out_its_start_and_plays_it_from_there()
    {
        var game = RecordedGame(GameModes.All_Five_2_Player);
        Assert.True(game.Hands.Count > 1);
        var (harness, viewer) = Open(game);
        harness.RunUntil(() => viewer.Settled() && viewer.Driver!.Cursor == 2);

        viewer.JumpToHand(1);
        harness.Clock.StepFrames(1);
        // The sound is off while the hand is being laid out and back at full volume once the table
        // has settled.
        Assert.Equal(0, harness.Scene.Audio.SoundVolume);
        harness.RunUntil(viewer.Settled);
        Assert.Equal(1, harness.Scene.Audio.SoundVolume);
        Assert.Equal(1, viewer.Hand);
        // Compared as soon as the table settles, before any step of the new hand is played.
        Assert.Equal(Expected(game, game.Hands[1].Start), viewer.Values());

        harness.RunUntil(() => viewer.Driver!.HandOver);
        Assert.Equal(game.Hands[1].End!.Totals, viewer.Table!.Score.DueScores().Take(2));
        Assert.Null(viewer.Driver!.Divergence);
    }

    [Fact]
    public void At_four_times_the_speed_the_same_steps_take_a_quarter_of_the_frames()
    {
        var game = RecordedGame(GameModes.Draw_2_Player);

        var once = FramesForSteps(game, speeds: 0, steps: 8);
        var fourTimes = FramesForSteps(game, speeds: 2, steps: 8);

        // Frames are whole, so a margin of two either way is allowed: 400 frames at normal speed
        // must become 98 to 102.
        Assert.InRange(fourTimes, (once / 4) - 2, (once / 4) + 2);
    }

    [Fact]
    public void Only_the_humans_hand_shows_when_asked_and_every_hand_by_default()
    {
        var (harness, viewer) = Open(RecordedGame(GameModes.Draw_4_Player));
        harness.RunUntil(() => viewer.Settled() && viewer.Driver!.Cursor == 2);
        var hands = viewer.Table!.Table.Hands;
        // Looks at the hands afresh at each call, so it can be used before and after the switch.
        bool FaceUp(DominoOwnerShip seat) => hands.HandOf(seat)!.All(p => p.Controller.IsImagesOpen);
        Assert.True(FaceUp(DominoOwnerShip.NPC_1) && FaceUp(DominoOwnerShip.NPC_2) && FaceUp(DominoOwnerShip.NPC_3));

        viewer.ToggleFaces();
        harness.Clock.StepFrames(1);

        Assert.True(hands.HandOf(DominoOwnerShip.NPC_1)!.All(p => !p.Controller.IsImagesOpen));
        Assert.True(FaceUp(DominoOwnerShip.Player));
    }

    [Fact]
    public void Space_pauses_the_right_arrow_steps_and_escape_closes_without_pausing_the_table()
    {
        var game = RecordedGame(GameModes.Draw_2_Player);
        var (harness, viewer) = Open(game);
        harness.RunUntil(() => viewer.Settled() && viewer.Driver!.Cursor == 2);

        harness.Scene.Input.QueueKey(Dominoes.Engine.Input.Key.Space);
        // Time enough for a step already under way to finish, so the cursor read next is stable.
        harness.Clock.StepFrames(200);
        Assert.False(viewer.Playing);
        var cursor = viewer.Driver!.Cursor;

        harness.Scene.Input.QueueKey(Dominoes.Engine.Input.Key.Right);
        harness.RunUntil(() => viewer.Driver.Cursor == cursor + 1 && harness.Scene.TimeScale == 0);
        // Keys meant for the viewer must not also set off the pause of the table underneath.
        Assert.False(viewer.Table!.Ui.IsPaused);

        harness.Scene.Input.QueueBack();
        harness.Clock.StepFrames(1);
        Assert.True(viewer.Node.IsDestroyed);
    }

    [Theory]
    [InlineData("PlayPause")]
    [InlineData("Close")]
    public void Enter_on_a_control_of_the_bar_presses_it_while_the_replay_is_paused(string control)
    {
        var (harness, viewer) = Open(RecordedGame(GameModes.Draw_2_Player));
        harness.RunUntil(() => viewer.Settled() && viewer.Driver!.Cursor == 2);
        viewer.PlayPause();
        harness.RunUntil(() => HoldsStill(harness, viewer));
        var button = viewer.Node.Find("ReplayControls")!.Find(control)!.Get<Dominoes.Engine.Ui.Button>()!;
        // Tabs through the focusable controls until the wanted one has the focus. The limit of 20
        // keeps a control that cannot be reached from looping forever; the assertion afterwards
        // then fails.
        for (var i = 0; i < 20 && harness.App.Keyboard.Focused != button; i++)
        {
            harness.Scene.Input.QueueKey(Dominoes.Engine.Input.Key.Tab);
            harness.Clock.StepFrames(1);
        }

        Assert.Same(button, harness.App.Keyboard.Focused);
        harness.Scene.Input.QueueSubmit();
        harness.Clock.StepFrames(30);

        // Close must have destroyed the viewer, while PlayPause must have set the paused replay
        // playing again.
        Assert.True(control == "Close" ? viewer.Node.IsDestroyed : viewer.Playing, $"{control} was not pressed");
    }

    [Fact]
    public void A_replay_held_still_mid_hand_allocates_nothing_from_frame_to_frame()
    {
        var (harness, viewer) = Open(RecordedGame(GameModes.Draw_4_Player));
        harness.RunUntil(() => viewer.Settled() && viewer.Driver!.Cursor == 3);
        viewer.PlayPause();
        // Anything allocated while the table comes to rest falls in these frames, before the count
        // is taken.
        harness.Clock.StepFrames(300);

        // The counter covers the current thread only and never goes down, so the difference is
        // what the 600 frames allocated, even if a collection runs meanwhile.
        var before = GC.GetAllocatedBytesForCurrentThread();
        harness.Clock.StepFrames(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Host frames from the first laid-out frame of the game to its <paramref name="steps"/>th step, at the speed after <paramref name="speeds"/> presses.</summary>
    private static int FramesForSteps(ReplayGame game, int speeds, int steps)
    {
        var (harness, viewer) = Open(game);
        for (var i = 0; i < speeds; i++)
        {
            viewer.CycleSpeed();
        }

        // Counting starts after the layout, so its cost does not blur the ratio between the
        // speeds.
        harness.RunUntil(viewer.Settled);
        var frames = 0;
        // Steps one frame at a time because RunUntil skips idle time and would not give a frame
        // count.
        while (viewer.Driver!.Cursor < steps)
        {
            harness.Clock.StepFrames(1);
            frames++;
        }

        return frames;
    }

    /// <summary>Paused, with nothing of the table moving.</summary>
    private static bool HoldsStill(Dominoes.Game.Tests.Support.GameHarness harness, Dominoes.Game.Ui.Replay.ReplayViewer viewer) =>
        harness.Scene.TimeScale == 0 && viewer.Table!.Table.Layout.IsSettled;
}
