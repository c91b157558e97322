using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui;

/// <summary>The screen objects the UI controller switches.</summary>
public sealed record UiScreen(
    Node GamePlayUI,
    Node ScreenBlockPanel,
    Node ScreenBlockPanel2,
    Node InGameMenuPanel,
    Node Two_Player_Panel,
    Node Four_Player_Panel);
