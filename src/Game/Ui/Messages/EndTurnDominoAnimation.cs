using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;

namespace Dominoes.Game.Ui.Messages;

/// <summary>A table tile's fly-off at the end of a hand: it slides off to the right; switched off, it stops where it is.</summary>
public sealed class EndTurnDominoAnimation : Behaviour
{
    /// <summary>Seconds the fly-off takes.</summary>
    public const float MoveTime = 1f;

    /// <summary>The local x the tile flies to, well off the table's right edge.</summary>
    public const float DestinationX = 2000f;

    private Tween? _move;

    /// <summary>Sends the tile off to <see cref="DestinationX"/>, slowing as it goes.</summary>
    public void EndTurnAnimation()
    {
        _move?.Kill();
        _move = Node.MoveLocalX(DestinationX, MoveTime).SetEase(Ease.OutCubic);
    }

    protected override void OnDisable()
    {
        _move?.Kill();
        _move = null;
    }
}
