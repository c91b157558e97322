using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Practice;

/// <summary>
/// Keeps the practice controls true to the game every frame: while a hand is in play the badge
/// shows in a practice game, and the undo control in a two-player one, bright and pressable while
/// the human's last move can be taken back, dimmed and deaf otherwise. Between hands, over the
/// end-of-hand and result panels, neither shows.
/// </summary>
public sealed class PracticeControlsLook(UndoController undo, Node badge, Button button, Image face, Image icon) : Behaviour
{
    /// <summary>The face of the control while it cannot be pressed.</summary>
    public static readonly Color DisabledFace = new(0.02f, 0.09f, 0.07f, 0.45f);

    /// <summary>The icon while the control cannot be pressed.</summary>
    public static readonly Color DisabledIcon = new(1, 1, 1, 0.3f);

    /// <summary>The undo control.</summary>
    public Button Button => button;

    protected override void LateUpdate() => Refresh();

    protected override void OnEnable() => Refresh();

    /// <summary>Shows the controls as the game stands now.</summary>
    public void Refresh()
    {
        var inPlay = undo.Game.Phase == Flow.GamePhase.InPlay;
        badge.SetActive(inPlay && undo.Game.Practice.IsPractice);
        button.Node.SetActive(inPlay && undo.IsOffered);
        var enabled = undo.CanUndo;
        button.Interactable = enabled;
        face.Color = enabled ? Palette.SeatPanel : DisabledFace;
        icon.Color = enabled ? Palette.Gold : DisabledIcon;
    }
}
