using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Records;

namespace Dominoes.Game.Ui.Screen;

/// <summary>
/// Shows the seed of the game in play ("Deal seed: 123456"), and nothing while none is known. It
/// follows the seeds from the start, shown or not: the pause menu it sits in is mostly hidden.
/// </summary>
internal sealed class DealSeedLabel : Behaviour
{
    private readonly Text _label;
    private readonly GameSeeds _seeds;
    private readonly ILocalizer _localizer;

    public DealSeedLabel(Text label, GameSeeds seeds, ILocalizer localizer)
    {
        _label = label;
        _seeds = seeds;
        _localizer = localizer;
        seeds.Changed += Show;
        Show();
    }

    protected override void OnDestroy() => _seeds.Changed -= Show;

    private void Show() => _label.Value = _seeds.Current is { } seed
        ? _localizer.Get(TextKeys.DealSeed, seed.ToString(System.Globalization.CultureInfo.InvariantCulture))
        : string.Empty;
}
