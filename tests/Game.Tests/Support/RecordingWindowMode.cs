using Dominoes.Game.Platform.Device;

namespace Dominoes.Game.Tests.Support;

/// <summary>A window that only records the modes it was asked for.</summary>
internal sealed class RecordingWindowMode : IWindowMode
{
    public List<bool> Asked { get; } = [];

    public bool IsFullScreen { get; private set; }

    public void SetFullScreen(bool fullScreen)
    {
        Asked.Add(fullScreen);
        IsFullScreen = fullScreen;
    }
}
