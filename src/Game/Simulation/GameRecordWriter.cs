using System.Buffers;
using System.Text.Json;
using Dominoes.Game.Flow;
using Dominoes.Rules.Play;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Simulation;

/// <summary>
/// Writes the game record: one JSON object per line, "ev" first, then "game" and (inside a hand)
/// "hand". Owners are written by their names and a tile as [Value1, Value2]. Each line is built
/// whole and handed to the stream in one write as soon as it happens, or, for a fast producer,
/// gathered into chunks of whole lines written one write each; the simulator plays each game into
/// a writer of its own in memory and appends it whole. The first write that fails stops
/// the record: it is kept in <see cref="Failure"/>, a seekable stream is cut back to its last whole
/// line, and nothing more is written.
/// </summary>
public sealed partial class GameRecordWriter : IPlayObserver, IPlayRecord, IDisposable
{
    private readonly Stream _stream;
    private readonly ArrayBufferWriter<byte> _line = new(1024);
    private readonly Utf8JsonWriter _json;
    /// <summary>A chunk size that lets a fast producer write its record at full speed: a quarter of a megabyte a write keeps the writes few.</summary>
    public const int FastChunkBytes = 256 * 1024;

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

    /// <summary>
    /// A game begins; the hands that follow count from 0. The computers play
    /// <paramref name="computers"/>, or with none the policy of their difficulty's name; the human's
    /// seat plays <paramref name="player"/>, or with none is played by hand ("Human"). A practice
    /// game says so on this line.
    /// </summary>
    public void GameStarted(int game, GameModes mode, int target, AIDifficulties difficulty, int seed, SeatPolicies? player = SeatPolicies.Random, SeatPolicies? computers = null, bool practice = false)
    {
        _game = game;
        _hand = -1;
        _seats = Seats.InTurnOrder(mode.IsTwoPlayer());
        if (Failure is not null)
        {
            return;
        }

        // Built as bytes like the rules engine's lines: a fast run starts a game every few hands.
        var line = new RecordLine(_chunk.GetSpan(RecordLine.MaxBytes));
        line.Raw("""{"ev":"game_start","game":"""u8);
        line.Number(game);
        line.Raw(""","mode":"""u8);
        line.Name(mode);
        line.Raw(""","target":"""u8);
        line.Number(target);
        line.Raw(""","difficulty":"""u8);
        line.Name(difficulty);
        line.Raw(""","seed":"""u8);
        line.Number(seed);
        line.Raw(""","policies":{"""u8);
        for (var i = 0; i < _seats.Count; i++)
        {
            if (i > 0)
            {
                line.Raw(","u8);
            }

            line.Owner(_seats[i]);
            line.Raw(":"u8);
            if (_seats[i] != DominoOwnerShip.Player)
            {
                line.Name(computers ?? SeatPolicy.Of(difficulty));
            }
            else if (player is { } policy)
            {
                line.Name(policy);
            }
            else
            {
                line.Raw("\"Human\""u8);
            }
        }

        line.Raw("}"u8);
        if (practice)
        {
            line.Raw(""","practice":true"""u8);
        }

        EndFast(ref line);
    }

    /// <summary>
    /// Goes on with game <paramref name="game"/> of <paramref name="mode"/> whose start and hands up
    /// to <paramref name="hand"/> were written before (into the same file, by an earlier run): the
    /// next fresh hand is <paramref name="hand"/> + 1, a resumed one is <paramref name="hand"/>.
    /// </summary>
    public void GameContinued(int game, GameModes mode, int hand)
    {
        _game = game;
        _hand = hand;
        _seats = Seats.InTurnOrder(mode.IsTwoPlayer());
    }

    /// <summary>The hand the record is at: the last one started, or -1 before the first.</summary>
    public int Hand => _hand;

    /// <summary>A writer that keeps what it is told in memory, for <see cref="Append"/> to hand on whole.</summary>
    public static GameRecordWriter InMemory() => new(Stream.Null, int.MaxValue);

    /// <summary>
    /// Hands every line <paramref name="held"/> (an <see cref="InMemory"/> writer) has gathered on
    /// to this record, as if this writer had been told them, and empties it.
    /// </summary>
    public void Append(GameRecordWriter held)
    {
        ArgumentNullException.ThrowIfNull(held);
        if (Failure is null)
        {
            _chunk.Write(held._chunk.WrittenSpan);
            _gamesInChunk += held._gamesInChunk;
            if (_chunk.WrittenCount >= _chunkBytes)
            {
                WriteChunk();
            }
        }

        held._chunk.ResetWrittenCount();
        held._gamesInChunk = 0;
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

}
