using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Profile;

/// <summary>
/// A name view: shows the profile's name when created and whenever it changes; a blank name (the
/// player may store one) shows <paramref name="blank"/> instead, so the view is never empty.
/// </summary>
public sealed class NameUpdater(ProfileHandler Handler, Text NickNameText, string blank = "") : Behaviour
{
    /// <summary>The profile whose name is shown.</summary>
    public ProfileHandler Handler { get; } = Handler;

    /// <summary>The text that shows it.</summary>
    public Text NickNameText { get; } = NickNameText;

    protected override void Awake()
    {
        Show();
        Handler.UpdateNameEvent += Show;
    }

    protected override void OnDestroy() => Handler.UpdateNameEvent -= Show;

    private void Show() => NickNameText.Value = string.IsNullOrWhiteSpace(Handler.NickNameText) ? blank : Handler.NickNameText;
}
