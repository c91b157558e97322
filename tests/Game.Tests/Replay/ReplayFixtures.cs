using Dominoes.Game.Replay;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Replay;
using static Dominoes.Game.Tests.Simulation.RecordFixtures;

namespace Dominoes.Game.Tests.Replay;

/// <summary>The replay viewer on a headless app, opened on a recorded game, and what its table holds.</summary>
internal static class ReplayFixtures
{
    /// <summary>Game 1 of the shared recorded run of <paramref name="mode"/>.</summary>
    public static ReplayGame RecordedGame(GameModes mode) =>
        GameRecordReader.Read(new StringReader(string.Join('\n', StandardRun(mode).Lines))).Game(1);

    /// <summary>An app that opens straight on the replay of <paramref name="game"/>, and its viewer.</summary>
    public static (GameHarness Harness, ReplayViewer Viewer) Open(ReplayGame game)
    {
        var harness = new GameHarness(options: new GameOptions(Start: AppStart.Replay, Replay: game));
        harness.Scene.Draws = false;
        harness.Clock.StepFrames(1);
        var viewer = harness.Scene.Root.Find("Replay")!.Get<ReplayViewer>()!;
        return (harness, viewer);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, skipping idle time; fails after <paramref name="seconds"/> of host time.</summary>
    public static void RunUntil(this GameHarness harness, Func<bool> condition, double seconds = 600)
    {
        var spent = 0.0;
        while (!condition())
        {
            Assert.True(spent < seconds, $"not reached within {seconds} s");
            spent += harness.Clock.SkipIdle();
        }
    }

    /// <summary>The viewer's table has laid its position out and holds still, waiting for the next step.</summary>
    public static bool Settled(this ReplayViewer viewer) => !viewer.Rebuilding && viewer.Driver is { Ready: true };

    /// <summary>
    /// What the table holds, to compare: the table tiles in the order played with their arms and
    /// where each lies, every seat's hand, the boneyard, and the totals with every awarded point counted.
    /// </summary>
    public static string Picture(this ReplayViewer viewer)
    {
        var table = viewer.Table!.Table;
        var lines = new List<string>
        {
            "table " + string.Join(" ", table.Hands.Played.Select(p => $"{p.Piece.DominoData.Tile}@{p.Arm}({p.Piece.Node.LocalPosition.X:0},{p.Piece.Node.LocalPosition.Y:0})")),
        };
        foreach (var seat in viewer.Game.Seats)
        {
            lines.Add($"{seat} " + string.Join(" ", table.Hands.HandOf(seat)!.Select(p => p.DominoData.Tile.ToString()).Order()));
        }

        lines.Add("boneyard " + string.Join(" ", table.Hands.Boneyard.Select(p => p.DominoData.Tile.ToString()).Order()));
        lines.Add("totals " + string.Join(" ", viewer.Game.Seats.Select(s => viewer.Table.Score.DueScoreOf(s))));
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>The same, from the record's position: the table tiles with their arms, the hands, the boneyard and the totals.</summary>
    public static string Expected(ReplayGame game, ReplayPosition position) => string.Join(
        Environment.NewLine,
        [
            "table " + string.Join(" ", position.Table.Select(t => $"{t.Tile}@{t.Arm}")),
            .. game.Seats.Select(s => $"{s} " + string.Join(" ", position.HandOf(s).Select(t => t.ToString()).Order())),
            "boneyard " + string.Join(" ", position.Boneyard.Select(t => t.ToString()).Order()),
            "totals " + string.Join(" ", position.Totals),
        ]);

    /// <summary><see cref="Picture"/> without where the tiles lie, to hold against <see cref="Expected"/>.</summary>
    public static string Values(this ReplayViewer viewer) =>
        System.Text.RegularExpressions.Regex.Replace(viewer.Picture(), @"\(-?\d+,-?\d+\)", "");
}
