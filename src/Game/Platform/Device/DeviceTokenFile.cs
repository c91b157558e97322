using System.Text;
using Dominoes.Game.Platform.Files;
using Dominoes.Game.Platform.Logging;

namespace Dominoes.Game.Platform.Device;

/// <summary>
/// A short token of the installation kept in a file of its own in the data folder (the device
/// identifier, the device secret). Log lines name the file and what it holds, never the token.
/// </summary>
/// <param name="fileName">The file's name in the data folder.</param>
/// <param name="what">What the token is, for log lines ("device identifier").</param>
/// <param name="make">Makes a fresh token.</param>
/// <param name="parse">The token a file's trimmed content holds, or none.</param>
/// <param name="ownerOnly">The token is a secret: its file is readable by its owner alone.</param>
internal sealed class DeviceTokenFile(string fileName, string what, Func<string> make, Func<string, string?> parse, bool ownerOnly = false)
{
    /// <summary>A token takes a few dozen bytes; a file far larger than that holds none.</summary>
    private const int MaxFileBytes = 4096;

    /// <summary>
    /// The token stored in <paramref name="dataFolder"/>. When there is none, a new one is made
    /// and stored. A file that does not hold one is kept aside under a "damaged" name and
    /// replaced, with a log line. A file that cannot be read is left alone: a token for this
    /// session only is used, with a log line, so a stored one is never lost.
    /// </summary>
    public string LoadOrCreate(string dataFolder, ICrashLog log)
    {
        var path = Path.Combine(dataFolder, fileName);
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
            log.Log($"{fileName} could not be read ({exception.Message}); it is left as it is and the {what} lasts for this session only");
            return make();
        }
        return parse(content.Trim()) ?? Replace(path, $"it does not hold a {what}", log);
    }

    /// <summary>Keeps a file that holds no token aside and stores a new one.</summary>
    private string Replace(string path, string reason, ICrashLog log)
    {
        var aside = AsidePath.For(path, "damaged");
        try
        {
            File.Move(path, aside);
            log.Log($"{fileName} could not be read ({reason}); it was kept as {Path.GetFileName(aside)} and is replaced with a new {what}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Content that is no token holds nothing to lose, so it is replaced anyway.
            log.Log($"{fileName} could not be read ({reason}) nor kept aside ({exception.Message}); it is replaced with a new {what}");
        }
        return Create(path, log);
    }

    private string Create(string path, ICrashLog log)
    {
        var fresh = make();
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(fresh + "\n"), ownerOnly);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Log($"{fileName} could not be written ({exception.Message}); the {what} lasts for this session only");
        }
        return fresh;
    }
}
