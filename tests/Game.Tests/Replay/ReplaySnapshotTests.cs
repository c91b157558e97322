/*
 * Takes pictures of the viewer paused halfway through the first hand, once with all hands face up
 * and once with only the human's.
 */
using static Dominoes.Game.Tests.Replay.ReplayFixtures;

namespace Dominoes.Game.Tests.Replay;

public sealed class ReplaySnapshotTests
{
    [Theory]
    [InlineData(GameModes.All_Five_4_Player, true)]
    [InlineData(GameModes.Draw_2_Player, false)]
    public void The_viewer_mid_hand_shows_the_table_above_its_controls(GameModes mode, bool faceUp)
    {
        var game = RecordedGame(mode);
        var (harness, viewer) = Open(game);
        // The Open fixture turns drawing off, so it must be back on before a picture is taken.
        harness.Scene.Draws = true;
        if (!faceUp)
        {
            viewer.ToggleFaces();
        }

        harness.RunUntil(() => viewer.Settled() && viewer.Driver!.Cursor >= game.Hands[0].Steps.Count / 2);
        viewer.PlayPause();
        // Lets movement die down after the pause.
        harness.Clock.StepFrames(90);

        var picture = harness.Snapshot($"replay-{mode}-{(faceUp ? "all-hands" : "my-hand")}");

        Assert.Equal(720, picture.Width);
    }
}
