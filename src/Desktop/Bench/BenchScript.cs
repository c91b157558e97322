using Dominoes.Engine.Scene;

namespace Dominoes.Desktop.Bench;

/// <summary>Drives a benchmark scene through the game's own controls; frames count only once it is <see cref="Ready"/>.</summary>
internal abstract class BenchScript : Behaviour
{
    /// <summary>The scene is in place: the frames from now on are measured.</summary>
    public bool Ready { get; protected set; }
}
