/*
 * Turns a rules engine's play into record lines without a JSON writer: braces, keys and commas are
 * byte literals, and only the values are formatted. Each event opens a RecordLine over the free
 * end of the shared _chunk, fills it and passes it to EndFast, which makes the bytes count and may
 * send the chunk to the stream. Until then the line is a draft, so nothing else may write to
 * _chunk in between.
 */
using System.Text;
using Dominoes.Rules.Play;

namespace Dominoes.Game.Simulation;

/// <summary>The rules engine's events: lines written straight as bytes into the chunk.</summary>
public sealed partial class GameRecordWriter
{
    // What follows a move's tile, by arm: the arm's name and the points' key, each in a block of its own.
    private static readonly string[] s_arms = Enum.GetNames<DominoPlacementSides>();
    /// <summary>
    /// Static fields are initialized in textual order, so s_arms must stay above the two fields
    /// built from it. Moved finds a block at (int)arm * BlockBytes, which needs the enum's values
    /// to run from 0 without gaps.
    /// </summary>
    private static readonly byte[] s_armsThenPoints = ArmsThenPoints();
    /// <summary>
    /// The blocks are padded with zero bytes, so the length of the real text is kept apart: for
    /// "Up_Side" it is 26.
    /// </summary>
    private static readonly int[] s_armsThenPointsLengths = [.. s_arms.Select(arm => ArmThenPoints(arm).Length)];

    private readonly RecordLineHeads _heads = new();

    public void HandStarted(SeatHands hands, ReadOnlySpan<Tile> boneyard, DominoOwnerShip starter)
    {
        // Counted before the failure check, so Hand keeps following the play when lines are no
        // longer written.
        _hand++;
        // WriteChunk does not empty _chunk once Failure is set, so lines added after that would
        // pile up in memory.
        if (Failure is not null)
        {
            return;
        }

        var line = BeginInHand("""{"ev":"hand_start","game":"""u8);
        line.Raw(""","hands":"""u8);
        line.Hands(hands);
        line.Raw(""","boneyard":"""u8);
        line.Tiles(boneyard);
        line.Raw(""","starter":"""u8);
        line.Owner(starter);
        EndFast(ref line);
    }

    public void Moved(DominoOwnerShip owner, Tile tile, DominoPlacementSides arm, int points)
    {
        if (Failure is not null)
        {
            return;
        }

        var line = new RecordLine(_chunk.GetSpan(RecordLine.MaxBytes));
        _heads.Write(ref line, RecordLineHeads.Kind.Move, owner, _game, _hand);
        line.Tile(tile);
        // The slice runs from this arm's block to the end of the table; the length tells where the
        // arm's text stops.
        line.Block(s_armsThenPoints.AsSpan((int)arm * RecordLine.BlockBytes), s_armsThenPointsLengths[(int)arm]);
        line.Number(points);
        EndFast(ref line);
    }

    public void Drew(DominoOwnerShip owner, Tile tile)
    {
        if (Failure is not null)
        {
            return;
        }

        var line = new RecordLine(_chunk.GetSpan(RecordLine.MaxBytes));
        _heads.Write(ref line, RecordLineHeads.Kind.Draw, owner, _game, _hand);
        line.Tile(tile);
        EndFast(ref line);
    }

    public void HandEnded(HandOutcome outcome, SeatHands remaining, ReadOnlySpan<int> totals)
    {
        if (Failure is not null)
        {
            return;
        }

        var line = BeginInHand("""{"ev":"hand_end","game":"""u8);
        line.Raw(outcome.Blocked ? ""","reason":"blocked","winner":"""u8 : ""","reason":"domino","winner":"""u8);
        line.Owner(outcome.Winner);
        line.Raw(""","points":"""u8);
        line.Number(outcome.Points);
        line.Raw(""","remaining":"""u8);
        line.Hands(remaining);
        line.Raw(""","totals":"""u8);
        line.Totals(_seats, totals);
        EndFast(ref line);
    }

    public void GameEnded(DominoOwnerShip winner, ReadOnlySpan<int> totals, int rankPoints)
    {
        if (Failure is null)
        {
            // BeginInHand does not fit here, because a game_end line carries no hand.
            var line = new RecordLine(_chunk.GetSpan(RecordLine.MaxBytes));
            line.Raw("""{"ev":"game_end","game":"""u8);
            line.Number(_game);
            line.Raw(""","winner":"""u8);
            line.Owner(winner);
            line.Raw(""","totals":"""u8);
            line.Totals(_seats, totals);
            line.Raw(""","rank_points":"""u8);
            line.Number(rankPoints);
            EndFast(ref line);
        }

        _gamesInChunk++;
    }

    /// <summary>A fixed-shape line starts in the chunk itself: its head up to the game number, then the hand.</summary>
    private RecordLine BeginInHand(ReadOnlySpan<byte> head)
    {
        // The span is asked for anew for each line, since GetSpan may move the buffer to make
        // room.
        var line = new RecordLine(_chunk.GetSpan(RecordLine.MaxBytes));
        line.Raw(head);
        line.Number(_game);
        line.Raw(""","hand":"""u8);
        line.Number(_hand);
        return line;
    }

    private static byte[] ArmThenPoints(string arm) => Encoding.UTF8.GetBytes($",\"arm\":\"{arm}\",\"points\":");

    private static byte[] ArmsThenPoints()
    {
        var blocks = new byte[s_arms.Length * RecordLine.BlockBytes];
        for (var i = 0; i < s_arms.Length; i++)
        {
            // Each text must fit in BlockBytes: a longer one would run into the next block, and
            // for the last arm CopyTo would throw.
            ArmThenPoints(s_arms[i]).CopyTo(blocks.AsSpan(i * RecordLine.BlockBytes));
        }

        return blocks;
    }

    private void EndFast(ref RecordLine line)
    {
        line.Raw("}\n"u8);
        _chunk.Advance(line.Length);
        // Checked only after a whole line is added, so chunks end between lines. With _chunkBytes
        // at 100, lines of 60 and 50 bytes leave together as 110; at 0 each line leaves at once.
        if (_chunk.WrittenCount >= _chunkBytes)
        {
            WriteChunk();
        }
    }
}
