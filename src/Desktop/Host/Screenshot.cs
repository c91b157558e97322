using Raylib_cs;

namespace Dominoes.Desktop.Host;

/// <summary>Saves what has been drawn so far in this frame as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>Writes the PNG; returns null, or a line saying why it could not be written (the game keeps running).</summary>
    public static string? Save(string path)
    {
        if (PrepareFolder(path) is { } problem)
        {
            return problem;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path) ? null : $"the screenshot could not be written to {path}";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Creates the folder the file goes in; returns null, or why it cannot be made.</summary>
    public static string? PrepareFolder(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the screenshot cannot be written to {path}: {e.Message}";
        }
    }
}
