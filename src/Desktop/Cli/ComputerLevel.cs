using Dominoes.Game.Ai;

namespace Dominoes.Desktop.Cli;

/// <summary>What <c>--difficulty</c> names: a difficulty the computers play at Standard strength, or the Expert.</summary>
/// <param name="Strength">How strongly the computers play.</param>
/// <param name="Difficulty">The difficulty they play at Standard strength; none for the Expert.</param>
internal readonly record struct ComputerLevel(ComputerStrength Strength, AIDifficulties? Difficulty)
{
    /// <summary>The computers play <paramref name="difficulty"/>.</summary>
    public static ComputerLevel Of(AIDifficulties difficulty) => new(ComputerStrength.Standard, difficulty);

    /// <summary>The computers play the Expert.</summary>
    public static ComputerLevel Expert => new(ComputerStrength.Expert, null);
}
