namespace Dominoes.Game.Platform.Files;

/// <summary>Reads a file the game keeps, refusing anything that is not a regular file of a sane size.</summary>
internal static class BoundedFile
{
    /// <summary>
    /// The whole content of the regular file <paramref name="path"/>. A FIFO, device or folder is
    /// never opened (opening a FIFO waits for a writer; a device may never end), and reading stops
    /// past <paramref name="maxBytes"/>.
    /// </summary>
    /// <exception cref="DamagedFileException">The path is not a regular file, or holds more than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">Reading it is not permitted.</exception>
    public static byte[] Read(string path, int maxBytes)
    {
        var kind = FileKinds.Of(path);
        if (kind is FileKind.Special or FileKind.Directory)
        {
            throw new DamagedFileException($"it is {FileKinds.Describe(kind)}, not a regular file");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        var content = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (content.Length + read > maxBytes)
            {
                throw new DamagedFileException($"it holds more than {maxBytes} bytes");
            }

            content.Write(chunk, 0, read);
        }

        return content.ToArray();
    }
}
