using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Practice;

/// <summary>
/// The practice game's controls on the game screen: a small "Practice" badge, and the round undo
/// control with its back arrow, side by side on the right between the message banner and the
/// human's hand, clear of the table.
/// </summary>
internal static class PracticeControlsBuilder
{
    public static readonly Vector2 BadgeSize = new(180, 40);
    public static readonly Vector2 BadgePosition = new(160, -384);
    public static readonly Vector2 UndoSize = new(72, 72);
    public static readonly Vector2 UndoPosition = new(296, -384);
    public static readonly Vector2 IconSize = new(46, 46);

    /// <summary>Builds the controls, hidden until the game is known, as the next child of <paramref name="screen"/>.</summary>
    public static PracticeControls Build(Node screen, ILocalizer localizer)
    {
        var holder = UiFactory.Place(screen, "PracticeControls", Vector2.Zero, Vector2.Zero);
        var badge = UiFactory.Place(holder, "PracticeBadge", BadgeSize, BadgePosition);
        badge.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = Palette.SeatPanel, RaycastTarget = false });
        var label = UiFactory.Label(badge, "Label", BadgeSize - new Vector2(24, 8), Vector2.Zero, 24, Palette.Gold);
        label.Fit = true;
        label.Value = localizer.Get(PracticeTextKeys.Badge);

        var node = UiFactory.Place(holder, "UndoButton", UndoSize, UndoPosition);
        var face = node.Add(new Image { Sprite = new Sprite(SpriteKeys.Circle), Color = Palette.SeatPanel });
        var icon = UiFactory.Picture(node, "Icon", SpriteKeys.IconUndo, IconSize, new Vector2(-2, 0), Palette.Gold);
        var button = node.Add(new Button());
        badge.SetActive(false);
        node.SetActive(false);
        return new PracticeControls(holder, badge, button, face, icon);
    }

    /// <summary>The control takes back the human's last move through <paramref name="undo"/>; the look follows it every frame.</summary>
    public static PracticeControlsLook Wire(PracticeControls controls, UndoController undo)
    {
        controls.Button.Clicked += () => undo.Undo();
        return controls.Holder.Add(new PracticeControlsLook(undo, controls.Badge, controls.Button, controls.Face, controls.Icon));
    }
}

/// <summary>The practice badge and the undo control with its face and icon.</summary>
internal sealed record PracticeControls(Node Holder, Node Badge, Button Button, Image Face, Image Icon);
