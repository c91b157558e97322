/*
 * Writes a one-game record into a temporary records folder, opens it from the menu's History by
 * tapping its row, and checks both outcomes. An intact record must bring up the viewer, which
 * closes back to the main menu; a damaged one must show a message that Escape removes. The file
 * has to be written before the menu is built and History opened.
 */
using Dominoes.Game.Platform;
using Dominoes.Game.Records;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Platform;
using Dominoes.Game.Tests.Records;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Replay;
using static Dominoes.Game.Tests.Simulation.RecordFixtures;

namespace Dominoes.Game.Tests.Replay;

/// <summary>A game pressed in the menu's History opens in the replay viewer over the menu; a damaged one says why instead.</summary>
public sealed class HistoryReplayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_history_row_opens_its_game_in_the_viewer_or_says_why_it_cannot_until_Escape(bool damaged)
    {
        using var folder = new TempFolder();
        // Keeps the lines before the first one carrying game number 1, which is the leading game
        // alone, so History should list a single row.
        var lines = StandardRun(GameModes.No_Draw_2_Player).Lines.TakeWhile(l => !l.Contains("\"game\":1", StringComparison.Ordinal)).ToArray();
        if (damaged)
        {
            var move = Array.FindIndex(lines, l => l.Contains("\"ev\":\"move\"", StringComparison.Ordinal));
            // Gives the first move 5 points where the record says 0, so the line is still valid
            // JSON but breaks the scoring rules.
            lines[move] = lines[move].Replace("\"points\":0", "\"points\":5", StringComparison.Ordinal);
        }

        File.WriteAllLines(folder.File(RecordFileName.Of(new DateTimeOffset(2026, 12, 1, 20, 0, 0, TimeSpan.Zero), GameModes.No_Draw_2_Player)), lines);
        var services = PlatformServices.CreateHeadless() with { RecordsFolder = folder.Path };
        var game = HistoryFixtures.Menu(services);
        var list = game.OpenHistory();
        game.TapOn(Assert.Single(list.Rows));
        game.Clock.StepFrames(2);

        var viewer = game.Scene.Root.Find("Replay")?.Get<ReplayViewer>();
        // The two checks exclude each other: either the viewer is there or the message is, never
        // both.
        Assert.Equal(!damaged, viewer is not null);
        Assert.Equal(damaged, game.Texts("This game cannot be replayed").Count > 0);
        if (viewer is not null)
        {
            Assert.Equal(GameModes.No_Draw_2_Player, viewer.Game.Mode);
            viewer.Close();
            game.Clock.StepFrames(1);
            Assert.True(game.Under("MainMenuUI").ActiveSelf);
        }
        else
        {
            // Escape takes the message away with the History it was opened over; the next Escape is the menu's own.
            game.Scene.Input.QueueBack();
            game.Clock.StepFrames(2);
            Assert.Empty(game.Texts("This game cannot be replayed"));
            // Shows that this Escape was used up by the message and did not also reach the menu as
            // a request to quit.
            Assert.Equal(0, ((Dominoes.Game.Platform.Device.FakeDeviceServices)services.Device).QuitCount);
        }

        Assert.Empty(game.CrashLog().Exceptions);
    }
}
