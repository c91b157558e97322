namespace Dominoes.Engine.Timing;

/// <summary>
/// Drives a scene from real time: each frame advances the game by the real time that passed,
/// but never by more than <see cref="MaxStep"/>, so a stalled frame cannot fast-forward the game.
/// </summary>
public sealed class HostClock
{
    /// <summary>The longest step one frame may take.</summary>
    public const float MaxStep = 0.1f;

    private readonly Scene.Scene _scene;

    public HostClock(Scene.Scene scene)
    {
        _scene = scene;
    }

    /// <summary>Runs one frame for <paramref name="realSeconds"/> of real time.</summary>
    public void Tick(double realSeconds) => _scene.Frame(Clamp(realSeconds));

    public static float Clamp(double realSeconds) => (float)Math.Clamp(realSeconds, 0, MaxStep);
}
