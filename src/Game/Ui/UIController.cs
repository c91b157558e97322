using Dominoes.Engine.Scene;
using Dominoes.Game.Model;

namespace Dominoes.Game.Ui;

/// <summary>
/// The screen objects the game flow switches on and off — the two input blockers, the in-game
/// menu, the two- and four-player seat sets — and the turn-owner event the seats listen to.
/// </summary>
public sealed class UIController : Behaviour
{
    public UIController(UiScreen screen)
    {
        ScreenBlockPanel = screen.ScreenBlockPanel;
        ScreenBlockPanel2 = screen.ScreenBlockPanel2;
        InGameMenuPanel = screen.InGameMenuPanel;
        GamePlayUI = screen.GamePlayUI;
        Two_Player_Panel = screen.Two_Player_Panel;
        Four_Player_Panel = screen.Four_Player_Panel;
    }

    /// <summary>Raised when an owner's turn begins; the turn rings listen.</summary>
    public event Action<DominoOwnerShip>? SelectPlayer;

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

    protected override void Awake()
    {
        ScaleFactor = 1f;
        ScreenBlockPanel.SetActive(false);
        ScreenBlockPanel2.SetActive(false);
        InGameMenuPanel.SetActive(false);
    }

    /// <summary>Raises the turn indicator for <paramref name="owner"/>.</summary>
    public void RaiseSelectPlayer(DominoOwnerShip owner)
    {
        TurnOwner = owner;
        SelectPlayer?.Invoke(owner);
    }

    /// <summary>Shows the seat set of the table size.</summary>
    public void ShowTableLayout(bool twoPlayer)
    {
        Two_Player_Panel.SetActive(twoPlayer);
        Four_Player_Panel.SetActive(!twoPlayer);
    }

    /// <summary>Opens or closes the pause menu.</summary>
    public void ShowInGameMenu(bool show) => InGameMenuPanel.SetActive(show);
}
