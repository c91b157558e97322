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
        var delay = builder.Configuration["delay"] is { } text
            ? TimeSpan.FromSeconds(double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture))
            : TimeSpan.FromSeconds(DefaultDelaySeconds);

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
}
