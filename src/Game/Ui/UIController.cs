using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Score;
using Dominoes.Game.Ui.Tutorials;

namespace Dominoes.Game.Ui;

/// <summary>
/// The UI controller of a game screen, built with it: the screen objects the game flow switches
/// on and off — the two input blockers, the in-game menu and its button, the two- and four-player
/// panel sets, the end-of-hand and result panels, the loading overlay, the variant icons — the
/// turn-owner and game-result events, and the restart for the next hand. The selection of a mode,
/// the menu's panels and the generic panel operations belong to the app's <see cref="ModeFlow"/>,
/// which outlives the screens; the members of those here are thin forwards (in their own file).
/// </summary>
public sealed partial class UIController : Behaviour
{
    private readonly ModeFlow _flow;
    private readonly List<Node> _circles;
    private GamePlayController? _game;
    private TutorialHandler? _tutorial;

    public UIController(UiScreen screen, ModeFlow flow)
    {
        _flow = flow;
        ScreenBlockPanel = screen.ScreenBlockPanel;
        ScreenBlockPanel2 = screen.ScreenBlockPanel2;
        InGameMenuPanel = screen.InGameMenuPanel;
        GamePlayUI = screen.GamePlayUI;
        Two_Player_Panel = screen.Two_Player_Panel;
        Four_Player_Panel = screen.Four_Player_Panel;
        GamePlayMenuButton = screen.GamePlayMenuButton;
        InGameMessageTwoPlayer = screen.InGameMessageTwoPlayer;
        InGameMessageFourPlayer = screen.InGameMessageFourPlayer;
        InGameLoadingPanel = screen.InGameLoadingPanel;
        GameIconContainer = screen.GameIconContainer;
        var panels = screen.Panels;
        EndGameScorePanel = panels.EndGameScorePanel;
        Two_Player_End_Game_Panel = panels.Two_Player_End_Game_Panel;
        Four_Player_End_Game_Panel = panels.Four_Player_End_Game_Panel;
        FinalScorePanel = panels.FinalScorePanel;
        Two_Player_Final_Score_Panel = panels.Two_Player_Final_Score_Panel;
        Four_Player_Final_Score_Panel = panels.Four_Player_Final_Score_Panel;
        scoreLocationsList = panels.scoreLocationsList;
        StatuListenerObj = panels.StatuListenerObj;
        var seats = screen.Seats;
        Two_Player_UserPanel = seats.TwoPlayerUserPanel;
        Four_Player_UserPanel = seats.FourPlayerUserPanel;
        Two_Player_Circle = seats.TwoPlayerCircle;
        Four_Player_Circle = seats.FourPlayerCircle;
        _circles = [Two_Player_Circle, .. seats.ComputerCircles];
        ScaleDominoHolder = screen.ScaleDominoHolder;
        EndGameAnimationControllerPanel = screen.EndGameAnimationControllerPanel;
    }

    /// <summary>Raised when an owner's turn begins; the turn rings listen.</summary>
    public event Action<DominoOwnerShip>? SelectPlayer;

    /// <summary>Raised once at the end of a game: true when the human won.</summary>
    public event Action<bool>? StatusEvent;

    /// <summary>The won-or-lost views of the result layouts.</summary>
    public IReadOnlyList<StatuListener> StatuListenerObj { get; }

    /// <summary>The overlay that counts to 100 while a stored game is rebuilt.</summary>
    public Node InGameLoadingPanel { get; }

    /// <summary>The message banners of the two table sizes.</summary>
    public Node InGameMessageTwoPlayer { get; }

    public Node InGameMessageFourPlayer { get; }

    /// <summary>
    /// Where the score animations fly to: 0 the human (two players), 1 the opponent, 2 the human
    /// (four players), 3–5 the three computers, 6 the opponent's total on the end-of-hand panel.
    /// </summary>
    public IReadOnlyList<Node> scoreLocationsList { get; }

    /// <summary>The turn rings of the human's seat at a two-player and at a four-player table.</summary>
    public Node Two_Player_Circle { get; }

    public Node Four_Player_Circle { get; }

    /// <summary>
    /// The turn rings by owner (see <see cref="CircleIndexOf"/>); the first is the human's ring of
    /// the table size on screen, put there by <see cref="TwoOrFourPlayerPanelDecider"/>.
    /// </summary>
    public IReadOnlyList<Node> CircleContainer => _circles;

    /// <summary>The variant icons: 0–2 the badge by the menu button, 3–5 the in-game menu's (Draw, All Fives, Block in each).</summary>
    public IReadOnlyList<Node> GameIconContainer { get; }

    /// <summary>The game screen's menu button.</summary>
    public Button GamePlayMenuButton { get; }

    /// <summary>The end-of-game result panel.</summary>
    public Node FinalScorePanel { get; }

    /// <summary>Where the end-of-hand logo and its popup play.</summary>
    public Node EndGameAnimationControllerPanel { get; }

    /// <summary>The between-hands score panel.</summary>
    public Node EndGameScorePanel { get; }

    public Node Two_Player_End_Game_Panel { get; }

    public Node Two_Player_Final_Score_Panel { get; }

    public Node Four_Player_End_Game_Panel { get; }

    public Node Four_Player_Final_Score_Panel { get; }

    /// <summary>True from the end of a hand until the next hand starts or the game's result is shown.</summary>
    public bool isBetweenRounds => Game.isBetweenRounds;

    /// <summary>Canvas units per screen pixel, set by <see cref="ScaleArranger"/>.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Swallows input while a tile moves, and for <see cref="BlockScreen"/>.</summary>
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

    /// <summary>The human's seat at a two-player and at a four-player table.</summary>
    public Node Two_Player_UserPanel { get; }

    public Node Four_Player_UserPanel { get; }

    /// <summary>Where the tiles wait until they are dealt; scaled by <see cref="ScaleArranger"/>.</summary>
    public Node ScaleDominoHolder { get; }

    /// <summary>The rules tutorial of this screen, opened before the first game of a variant.</summary>
    public Node TutorialPanel => TutorialHandler.Node;

    /// <summary>The tutorial on <see cref="TutorialPanel"/>.</summary>
    public TutorialHandler TutorialHandler => _tutorial ?? throw new InvalidOperationException("the UI controller is not wired");

    /// <summary>The owner whose turn began last.</summary>
    public DominoOwnerShip? TurnOwner { get; private set; }

    /// <summary>The app's mode selection and menu.</summary>
    public ModeFlow Flow => _flow;

    private GamePlayController Game => _game ?? throw new InvalidOperationException("the UI controller is not wired");

    /// <summary>Connects the controller to the game it restarts and to the screen's tutorial; the composition root calls it once.</summary>
    internal void Wire(GamePlayController game, TutorialHandler tutorial)
    {
        _game = game;
        _tutorial = tutorial;
    }

    /// <summary>
    /// The place of an owner's turn ring in <see cref="CircleContainer"/>: the human 0, the
    /// two-player opponent 1, the four-player computers 2–4; null for an owner without a seat.
    /// </summary>
    public static int? CircleIndexOf(DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.Player => 0,
        DominoOwnerShip.NPC_1_For_2_Player => 1,
        DominoOwnerShip.NPC_1 => 2,
        DominoOwnerShip.NPC_2 => 3,
        DominoOwnerShip.NPC_3 => 4,
        _ => null,
    };

    protected override void Awake()
    {
        ScaleArranger();
        ScreenBlockPanel.SetActive(false);
        ScreenBlockPanel2.SetActive(false);
        InGameMenuPanel.SetActive(false);
        InGameLoadingPanel.SetActive(false);
        EndGameScorePanel.SetActive(false);
        FinalScorePanel.SetActive(false);
        SetStatues();
        if (ModeNames.Find(currentGameMode) is { } entry)
        {
            ActivateGameIcon(entry.Mode);
        }
    }

    /// <summary>Raises the turn indicator for <paramref name="owner"/>.</summary>
    public void ActivateSelectPlayerIcon(DominoOwnerShip owner)
    {
        TurnOwner = owner;
        SelectPlayer?.Invoke(owner);
    }

    /// <summary>The turn cycle's name for <see cref="ActivateSelectPlayerIcon"/>.</summary>
    public void RaiseSelectPlayer(DominoOwnerShip owner) => ActivateSelectPlayerIcon(owner);

    /// <summary>Reports the end of a game: true when the human won.</summary>
    public void WinLoseStatus(bool condition) => StatusEvent?.Invoke(condition);

    /// <summary>Opens or closes the pause menu.</summary>
    public void ShowInGameMenu(bool show)
    {
        InGameMenuPanel.SetActive(show);
        PauseChanged?.Invoke(show);
    }

    /// <summary>Raised when the pause menu opens (true) or closes (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>True while the pause menu is open: the computers hold their next move and the human's reminder does not count.</summary>
    public bool IsPaused => InGameMenuPanel.ActiveSelf;

    private void SetStatues()
    {
        foreach (var listener in StatuListenerObj)
        {
            StatusEvent += listener.SetStatus;
        }
    }
}
