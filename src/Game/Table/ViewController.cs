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

    /// <summary>The container's scale once the last fitting has run its course.</summary>
    public float FittedScale { get; private set; } = 1f;

    /// <summary>The container's local position once the last fitting has run its course.</summary>
    public Vector2 FittedOffset => _fittedOffset;

    private Vector2 _fittedOffset;

    /// <summary>Scales the table to <paramref name="scale"/> plus a margin, smaller when the table runs wide.</summary>
    public void ScaleView(float scale, bool outOfScreen)
    {
        _scale?.Kill();
        FittedScale = scale + (outOfScreen ? 0.05f : 0.1f);
        _scale = Container?.ScaleTo(new Vector3(FittedScale), FitTime);
    }

    /// <summary>Shifts the table along x to <paramref name="pos"/>, overshooting a little less when the table runs wide.</summary>
    public void MoveViewOnHorizontalDirection(float pos, bool outOfScreen)
    {
        _horizontal?.Kill();
        _fittedOffset.X = pos * Overshoot(outOfScreen);
        _horizontal = Container?.MoveLocalX(_fittedOffset.X, FitTime);
    }

    /// <summary>Shifts the table along y, as the horizontal shift does.</summary>
    public void MoveViewOnVerticalDirection(float pos, bool outOfScreen)
    {
        _vertical?.Kill();
        _fittedOffset.Y = pos * Overshoot(outOfScreen);
        _vertical = Container?.MoveLocalY(_fittedOffset.Y, FitTime);
    }

    /// <summary>Places and sizes the view's frame for the seats around a table of <paramref name="mode"/>.</summary>
    public void UseFrame(GameModes mode)
    {
        var twoPlayer = mode.IsTwoPlayer();
        var frame = twoPlayer ? GameScreenLayout.TableFrameTwoPlayer
            : mode.IsAllFive() ? GameScreenLayout.TableFrameFourPlayerAllFives
            : GameScreenLayout.TableFrameFourPlayer;
        Node.LocalScale = new Vector3(frame);
        Node.LocalPosition = new Vector3(twoPlayer ? GameScreenLayout.TableViewTwoPlayer : GameScreenLayout.TableViewFourPlayer, 0);
    }

    private static float Overshoot(bool outOfScreen) => outOfScreen ? 1.01f : 1.05f;
}
