namespace Dominoes.Engine.Routines;

/// <summary>What a routine yields to pause. <c>yield return null</c> waits one frame.</summary>
public static class Wait
{
    private static readonly WaitForEndOfFrame EndOfFrameInstance = new();

    /// <summary>Resumes in the first frame whose time is at least now + <paramref name="seconds"/>; 0 means the next frame.</summary>
    public static WaitForSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resumes after LateUpdate of this frame.</summary>
    public static WaitForEndOfFrame EndOfFrame() => EndOfFrameInstance;

    /// <summary>Resumes in the first frame (from the next one on) in which the condition holds.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

public sealed record WaitForSeconds(float Seconds);

public sealed class WaitForEndOfFrame
{
    internal WaitForEndOfFrame()
    {
    }
}

public sealed record WaitUntil(Func<bool> Condition);
