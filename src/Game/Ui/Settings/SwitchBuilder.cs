using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Settings;

/// <summary>
/// An on/off line: its label on the reading side, and the switch at the other end — a gold "On"
/// pill or a muted "Off" pill, as <see cref="SoundButtonChanger"/> shows the stored value.
/// </summary>
internal static class SwitchBuilder
{
    public static readonly Vector2 SwitchSize = new(150, 60);

    /// <summary>
    /// Builds the line under <paramref name="parent"/>; a press calls <paramref name="toggle"/>, then
    /// refreshes the look. The switch's node is named <paramref name="name"/> + "Switch".
    /// </summary>
    public static SoundButtonChanger Build(
        Node parent, string name, Vector2 size, Vector2 position, string labelKey, string header, ILocalizer localizer, ISettingsStore settings, Action toggle)
    {
        var side = localizer.IsRightToLeft ? -1 : 1;
        var line = UiFactory.Place(parent, name, size, position);
        line.Add(new Image { Sprite = new Sprite(SpriteKeys.Panel), Color = Palette.SeatPanel, RaycastTarget = false });
        var labelWidth = size.X - SwitchSize.X - 56;
        var label = UiFactory.Label(
            line, "Label", new Vector2(labelWidth, size.Y - 12), new Vector2(side * ((labelWidth / 2) - (size.X / 2) + 20), 0), 28, Palette.Ink,
            alignment: localizer.IsRightToLeft ? TextAlignment.Right : TextAlignment.Left);
        label.Fit = true;
        label.Value = localizer.Get(labelKey);

        var node = UiFactory.Place(line, name + "Switch", SwitchSize, new Vector2(side * ((size.X / 2) - (SwitchSize.X / 2) - 16), 0));
        var on = Look(node, "On", localizer.Get(SettingsTextKeys.On), Palette.Gold, Palette.ButtonInk);
        var off = Look(node, "Off", localizer.Get(SettingsTextKeys.Off), Palette.ButtonQuiet, Palette.InkSoft);
        node.Add(new Image { Sprite = new Sprite(SpriteKeys.Solid), Color = Color.Clear });
        var look = node.Add(new SoundButtonChanger(settings, header, on, off));
        var button = node.Add(new Button());
        button.Clicked += toggle;
        button.Clicked += look.SetImage;
        return look;
    }

    private static Node Look(Node parent, string name, string text, Color face, Color ink)
    {
        var look = UiFactory.Place(parent, name, SwitchSize, Vector2.Zero);
        look.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = face, RaycastTarget = false });
        var label = UiFactory.Label(look, "Label", SwitchSize - new Vector2(20, 10), Vector2.Zero, 28, ink);
        label.Fit = true;
        label.Value = text;
        return look;
    }
}
