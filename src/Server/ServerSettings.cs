using System.Globalization;

namespace Dominoes.Server;

/// <summary>
/// The server's settings, from its configuration (the command line: "--db FILE",
/// "--rate-limit N"; the listening addresses are ASP.NET Core's own "--urls").
/// </summary>
/// <param name="DatabasePath">The SQLite file of the records; made when missing.</param>
/// <param name="RequestsPerMinute">Requests one client address may make in a minute.</param>
internal sealed record ServerSettings(string DatabasePath, int RequestsPerMinute)
{
    /// <summary>The default database file, in the working folder.</summary>
    public const string DefaultDatabase = "dominoes.db";

    /// <summary>
    /// The default budget: ten requests a second from one address. A game makes a handful at
    /// launch and a few per game, so even many players behind one address stay far below it.
    /// </summary>
    public const int DefaultRequestsPerMinute = 600;

    /// <summary>Reads the settings; a value that does not read is an error that names it.</summary>
    public static ServerSettings From(IConfiguration configuration)
    {
        var database = configuration["db"] is { Length: > 0 } db ? db : DefaultDatabase;
        var perMinute = DefaultRequestsPerMinute;
        if (configuration["rate-limit"] is { } limit
            && (!int.TryParse(limit, NumberStyles.None, CultureInfo.InvariantCulture, out perMinute) || perMinute < 1))
        {
            throw new ArgumentException($"--rate-limit takes a positive number of requests a minute, not '{limit}'");
        }

        return new ServerSettings(database, perMinute);
    }
}
