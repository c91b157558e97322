using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Scoring;

/// <summary>
/// The keeper of every number the players see: the points of the hand, the game totals against
/// the target, the tile counts beside the computer hands and the boneyard, and the human's
/// lifetime statistics kept in the settings store.
/// </summary>
public sealed partial class ScoreController : Behaviour
{
    public const string WinCountKey = "PLAYER_WIN_COUNT";
    public const string LoseCountKey = "PLAYER_LOSE_COUNT";
    public const string RankScoreKey = "PLAYER_RANK_SCORE";
    public const string TotalScoreKey = "PLAYER_TOTAL_SCORE";
    public const string GlobalPlacementKey = "PLAYER_GLOBAL_PLACEMENT";
    public const string LevelKey = "PLAYER_LEVEL";
    public const string EndGameScoreKey = "END_GAME_SCORE";

    /// <summary>The target score when nothing is stored.</summary>
    public const int DefaultEndGameScore = 50;

    private readonly ISettingsStore _settings;

    public ScoreController(ISettingsStore settings)
    {
        _settings = settings;
        CloudDataBaseManager = new LocalStatisticsRecord(this);
    }

    /// <summary>Raised when the target score changes.</summary>
    public event Action? ScoreSelectionUI;

    /// <summary>Raised when any score or count changes.</summary>
    public event Action? ScoreUpdateUI;

    public int PlayerWinCount { get; private set; }

    public int PlayerLoseCount { get; private set; }

    public int PlayerRankScore { get; private set; }

    public int PlayerTotalScore { get; private set; }

    public int PlayerGlobalPlacement { get; private set; }

    public int PlayerLevel { get; private set; }

    public int PlayerInGameScore { get; set; }

    public int NPC_1_InGame_Score { get; set; }

    public int NPC_2_InGame_Score { get; set; }

    public int NPC_3_InGame_Score { get; set; }

    public int PlayerDominoCount { get; set; }

    public int NPC_1_Domino_Count { get; set; }

    public int NPC_2_Domino_Count { get; set; }

    public int NPC_3_Domino_Count { get; set; }

    public int BoneyardCount { get; set; }

    public int PlayerFinalScore { get; set; }

    public int NPC_1_FinalScore { get; set; }

    public int NPC_2_FinalScore { get; set; }

    public int NPC_3_FinalScore { get; set; }

    /// <summary>The target score of the game.</summary>
    public int EndGameScore { get; private set; } = DefaultEndGameScore;

    /// <summary>Rank points earned by the last finished game.</summary>
    public int AfterEndGameScore { get; set; }

    /// <summary>The online record that mirrors the statistics; until it exists, one that keeps them here.</summary>
    public IStatisticsRecord CloudDataBaseManager { get; set; }

    /// <summary>The game being played has two seats; rank points are counted by the table size.</summary>
    public bool IsTwoPlayerGame { get; set; }

    protected override void Awake() => Init();

    /// <summary>Loads the statistics, writing the default of every missing key, and the target score.</summary>
    public void Init()
    {
        PlayerWinCount = Load(WinCountKey, 0);
        PlayerLoseCount = Load(LoseCountKey, 0);
        PlayerRankScore = Load(RankScoreKey, 0);
        PlayerTotalScore = Load(TotalScoreKey, 0);
        PlayerGlobalPlacement = Load(GlobalPlacementKey, 0);
        PlayerLevel = Load(LevelKey, 1);
        EndGameScore = Load(EndGameScoreKey, DefaultEndGameScore);
        UpdateUI();
    }

    /// <summary>The game total of an owner's slot: slot 1 serves both the two-player opponent and the first of three.</summary>
    public int FinalScoreOf(DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.Player => PlayerFinalScore,
        DominoOwnerShip.NPC_1_For_2_Player or DominoOwnerShip.NPC_1 => NPC_1_FinalScore,
        DominoOwnerShip.NPC_2 => NPC_2_FinalScore,
        DominoOwnerShip.NPC_3 => NPC_3_FinalScore,
        _ => 0,
    };

    /// <summary>The shown tile count of a four-player computer; 0 for anyone else.</summary>
    public int DominoCountOf(DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.NPC_1 => NPC_1_Domino_Count,
        DominoOwnerShip.NPC_2 => NPC_2_Domino_Count,
        DominoOwnerShip.NPC_3 => NPC_3_Domino_Count,
        _ => 0,
    };

    /// <summary>Sets the shown tile count of a four-player computer; other owners have none.</summary>
    public void SetDominoCount(DominoOwnerShip owner, int count)
    {
        switch (owner)
        {
            case DominoOwnerShip.NPC_1:
                NPC_1_Domino_Count = count;
                break;
            case DominoOwnerShip.NPC_2:
                NPC_2_Domino_Count = count;
                break;
            case DominoOwnerShip.NPC_3:
                NPC_3_Domino_Count = count;
                break;
        }
    }

    /// <summary>Tells the score displays that something changed.</summary>
    public void UpdateUI() => ScoreUpdateUI?.Invoke();

    /// <summary>Sets and stores the target score (the menu's target buttons).</summary>
    public void ChangeEndGameScore(int endScore)
    {
        EndGameScore = endScore;
        _settings.SetInt(EndGameScoreKey, endScore);
        ScoreSelectionUI?.Invoke();
    }

    private int Load(string key, int fallback)
    {
        if (!_settings.HasKey(key))
        {
            _settings.SetInt(key, fallback);
        }

        return _settings.GetInt(key);
    }
}
