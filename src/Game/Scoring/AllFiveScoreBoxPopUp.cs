using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Scoring;

/// <summary>The flash of a tile in a scoring move: a green frame that grows and fades away over it.</summary>
public sealed class AllFiveScoreBoxPopUp : Behaviour
{
    public const float FadeTime = 2f;
    public const float GrowTime = 1f;
    public const float GrownScale = 2.5f;

    /// <summary>How long the grown frame stays before it goes.</summary>
    public const float LingerTime = 2f;

    private static readonly Color FrameColor = new(0, 192 / 255f, 50 / 255f, 0.75f);

    /// <summary>The live copy of the frame, if one is showing.</summary>
    public Node? newFrame { get; private set; }

    /// <summary>Grows a copy of the frame to 2.5 times over 1 s while it fades out over 2 s; it goes 2 s after it has grown.</summary>
    public void PlayScoreBoxAnimation()
    {
        var frame = Node.AddChild("ScoreBoxFrame");
        frame.Size = Node.Size + new Vector2(10, 10);
        var image = frame.Add(new Image { Sprite = new Sprite(SpriteKeys.FrameGreen), Color = FrameColor, RaycastTarget = false });
        newFrame = frame;
        image.FadeTo(0, FadeTime).SetEase(Ease.InCubic);
        frame.ScaleTo(GrownScale, GrowTime).SetEase(Ease.InCubic).OnComplete(() => Invoke(() => Remove(frame), LingerTime));
    }

    protected override void OnDisable()
    {
        if (newFrame is { } frame)
        {
            Remove(frame);
        }
    }

    private void Remove(Node frame)
    {
        Tweens.Kill(frame);
        frame.Destroy();
        if (newFrame == frame)
        {
            newFrame = null;
        }
    }
}
