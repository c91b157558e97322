using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Tests.Platform;

/// <summary>A test with its own data folder and a recording crash log, to open settings stores on.</summary>
public abstract class SettingsFolderTest : IDisposable
{
    protected TempFolder Folder { get; } = new();

    protected RecordingCrashLog Log { get; } = new();

    protected string SettingsPath => Folder.File(SettingsStore.FileName);

    public void Dispose()
    {
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected SettingsStore Open() => SettingsStore.Open(Folder.Path, Log);
}
