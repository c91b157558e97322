namespace Dominoes.Game.Simulation;

/// <summary>What plays simulated games; the value names are the command line's.</summary>
public enum SimulationEngines
{
    /// <summary>The game's own scene on a manual clock, the human's seat played through the pointer.</summary>
    Scene = 0,

    /// <summary>The rules core alone, with no scene: the same games, far faster.</summary>
    Rules = 1,
}
