using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.Screen;

/// <summary>The seats of both table sizes as the UI controller reaches them.</summary>
/// <param name="ScoreDisplays">The seats' totals, in the order of the score locations 0–5.</param>
/// <param name="TwoPlayerUserPanel">The human's seat at a two-player table.</param>
/// <param name="FourPlayerUserPanel">The human's seat at a four-player table.</param>
/// <param name="TwoPlayerCircle">The turn ring of the human's two-player seat.</param>
/// <param name="FourPlayerCircle">The turn ring of the human's four-player seat.</param>
/// <param name="ComputerCircles">The turn rings of the computers' seats: <c>NPC_1_For_2_Player</c>, <c>NPC_1</c>, <c>NPC_2</c>, <c>NPC_3</c>.</param>
public sealed record SeatSets(
    IReadOnlyList<Node> ScoreDisplays,
    Node TwoPlayerUserPanel,
    Node FourPlayerUserPanel,
    Node TwoPlayerCircle,
    Node FourPlayerCircle,
    IReadOnlyList<Node> ComputerCircles);
