using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Loading;

/// <summary>The loading screen's bar: it fills over <see cref="FillTime"/> seconds, evenly, and then the app moves on.</summary>
public sealed class LoadingControllerUI(Image bar, Action loaded) : Behaviour
{
    /// <summary>How long the bar takes to fill.</summary>
    public const float FillTime = 3f;

    /// <summary>The bar's fill.</summary>
    public Image Bar => bar;

    protected override void Awake()
    {
        bar.FillAmount = 0;
        bar.FillTo(1, FillTime).SetEase(Ease.Linear).OnComplete(loaded);
    }
}
