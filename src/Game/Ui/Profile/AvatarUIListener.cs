using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Profile;

/// <summary>An avatar view: shows the player's avatar on its image when shown, and follows every change.</summary>
public sealed class AvatarUIListener(AvatarHandler Handler, Image image, ISettingsStore settings) : Behaviour
{
    /// <summary>The stored name of the service the player last signed in with.</summary>
    public const string LastLoginServiceKey = "lastLoginService";

    /// <summary>The service name of an external account sign-in, whose picture stands for the avatar; this game never stores it.</summary>
    public const string AccountSignInService = "AccountSignIn";

    /// <summary>The avatar owner followed.</summary>
    public AvatarHandler Handler { get; } = Handler;

    protected override void Awake()
    {
        Handler.UpdateAvatar += ShowAvatar;
        Handler.UpdateAccountAvatar += ShowPicture;
    }

    protected override void OnEnable()
    {
        if (settings.GetString(LastLoginServiceKey, string.Empty) == AccountSignInService && Handler.AccountImage is { } account)
        {
            ShowPicture(account);
        }
        else
        {
            ShowAvatar(Handler.ImageName);
        }
    }

    protected override void OnDestroy()
    {
        Handler.UpdateAvatar -= ShowAvatar;
        Handler.UpdateAccountAvatar -= ShowPicture;
    }

    private void ShowAvatar(string imageName) => ShowPicture(Handler.ChangeImage(imageName));

    private void ShowPicture(string picture) => image.Sprite = new Sprite(picture);
}
