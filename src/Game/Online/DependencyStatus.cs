namespace Dominoes.Game.Online;

/// <summary>Whether the cloud services report themselves ready; only <see cref="Available"/> lets the progress lines be written.</summary>
public enum DependencyStatus
{
    Available = 0,
    Unavailable = 1,
}
