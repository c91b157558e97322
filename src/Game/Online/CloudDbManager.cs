using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Cloud;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Scoring;
using Dominoes.Game.Ui.Profile;

namespace Dominoes.Game.Online;

/// <summary>
/// The player's online record at "UsersV4/{device identifier}" and its keeping in step with the
/// statistics and profile stored on the device. One per app: at the end of the first frame its
/// login routine creates the record from the device's values, or merges the record into the
/// device (the larger count wins); afterwards every change of name, avatar, flag, build number,
/// rank score, wins and losses is written as it happens. Offline it works from the device. Once
/// it is destroyed no reply touches anything.
/// </summary>
public sealed partial class CloudDbManager : Behaviour, IStatisticsRecord
{
    /// <summary>The top-level node of all user records.</summary>
    public const string UserData = UserFields.UserData;

    /// <summary>The stored name of the login service that last ran: online, or offline data loaded.</summary>
    public const string LastLoginServiceKey = "lastLoginService";

    /// <summary>The stored build number last written to the record.</summary>
    public const string ClientVersionKey = "clientVersion";

    /// <summary>The cloud login service's name: stored under <see cref="LastLoginServiceKey"/> and the prefix of its progress lines.</summary>
    public const string CloudServiceName = "CloudDatabase";

    /// <summary>How long a notice stays up.</summary>
    public const float LoggedMessageSeconds = 2f;

    private readonly ISettingsStore _settings;
    private readonly IDeviceServices _device;
    private readonly ICrashLog _crashLog;
    private readonly ProgressLog _progress;
    private readonly ICloudDatabase? _cloud;
    private readonly ProfileHandler _profile;
    private readonly ScreenViews _views;
    private readonly Dictionary<int, Routine> _noticeTimers = [];
    private Node? _noticeHolder;
    private bool _gone;

    /// <summary>A controller for the services' device and database; the creation steps run when it wakes in the scene.</summary>
    public CloudDbManager(PlatformServices services, ProfileHandler profile)
    {
        ArgumentNullException.ThrowIfNull(services);
        _settings = services.Settings;
        _device = services.Device;
        _crashLog = services.CrashLog;
        _progress = new ProgressLog(services.Progress);
        _cloud = services.Cloud;
        _profile = profile;
        _views = new ScreenViews(_settings);
    }

    /// <summary>Raised when <see cref="CloudDependencyStatus"/> changes.</summary>
    public event Action? DependencyStatusChanged;

    /// <summary>The database while the controller lives and one is configured; none otherwise, and then the setters write nothing.</summary>
    public ICloudDatabase? dbReference { get; private set; }

    /// <summary>The device's unique identifier: the record's key.</summary>
    public string userId { get; private set; } = string.Empty;

    /// <summary>The last name seen.</summary>
    public string Username { get; private set; } = string.Empty;

    /// <summary>The last avatar name seen.</summary>
    public string Avatar { get; private set; } = string.Empty;

    /// <summary>The last win count seen.</summary>
    public int Win { get; private set; }

    /// <summary>The last loss count seen.</summary>
    public int Lose { get; private set; }

    /// <summary>The last rank score seen.</summary>
    public float Score { get; private set; }

    /// <summary>The last leaderboard place seen.</summary>
    public int Rank { get; private set; }

    /// <summary>Whether the cloud services are ready; the login routine makes them available. Progress lines are written only then.</summary>
    public DependencyStatus CloudDependencyStatus { get; private set; } = DependencyStatus.Unavailable;

    /// <summary>The app's build number, written to the record as "clientVersion".</summary>
    public int bundleVersionCode { get; } = 67;

    /// <summary>The short notices; <see cref="ShowLoggedMessage"/> shows one by its number.</summary>
    public IReadOnlyList<Node> LoggedMessage { get; private set; } = [];

    /// <summary>True while the database is set: rank points are then sent.</summary>
    public bool IsConnected => dbReference is not null;

    /// <summary>The device says the network is up and a database is configured.</summary>
    public bool IsNetworkReachable => _device.IsNetworkReachable && _cloud is { IsConfigured: true };

    /// <summary>The notices to show, under their holder, which comes to the front whenever one shows.</summary>
    internal void UseNotices(Node holder, IReadOnlyList<Node> notices) => (_noticeHolder, LoggedMessage) = (holder, notices);

    /// <summary>A screen's score keeper: it counts through this record, and merged statistics reach it while its screen is up.</summary>
    public void Attach(ScoreController score)
    {
        ArgumentNullException.ThrowIfNull(score);
        score.CloudDataBaseManager = this;
        _views.Attach(score);
    }

    /// <summary>The menu's avatar and flag owners, which the merged record updates while the menu is up.</summary>
    public void Attach(AvatarHandler avatars, FlagDecider flags) => _views.Attach(avatars, flags);

    /// <summary>Shows notice <paramref name="num"/> over every screen for <see cref="LoggedMessageSeconds"/>; a number with no notice shows nothing.</summary>
    public void ShowLoggedMessage(int num)
    {
        if (num < 0 || num >= LoggedMessage.Count || _gone)
        {
            return;
        }

        if (_noticeHolder is { Parent: { } parent } holder && parent.Children[^1] != holder)
        {
            // Screens are built after the holder: it moves above them.
            holder.SetParent(null, keepWorldPosition: false);
            holder.SetParent(parent, keepWorldPosition: false);
        }

        var notice = LoggedMessage[num];
        notice.SetActive(true);
        if (_noticeTimers.TryGetValue(num, out var running))
        {
            StopRoutine(running);
        }

        _noticeTimers[num] = Invoke(() => notice.SetActive(false), LoggedMessageSeconds);
    }

    /// <summary>The creation steps: the identifier and the database are taken, then the login routine begins.</summary>
    protected override void Awake()
    {
        userId = _device.DeviceId;
        dbReference = _cloud is { IsConfigured: true } cloud ? cloud : null;
        // The remote configuration fetch hooks in here.
        StartRoutine(CloudOnlineLogin());
    }

    protected override void OnDestroy() => Release();

    /// <summary>The app quits: the database is let go at once, so nothing answered later is taken.</summary>
    protected override void OnApplicationQuit()
    {
        Release();
        Node.Destroy();
    }

    /// <summary>
    /// The login routine: at the end of the first frame the cloud services become available; with
    /// the network the record is created or read and the login service remembered; without it the
    /// device's values are loaded if the device has been online before.
    /// </summary>
    public IEnumerator CloudOnlineLogin()
    {
        yield return Wait.EndOfFrame();
        SetStatus(DependencyStatus.Available);
        if (IsNetworkReachable)
        {
            ConfigureCloudDB();
            _settings.SetString(LastLoginServiceKey, CloudServiceName);
        }
        else if (_settings.GetString(LastLoginServiceKey, string.Empty) == CloudServiceName)
        {
            GetOfflineDatas();
        }

        _progress.Write(nameof(CloudOnlineLogin) + " Function");
    }

    private void SetStatus(DependencyStatus status)
    {
        CloudDependencyStatus = status;
        _progress.CloudAvailable = status == DependencyStatus.Available;
        DependencyStatusChanged?.Invoke();
    }

    /// <summary>The progress line of a step of the record, prefixed by the service's name.</summary>
    private void StepDone(string step) => _progress.Write(CloudServiceName + " " + step + " Function");

    private void Release()
    {
        _gone = true;
        dbReference = null;
    }
}
