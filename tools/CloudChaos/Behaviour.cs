namespace Dominoes.Tools.CloudChaos;

/// <summary>How the stand-in answers every request.</summary>
internal enum Behaviour
{
    /// <summary>503 Service Unavailable with a page of text, as a proxy in front of a stopped server answers.</summary>
    Down,

    /// <summary>A valid answer ("null"), but only after the delay (10 s unless told).</summary>
    Slow,

    /// <summary>200 OK with a body that is not JSON.</summary>
    Garbage,
}
