namespace Dominoes.Art.Sound;

/// <summary>A background music track: the key it is played by, a title, and the exact length of its loop.</summary>
public sealed record MusicTrack(string Key, string Title, double Seconds);
