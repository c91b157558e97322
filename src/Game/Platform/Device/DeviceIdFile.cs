using System.Text;
using Dominoes.Game.Platform.Files;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Platform.Device;

/// <summary>The installation's identifier, kept in "device-id" in the data folder.</summary>
public static class DeviceIdFile
{
    /// <summary>Name of the identifier file in the data folder.</summary>
    public const string FileName = "device-id";

    /// <summary>
    /// The identifier stored in <paramref name="dataFolder"/>; when there is none, or the file
    /// does not hold one, a new one is made and stored (a damaged file is replaced, with a log line).
    /// </summary>
    public static string LoadOrCreate(string dataFolder, ICrashLog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        string? problem = null;
        try
        {
            if (File.Exists(path))
            {
                if (Guid.TryParseExact(File.ReadAllText(path).Trim(), "N", out var stored))
                {
                    return stored.ToString("N");
                }
                problem = "it does not hold an identifier";
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
        }
        var fresh = Guid.NewGuid().ToString("N");
        if (problem is not null)
        {
            log.Log($"{FileName} could not be read ({problem}); it is replaced with a new device identifier");
        }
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
