using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Ui.Loading;

/// <summary>
/// The overlay shown while a stored game is rebuilt: each time it is shown its bar fills and its
/// number counts from 0 to 100 over <see cref="FillTime"/> seconds; then it hides itself with a chime.
/// </summary>
public sealed class InGameLoading(Image bar, Text percent, SoundController sound) : Behaviour
{
    public const float FillTime = 3f;

    protected override void OnEnable()
    {
        Tweens.Kill(bar);
        Tweens.Kill(percent);
        bar.FillAmount = 0;
        percent.Value = "0";
        bar.FillTo(1, FillTime).SetEase(Ease.Linear).OnComplete(Finished);
        percent.CountTo(0, 100, FillTime).SetEase(Ease.Linear);
    }

    private void Finished()
    {
        Node.SetActive(false);
        sound.PlaySound(SoundNumbers.LoadingStep);
    }
}
