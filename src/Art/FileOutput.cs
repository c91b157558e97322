namespace Dominoes.Art;

/// <summary>Writes the files the Art layer produces (pictures, sounds).</summary>
internal static class FileOutput
{
    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>, creating its folder when needed.
    /// The bytes go to a temporary file beside it first, which then replaces the target, so a
    /// reader never sees a half-written file.
    /// </summary>
    public static void Write(string path, byte[] bytes)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string temporary = full + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, full, overwrite: true);
    }
}
