using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Game.Model;
using Dominoes.Game.Practice;
using Dominoes.Game.Ui.Messages;

namespace Dominoes.Game.Flow;

/// <summary>
/// Drives the game at the table: starts a hand of a mode (dealing it step by step, or rebuilding
/// a stored one), hands over the first turn, and answers the back key.
/// </summary>
public sealed partial class GamePlayController : Behaviour
{
    /// <summary>The stored flag saying whether the current game's result has been counted.</summary>
    public const string GameoverKey = "Gameover";

    /// <summary>How long after the start routine begins the first turn is chosen.</summary>
    public const float FirstTurnDelay = 1f;

    /// <summary>How long the start message stays.</summary>
    public const float StartMessageTime = 5f;

    /// <summary>The wait before the first turn of a fresh hand.</summary>
    public const float FirstTurnWait = 2f;

    /// <summary>The wait before a restored table starts replaying.</summary>
    public const float ReplayWait = 0.1f;

    /// <summary>How long the spinner notice stays.</summary>
    public const float SpinnerNoticeTime = 2f;

    private GameWiring? _wiring;

    public GamePlayController(InGameMassageAnimation inGameMessageTwoPlayer, InGameMassageAnimation inGameMessageFourPlayer, Node spinnerMassage, Node boneyardImageUpd)
    {
        this.inGameMessageTwoPlayer = inGameMessageTwoPlayer;
        this.inGameMessageFourPlayer = inGameMessageFourPlayer;
        SpinnerMassage = spinnerMassage;
        BoneyardImageUpd = boneyardImageUpd;
    }

    /// <summary>The mode being played.</summary>
    public GameModes GameMode { get; private set; }

    /// <summary>Whether the game being played is a practice game, and its undo.</summary>
    public PracticeGame Practice { get; init; } = new();

    public bool Two_Player_Game { get; private set; }

    public bool isAllFive { get; private set; }

    /// <summary>Where the game at the table stands.</summary>
    public GamePhase Phase { get; private set; } = GamePhase.NoHand;

    /// <summary>No hand is in play: every turn step stops when it finds this set.</summary>
    public bool isGameOver => Phase is not (GamePhase.InPlay or GamePhase.HandEnding);

    /// <summary>A hand has ended and the next is not dealt yet: the game can be stored between hands.</summary>
    public bool isBetweenRounds => Phase is GamePhase.HandEnding or GamePhase.BetweenHands;

    /// <summary>The spinner notice.</summary>
    public Node SpinnerMassage { get; }

    /// <summary>The message banner of a two-player table.</summary>
    public InGameMassageAnimation inGameMessageTwoPlayer { get; }

    /// <summary>The message banner of a four-player table.</summary>
    public InGameMassageAnimation inGameMessageFourPlayer { get; }

    /// <summary>The boneyard counter; hidden in Block.</summary>
    public Node BoneyardImageUpd { get; }

    /// <summary>The banner of the current table size.</summary>
    public InGameMassageAnimation CurrentMessagePanel => Two_Player_Game ? inGameMessageTwoPlayer : inGameMessageFourPlayer;

    public DominoPlacementController DPController => Wiring.Table;

    public DominoGenerator DominoGen => Wiring.DominoGen;

    private GameWiring Wiring => _wiring ?? throw new InvalidOperationException("the game controller is not wired");

    internal void Wire(GameWiring wiring) => _wiring = wiring;

    /// <summary>Moves the game to <paramref name="phase"/>.</summary>
    public void ChangePhase(GamePhase phase) => Phase = phase;

    /// <summary>
    /// The hand's tiles are cleared away: a hand in play stops (no hand is left), and a hand that
    /// was ending is between hands; a game between hands or decided stays so.
    /// </summary>
    public void HandCleared() => ChangePhase(Phase switch
    {
        GamePhase.InPlay => GamePhase.NoHand,
        GamePhase.HandEnding => GamePhase.BetweenHands,
        var unchanged => unchanged,
    });

    protected override void Awake()
    {
        ChangePhase(GamePhase.NoHand);
        SpinnerMassage.SetActive(false);
    }

    protected override void Start() => _ = Wiring;

    /// <summary>Panels over the game screen that the back key closes first (the tutorial, the rules).</summary>
    internal IReadOnlyList<Ui.IBackKeyPanel> BackKeyPanels { get; set; } = [];

    protected override void Update()
    {
        if (!Scene.Input.BackPressed || !Wiring.Ui.GamePlayUI.ActiveInHierarchy)
        {
            return;
        }

        // An open panel is closed, as its own close control would; only with none open does the game pause.
        foreach (var panel in BackKeyPanels)
        {
            if (panel.IsOpen)
            {
                panel.Close();
                return;
            }
        }

        Wiring.Ui.ShowInGameMenu(true);
    }

    /// <summary>A hand of a mode is asked for (true: resuming its stored game), before anything of it is dealt.</summary>
    public event Action<GameModes, bool>? ModeSelected;

    /// <summary>Starts a hand of <paramref name="gameMode"/>; <paramref name="loadSave"/> resumes its stored game.</summary>
    public void GameModeSelection(GameModes gameMode, bool loadSave)
    {
        // The game's kind is settled first: the record's first line, written on the mode's choice,
        // carries it. A stored game that does not read is replaced by a new game, of the switch's kind.
        var store = Wiring.Store;
        Practice.HandBegins(loadSave && store.CanResume(gameMode) ? store.IsPractice(gameMode) : null, PracticeSwitch);
        ModeSelected?.Invoke(gameMode, loadSave);
        var ui = Wiring.Ui;
        ui.ScreenBlockPanel2.SetActive(true);
        if (loadSave)
        {
            Wiring.Table.Restore.ResumeAsked();
        }

        StartRoutine(ModeStart(gameMode, loadSave));
        EnterMode(gameMode);
        Wiring.Settings.SetInt(GameoverKey, 0);
        StartRoutine(BeginingFunction(loadSave));
        Wiring.Progress.Write("Game mode selection function");
    }

    /// <summary>
    /// The result panel's control: the finished game is left and a new game of the same mode
    /// begins, through the menu flow's restart.
    /// </summary>
    public void StartNewGame()
    {
        Wiring.Table.Ending.GoBackToMenuAndSave();
        Wiring.Ui.PlayAgain();
    }

    /// <summary>Takes on a mode's rules and seats, and opens play: the part of a hand's start that deals nothing.</summary>
    internal void EnterMode(GameModes gameMode)
    {
        GameMode = gameMode;
        Wiring.Ui.ModeEntered(gameMode);
        Two_Player_Game = gameMode.IsTwoPlayer();
        Wiring.Score.IsTwoPlayerGame = Two_Player_Game;
        isAllFive = gameMode.IsAllFive();
        Wiring.Table.Layout.Values.Reset(isAllFive);
        Wiring.Ui.TwoOrFourPlayerPanelDecider(Two_Player_Game);
        Wiring.View.UseFrame(gameMode);
        BoneyardImageUpd.SetActive(!gameMode.IsBlock());
        Wiring.Boneyard.QuickClose();
        ChangePhase(GamePhase.InPlay);
    }

    public void Draw2PlayerGameStart(bool loadSave) => StartRoutine(ModeStart(GameModes.Draw_2_Player, loadSave));

    public void Draw4PlayerGameStart(bool loadSave) => StartRoutine(ModeStart(GameModes.Draw_4_Player, loadSave));

    public void AllFive2PlayerGameStart(bool loadSave) => StartRoutine(ModeStart(GameModes.All_Five_2_Player, loadSave));

    public void AllFive4PlayerGameStart(bool loadSave) => StartRoutine(ModeStart(GameModes.All_Five_4_Player, loadSave));

    public void NoDraw2PlayerGameStart(bool loadSave) => StartRoutine(ModeStart(GameModes.No_Draw_2_Player, loadSave));

    public void NoDraw4PlayerGameStart(bool loadSave) => StartRoutine(ModeStart(GameModes.No_Draw_4_Player, loadSave));

    /// <summary>Shows the spinner notice for two seconds.</summary>
    public void ShowSpinnerMasage()
    {
        SpinnerMassage.SetActive(true);
        Invoke(() => SpinnerMassage.SetActive(false), SpinnerNoticeTime);
    }

    /// <summary>
    /// One step of a hand's start other than a wait: the tiles created, a hand dealt, or (resuming,
    /// <paramref name="loadSave"/>) the stored table and scores laid out again.
    /// </summary>
    internal void TakeStartStep(StartStep step, bool loadSave, GameModes mode)
    {
        var table = Wiring.Table;
        switch (step.Kind)
        {
            case StartStepKind.Create:
                Wiring.DominoGen.GenerateDomino(loadSave, mode);
                break;
            case StartStepKind.Deal:
                table.Dealer.HandAdjustment(step.Case, loadSave, mode);
                break;
            case StartStepKind.Restore when loadSave:
                table.Restore.LoadDominoesAtTable(mode);
                table.Restore.LoadScores(mode);
                break;
        }
    }

    /// <summary>
    /// A mode's start routine: after its first wait, a game stored between hands is reduced to its
    /// totals, then the tiles are created and dealt step by step, and a hand in progress restored.
    /// </summary>
    private IEnumerator ModeStart(GameModes mode, bool loadSave)
    {
        yield return Wait.Seconds(StartSequence.Step);
        var table = Wiring.Table;
        table.Restore.ReadReached();
        if (loadSave && StoredBetweenHands(mode))
        {
            loadSave = false;
            table.Restore.LoadScores(mode);
        }
        else if (loadSave && !table.Restore.BeginResume(mode))
        {
            Wiring.Progress.Write("no stored game of " + mode + " to resume; a fresh hand is dealt");
            loadSave = false;
            Practice.NewGame(PracticeSwitch);
        }

        foreach (var step in StartSequence.For(mode))
        {
            if (step.Kind == StartStepKind.Wait)
            {
                yield return Wait.Seconds(step.Seconds);
            }
            else
            {
                TakeStartStep(step, loadSave, mode);
            }
        }
    }

    /// <summary>Waits for the deal, then either replays a restored table or shows the start message and gives the first turn.</summary>
    private IEnumerator BeginingFunction(bool loadSave)
    {
        yield return Wait.EndOfFrame();
        yield return Wait.Seconds(FirstTurnDelay);
        var table = Wiring.Table;
        var mode = GameMode;
        if (loadSave && table.Restore.Resuming is not null && Wiring.Store.TableCount(mode) != 0)
        {
            table.Turns.StartingOwner = DominoOwnerShip.Table;
            table.StartRoutine(table.Turns.WaitForNextTurn(DominoOwnerShip.Table, ReplayWait));
        }
        else
        {
            inGameMessageTwoPlayer.BreakAnimation();
            inGameMessageFourPlayer.BreakAnimation();
            CurrentMessagePanel.ShowInGameMessage(InGameMessages.Start, 0, StartMessageTime);
            table.Turns.LookForBiggestHandPlayer();
            if (table.Restore.Resuming is null)
            {
                table.Turns.ReportHandStart();
            }
            else
            {
                table.Turns.ReportHandResumed(table.Turns.StartingOwner);
            }

            table.Restore.ResumeOver();
            table.Saver.HandOpened();
            table.StartRoutine(table.Turns.WaitForNextTurn(table.Turns.StartingOwner, FirstTurnWait));
            Wiring.Ui.ScreenBlockPanel2.SetActive(false);
        }

        Wiring.Progress.Write("BeginingFunction called");
    }

    private bool StoredBetweenHands(GameModes mode) => Wiring.Store.IsBetweenHands(mode);

    /// <summary>The undo switch as it is stored now, which makes a new game a practice game.</summary>
    private bool PracticeSwitch() => PracticeUndoSetting.Read(Wiring.Settings, Wiring.Table.Wiring.CrashLog);
}
