namespace Dominoes.Game.Ui.Profile;

/// <summary>
/// The player's profile as the screens show it. The level part: the level shown and how far its
/// bar is filled, set by the level calculator, and the event every level view follows.
/// </summary>
public sealed class ProfileHandler
{
    /// <summary>Raised when the level or its bar changed.</summary>
    public event Action? LevelEvent;

    /// <summary>The level shown; a fresh player's until the level calculator first sets it.</summary>
    public int RankNumber { get; set; } = 1;

    /// <summary>How far the level bar is filled, 0..1.</summary>
    public float FillAmount { get; set; }

    /// <summary>Tells the level views to show the level and its bar again.</summary>
    public void UpdateLevel() => LevelEvent?.Invoke();
}
