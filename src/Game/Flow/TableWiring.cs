using Dominoes.Engine.Scene;
using Dominoes.Game.Model;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Scoring;
using Dominoes.Game.Table;
using Dominoes.Game.Ui;
using Dominoes.Game.Ui.Messages;
using Dominoes.Game.Ui.Sound;
using Dominoes.Game.Ui.Tutorials;
using Dominoes.Rules.Play;

namespace Dominoes.Game.Flow;

/// <summary>The collaborators of the table controller.</summary>
internal sealed record TableWiring(
    GamePlayController Game,
    DominoGenerator DominoGen,
    BoneyardController Boneyard,
    UIController Ui,
    ScoreController Score,
    SoundController Sound,
    ISettingsStore Settings,
    ICrashLog CrashLog,
    ProgressLog Progress,
    Node MainCanvasObject,
    ViewController View,
    Node DominoExample,
    HandHolders Holders,
    Node RewardBlockScreen,
    SaveController Saves,
    SavedGameStore Store,
    GameStreams Streams,
    FirstGameplayTutorial FirstGameplayTutorial,
    PassAnimationController PassSigns);
