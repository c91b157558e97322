namespace Dominoes.Game.Online;

/// <summary>The names of the online user record's fields, and where records live.</summary>
public static class UserFields
{
    /// <summary>The top-level node of all user records.</summary>
    public const string UserData = "UsersV4";

    public const string Name = "name";
    public const string AvatarIndex = "avatarIndex";
    public const string Score = "score";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string UserId = "userId";
    public const string LastUpdateTime = "lastUpdateTime";
    public const string Flag = "flag";
    public const string ClientVersion = "clientVersion";

    /// <summary>The path of the record of <paramref name="userId"/>.</summary>
    public static string RecordPath(string userId) => UserData + "/" + userId;

    /// <summary>The path of one field of the record of <paramref name="userId"/>.</summary>
    public static string FieldPath(string userId, string field) => RecordPath(userId) + "/" + field;
}
