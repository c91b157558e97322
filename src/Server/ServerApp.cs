using Dominoes.Server.Http;
using Dominoes.Server.Storage;

namespace Dominoes.Server;

/// <summary>Builds the server: its store, its limits and its routes.</summary>
internal static class ServerApp
{
    /// <summary>
    /// The server for command line <paramref name="args"/>, not yet started. The database file
    /// is opened here, so one that cannot be used stops the start. <paramref name="logging"/>
    /// adds to the logging (a test captures the log through it).
    /// </summary>
    public static WebApplication Build(string[] args, Action<ILoggingBuilder>? logging = null)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        // The framework's own lines only when something goes wrong; start-up and refusals always.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        logging?.Invoke(builder.Logging);

        var settings = ServerSettings.From(builder.Configuration);
        // Kestrel's own ceiling sits above the routes' 16 KB, which answer 413 themselves.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = 4 * BoundedBody.Limit);
        var store = new SqliteRecordStore(settings.DatabasePath);
        // Given through a factory, the store is the host's to dispose: stopping closes the file.
        builder.Services.AddSingleton<IRecordStore>(_ => store);
        RequestLimits.Add(builder.Services, settings.RequestsPerMinute);

        var app = builder.Build();
        app.UseRateLimiter();
        UserRecordRoutes.Map(app);
        return app;
    }
}
