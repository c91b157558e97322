using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Ui.Messages;

namespace Dominoes.Game.Ui.Screen;

/// <summary>The nodes of the game screen the controllers are wired to.</summary>
internal sealed record GameScreen(
    Node GamePlayUI,
    Node TableView,
    HandHolders Holders,
    Node DominoHolder,
    Node DominoExample,
    Node BoneyardPanel,
    Node BoneyardBackground,
    Node BoneyardContainer,
    Node BoneyardBadge,
    Text BoneyardCount,
    MessageBanner Banner2P,
    MessageBanner Banner4P,
    PassSigns PassSigns,
    Node SpinnerMassage,
    Node Two_Player_Panel,
    Node Four_Player_Panel,
    Button MenuButton,
    InGameMenu InGameMenu,
    IReadOnlyList<Node> ModeBadge,
    Node RewardBlockScreen,
    Node ScreenBlockPanel,
    Node ScreenBlockPanel2,
    Node EndGameAnimationControllerPanel,
    Node EndGameScorePanel,
    Node FinalScorePanel,
    Practice.PracticeControls Practice);

/// <summary>A message banner's holder and its pictures.</summary>
internal sealed record MessageBanner(Node Container, BannerParts Parts);

/// <summary>The pause menu, its answers, its variant icons and the place of its sound and music switches.</summary>
internal sealed record InGameMenu(Node Panel, Button Resume, Button Rules, Button Leave, Button Abandon, IReadOnlyList<Node> Icons, Node Switches, Text Seed);
