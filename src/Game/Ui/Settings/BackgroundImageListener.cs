using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Ui.Appearance;

namespace Dominoes.Game.Ui.Settings;

/// <summary>
/// The look of one table background choice: its first child (the selected look) shows while the
/// stored background is <see cref="AttainedNumber"/>, its second child otherwise. It listens to the
/// background's changes only while it is shown, and decides again each time it is shown.
/// </summary>
public sealed class BackgroundImageListener(BackgroundImageHandler handler, ISettingsStore settings, int attainedNumber) : Behaviour
{
    /// <summary>The background this choice stands for.</summary>
    public int AttainedNumber { get; } = attainedNumber;

    protected override void OnEnable()
    {
        handler.ActivateAll += Decide;
        Decide();
    }

    protected override void OnDisable() => handler.ActivateAll -= Decide;

    private void Decide()
    {
        var selected = settings.GetInt(BackgroundImageHandler.BackgroundKey, handler.currentImageNumber) == AttainedNumber;
        Node.Children[0].SetActive(selected);
        Node.Children[1].SetActive(!selected);
    }
}
