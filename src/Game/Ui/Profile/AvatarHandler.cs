using Dominoes.Art;
using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Profile;

/// <summary>
/// The player's avatar: its name, stored on the device and sent to the online record, the 16
/// pictures the names stand for, and the ring that marks the chosen one in the picker.
/// </summary>
public sealed class AvatarHandler
{
    /// <summary>The stored avatar name.</summary>
    public const string AvatarImageKey = "Avatar_Image";

    /// <summary>The avatar a player starts with.</summary>
    public const string DefaultAvatar = "f_01";

    private readonly ISettingsStore _settings;
    private readonly ProfileHandler _profile;

    /// <summary>Reads the stored avatar name, storing the default one when there is none.</summary>
    public AvatarHandler(ISettingsStore settings, ProfileHandler profile)
    {
        _settings = settings;
        _profile = profile;
        if (!settings.HasKey(AvatarImageKey))
        {
            settings.SetString(AvatarImageKey, DefaultAvatar);
        }

        ImageName = settings.GetString(AvatarImageKey);
    }

    /// <summary>Raised with the avatar name to show.</summary>
    public event Action<string>? UpdateAvatar;

    /// <summary>Raised with the picture of a signed-in account.</summary>
    public event Action<string>? UpdateAccountAvatar;

    /// <summary>Raised when the chosen avatar changed, for the picker's ring.</summary>
    public event Action? SelectCircuitEvent;

    /// <summary>The 16 avatar pictures, in the order of <see cref="SpriteKeys.AvatarNames"/>.</summary>
    public IReadOnlyList<string> AvatarImages { get; } = [.. Enumerable.Range(0, SpriteKeys.AvatarNames.Count).Select(SpriteKeys.Avatar)];

    /// <summary>The current avatar name; the online record sets it before <see cref="ChangeAvatar"/>.</summary>
    public string ImageName { get; set; }

    /// <summary>The picture of a signed-in account, once one was given.</summary>
    public string? AccountImage { get; private set; }

    /// <summary>The ring that marks the chosen avatar in the picker; none until the picker is built.</summary>
    public Node? SelectedCircle { get; set; }

    /// <summary>The index of an avatar name's picture: its place in the name table, 0 for a name not in it.</summary>
    public static int PictureOf(string? imageName)
    {
        for (var i = 0; i < SpriteKeys.AvatarNames.Count; i++)
        {
            if (SpriteKeys.AvatarNames[i] == imageName)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>An avatar button of the picker: stores the name, sends it online, moves the ring and shows it.</summary>
    public void SelectingAvatarIcon(string imageName)
    {
        _settings.SetString(AvatarImageKey, imageName);
        ImageName = _settings.GetString(AvatarImageKey);
        _profile.CloudDataBaseManager.SetAvatar(ImageName);
        SelectCircuitEvent?.Invoke();
        // The views showing the avatar follow the choice at once.
        UpdateAvatar?.Invoke(ImageName);
    }

    /// <summary>After the online record is merged: shows the current avatar and stores its name.</summary>
    public void ChangeAvatar()
    {
        UpdateAvatar?.Invoke(ImageName);
        _settings.SetString(AvatarImageKey, ImageName);
    }

    /// <summary>The picture of an avatar name.</summary>
    public string ChangeImage(string imageName) => AvatarImages[PictureOf(imageName)];

    /// <summary>Shows a signed-in account's picture and keeps it.</summary>
    public void ChangeAvatarWithAccountImage(string image)
    {
        UpdateAccountAvatar?.Invoke(image);
        AccountImage = image;
    }
}
