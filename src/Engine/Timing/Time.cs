namespace Dominoes.Engine.Timing;

/// <summary>The scene's clock, advanced once per frame by whoever drives the scene.</summary>
public sealed class Time
{
    /// <summary>Seconds the current frame advanced the game.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the scene began, summed in double precision.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Seconds of the host's time since the scene began, whatever the scene's time scale: what a person waiting sees pass.</summary>
    public double HostElapsed { get; private set; }

    /// <summary>Frames run so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void AdvanceHost(float dt) => HostElapsed += dt;

    internal void Advance(float step)
    {
        DeltaTime = step;
        Elapsed += step;
        FrameCount++;
    }
}
