using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.Settings;

/// <summary>Keeps the full-screen switch's look right while it is shown, also when the window's own key switches the mode.</summary>
internal sealed class FullScreenLook(FullScreenSetting fullScreen, SoundButtonChanger look) : Behaviour
{
    protected override void OnEnable() => fullScreen.Changed += look.SetImage;

    protected override void OnDisable() => fullScreen.Changed -= look.SetImage;
}
