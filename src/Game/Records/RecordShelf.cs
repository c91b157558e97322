using System.Collections.Concurrent;
using System.Text;
using Dominoes.Game.Platform.Files;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Records;

/// <summary>
/// The folder of game records, one file per game, and the small index the History reads instead
/// of every file. All of its disk work runs on a background queue, one piece at a time and in the
/// order it was asked for, so the frame never waits on the disk; a file that cannot be written
/// gets one log line and the game goes on. Starting a game keeps the newest <see cref="Kept"/>
/// files: the oldest beyond them go.
/// </summary>
public sealed class RecordShelf
{
    /// <summary>How many game files the folder keeps.</summary>
    public const int Kept = 200;

    /// <summary>The index of the folder's games, one summary a line.</summary>
    public const string IndexName = "index.jsonl";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly ICrashLog _log;
    private readonly ConcurrentQueue<Action> _work = new();
    private readonly WriteQueue _queue;
    private DateTimeOffset _lastStart = DateTimeOffset.MinValue;

    // Touched only by the background queue's runs, which run one at a time.
    private readonly RecordIndex _index;
    private readonly HashSet<string> _unwritable = [];
    private readonly HashSet<string> _endsWhole = [];

    public RecordShelf(string folder, ICrashLog log)
    {
        Folder = folder;
        _log = log;
        _index = new RecordIndex(folder, log);
        _queue = new WriteQueue(Drain, log.RecordException);
    }

    /// <summary>Where the files are.</summary>
    public string Folder { get; }

    /// <summary>The full path of the record file <paramref name="file"/>.</summary>
    public string PathOf(string file) => Path.Combine(Folder, file);

    /// <summary>
    /// A new game of <paramref name="mode"/> starts at <paramref name="now"/>: the name of its file
    /// (later than every name given before, so none is given twice), and, in the background, the
    /// oldest files beyond <see cref="Kept"/> with the new one make way, save the files of
    /// <paramref name="goingOn"/>: stored games that will go on in them.
    /// </summary>
    public string StartGame(GameModes mode, DateTimeOffset now, IReadOnlyCollection<string>? goingOn = null)
    {
        var start = now > _lastStart ? now : _lastStart.AddMilliseconds(1);
        _lastStart = start;
        var file = RecordFileName.Of(start, mode);
        var kept = goingOn ?? [];
        Enqueue(() => _index.MakeRoom(file, Kept, kept));
        return file;
    }

    /// <summary>Appends whole lines to <paramref name="file"/>, in the background.</summary>
    public void Append(string file, byte[] lines) => Enqueue(() => AppendNow(file, lines));

    /// <summary>
    /// Every game of the folder, newest first, handed to <paramref name="done"/> on the background
    /// queue's thread; none (logged) when the folder cannot be listed, so the History still answers.
    /// </summary>
    public void List(Action<IReadOnlyList<RecordEntry>> done) => Enqueue(() =>
    {
        IReadOnlyList<RecordEntry> entries;
        try
        {
            entries = _index.Entries();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Log($"game records: the folder could not be listed ({e.Message}); the History shows none");
            entries = [];
        }

        done(entries);
    });

    /// <summary>Blocks until everything asked for so far is done: on quit.</summary>
    public void Flush() => _queue.WaitIdle();

    private void Enqueue(Action work)
    {
        _work.Enqueue(work);
        _queue.Wake();
    }

    private void Drain()
    {
        while (_work.TryDequeue(out var work))
        {
            try
            {
                work();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Log("game records: " + e.Message);
            }
        }
    }

    private void AppendNow(string file, byte[] lines)
    {
        var path = PathOf(file);
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read | FileShare.Delete))
            {
                if (!_endsWhole.Contains(file))
                {
                    CutToWholeLines(stream);
                }

                stream.Seek(0, SeekOrigin.End);
                stream.Write(lines);
            }

            _endsWhole.Add(file);
            _unwritable.Remove(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Once a file fails, its later lines fail quietly until one goes through again; a
            // write that failed may have left part of a line, so the next one looks at the end first.
            _endsWhole.Remove(file);
            if (_unwritable.Add(file))
            {
                _log.Log($"game record {file} could not be written ({e.Message}); the game goes on without it");
            }

            return;
        }

        _index.Took(file, Utf8.GetString(lines));
    }

    /// <summary>
    /// The first write to a file since it was opened here, or since a write failed, looks at its end:
    /// a line cut short there (the app killed, the disk full) is cut off, so what is appended now
    /// begins a line of its own instead of spoiling the cut one's neighbour.
    /// </summary>
    private static void CutToWholeLines(FileStream stream)
    {
        var end = stream.Length;
        var buffer = new byte[4096];
        while (end > 0)
        {
            var start = Math.Max(0, end - buffer.Length);
            stream.Seek(start, SeekOrigin.Begin);
            stream.ReadExactly(buffer, 0, (int)(end - start));
            var newline = Array.LastIndexOf(buffer, (byte)'\n', (int)(end - start) - 1);
            if (newline >= 0)
            {
                end = start + newline + 1;
                break;
            }

            end = start;
        }

        if (end < stream.Length)
        {
            stream.SetLength(end);
        }
    }
}

/// <summary>One game of the records folder as the History lists it.</summary>
/// <param name="Path">The record file.</param>
/// <param name="StartedUtc">When the game started, from the file's name.</param>
/// <param name="Summary">What its record tells.</param>
public sealed record RecordEntry(string Path, DateTime StartedUtc, RecordSummary Summary);
