using System.Globalization;

namespace Dominoes.Tools.CloudChaos;

/// <summary>
/// Serves every path the record server serves (and any other), GET or PUT, with one
/// misbehaviour: "--behaviour down|slow|garbage", "--delay SECONDS" for slow (10 unless told),
/// and ASP.NET Core's "--urls".
/// </summary>
internal static class ChaosServer
{
    public const double DefaultDelaySeconds = 10;

    /// <summary>The longest "--delay": an hour.</summary>
    public const double MaxDelaySeconds = 3600;

    /// <summary>The stand-in for command line <paramref name="args"/>, not yet started.</summary>
    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        // A slow answer still waiting is not worth waiting for at shutdown.
        builder.WebHost.UseShutdownTimeout(TimeSpan.FromSeconds(1));
        var behaviour = Enum.TryParse<Behaviour>(builder.Configuration["behaviour"], ignoreCase: true, out var named) && Enum.IsDefined(named)
            ? named
            : throw new ArgumentException($"--behaviour takes down, slow or garbage, not '{builder.Configuration["behaviour"]}'");
        var delay = TimeSpan.FromSeconds(builder.Configuration["delay"] is { } text ? DelaySeconds(text) : DefaultDelaySeconds);

        var app = builder.Build();
        app.Map("/{**path}", async (HttpContext http) =>
        {
            switch (behaviour)
            {
                case Behaviour.Down:
                    return Results.Text("<html><body>503 Service Unavailable</body></html>", "text/html", statusCode: StatusCodes.Status503ServiceUnavailable);
                case Behaviour.Slow:
                    await Task.Delay(delay, http.RequestAborted);
                    return Results.Text("null", "application/json");
                default:
                    return Results.Text("<html>this is not JSON", "application/json");
            }
        });
        return app;
    }

    /// <summary>The seconds of "--delay": 0 to an hour, or an error that names the option.</summary>
    private static double DelaySeconds(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0 and <= MaxDelaySeconds
            ? seconds
            : throw new ArgumentException($"--delay takes 0 to {MaxDelaySeconds} seconds, not '{text}'");
}
