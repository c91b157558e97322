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
    private readonly SeatScore[] _slots = [new(), new(), new(), new()];
    private LevelCalculator? _levelCalculator;

    public ScoreController(ISettingsStore settings)
    {
        _settings = settings;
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

    /// <summary>The numbers of the four score slots: the human, the first computer (of either table), the second, the third.</summary>
    public IReadOnlyList<SeatScore> Slots => _slots;

    public int PlayerInGameScore { get => _slots[0].InGame; set => _slots[0].InGame = value; }

    public int NPC_1_InGame_Score { get => _slots[1].InGame; set => _slots[1].InGame = value; }

    public int NPC_2_InGame_Score { get => _slots[2].InGame; set => _slots[2].InGame = value; }

    public int NPC_3_InGame_Score { get => _slots[3].InGame; set => _slots[3].InGame = value; }

    public int PlayerDominoCount { get => _slots[0].DominoCount; set => _slots[0].DominoCount = value; }

    public int NPC_1_Domino_Count { get => _slots[1].DominoCount; set => _slots[1].DominoCount = value; }

    public int NPC_2_Domino_Count { get => _slots[2].DominoCount; set => _slots[2].DominoCount = value; }

    public int NPC_3_Domino_Count { get => _slots[3].DominoCount; set => _slots[3].DominoCount = value; }

    public int BoneyardCount { get; set; }

    public int PlayerFinalScore { get => _slots[0].Final; set => _slots[0].Final = value; }

    public int NPC_1_FinalScore { get => _slots[1].Final; set => _slots[1].Final = value; }

    public int NPC_2_FinalScore { get => _slots[2].Final; set => _slots[2].Final = value; }

    public int NPC_3_FinalScore { get => _slots[3].Final; set => _slots[3].Final = value; }

    /// <summary>The target score of the game.</summary>
    public int EndGameScore { get; private set; } = DefaultEndGameScore;

    /// <summary>Rank points earned by the last finished game.</summary>
    public int AfterEndGameScore { get; set; }

    /// <summary>The level calculator that shows the level of the rank points; wired once by the composition root.</summary>
    public LevelCalculator LevelCalculatorScript
    {
        get => _levelCalculator ?? throw new InvalidOperationException("the score keeper has no level calculator");
        set => _levelCalculator = value;
    }

    /// <summary>The record that counts wins and losses and mirrors the statistics online; none counts nothing (a replayed game's table).</summary>
    public IStatisticsRecord? CloudDataBaseManager { get; set; }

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
    public int FinalScoreOf(DominoOwnerShip owner) => SlotOf(owner)?.Final ?? 0;

    /// <summary>The shown tile count of a four-player computer; 0 for anyone else.</summary>
    public int DominoCountOf(DominoOwnerShip owner) => Seats.IsFourPlayerComputer(owner) ? SlotOf(owner)!.DominoCount : 0;

    /// <summary>Sets the shown tile count of a four-player computer; other owners have none.</summary>
    public void SetDominoCount(DominoOwnerShip owner, int count)
    {
        if (Seats.IsFourPlayerComputer(owner))
        {
            SlotOf(owner)!.DominoCount = count;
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

    /// <summary>The score slot of a seat; none for the table, the boneyard and nobody.</summary>
    private SeatScore? SlotOf(DominoOwnerShip owner) => Seats.SlotOf(owner) is var slot and >= 0 ? _slots[slot] : null;

    private int Load(string key, int fallback)
    {
        if (!_settings.HasKey(key))
        {
            _settings.SetInt(key, fallback);
        }

        return _settings.GetInt(key);
    }
}
