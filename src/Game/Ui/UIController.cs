using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Ui.Score;

namespace Dominoes.Game.Ui;

/// <summary>
/// The screen objects the game flow switches on and off — the two input blockers, the in-game
/// menu and its button, the two- and four-player panel sets, the end-of-hand and result panels —
/// the turn-owner and game-result events, and the restart for the next hand.
/// </summary>
public sealed class UIController : Behaviour
{
    private GamePlayController? _game;

    public UIController(UiScreen screen)
    {
        ScreenBlockPanel = screen.ScreenBlockPanel;
        ScreenBlockPanel2 = screen.ScreenBlockPanel2;
        InGameMenuPanel = screen.InGameMenuPanel;
        GamePlayUI = screen.GamePlayUI;
        Two_Player_Panel = screen.Two_Player_Panel;
        Four_Player_Panel = screen.Four_Player_Panel;
        GamePlayMenuButton = screen.GamePlayMenuButton;
        var panels = screen.Panels;
        EndGameScorePanel = panels.EndGameScorePanel;
        Two_Player_End_Game_Panel = panels.Two_Player_End_Game_Panel;
        Four_Player_End_Game_Panel = panels.Four_Player_End_Game_Panel;
        FinalScorePanel = panels.FinalScorePanel;
        Two_Player_Final_Score_Panel = panels.Two_Player_Final_Score_Panel;
        Four_Player_Final_Score_Panel = panels.Four_Player_Final_Score_Panel;
        scoreLocationsList = panels.scoreLocationsList;
        StatuListenerObj = panels.StatuListenerObj;
    }

    /// <summary>Raised when an owner's turn begins; the turn rings listen.</summary>
    public event Action<DominoOwnerShip>? SelectPlayer;

    /// <summary>Raised once at the end of a game: true when the human won.</summary>
    public event Action<bool>? StatusEvent;

    /// <summary>The won-or-lost views of the result layouts.</summary>
    public IReadOnlyList<StatuListener> StatuListenerObj { get; }

    /// <summary>
    /// Where the score animations fly to: 0 the human (two players), 1 the opponent, 2 the human
    /// (four players), 3–5 the three computers, 6 the opponent's total on the end-of-hand panel.
    /// </summary>
    public IReadOnlyList<Node> scoreLocationsList { get; }

    /// <summary>The game screen's menu button.</summary>
    public Button GamePlayMenuButton { get; }

    /// <summary>The end-of-game result panel.</summary>
    public Node FinalScorePanel { get; }

    /// <summary>The between-hands score panel.</summary>
    public Node EndGameScorePanel { get; }

    public Node Two_Player_End_Game_Panel { get; }

    public Node Two_Player_Final_Score_Panel { get; }

    public Node Four_Player_End_Game_Panel { get; }

    public Node Four_Player_Final_Score_Panel { get; }

    /// <summary>True from the end of a hand until the next hand starts or the game's result is shown.</summary>
    public bool isBetweenRounds => Game.isBetweenRounds;

    /// <summary>Canvas units per screen pixel: 1, as the game always sees a 720 × 1280 screen whatever the window.</summary>
    public float ScaleFactor { get; private set; }

    /// <summary>Swallows input while a tile moves.</summary>
    public Node ScreenBlockPanel { get; }

    /// <summary>Swallows input during computer turns and the start of a hand.</summary>
    public Node ScreenBlockPanel2 { get; }

    /// <summary>The pause menu of the game screen.</summary>
    public Node InGameMenuPanel { get; }

    /// <summary>The game screen.</summary>
    public Node GamePlayUI { get; }

    /// <summary>The seats of a two-player table.</summary>
    public Node Two_Player_Panel { get; }

    /// <summary>The seats of a four-player table.</summary>
    public Node Four_Player_Panel { get; }

    /// <summary>The owner whose turn began last.</summary>
    public DominoOwnerShip? TurnOwner { get; private set; }

    private GamePlayController Game => _game ?? throw new InvalidOperationException("the UI controller is not wired");

    /// <summary>Connects the controller to the game it restarts; the composition root calls it once.</summary>
    internal void Wire(GamePlayController game) => _game = game;

    protected override void Awake()
    {
        ScaleFactor = 1f;
        ScreenBlockPanel.SetActive(false);
        ScreenBlockPanel2.SetActive(false);
        InGameMenuPanel.SetActive(false);
        EndGameScorePanel.SetActive(false);
        FinalScorePanel.SetActive(false);
        SetStatues();
    }

    /// <summary>Raises the turn indicator for <paramref name="owner"/>.</summary>
    public void RaiseSelectPlayer(DominoOwnerShip owner)
    {
        TurnOwner = owner;
        SelectPlayer?.Invoke(owner);
    }

    /// <summary>Shows the panel set of the table size: seats, end-of-hand panel and result panel.</summary>
    public void ShowTableLayout(bool twoPlayer)
    {
        Two_Player_Panel.SetActive(twoPlayer);
        Two_Player_End_Game_Panel.SetActive(twoPlayer);
        Two_Player_Final_Score_Panel.SetActive(twoPlayer);
        Four_Player_Panel.SetActive(!twoPlayer);
        Four_Player_End_Game_Panel.SetActive(!twoPlayer);
        Four_Player_Final_Score_Panel.SetActive(!twoPlayer);
    }

    /// <summary>Brings the game screen up for a game or hand: the end panels go, the menu button comes back.</summary>
    public void GamePlayActive(bool active)
    {
        GamePlayUI.SetActive(active);
        if (active)
        {
            FinalScorePanel.SetActive(false);
            EndGameScorePanel.SetActive(false);
            GamePlayMenuButton.Enabled = true;
            GamePlayMenuButton.Node.SetActive(true);
        }
    }

    /// <summary>Reports the end of a game: true when the human won.</summary>
    public void WinLoseStatus(bool condition) => StatusEvent?.Invoke(condition);

    /// <summary>Starts the next hand of the mode being played, with a fresh deal.</summary>
    public void PlayAgain() => StartRoutine(PlayAgainRoutine());

    private IEnumerator PlayAgainRoutine()
    {
        Game.ChangePhase(GamePhase.NoHand);
        EndGameScorePanel.SetActive(false);
        yield return Wait.EndOfFrame();
        var game = Game;
        GamePlayActive(true);
        ShowTableLayout(game.GameMode.IsTwoPlayer());
        game.GameModeSelection(game.GameMode, false);
        FinalScorePanel.SetActive(false);
        EndGameScorePanel.SetActive(false);
    }

    private void SetStatues()
    {
        foreach (var listener in StatuListenerObj)
        {
            StatusEvent += listener.SetStatus;
        }
    }

    /// <summary>Opens or closes the pause menu.</summary>
    public void ShowInGameMenu(bool show) => InGameMenuPanel.SetActive(show);
}
