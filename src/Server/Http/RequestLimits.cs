using System.Globalization;
using System.Threading.RateLimiting;

namespace Dominoes.Server.Http;

/// <summary>
/// A budget of requests per client address and minute. A request over it is answered 429 with
/// Retry-After and logged. Retry-After is the limiter's own figure, a whole window (60 s): it
/// does not tell how much of the address's current minute is left, so the wait it asks for may be
/// longer than needed, never shorter. The address is the connection's own: no forwarding header
/// is believed.
/// </summary>
internal static class RequestLimits
{
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    /// <summary>Adds the limiter, <paramref name="perMinute"/> requests a minute for each address.</summary>
    public static void Add(IServiceCollection services, int perMinute)
    {
        services.AddRateLimiter(limiter =>
        {
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(http =>
                RateLimitPartition.GetFixedWindowLimiter(RequestLog.AddressOf(http), _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = perMinute,
                    Window = Window,
                    QueueLimit = 0,
                }));
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.OnRejected = (rejected, _) =>
            {
                var http = rejected.HttpContext;
                var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter) ? retryAfter : Window;
                http.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
                var log = http.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger("Dominoes.Server.RequestLimits");
                RequestLog.Refused(log, http, StatusCodes.Status429TooManyRequests, $"more than {perMinute} requests a minute from this address");
                return ValueTask.CompletedTask;
            };
        });
    }
}
