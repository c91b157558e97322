namespace Dominoes.Game.Online;

/// <summary>The localisation keys of the online record's short notices, in the order of their numbers.</summary>
public static class OnlineTextKeys
{
    public const string Connected = "Online.Connected";
    public const string Offline = "Online.Offline";
    public const string Unreachable = "Online.Unreachable";
    public const string LeaderboardOffline = "Online.LeaderboardOffline";

    /// <summary>Every key; notice n shows the n-th.</summary>
    public static IReadOnlyList<string> All { get; } = [Connected, Offline, Unreachable, LeaderboardOffline];
}
