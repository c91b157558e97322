using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Scoring;

namespace Dominoes.Game.Ui.Profile;

/// <summary>
/// The player's profile as the screens show it: the nickname, stored on the device and sent to the
/// online record, and the level shown with how far its bar is filled, set by the level calculator.
/// Views follow <see cref="UpdateNameEvent"/> and <see cref="LevelEvent"/>.
/// </summary>
public sealed class ProfileHandler
{
    /// <summary>The stored nickname.</summary>
    public const string NickNameKey = "nick-name";

    /// <summary>The first part of the name a player starts with; the device identifier's first characters follow.</summary>
    public const string DefaultNamePrefix = "user_";

    private const int DefaultNameIdLength = 6;

    private readonly ISettingsStore _settings;
    private IStatisticsRecord? _cloud;
    private InputField? _field;

    /// <summary>
    /// Reads the stored name; on the first launch it stores "user_" and the first six characters of
    /// the device identifier.
    /// </summary>
    public ProfileHandler(ISettingsStore settings, IDeviceServices device)
    {
        _settings = settings;
        userId = device.DeviceId;
        if (!settings.HasKey(NickNameKey))
        {
            settings.SetString(NickNameKey, DefaultName(userId));
        }

        NickNameText = settings.GetString(NickNameKey);
    }

    /// <summary>The name a player starts with: "user_" and the first six characters of <paramref name="deviceId"/>.</summary>
    public static string DefaultName(string deviceId)
    {
        ArgumentNullException.ThrowIfNull(deviceId);
        return DefaultNamePrefix + deviceId[..Math.Min(DefaultNameIdLength, deviceId.Length)];
    }

    /// <summary>Raised when the name shown changed.</summary>
    public event Action? UpdateNameEvent;

    /// <summary>Raised when the level or its bar changed.</summary>
    public event Action? LevelEvent;

    /// <summary>The device's unique identifier.</summary>
    public string userId { get; }

    /// <summary>The current name.</summary>
    public string NickNameText { get; private set; }

    /// <summary>The field where the player types a name; the current name is put into it when it is attached.</summary>
    public InputField? NickNameInputField
    {
        get => _field;
        set
        {
            _field = value;
            ShowInField();
        }
    }

    /// <summary>The online record the name, avatar and flag are sent to; wired by the app.</summary>
    public IStatisticsRecord CloudDataBaseManager
    {
        get => _cloud ?? throw new InvalidOperationException("the profile has no statistics record to send to");
        set => _cloud = value;
    }

    /// <summary>The level shown; a fresh player's until the level calculator first sets it.</summary>
    public int RankNumber { get; set; } = 1;

    /// <summary>How far the level bar is filled, 0..1.</summary>
    public float FillAmount { get; set; }

    /// <summary>The name field's confirm control: stores the field's text as it stands, sends it online and tells the views.</summary>
    public void SetNickName()
    {
        var field = _field ?? throw new InvalidOperationException("the profile has no name field");
        _settings.SetString(NickNameKey, field.Value);
        NickNameText = _settings.GetString(NickNameKey);
        CloudDataBaseManager.SetUsername(NickNameText);
        UpdateNickName();
    }

    /// <summary>Takes a name from elsewhere (the online record): shows it and puts it into the field.</summary>
    public void SetName(string name)
    {
        NickNameText = name;
        ShowInField();
        UpdateNickName();
    }

    /// <summary>Tells the name views to show the name again.</summary>
    public void UpdateNickName() => UpdateNameEvent?.Invoke();

    /// <summary>Tells the level views to show the level and its bar again.</summary>
    public void UpdateLevel() => LevelEvent?.Invoke();

    private void ShowInField()
    {
        // The field belongs to a menu that may have been torn down since.
        if (_field is { Node.IsDestroyed: false } field)
        {
            field.Value = NickNameText;
        }
    }
}
