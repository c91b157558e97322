/*
 * Rewrites a label from the decider's current flag index, when enabled and on each flag event.
 */
using Dominoes.Art.Flags;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Profile;

/// <summary>Shows the chosen country's name, and <c>unchosen</c> while the default flag stands.</summary>
internal sealed class FlagNameListener(FlagDecider flags, Text text, string unchosen) : Behaviour
{
    protected override void Awake() => flags.FlagEvent += Show;

    protected override void OnEnable() => Show(string.Empty);

    protected override void OnDestroy() => flags.FlagEvent -= Show;

    /// <summary>
    /// Ignores its argument; the default index equals the country name count, so it must be caught
    /// before indexing.
    /// </summary>
    private void Show(string flag) =>
        text.Value = flags.FlagNumber == FlagPictureNames.Default ? unchosen : flags.CountryNamesList[flags.FlagNumber];
}
