using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Table;

/// <summary>
/// The table view: animates the container that holds the table's tiles, scaling and shifting it
/// so the whole table fits the screen. Every fitting replaces the animations of the one before.
/// </summary>
public sealed class ViewController : Behaviour
{
    /// <summary>How long the view takes to a new fit.</summary>
    public const float FitTime = 0.5f;

    private Tween? _scale;
    private Tween? _horizontal;
    private Tween? _vertical;

    /// <summary>The container of the hand in play; the table controller makes a fresh one for every hand.</summary>
    public Node? Container { get; set; }

    /// <summary>Scales the table to <paramref name="scale"/> plus a margin, smaller when the table runs wide.</summary>
    public void ScaleView(float scale, bool outOfScreen)
    {
        _scale?.Kill();
        _scale = Container?.ScaleTo(new Vector3(scale + (outOfScreen ? 0.05f : 0.1f)), FitTime);
    }

    /// <summary>Shifts the table along x to <paramref name="pos"/>, overshooting a little less when the table runs wide.</summary>
    public void MoveViewOnHorizontalDirection(float pos, bool outOfScreen)
    {
        _horizontal?.Kill();
        _horizontal = Container?.MoveLocalX(pos * Overshoot(outOfScreen), FitTime);
    }

    /// <summary>Shifts the table along y, as the horizontal shift does.</summary>
    public void MoveViewOnVerticalDirection(float pos, bool outOfScreen)
    {
        _vertical?.Kill();
        _vertical = Container?.MoveLocalY(pos * Overshoot(outOfScreen), FitTime);
    }

    /// <summary>Sizes the view's frame for the seats around the table.</summary>
    public void UseFrame(bool twoPlayer) =>
        Node.LocalScale = new Vector3(twoPlayer ? GameScreenLayout.TableFrameTwoPlayer : GameScreenLayout.TableFrameFourPlayer);

    private static float Overshoot(bool outOfScreen) => outOfScreen ? 1.01f : 1.05f;
}
