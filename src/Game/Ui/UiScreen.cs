using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Ui;

/// <summary>The screen objects the UI controller switches.</summary>
public sealed record UiScreen(
    Node GamePlayUI,
    Node ScreenBlockPanel,
    Node ScreenBlockPanel2,
    Node InGameMenuPanel,
    Node Two_Player_Panel,
    Node Four_Player_Panel,
    Button GamePlayMenuButton,
    EndPanels Panels,
    Node InGameMessageTwoPlayer,
    Node InGameMessageFourPlayer,
    Node InGameLoadingPanel,
    IReadOnlyList<Node> GameIconContainer,
    Screen.SeatSets Seats,
    Node ScaleDominoHolder,
    Node EndGameAnimationControllerPanel);

/// <summary>
/// The panels shown when a hand or a game ends: the between-hands score panel and the final
/// result panel, each with a two-player and a four-player layout, the anchors the score
/// animations fly to, and the won-or-lost views.
/// </summary>
public sealed record EndPanels(
    Node EndGameScorePanel,
    Node Two_Player_End_Game_Panel,
    Node Four_Player_End_Game_Panel,
    Node FinalScorePanel,
    Node Two_Player_Final_Score_Panel,
    Node Four_Player_Final_Score_Panel,
    IReadOnlyList<Node> scoreLocationsList,
    IReadOnlyList<Score.StatuListener> StatuListenerObj);
