namespace Dominoes.Game.Autoplay;

/// <summary>How quickly the autoplayer acts: at a watchable human pace in the window, or briskly in the simulator.</summary>
/// <param name="ThinkMin">Shortest pause before acting, in seconds.</param>
/// <param name="ThinkMax">Longest pause before acting.</param>
/// <param name="DragFrames">Frames over which a drag travels to its drop point.</param>
/// <param name="HoldTime">Least time between the press and the release of a drag.</param>
/// <param name="TapChance">How often a tile that fits one end only is tapped instead of dragged.</param>
/// <param name="ResultTime">How long a game's result is looked at before a new game is started.</param>
public sealed record AutoplayPacing(float ThinkMin, float ThinkMax, int DragFrames, float HoldTime, double TapChance, float ResultTime)
{
    /// <summary>A player watching the table: a second or so to think, a drag of about half a second, a few seconds on the result.</summary>
    public static AutoplayPacing Human { get; } = new(0.7f, 1.6f, 24, 0.45f, 0.3, 5f);

    /// <summary>The simulator: short pauses and a few frames per drag, still through every step of the pointer path.</summary>
    public static AutoplayPacing Quick { get; } = new(0.2f, 0.4f, 3, 0.3f, 0.3, 0.3f);
}
