using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Dominoes.Game.Platform.Files;

/// <summary>Replaces a file's content so that readers see the old or the new content, never a mix.</summary>
internal static partial class AtomicFile
{
    /// <summary>
    /// A temporary file older than this is the leftover of a write that was cut off; a younger
    /// one may belong to a write in progress in another instance of the game on the same folder,
    /// unless the process named in it is gone.
    /// </summary>
    public static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(5);

    /// <summary>
    /// A fresh temporary file name for a write of <paramref name="path"/>: "name.PID-RANDOM.tmp",
    /// so two processes (or two writes) never share one.
    /// </summary>
    public static string TemporaryPathFor(string path) =>
        $"{path}.{Environment.ProcessId}-{Random.Shared.Next():x8}.tmp";

    /// <summary>
    /// Writes <paramref name="content"/> to a temporary file in the same folder, forces it to
    /// disk and renames it over <paramref name="path"/>. On failure the temporary file is removed
    /// and the exception is passed on; the old content of <paramref name="path"/> is untouched.
    /// When <paramref name="path"/> is a symbolic link, its final target is written instead (the
    /// temporary file beside the target), so the link stays a link. With <paramref name="ownerOnly"/>
    /// the file is made readable and writable by its owner alone (outside Windows).
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        path = FinalTarget(path);
        var temporary = TemporaryPathFor(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>The file a chain of symbolic links at <paramref name="path"/> ends at, or the path itself.</summary>
    private static string FinalTarget(string path)
    {
        var info = new FileInfo(path);
        return info.LinkTarget is null ? path : info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
    }

    /// <summary>
    /// Deletes the temporary files of writes of <paramref name="path"/> (this naming, or the bare
    /// "name.tmp" of older versions) that are older than <see cref="LeftoverAge"/>, and at once
    /// those whose writing process is no longer running (a game killed in the middle of a write).
    /// Failures are ignored.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(path);
        var name = Path.GetFileName(path);
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }
        try
        {
            var cutOff = DateTime.UtcNow - LeftoverAge;
            foreach (var candidate in Directory.EnumerateFiles(folder, name + ".*tmp"))
            {
                // The search pattern is loose (and on Windows also matches short names); check the exact form.
                var candidateName = Path.GetFileName(candidate);
                if (!candidateName.StartsWith(name, StringComparison.Ordinal))
                {
                    continue;
                }

                var suffix = TemporarySuffix().Match(candidateName[name.Length..]);
                if (suffix.Success && (WriterIsGone(suffix.Groups["pid"]) || File.GetLastWriteTimeUtc(candidate) < cutOff))
                {
                    TryDelete(candidate);
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Deletes a file if it exists; a failure is ignored.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>The process that wrote a temporary file, named in it, has ended; false when it is not named, is this one, or may still run.</summary>
    private static bool WriterIsGone(Group pid)
    {
        if (!pid.Success || !int.TryParse(pid.ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id == Environment.ProcessId)
        {
            return false;
        }

        try
        {
            using var process = Process.GetProcessById(id);
            return process.HasExited;
        }
        catch (ArgumentException)
        {
            // No process has that id.
            return true;
        }
        catch (Exception exception) when (exception is InvalidOperationException or Win32Exception or NotSupportedException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^(\.(?<pid>\d+)-[0-9a-f]{8})?\.tmp$")]
    private static partial Regex TemporarySuffix();
}
