/*
 * Play runs a simulator over an in-memory stream and hands back the record bytes, the summary and
 * the game numbers reported as progress. The theory calls it twice with options that differ only
 * in Workers, then compares all three results, so a worker count that leaks into any of them fails
 * the test.
 */
using Dominoes.Game.Simulation;

namespace Dominoes.Game.Tests.Simulation;

/// <summary>
/// Games played side by side on several workers are taken in whole and in order: the record and
/// the summary are those of the same games played one after another.
/// </summary>
public sealed class SimulationWorkersTests
{
    [Theory]
    [InlineData(GameModes.Draw_2_Player, AIDifficulties.Easy, 5, null)]
    [InlineData(GameModes.All_Five_4_Player, AIDifficulties.Hard_For_Allfive, 9, 4)]
    public void Several_workers_write_the_record_and_summary_of_one(GameModes mode, AIDifficulties difficulty, int seed, int? interruptEvery)
    {
        var options = new SimulationOptions(mode, 5, seed, difficulty, Target: 50) { InterruptEvery = interruptEvery };

        var (oneRecord, one, oneProgress) = Play(options);
        // Five games do not divide evenly among three workers, so games can finish out of turn and
        // must still be reported 1 to 5.
        var (manyRecord, many, manyProgress) = Play(options with { Workers = 3 });

        Assert.Equal(oneRecord, manyRecord);
        Assert.Equal(5, one.Games);
        Assert.Equal(
            (one.Games, one.Hands, one.Moves, one.Draws, one.Passes, one.BlockedHands, one.StuckHands, one.Errors, one.SimulatedSeconds),
            (many.Games, many.Hands, many.Moves, many.Draws, many.Passes, many.BlockedHands, many.StuckHands, many.Errors, many.SimulatedSeconds));
        // Sorting by key leaves out the order in which winners were first entered.
        Assert.Equal(one.Wins.OrderBy(w => w.Key), many.Wins.OrderBy(w => w.Key));
        Assert.Equal(one.HandWins.OrderBy(w => w.Key), many.HandWins.OrderBy(w => w.Key));
        Assert.Equal([1, 2, 3, 4, 5], oneProgress);
        Assert.Equal(oneProgress, manyProgress);
    }

    private static (byte[] Record, SimulationSummary Summary, List<int> Progress) Play(SimulationOptions options)
    {
        var stream = new MemoryStream();
        var progress = new List<int>();
        var writer = new GameRecordWriter(stream);
        var summary = new GameSimulator(options, writer).Run(progress.Add);
        // The writer is disposed before the bytes are taken, so nothing it still buffers is lost;
        // ToArray works on a closed MemoryStream.
        writer.Dispose();
        Assert.Equal(options.Games, writer.GamesWritten);
        return (stream.ToArray(), summary, progress);
    }
}
