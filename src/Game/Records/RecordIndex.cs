using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dominoes.Game.Platform.Files;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Records;

/// <summary>
/// The summaries of the records folder's games, kept in its index file and brought up to date
/// from the lines the games append. An index that does not read is logged and rebuilt from the
/// files; a file whose lines do not read is logged once and left out. Used from the shelf's
/// background queue only.
/// </summary>
internal sealed class RecordIndex(string folder, ICrashLog log)
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly HashSet<string> _damaged = [];
    private SortedDictionary<string, RecordSummary>? _summaries;
    private bool _dirty;
    private bool _saveFailed;

    private string IndexPath => Path.Combine(folder, RecordShelf.IndexName);

    /// <summary>
    /// Makes room for the new game <paramref name="file"/>: the oldest files go until, with it,
    /// <paramref name="kept"/> are left; the files of <paramref name="goingOn"/> stay whatever their age.
    /// </summary>
    public void MakeRoom(string file, int kept, IReadOnlyCollection<string> goingOn)
    {
        var summaries = Load();
        var files = GameFiles().Where(f => f != file).ToList();
        var excess = files.Count - (kept - 1);
        foreach (var old in files.Where(f => !goingOn.Contains(f)).Take(Math.Max(0, excess)))
        {
            File.Delete(Path.Combine(folder, old));
            summaries.Remove(old);
            _dirty = true;
        }

        if (RecordFileName.TryRead(file, out _, out var mode) && !summaries.ContainsKey(file))
        {
            summaries[file] = new RecordSummary(mode);
            _dirty = true;
        }

        Save();
    }

    /// <summary><paramref name="lines"/> were appended to <paramref name="file"/>.</summary>
    public void Took(string file, string lines)
    {
        var summaries = Load();
        if (!summaries.TryGetValue(file, out var summary))
        {
            // Not known yet (the index was rebuilt, say): the whole file, these lines included.
            if (Read(file) is { } read)
            {
                summaries[file] = read;
                _dirty = true;
            }
        }
        else
        {
            foreach (var line in lines.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                _dirty |= summary.Read(line) && summary.LastEvent is not ("move" or "draw" or "pass");
            }
        }

        Save();
    }

    /// <summary>Every game whose file is there, newest first, each summary a copy of its own.</summary>
    public IReadOnlyList<RecordEntry> Entries()
    {
        var summaries = Load();
        var files = GameFiles();
        foreach (var gone in summaries.Keys.Except(files).ToList())
        {
            summaries.Remove(gone);
            _dirty = true;
        }

        foreach (var file in files.Where(f => !summaries.ContainsKey(f)))
        {
            if (Read(file) is { } summary)
            {
                summaries[file] = summary;
                _dirty = true;
            }
        }

        Save();
        var entries = new List<RecordEntry>(summaries.Count);
        foreach (var (file, summary) in summaries.Reverse())
        {
            RecordFileName.TryRead(file, out var started, out _);
            entries.Add(new RecordEntry(Path.Combine(folder, file), started, summary.Copy()));
        }

        return entries;
    }

    private SortedDictionary<string, RecordSummary> Load()
    {
        if (_summaries is { } loaded)
        {
            return loaded;
        }

        _summaries = new SortedDictionary<string, RecordSummary>(StringComparer.Ordinal);
        AtomicFile.RemoveLeftovers(IndexPath);
        if (!File.Exists(IndexPath))
        {
            Rebuild();
            return _summaries;
        }

        var number = 0;
        foreach (var line in File.ReadAllLines(IndexPath, Utf8))
        {
            number++;
            if (line.Length == 0)
            {
                continue;
            }

            JsonNode? node;
            try
            {
                node = JsonNode.Parse(line);
            }
            catch (JsonException)
            {
                node = null;
            }

            if (RecordSummary.FromJson(node) is not { } entry)
            {
                log.Log($"game records: {RecordShelf.IndexName} does not read at line {number}; it is rebuilt from the record files");
                _summaries.Clear();
                Rebuild();
                return _summaries;
            }

            _summaries[entry.File] = entry.Summary;
        }

        return _summaries;
    }

    private void Rebuild()
    {
        foreach (var file in GameFiles())
        {
            if (Read(file) is { } summary)
            {
                _summaries![file] = summary;
            }
        }

        _dirty = true;
    }

    /// <summary>The summary of a whole record file; none (logged once) when it cannot be opened or a whole line of it does not read. A last line cut short is left out.</summary>
    private RecordSummary? Read(string file)
    {
        if (!RecordFileName.TryRead(file, out _, out var mode))
        {
            return null;
        }

        var summary = new RecordSummary(mode);
        string text;
        try
        {
            text = File.ReadAllText(Path.Combine(folder, file), Utf8);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One file that cannot be opened (locked, no rights) keeps the others listed.
            if (_damaged.Add(file))
            {
                log.Log($"game record {file} could not be read ({e.Message}); it is left out of the History");
            }

            return null;
        }

        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length - 1; i++)
        {
            if (!summary.Read(lines[i]))
            {
                if (_damaged.Add(file))
                {
                    log.Log($"game record {file} does not read at line {i + 1}; it is left out of the History");
                }

                return null;
            }
        }

        return summary;
    }

    /// <summary>The names of the folder's game files, oldest first.</summary>
    private List<string> GameFiles()
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }

        var files = Directory.EnumerateFiles(folder, "*" + RecordFileName.Extension)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(name => name != RecordShelf.IndexName && RecordFileName.TryRead(name, out _, out _))
            .ToList();
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    private void Save()
    {
        if (!_dirty || _summaries is null)
        {
            return;
        }

        var text = new StringBuilder();
        foreach (var (file, summary) in _summaries)
        {
            text.Append(summary.ToJson(file).ToJsonString()).Append('\n');
        }

        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.Write(IndexPath, Utf8.GetBytes(text.ToString()));
            _dirty = false;
            _saveFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept to be written with the next change; said once until a write goes through.
            if (!_saveFailed)
            {
                log.Log($"game records: {RecordShelf.IndexName} could not be written ({e.Message}); the History reads the files instead");
                _saveFailed = true;
            }
        }
    }
}
