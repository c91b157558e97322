using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Messages;

/// <summary>
/// One seat's pass sign. Switched on, it fades in as it slides from <see cref="InitialPosition"/>
/// to <see cref="DestinationPosition"/>, holds a second, slides back as it fades out and switches
/// itself off.
/// </summary>
public sealed class PlayPassAnimation(Image image, Text word) : Behaviour
{
    /// <summary>Seconds of the slide in, and of the slide back.</summary>
    public const float MoveTime = 0.5f;

    /// <summary>Seconds the sign holds in place.</summary>
    public const float HoldTime = 1f;

    /// <summary>The sign's picture.</summary>
    public Image Image { get; } = image;

    /// <summary>The word on the sign; it fades with the picture.</summary>
    public Text Word { get; } = word;

    /// <summary>The local y the sign comes from and goes back to.</summary>
    public float InitialPosition { get; init; }

    /// <summary>The local y the sign holds at.</summary>
    public float DestinationPosition { get; init; }

    protected override void OnEnable()
    {
        Image.Color = Color.White.WithAlpha(0);
        Word.Color = Word.Color.WithAlpha(0);
        Node.LocalPosition = Node.LocalPosition with { Y = InitialPosition };
        Image.FadeTo(1, MoveTime).SetEase(Ease.OutExpo);
        Word.FadeTo(1, MoveTime).SetEase(Ease.OutExpo);
        Node.MoveLocalY(DestinationPosition, MoveTime).SetEase(Ease.OutExpo).OnComplete(GoBack);
    }

    protected override void OnDisable() => KillTweens();

    private void GoBack()
    {
        Image.FadeTo(0, MoveTime).SetDelay(HoldTime).SetEase(Ease.InOutExpo);
        Word.FadeTo(0, MoveTime).SetDelay(HoldTime).SetEase(Ease.InOutExpo);
        Node.MoveLocalY(InitialPosition, MoveTime).SetDelay(HoldTime).SetEase(Ease.InOutExpo).OnComplete(() => Node.SetActive(false));
    }

    private void KillTweens()
    {
        Tweens.Kill(Node);
        Tweens.Kill(Image);
        Tweens.Kill(Word);
    }
}
