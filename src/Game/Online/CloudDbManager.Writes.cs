using System.Globalization;
using System.Text.Json;
using Dominoes.Game.Scoring;

namespace Dominoes.Game.Online;

/// <summary>
/// The writes of the record: each changed field, then "lastUpdateTime". Wins and losses are
/// counted on the device at once, online or not; online, the record catches up: it gets the
/// larger of the device's new count and its own count plus one, and the device takes that.
/// </summary>
public sealed partial class CloudDbManager
{
    /// <summary>Counts one more won game (see <see cref="CountResult"/>).</summary>
    public void SetWin() => CountResult(UserFields.Win, ScoreController.WinCountKey, GetWin, count =>
    {
        Win = count;
        _views.SetWin(count);
    });

    /// <summary>Counts one more lost game (see <see cref="CountResult"/>).</summary>
    public void SetLose() => CountResult(UserFields.Lose, ScoreController.LoseCountKey, GetLose, count =>
    {
        Lose = count;
        _views.SetLose(count);
    });

    /// <summary>
    /// Writes the rank score, with the network up and the database set; the device stored it
    /// already. Rank points only grow, so the record is never lowered: its score is read first
    /// and the larger of it and the device's total is written and kept on the device. The record
    /// is ahead only when the device lost its statistics and no merge has run since (the launch
    /// was offline, or its read failed).
    /// </summary>
    public void SetScore(int score)
    {
        if (IsNetworkReachable && IsConnected)
        {
            CheckDatabaseBeforeSet(_ =>
            {
                var now = _device.UtcNow;
                GetScore(online =>
                {
                    var device = Math.Max(score, _views.Stored(ScoreController.RankScoreKey));
                    var total = Math.Max(device, online);
                    if (WriteField(UserFields.Score, Number(total), now) && total > device)
                    {
                        TakeScore(total);
                    }
                });
            });
        }
    }

    /// <summary>Writes the name.</summary>
    public void SetUsername(string name) => WriteField(UserFields.Name, JsonSerializer.Serialize(name), _device.UtcNow);

    /// <summary>Writes the avatar name.</summary>
    public void SetAvatar(string name) => WriteField(UserFields.AvatarIndex, JsonSerializer.Serialize(name), _device.UtcNow);

    /// <summary>Writes the flag index.</summary>
    public void SetFlag(int index) => WriteField(UserFields.Flag, Number(index), _device.UtcNow);

    /// <summary>Writes the build number and, once written, stores it on the device.</summary>
    public void SetVersion(int version)
    {
        if (WriteField(UserFields.ClientVersion, Number(version), _device.UtcNow))
        {
            _settings.SetInt(ClientVersionKey, version);
        }
    }

    /// <summary>
    /// One more won or lost game. The device counts it at once, whatever the network says, so a
    /// game played offline is never lost. With the network the record's count r is read and the
    /// larger of the device's count (this game included) and r + 1 is written and kept on the
    /// device: games counted offline reach the record, and a count the record holds beyond the
    /// device's is taken.
    /// </summary>
    private void CountResult(string field, string key, Action<Action<int>> readOnline, Action<int> setCount)
    {
        setCount(Saturating.Add(_views.Stored(key), 1));
        CheckDatabaseBeforeSet(_ =>
        {
            var now = _device.UtcNow;
            readOnline(online =>
            {
                var count = Math.Max(_views.Stored(key), Saturating.Add(online, 1));
                if (WriteField(field, Number(count), now))
                {
                    setCount(count);
                }
            });
        });
    }

    /// <summary>Writes one field and then the time of the change; false when there is no database to write to.</summary>
    private bool WriteField(string field, string json, DateTimeOffset now)
    {
        if (!IsConnected || userId.Length == 0)
        {
            return false;
        }

        Write(UserFields.FieldPath(userId, field), json);
        Write(UserFields.FieldPath(userId, UserFields.LastUpdateTime), JsonSerializer.Serialize(User.TimeText(now)));
        return true;
    }

    private void Write(string path, string json) => dbReference?.Put(path, json, reply =>
    {
        if (!_gone && !reply.Completed)
        {
            _crashLog.Log($"{CloudServiceName}: writing {path} failed: {reply.Fault}");
        }
    });

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
