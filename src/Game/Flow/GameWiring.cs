using Dominoes.Game.Model;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Scoring;
using Dominoes.Game.Table;
using Dominoes.Game.Ui;

namespace Dominoes.Game.Flow;

/// <summary>The collaborators of the game controller.</summary>
internal sealed record GameWiring(
    DominoPlacementController Table,
    DominoGenerator DominoGen,
    BoneyardController Boneyard,
    UIController Ui,
    ViewController View,
    ScoreController Score,
    ISettingsStore Settings,
    ProgressLog Progress,
    SavedGameStore Store);
