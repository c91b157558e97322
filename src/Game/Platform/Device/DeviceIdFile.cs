using System.Text;
using Dominoes.Game.Platform.Files;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Platform.Device;

/// <summary>The installation's identifier, kept in "device-id" in the data folder.</summary>
public static class DeviceIdFile
{
    /// <summary>Name of the identifier file in the data folder.</summary>
    public const string FileName = "device-id";

    /// <summary>An identifier takes 33 bytes; a file far larger than that holds none.</summary>
    private const int MaxFileBytes = 4096;

    /// <summary>
    /// The identifier stored in <paramref name="dataFolder"/>. When there is none, a new one is
    /// made and stored. A file that does not hold one is kept aside under a "damaged" name and
    /// replaced, with a log line. A file that cannot be read is left alone: the game uses an
    /// identifier for this session only, with a log line, so a stored identity is never lost.
    /// </summary>
    public static string LoadOrCreate(string dataFolder, ICrashLog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        AtomicFile.RemoveLeftovers(path);
        if (!File.Exists(path))
        {
            return Create(path, log);
        }
        string content;
        try
        {
            content = Encoding.UTF8.GetString(BoundedFile.Read(path, MaxFileBytes));
        }
        catch (DamagedFileException exception)
        {
            return Replace(path, exception.Message, log);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Log($"{FileName} could not be read ({exception.Message}); it is left as it is and the device identifier lasts for this session only");
            return NewId();
        }
        if (Guid.TryParseExact(content.Trim(), "N", out var stored))
        {
            return stored.ToString("N");
        }
        return Replace(path, "it does not hold an identifier", log);
    }

    /// <summary>Keeps a file that holds no identifier aside and stores a new one.</summary>
    private static string Replace(string path, string reason, ICrashLog log)
    {
        var aside = AsidePath.For(path, "damaged");
        try
        {
            File.Move(path, aside);
            log.Log($"{FileName} could not be read ({reason}); it was kept as {Path.GetFileName(aside)} and is replaced with a new device identifier");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Content that is no identifier holds no identity to lose, so it is replaced anyway.
            log.Log($"{FileName} could not be read ({reason}) nor kept aside ({exception.Message}); it is replaced with a new device identifier");
        }
        return Create(path, log);
    }

    private static string NewId() => Guid.NewGuid().ToString("N");

    private static string Create(string path, ICrashLog log)
    {
        var fresh = NewId();
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(fresh + "\n"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Log($"{FileName} could not be written ({exception.Message}); the device identifier lasts for this session only");
        }
        return fresh;
    }
}
