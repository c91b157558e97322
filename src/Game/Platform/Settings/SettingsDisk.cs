using Dominoes.Game.Platform.Files;

namespace Dominoes.Game.Platform.Settings;

/// <summary>The file operations the settings file uses; tests hand in failing ones.</summary>
/// <param name="Replace">Replaces a file's content atomically (see <see cref="AtomicFile.Write"/>).</param>
/// <param name="Move">Renames a file to a name that is not taken.</param>
internal sealed record SettingsDisk(Action<string, byte[]> Replace, Action<string, string> Move)
{
    /// <summary>A settings file larger than this is taken for damage rather than read into memory.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    /// <summary>Reads a whole file (see <see cref="BoundedFile.Read"/>).</summary>
    public Func<string, byte[]> Read { get; init; } = path => BoundedFile.Read(path, MaxFileBytes);

    /// <summary>The real disk.</summary>
    public static SettingsDisk Real { get; } = new((path, content) => AtomicFile.Write(path, content), (from, to) => File.Move(from, to));
}
