namespace Dominoes.Game.Platform.Device;

/// <summary>
/// The system's network state, asked of the system at most once every <see cref="RecheckMilliseconds"/>.
/// Asking reads the network interfaces (about half a millisecond and tens of kilobytes each
/// time on Linux), and the online record asks on the frame thread several times in one frame
/// when its replies come in; between probes the last answer stands.
/// </summary>
/// <param name="probe">Asks the system.</param>
/// <param name="milliseconds">A steady clock in milliseconds.</param>
internal sealed class NetworkReachability(Func<bool> probe, Func<long> milliseconds)
{
    /// <summary>How old an answer may be before the system is asked again.</summary>
    public const long RecheckMilliseconds = 1000;

    private long _probedAt;
    private bool _probed;
    private bool _reachable;

    /// <summary>Whether the network is up, as the system said at most a second ago.</summary>
    public bool IsReachable
    {
        get
        {
            var now = milliseconds();
            if (!_probed || now - _probedAt >= RecheckMilliseconds)
            {
                _reachable = probe();
                (_probed, _probedAt) = (true, now);
            }

            return _reachable;
        }
    }
}
