using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Profile;

/// <summary>
/// A flag view: shows the stored flag when shown. The player's own views follow the player's
/// choice; a leaderboard row's view changes only when its row sets it.
/// </summary>
public sealed class FlagListener(FlagDecider FlagController, Image image, ISettingsStore settings, bool IsPlayer) : Behaviour
{
    /// <summary>The flag owner followed.</summary>
    public FlagDecider FlagController { get; } = FlagController;

    /// <summary>The view shows the player's own flag.</summary>
    public bool IsPlayer { get; } = IsPlayer;

    protected override void Awake() => FlagController.FlagEvent += ChangeUIFlag;

    protected override void OnEnable() => Show(FlagController.CountryFlags[FlagDecider.StoredFlag(settings)]);

    protected override void OnDestroy() => FlagController.FlagEvent -= ChangeUIFlag;

    /// <summary>The player chose <paramref name="flag"/>; only the player's own views show it.</summary>
    public void ChangeUIFlag(string flag)
    {
        if (IsPlayer)
        {
            Show(flag);
        }
    }

    /// <summary>A leaderboard row shows <paramref name="flag"/>.</summary>
    public void ChangeUIFlagLeaderboard(string flag) => Show(flag);

    private void Show(string flag) => image.Sprite = new Sprite(flag);
}
