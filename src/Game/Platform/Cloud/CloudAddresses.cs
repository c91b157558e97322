using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Platform.Cloud;

/// <summary>
/// The addresses of the online services, each none when unset: that service is then offline.
/// </summary>
/// <param name="Database">The cloud database's root: a path "UsersV4/{id}" is read at "{Database}/UsersV4/{id}.json".</param>
/// <param name="RankService">The rank service's base address: the leaderboard is read at "{RankService}/plimsa/getUserRankV4/{id}".</param>
/// <param name="RemoteConfig">The remote configuration document.</param>
/// <param name="StorePage">The game's page in the store, for the review prompt and a forced update.</param>
public sealed record CloudAddresses(Uri? Database, Uri? RankService, Uri? RemoteConfig, Uri? StorePage)
{
    /// <summary>Stored key of the cloud database's address.</summary>
    public const string DatabaseKey = "_Cloud_Database_Url";

    /// <summary>Stored key of the rank service's base address.</summary>
    public const string RankServiceKey = "_Rank_Service_Url";

    /// <summary>Stored key of the remote configuration's address.</summary>
    public const string RemoteConfigKey = "_Remote_Config_Url";

    /// <summary>Stored key of the store page's address.</summary>
    public const string StorePageKey = "_Store_Page_Url";

    /// <summary>No address at all: everything offline.</summary>
    public static CloudAddresses Offline { get; } = new(null, null, null, null);

    /// <summary>
    /// The addresses stored in <paramref name="settings"/>. An empty or absent one is none; one
    /// that the browser policy refuses (an absolute http or https address with a host, in the
    /// characters links are written with) is logged and taken as none.
    /// </summary>
    public static CloudAddresses FromSettings(ISettingsStore settings, ICrashLog log)
    {
        Uri? Read(string key)
        {
            var text = settings.GetString(key);
            if (text.Length == 0)
            {
                return null;
            }

            if (UrlPolicy.TryAccept(text, out var address, out var reason))
            {
                return address;
            }

            log.Log($"{key} holds \"{text}\", {reason}; it is taken as empty");
            return null;
        }

        return new CloudAddresses(Read(DatabaseKey), Read(RankServiceKey), Read(RemoteConfigKey), Read(StorePageKey));
    }

    /// <summary>
    /// These addresses with the database, the rank service and the remote configuration pointed at
    /// our own server at <paramref name="server"/> (the remote configuration as "/remote-config.json"
    /// there); the store page stays. The server serves the records only.
    /// </summary>
    public CloudAddresses PointedAt(Uri server) => this with
    {
        Database = server,
        RankService = server,
        RemoteConfig = new Uri(server.AbsoluteUri.TrimEnd('/') + "/remote-config.json"),
    };
}
