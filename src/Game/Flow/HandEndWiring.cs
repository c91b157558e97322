using Dominoes.Engine.Scene;
using Dominoes.Game.Ui.EndOfHand;
using Dominoes.Game.Ui.Score;

namespace Dominoes.Game.Flow;

/// <summary>
/// What the table controller reaches when a hand ends: the end-of-hand presentation, the holders
/// the computers' remaining tiles are shown in, and the hand-winner marks of both panel layouts.
/// </summary>
internal sealed record HandEndWiring(
    EndGameLogoAnimation EndGameAnimation,
    Node NPC_1_2P_EndGameDominoScoreHolder,
    Node NPC_1_EndGameDominoScoreHolder,
    Node NPC_2_EndGameDominoScoreHolder,
    Node NPC_3_EndGameDominoScoreHolder,
    IReadOnlyList<RoundWinnerCircle> WinnerCircles);
