using System.Buffers;
using System.Text.Json;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;

namespace Dominoes.Game.Simulation;

/// <summary>
/// Writes the game record: one JSON object per line, "ev" first, then "game" and (inside a hand)
/// "hand". Owners are written by their names and a tile as [Value1, Value2]. Each line is built
/// whole and handed to the stream in one write. The first write that fails stops the record: it
/// is kept in <see cref="Failure"/>, a seekable stream is cut back to its last whole line, and
/// nothing more is written.
/// </summary>
public sealed class GameRecordWriter : IPlayObserver, IDisposable
{
    private readonly Stream _stream;
    private readonly ArrayBufferWriter<byte> _line = new(1024);
    private readonly Utf8JsonWriter _json;
    private long _wholeLinesEnd;
    private int _game = -1;
    private int _hand = -1;

    public GameRecordWriter(Stream stream)
    {
        _stream = stream;
        _json = new Utf8JsonWriter(_line);
        _wholeLinesEnd = stream.CanSeek ? stream.Position : 0;
    }

    /// <summary>Why the record stopped being written; null while every line has been written.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>The games whose every line, up to "game_end", has been written.</summary>
    public int GamesWritten { get; private set; }

    /// <summary>A game begins; the hands that follow count from 0.</summary>
    public void GameStarted(int game, GameModes mode, int target, AIDifficulties difficulty, int seed)
    {
        _game = game;
        _hand = -1;
        Begin("game_start", inHand: false);
        _json.WriteString("mode", mode.ToString());
        _json.WriteNumber("target", target);
        _json.WriteString("difficulty", difficulty.ToString());
        _json.WriteNumber("seed", seed);
        End();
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
        Begin("pass", inHand: true);
        _json.WriteString("owner", owner.ToString());
        End();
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
        if (Failure is null)
        {
            GamesWritten++;
        }
    }

    public void Dispose()
    {
        _json.Dispose();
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
        try
        {
            _stream.Write(_line.WrittenSpan);
            _wholeLinesEnd += _line.WrittenCount;
        }
        catch (Exception e) when (e is IOException or NotSupportedException or ObjectDisposedException)
        {
            Failure = e;
            CutBackToWholeLines();
        }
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

    private void WriteTile(DominoPiece tile)
    {
        _json.WriteStartArray();
        _json.WriteNumberValue(tile.DominoData.Value1);
        _json.WriteNumberValue(tile.DominoData.Value2);
        _json.WriteEndArray();
    }
}
