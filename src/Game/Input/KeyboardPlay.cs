using Dominoes.Engine.Input;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;

namespace Dominoes.Game.Input;

/// <summary>
/// The game table from the keyboard. While a hand is in play and no panel lies over the table the
/// keyboard is the table's: on the human's turn Left and Right choose a hand tile, Up, Down, Tab
/// and Shift+Tab the end it goes on, Enter plays it (a tile that fits nowhere shakes), and B draws
/// from the boneyard when the human may draw. The first key after the pointer was used only shows
/// the choice. Between hands Space presses the continue control, after a game the new-game one.
/// Escape stays with the pause menu. All of it goes through the paths the pointer takes.
/// </summary>
public sealed class KeyboardPlay : Behaviour, IKeyboardClaim
{
    private readonly KeyboardNavigator _navigator;
    private readonly GameTable _screen;
    private KeyboardChoice? _choice;
    private bool _wanted;

    internal KeyboardPlay(KeyboardNavigator navigator, GameTable screen)
    {
        _navigator = navigator;
        _screen = screen;
    }

    /// <summary>The chosen tile and end.</summary>
    public KeyboardChoice Choice => _choice ??= new KeyboardChoice(_screen.Table, Node);

    /// <inheritdoc/>
    public bool OwnsKeyboard
    {
        get
        {
            var game = _screen.Game;
            var ui = _screen.Ui;
            if (!ui.GamePlayUI.ActiveInHierarchy || game.Phase != GamePhase.InPlay || game.isGameOver || ui.IsPaused || ui.InGameLoadingPanel.ActiveInHierarchy)
            {
                return false;
            }

            var panels = game.BackKeyPanels;
            for (var i = 0; i < panels.Count; i++)
            {
                if (panels[i].IsOpen)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The human's turn waits for a move: it may play or must draw, nothing blocks the table and no tile is held.</summary>
    public bool IsHumansMoment
    {
        get
        {
            var table = _screen.Table;
            var ui = _screen.Ui;
            return !_screen.Game.isGameOver
                && table.Turns.CurrentOwner == DominoOwnerShip.Player
                && !ui.ScreenBlockPanel2.ActiveSelf
                && !ui.ScreenBlockPanel.ActiveSelf
                && (MayDraw() || table._playerDominoList.Exists(static p => p.Controller.Enabled && !p.Controller.DominoOnBoneyard))
                && !table._playerDominoList.Exists(static p => p.Controller.isDragging);
        }
    }

    /// <inheritdoc/>
    public void TakeKeys(InputState input)
    {
        // Keys while the pointer holds a tile are the pointer's user's; any other key brings the choice back, at once on the human's turn.
        if (_screen.Table._playerDominoList.Exists(static p => p.Controller.isDragging))
        {
            return;
        }

        _wanted = true;
        if (!IsHumansMoment)
        {
            return;
        }

        var choice = Choice;
        var acts = choice.IsShowing;
        choice.Show();
        var keys = input.Keys;
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (key.Key == Key.B)
            {
                Draw();
            }
            else if (acts)
            {
                Move(choice, key);
            }
        }

        if (input.SubmitPressed && acts)
        {
            Play(choice);
        }
    }

    /// <inheritdoc/>
    public bool TakeShortcut(KeyPress key)
    {
        if (key.Key != Key.Space || (Offered(_screen.ContinueControls) ?? Offered(_screen.NewGameControls)) is not { } control)
        {
            return false;
        }

        control.Press();
        return true;
    }

    protected override void Awake() => _screen.Table.HumanMove.PickedUp += PointerTookTile;

    protected override void OnEnable() => _navigator.AddClaim(this);

    protected override void OnDisable()
    {
        _navigator.RemoveClaim(this);
        _choice?.Forget();
    }

    protected override void OnDestroy() => _screen.Table.HumanMove.PickedUp -= PointerTookTile;

    protected override void LateUpdate()
    {
        if (Scene.Input.PointerUsed)
        {
            _wanted = false;
        }

        if (_wanted && OwnsKeyboard && IsHumansMoment)
        {
            Choice.Show();
        }
        else
        {
            _choice?.Drop(lower: true);
        }
    }

    private static void Move(KeyboardChoice choice, KeyPress key)
    {
        switch (key.Key)
        {
            case Key.Left:
                choice.StepTile(-1);
                break;
            case Key.Right:
                choice.StepTile(1);
                break;
            case Key.Up:
                choice.StepEnd(-1);
                break;
            case Key.Down:
                choice.StepEnd(1);
                break;
            case Key.Tab:
                choice.StepEnd(key.Shift ? -1 : 1);
                break;
        }
    }

    private void Play(KeyboardChoice choice)
    {
        if (choice.Piece is not { } piece || !choice.IsShowing)
        {
            return;
        }

        if (choice.End is not { } arm)
        {
            choice.Refuse();
            return;
        }

        choice.Drop(lower: false);
        _screen.Table.HumanMove.PlayOn(piece, arm);
    }

    /// <summary>Draws the first boneyard tile the human may take, as a tap on it does; it becomes the choice.</summary>
    private void Draw()
    {
        if (!MayDraw())
        {
            return;
        }

        foreach (var piece in _screen.Table._totalDominoPiecesList)
        {
            var tile = piece.Controller;
            if (tile.DominoOnBoneyard && !tile.DominoControlledByAI)
            {
                Choice.Prefer(piece);
                tile.BoneyardSelection();
                return;
            }
        }
    }

    private bool MayDraw() =>
        _screen.Boneyard.Onable && _screen.Table._totalDominoPiecesList.Exists(static p => p.Controller.DominoOnBoneyard && !p.Controller.DominoControlledByAI);

    /// <summary>The pointer picked up a hand tile: the choice steps aside before the drag frames its ends.</summary>
    private void PointerTookTile(DominoPiece piece)
    {
        _wanted = false;
        _choice?.Drop(lower: piece != _choice.Piece);
    }

    private static Button? Offered(IReadOnlyList<Button> controls)
    {
        foreach (var control in controls)
        {
            if (ClickReach.Reaches(control))
            {
                return control;
            }
        }

        return null;
    }
}
