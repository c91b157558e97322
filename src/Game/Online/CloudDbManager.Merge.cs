using Dominoes.Game.Scoring;
using Dominoes.Game.Ui.Profile;

namespace Dominoes.Game.Online;

/// <summary>Creating the record, merging it into the device, and loading the device's values offline.</summary>
public sealed partial class CloudDbManager
{
    /// <summary>Creates or reads the record; without the network, loads the device's values.</summary>
    public void ConfigureCloudDB()
    {
        if (!IsNetworkReachable)
        {
            GetOfflineDatas();
        }
        else
        {
            Read(UserFields.RecordPath(userId), reply =>
            {
                if (reply.Exists)
                {
                    GetUserData();
                }
                else if (reply.Completed)
                {
                    CreateRecord();
                }
            });
        }

        StepDone(nameof(ConfigureCloudDB));
    }

    /// <summary>
    /// Merges the record into the device: wins, losses and rank score each become the larger of
    /// the record's and the device's (not written back); the flag, avatar and name come from the
    /// record; a record of another build gets this build's number. Without the network, loads the
    /// device's values. The replies may come in any order.
    /// </summary>
    public void GetUserData()
    {
        if (!IsNetworkReachable)
        {
            GetOfflineDatas();
        }
        else
        {
            Read(UserFields.RecordPath(userId), reply =>
            {
                if (reply.Exists)
                {
                    MergeRecord();
                }
            });
        }

        // The leaderboard request hooks in here, online and offline alike.
        StepDone(nameof(GetUserData));
    }

    /// <summary>The player's values as the device holds them, for the views; the login service is remembered.</summary>
    public void GetOfflineDatas()
    {
        _settings.SetString(LastLoginServiceKey, CloudServiceName);
        Username = _settings.GetString(ProfileHandler.NickNameKey, string.Empty);
        Win = _settings.GetInt(ScoreController.WinCountKey, 0);
        Lose = _settings.GetInt(ScoreController.LoseCountKey, 0);
        Score = _settings.GetInt(ScoreController.RankScoreKey, 0);
        Rank = _settings.GetInt(ScoreController.GlobalPlacementKey, 0);
        Avatar = _settings.GetString(AvatarHandler.AvatarImageKey, string.Empty);
        _views.ChangeAvatar();
        _profile.UpdateNickName();
        _views.SetPlayerLevelAndBar();
        _views.UpdateUI();
        // The stored leaderboard is loaded and shown here.
        StepDone(nameof(GetOfflineDatas));
    }

    /// <summary>After the record was created: the avatar, name and statistics views show the device's values.</summary>
    public void GetDefaultStats()
    {
        _views.ChangeAvatar();
        _profile.UpdateNickName();
        _views.UpdateUI();
        StepDone(nameof(GetDefaultStats));
    }

    /// <summary>
    /// A new record from the device's values: no score, wins or losses yet; written whole. A
    /// device that has not stored an avatar yet (no menu was built) gives the one a player
    /// starts with, which is what it will show; an empty name is no avatar and the server refuses it.
    /// </summary>
    private void CreateRecord()
    {
        var user = new User(
            _settings.GetString(ProfileHandler.NickNameKey, string.Empty),
            _settings.GetString(AvatarHandler.AvatarImageKey, AvatarHandler.DefaultAvatar),
            0f,
            0,
            0,
            userId,
            User.TimeText(_device.UtcNow),
            _settings.GetInt(FlagDecider.PlayerFlagKey, 0),
            bundleVersionCode);
        Write(UserFields.RecordPath(userId), user.ToJson());
        _settings.SetInt(ClientVersionKey, bundleVersionCode);
        GetDefaultStats();
        // The leaderboard request hooks in here.
    }

    /// <summary>The device takes <paramref name="score"/> as its rank score; the level and the statistics views follow.</summary>
    private void TakeScore(int score)
    {
        Score = score;
        _views.SetRank(score);
        _views.SetPlayerLevelAndBar();
        _views.UpdateUI();
    }

    private void MergeRecord()
    {
        CheckDatabaseBeforeSet(_ =>
        {
            GetWin(online =>
            {
                Win = Math.Max(online, _views.Stored(ScoreController.WinCountKey));
                _views.SetWin(Win);
                _views.UpdateUI();
            });
            GetLose(online =>
            {
                Lose = Math.Max(online, _views.Stored(ScoreController.LoseCountKey));
                _views.SetLose(Lose);
                _views.UpdateUI();
            });
            GetScore(online => TakeScore(Math.Max(online, _views.Stored(ScoreController.RankScoreKey))));
        });
        GetFlag(flag => _views.SetFlagNumber(flag, SetFlag));
        GetVersion(version =>
        {
            if (version != bundleVersionCode)
            {
                SetVersion(bundleVersionCode);
            }
        });
        GetAvatar(avatar =>
        {
            Avatar = avatar;
            _views.ChangeAvatar(avatar);
        });
        GetName(name =>
        {
            Username = name;
            _settings.SetString(ProfileHandler.NickNameKey, name);
            _profile.SetName(name);
        });
    }
}
