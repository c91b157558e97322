using System.Buffers;
using System.Text.Json;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Rules.Play;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Simulation;

/// <summary>
/// Writes the game record: one JSON object per line, "ev" first, then "game" and (inside a hand)
/// "hand". Owners are written by their names and a tile as [Value1, Value2]. Each line is built
/// whole and handed to the stream in one write as soon as it happens, or, for a fast producer,
/// gathered into chunks of whole lines written one write each. The first write that fails stops
/// the record: it is kept in <see cref="Failure"/>, a seekable stream is cut back to its last whole
/// line, and nothing more is written.
/// </summary>
public sealed class GameRecordWriter : IPlayObserver, IPlayRecord, IDisposable
{
    private readonly Stream _stream;
    private readonly ArrayBufferWriter<byte> _line = new(1024);
    private readonly Utf8JsonWriter _json;
    /// <summary>A chunk size that lets a fast producer write its record at full speed.</summary>
    public const int FastChunkBytes = 64 * 1024;

    private readonly int _chunkBytes;
    private readonly ArrayBufferWriter<byte> _chunk = new(1024);
    private long _wholeLinesEnd;
    private int _gamesInChunk;
    private int _game = -1;
    private int _hand = -1;
    private IReadOnlyList<DominoOwnerShip> _seats = Seats.InTurnOrder(twoPlayer: true);

    /// <param name="stream">Where the lines go.</param>
    /// <param name="chunkBytes">0 writes every line as it happens; more gathers whole lines until about that many bytes.</param>
    public GameRecordWriter(Stream stream, int chunkBytes = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(chunkBytes);
        _chunkBytes = chunkBytes;
        _stream = stream;
        _json = new Utf8JsonWriter(_line, new JsonWriterOptions { SkipValidation = true });
        _wholeLinesEnd = stream.CanSeek ? stream.Position : 0;
    }

    /// <summary>Why the record stopped being written; null while every line has been written.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>The games whose every line, up to "game_end", has reached the stream.</summary>
    public int GamesWritten { get; private set; }

    /// <summary>A game begins; the hands that follow count from 0. The computers play the policy of their difficulty's name.</summary>
    public void GameStarted(int game, GameModes mode, int target, AIDifficulties difficulty, int seed, SeatPolicies player = SeatPolicies.Random)
    {
        _game = game;
        _hand = -1;
        _seats = Seats.InTurnOrder(mode.IsTwoPlayer());
        Begin("game_start", inHand: false);
        _json.WriteString("mode", mode.ToString());
        _json.WriteNumber("target", target);
        _json.WriteString("difficulty", difficulty.ToString());
        _json.WriteNumber("seed", seed);
        _json.WriteStartObject("policies");
        foreach (var seat in _seats)
        {
            _json.WriteString(seat.ToString(), (seat == DominoOwnerShip.Player ? player : SeatPolicy.Of(difficulty)).ToString());
        }

        _json.WriteEndObject();
        End();
    }

    public void HandStarted(SeatHands hands, ReadOnlySpan<Tile> boneyard, DominoOwnerShip starter)
    {
        _hand++;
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

        var line = BeginInHand("""{"ev":"move","game":"""u8);
        line.Raw(""","owner":"""u8);
        line.Owner(owner);
        line.Raw(""","tile":"""u8);
        line.Tile(tile);
        line.Raw(""","arm":"""u8);
        line.Arm(arm);
        line.Raw(""","points":"""u8);
        line.Number(points);
        EndFast(ref line);
    }

    public void Drew(DominoOwnerShip owner, Tile tile)
    {
        if (Failure is not null)
        {
            return;
        }

        var line = BeginInHand("""{"ev":"draw","game":"""u8);
        line.Raw(""","owner":"""u8);
        line.Owner(owner);
        line.Raw(""","tile":"""u8);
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

    public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter)
    {
        _hand++;
        Begin("hand_start", inHand: true);
        _json.WriteStartObject("hands");
        foreach (var (owner, tiles) in hands)
        {
            _json.WriteStartArray(owner.ToString());
            foreach (var tile in tiles)
            {
                WriteTile(tile);
            }

            _json.WriteEndArray();
        }

        _json.WriteEndObject();
        _json.WriteStartArray("boneyard");
        foreach (var tile in boneyard)
        {
            WriteTile(tile);
        }

        _json.WriteEndArray();
        _json.WriteString("starter", starter.ToString());
        End();
    }

    /// <summary>A stored hand is in play again: a hand_start of the same hand, marked resumed, with what was restored.</summary>
    public void HandResumed(
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands,
        IReadOnlyList<DominoPiece> boneyard,
        IReadOnlyList<(DominoPiece Tile, DominoPlacementSides Arm)> table,
        DominoOwnerShip starter,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
    {
        _hand = Math.Max(_hand, 0);
        Begin("hand_start", inHand: true);
        _json.WriteBoolean("resumed", true);
        WriteHands("hands", hands);
        WriteTiles("boneyard", boneyard);
        _json.WriteStartArray("table");
        foreach (var (tile, arm) in table)
        {
            _json.WriteStartObject();
            _json.WritePropertyName("tile");
            WriteTile(tile);
            _json.WriteString("arm", arm.ToString());
            _json.WriteEndObject();
        }

        _json.WriteEndArray();
        _json.WriteString("starter", starter.ToString());
        WriteTotals(totals);
        End();
    }

    public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points)
    {
        Begin("move", inHand: true);
        _json.WriteString("owner", owner.ToString());
        _json.WritePropertyName("tile");
        WriteTile(tile);
        _json.WriteString("arm", arm.ToString());
        _json.WriteNumber("points", points);
        End();
    }

    public void Drew(DominoOwnerShip owner, DominoPiece tile)
    {
        Begin("draw", inHand: true);
        _json.WriteString("owner", owner.ToString());
        _json.WritePropertyName("tile");
        WriteTile(tile);
        End();
    }

    public void Passed(DominoOwnerShip owner)
    {
        if (Failure is not null)
        {
            return;
        }

        var line = BeginInHand("""{"ev":"pass","game":"""u8);
        line.Raw(""","owner":"""u8);
        line.Owner(owner);
        EndFast(ref line);
    }

    public void HandEnded(
        bool blocked,
        DominoOwnerShip winner,
        int points,
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> remaining,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
    {
        Begin("hand_end", inHand: true);
        _json.WriteString("reason", blocked ? "blocked" : "domino");
        _json.WriteString("winner", winner.ToString());
        _json.WriteNumber("points", points);
        _json.WriteStartObject("remaining");
        foreach (var (owner, tiles) in remaining)
        {
            _json.WriteStartArray(owner.ToString());
            foreach (var tile in tiles)
            {
                WriteTile(tile);
            }

            _json.WriteEndArray();
        }

        _json.WriteEndObject();
        WriteTotals(totals);
        End();
    }

    public void GameEnded(DominoOwnerShip winner, IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals, int rankPoints)
    {
        Begin("game_end", inHand: false);
        _json.WriteString("winner", winner.ToString());
        WriteTotals(totals);
        _json.WriteNumber("rank_points", rankPoints);
        End();
        _gamesInChunk++;
    }

    public void Dispose()
    {
        _json.Dispose();
        WriteChunk();
        if (Failure is not null)
        {
            return;
        }

        try
        {
            _stream.Flush();
        }
        catch (IOException e)
        {
            Failure = e;
        }
    }

    private void Begin(string ev, bool inHand)
    {
        _json.WriteStartObject();
        _json.WriteString("ev", ev);
        _json.WriteNumber("game", _game);
        if (inHand)
        {
            _json.WriteNumber("hand", _hand);
        }
    }

    private void End()
    {
        _json.WriteEndObject();
        _json.Flush();
        _json.Reset();
        _line.Write("\n"u8);
        if (Failure is null)
        {
            WriteLine();
        }

        _line.ResetWrittenCount();
    }

    /// <summary>A fixed-shape line starts in the chunk itself: its head up to the game number, then the hand.</summary>
    private RecordLine BeginInHand(ReadOnlySpan<byte> head)
    {
        var line = new RecordLine(_chunk.GetSpan(RecordLine.MaxBytes));
        line.Raw(head);
        line.Number(_game);
        line.Raw(""","hand":"""u8);
        line.Number(_hand);
        return line;
    }

    private void EndFast(ref RecordLine line)
    {
        line.Raw("}\n"u8);
        _chunk.Advance(line.Length);
        if (_chunk.WrittenCount >= _chunkBytes)
        {
            WriteChunk();
        }
    }

    private void WriteLine()
    {
        _chunk.Write(_line.WrittenSpan);
        if (_chunk.WrittenCount >= _chunkBytes)
        {
            WriteChunk();
        }
    }

    private void WriteChunk()
    {
        if (Failure is not null || _chunk.WrittenCount == 0)
        {
            return;
        }

        try
        {
            _stream.Write(_chunk.WrittenSpan);
            _wholeLinesEnd += _chunk.WrittenCount;
            GamesWritten += _gamesInChunk;
        }
        catch (Exception e) when (e is IOException or NotSupportedException or ObjectDisposedException)
        {
            Failure = e;
            CutBackToWholeLines();
        }

        _chunk.ResetWrittenCount();
        _gamesInChunk = 0;
    }

    // A write that failed part way leaves the start of a line; a reader should see whole lines only.
    private void CutBackToWholeLines()
    {
        try
        {
            if (_stream.CanSeek)
            {
                _stream.SetLength(_wholeLinesEnd);
            }
        }
        catch (IOException)
        {
            // The stream is broken beyond cutting; what it holds stays as it is.
        }
    }

    private void WriteTotals(IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
    {
        _json.WriteStartObject("totals");
        foreach (var (owner, total) in totals)
        {
            _json.WriteNumber(owner.ToString(), total);
        }

        _json.WriteEndObject();
    }

    private void WriteHands(string name, IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands)
    {
        _json.WriteStartObject(name);
        foreach (var (owner, tiles) in hands)
        {
            _json.WriteStartArray(owner.ToString());
            foreach (var tile in tiles)
            {
                WriteTile(tile);
            }

            _json.WriteEndArray();
        }

        _json.WriteEndObject();
    }

    private void WriteTiles(string name, IReadOnlyList<DominoPiece> tiles)
    {
        _json.WriteStartArray(name);
        foreach (var tile in tiles)
        {
            WriteTile(tile);
        }

        _json.WriteEndArray();
    }

    private void WriteTile(DominoPiece tile)
    {
        _json.WriteStartArray();
        _json.WriteNumberValue(tile.DominoData.Value1);
        _json.WriteNumberValue(tile.DominoData.Value2);
        _json.WriteEndArray();
    }
}
