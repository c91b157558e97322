using System.Text.Json;
using Dominoes.Game.Platform.Cloud;
using Dominoes.Game.Ui.Profile;

namespace Dominoes.Game.Online;

/// <summary>
/// The single-field reads of the record and the gate of the statistics: without the network they
/// never call back; a faulted or unfinished read never calls back; a missing field gives its default.
/// </summary>
public sealed partial class CloudDbManager
{
    private const int MissingFlag = 183;
    private const string MissingAvatar = AvatarHandler.DefaultAvatar;

    /// <summary>The gate of the statistics merge and writes: with the network it answers false at once; without, never.</summary>
    public void CheckDatabaseBeforeSet(Action<bool> allThreeZero)
    {
        ArgumentNullException.ThrowIfNull(allThreeZero);
        if (IsNetworkReachable)
        {
            allThreeZero(false);
        }
    }

    /// <summary>The record's rank score, 0 when it has none.</summary>
    public void GetScore(Action<int> callBack) => ReadInteger(UserFields.Score, () => 0, callBack);

    /// <summary>The record's win count, 0 when it has none.</summary>
    public void GetWin(Action<int> callBack) => ReadInteger(UserFields.Win, () => 0, callBack);

    /// <summary>The record's loss count, 0 when it has none.</summary>
    public void GetLose(Action<int> callBack) => ReadInteger(UserFields.Lose, () => 0, callBack);

    /// <summary>The record's build number, -1 when it has none.</summary>
    public void GetVersion(Action<int> callBack) => ReadInteger(UserFields.ClientVersion, () => -1, callBack);

    /// <summary>The record's flag; when it has none, the stored one, else the default picture.</summary>
    public void GetFlag(Action<int> callBack) => ReadInteger(UserFields.Flag, () => _settings.GetInt(FlagDecider.PlayerFlagKey, MissingFlag), callBack);

    /// <summary>The record's avatar name; when it has none, the stored one, else the first avatar.</summary>
    public void GetAvatar(Action<string> callBack) => ReadText(UserFields.AvatarIndex, () => _settings.GetString(AvatarHandler.AvatarImageKey, MissingAvatar), callBack);

    /// <summary>
    /// The record's name; when it has none, the stored one, else "user_" and the identifier's
    /// first six characters, which is then stored as the name.
    /// </summary>
    public void GetName(Action<string> callBack) => ReadText(UserFields.Name, StoredOrDefaultName, callBack);

    private string StoredOrDefaultName()
    {
        if (!_settings.HasKey(ProfileHandler.NickNameKey))
        {
            _settings.SetString(ProfileHandler.NickNameKey, ProfileHandler.DefaultName(userId));
        }

        return _settings.GetString(ProfileHandler.NickNameKey);
    }

    private void ReadInteger(string field, Func<int> missing, Action<int> callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        ReadField(field, json =>
        {
            if (json is null)
            {
                callBack(missing());
            }
            else if (Integer(field, json) is { } value)
            {
                callBack(value);
            }
        });
    }

    private void ReadText(string field, Func<string> missing, Action<string> callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        ReadField(field, json => callBack(json is null ? missing() : FieldValue.Text(json)));
    }

    /// <summary>Reads one field with the network up; a completed read hands on its JSON, none when the field is missing.</summary>
    private void ReadField(string field, Action<string?> completed)
    {
        if (IsNetworkReachable)
        {
            Read(UserFields.FieldPath(userId, field), reply =>
            {
                if (reply.Completed)
                {
                    completed(reply.Json);
                }
            });
        }
    }

    /// <summary>Reads <paramref name="path"/>; the reply is taken only while the controller lives.</summary>
    private void Read(string path, Action<CloudReply> reply)
    {
        if (dbReference is { } db)
        {
            db.Get(path, answer =>
            {
                if (!_gone)
                {
                    reply(answer);
                }
            });
        }
    }

    /// <summary>A value of the record as an integer; none, with the fault logged, when it is not one.</summary>
    private int? Integer(string field, string json)
    {
        try
        {
            return FieldValue.Integer(json);
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            _crashLog.Log($"{CloudServiceName}: the record's \"{field}\" is not a whole number: {json}");
            _crashLog.RecordException(e);
            return null;
        }
    }
}
