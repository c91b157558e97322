using Dominoes.Game.Autoplay;

namespace Dominoes.Game;

/// <summary>How a scene starts: what it plays, with which seed, and who plays the human's seat.</summary>
/// <param name="Seed">Seeds the shuffles, the computers' random choices and the autoplayer.</param>
/// <param name="Mode">The game mode started as soon as the table is ready.</param>
/// <param name="TableDemo">Shows the table layout's demonstration in <paramref name="Mode"/> instead of a game.</param>
/// <param name="Autoplay">When set, the human's seat plays itself through the pointer at this pace.</param>
/// <param name="Difficulty">The computer opponents' difficulty; none keeps the table's own.</param>
/// <param name="Resume">The first game resumes the stored game of <paramref name="Mode"/>, when there is one.</param>
public sealed record GameOptions(
    int Seed = 0,
    GameModes Mode = GameModes.Draw_2_Player,
    bool TableDemo = false,
    AutoplayPacing? Autoplay = null,
    AIDifficulties? Difficulty = null,
    bool Resume = false);
