using Raylib_cs;

namespace Dominoes.Desktop.Host;

/// <summary>Saves what has been drawn so far in this frame as a PNG.</summary>
internal static class Screenshot
{
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            if (!Raylib.ExportImage(image, path))
            {
                Console.Error.WriteLine($"Dominoes: the screenshot could not be written to {path}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
