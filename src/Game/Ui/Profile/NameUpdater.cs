using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui.Profile;

/// <summary>A name view: shows the profile's name when created and whenever it changes.</summary>
public sealed class NameUpdater(ProfileHandler Handler, Text NickNameText) : Behaviour
{
    public ProfileHandler Handler { get; } = Handler;

    public Text NickNameText { get; } = NickNameText;

    protected override void Awake()
    {
        Show();
        Handler.UpdateNameEvent += Show;
    }

    protected override void OnDestroy() => Handler.UpdateNameEvent -= Show;

    private void Show() => NickNameText.Value = Handler.NickNameText;
}
