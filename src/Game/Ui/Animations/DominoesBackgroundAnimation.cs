using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;

namespace Dominoes.Game.Ui.Animations;

/// <summary>
/// Two pictures that pulse against each other while shown: the big one shrinks from 1 to 0.75
/// while the small one grows from 0.5 to 0.75, and back, forever.
/// </summary>
public sealed class DominoesBackgroundAnimation(Node bigImage, Node smallImage) : Behaviour
{
    /// <summary>Seconds of one swing from the start scales to the meeting scale.</summary>
    public const float PulseTime = 1f;

    public const float BigScale = 1f;
    public const float SmallScale = 0.5f;
    public const float MeetScale = 0.75f;

    public Node BigImage => bigImage;

    public Node SmallImage => smallImage;

    protected override void OnEnable()
    {
        bigImage.LocalScale = new Vector3(BigScale);
        smallImage.LocalScale = new Vector3(SmallScale);
        bigImage.ScaleTo(MeetScale, PulseTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        smallImage.ScaleTo(MeetScale, PulseTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(bigImage);
        Tweens.Kill(smallImage);
    }
}
