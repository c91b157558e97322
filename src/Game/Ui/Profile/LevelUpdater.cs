using System.Globalization;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Profile;

/// <summary>A level view: the profile's level as a number and its bar, refreshed when shown and whenever the level changes.</summary>
public sealed class LevelUpdater(ProfileHandler profile, Text LevelText, Image FillImage) : Behaviour
{
    public Text LevelText { get; } = LevelText;

    /// <summary>The bar, filled by the profile's fill amount.</summary>
    public Image FillImage { get; } = FillImage;

    protected override void Awake() => profile.LevelEvent += SetLevel;

    protected override void OnEnable() => SetLevel();

    protected override void OnDestroy() => profile.LevelEvent -= SetLevel;

    /// <summary>Shows the profile's level and fills the bar to its fill amount.</summary>
    public void SetLevel()
    {
        LevelText.Value = profile.RankNumber.ToString(CultureInfo.InvariantCulture);
        FillImage.FillAmount = profile.FillAmount;
    }
}
