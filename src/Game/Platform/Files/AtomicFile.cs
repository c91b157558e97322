namespace Dominoes.Game.Platform.Files;

/// <summary>Replaces a file's content so that readers see the old or the new content, never a mix.</summary>
internal static class AtomicFile
{
    /// <summary>The temporary file a write goes through before it is renamed over <paramref name="path"/>.</summary>
    public static string TemporaryPathFor(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="content"/> to a temporary file in the same folder, forces it to
    /// disk and renames it over <paramref name="path"/>. On failure the temporary file is removed
    /// and the exception is passed on; the old content of <paramref name="path"/> is untouched.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temporary = TemporaryPathFor(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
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
}
