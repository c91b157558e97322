using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Ui.Messages;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Ui.EndOfHand;

/// <summary>
/// The end-of-hand presentation: the logo pops up with "Round over", the end-of-hand panel
/// appears and the hand is scored 2.75 s in; in two-player games the pips left are then counted
/// on screen tile by tile and the hand's score flies to the side that receives it, and the
/// continue control is offered. Four-player games offer their panel's continue control at once.
/// </summary>
public sealed partial class EndGameLogoAnimation : Behaviour
{
    public const float RoundOverMessageTime = 2f;
    public const float LogoGrowTime = 3f;
    public const float LogoShrinkDelay = 2.25f;
    public const float LogoShrinkTime = 0.5f;
    public const float HolderSlideTime = 0.5f;
    public const float NumberFlightTime = 1f;
    public const float NumberShrinkTime = 0.3f;
    public const float TileCountGap = 1.3f;

    /// <summary>The holder's height when it shows ten tiles or fewer.</summary>
    public const float HolderHeight = 120f;

    /// <summary>How much lower the holder gets for each tile beyond ten.</summary>
    public const float HolderShrinkPerTile = 7.5f;

    /// <summary>Where the computer's tiles start and end their slide, and where the counted numbers fly.</summary>
    public static readonly Vector3 HolderStart = new(100, -50, 0);
    public static readonly Vector3 HolderEnd = new(260, 70, 0);
    public static readonly Vector3 CountPoint = new(76, 0, 0);

    /// <summary>The computer's pips and the hand's score.</summary>
    public static readonly Color Green = new(0, 1, 0, 1);

    /// <summary>The human's pips.</summary>
    public static readonly Color Red = new(1, 0, 0, 1);

    private readonly EndOfHandScene _scene;
    private readonly UIController _ui;
    private readonly SoundController _sound;

    // The numbers in flight: stopping the presentation takes them away before they land.
    private readonly List<Node> _numbers = new(8);
    private Tween? _grow;
    private Tween? _shrink;
    private int _total;

    internal EndGameLogoAnimation(EndOfHandScene scene, UIController ui, SoundController sound)
    {
        _scene = scene;
        _ui = ui;
        _sound = sound;
    }

    /// <summary>The table controller whose hand is presented.</summary>
    public DominoPlacementController DPController => _scene.Table;

    public Node GamePlayScreen => _scene.GamePlayScreen;

    public Node DominoesLogo => _scene.DominoesLogo;

    public Node EndGamePanel => _scene.EndGamePanel;

    public Node TwoPlayerEndGameDominoList => _scene.TwoPlayerEndGameDominoList;

    public Node PlayerHandHolder => _scene.PlayerHandHolder;

    /// <summary>The two-player continue control.</summary>
    public Button ContiniouButton => _scene.ContiniouButton;

    /// <summary>The four-player panel's continue control, offered once the hand is scored.</summary>
    public Button FourPlayerContinueButton => _scene.FourPlayerContinueButton;

    public Node RoundOverPopup => _scene.RoundOverPopup;

    /// <summary>The running score of a two-player hand's count, signed.</summary>
    public Text RoundScoreText => _scene.RoundScoreText;

    protected override void OnEnable()
    {
        DominoesLogo.LocalScale = Vector3.Zero;
        RoundOverPopup.SetActive(false);
        ContiniouButton.Node.SetActive(false);
        FourPlayerContinueButton.Node.SetActive(false);
        SetHolderHeight();
    }

    protected override void OnDisable()
    {
        DominoesLogo.LocalScale = Vector3.Zero;
        RoundOverPopup.SetActive(false);
        StopAnimations();
    }

    /// <summary>Starts the presentation of a hand ended by <paramref name="owner"/> (<see cref="DominoOwnerShip.Collection"/> for a block).</summary>
    public void ActivateDominoAnimation(DominoOwnerShip owner)
    {
        ContiniouButton.Node.SetActive(false);
        FourPlayerContinueButton.Node.SetActive(false);
        DominoesLogo.LocalScale = Vector3.Zero;

        // The presentation stays on screen between hands, so each hand starts from the holder's own height.
        SetHolderHeight();
        var game = DPController.Wiring.Game;
        game.CurrentMessagePanel.TweenController(InGameMessages.RoundOver, 0, RoundOverMessageTime);
        _grow = DominoesLogo.ScaleTo(1, LogoGrowTime).SetEase(Ease.OutElastic);
        _shrink = DominoesLogo.ScaleTo(0, LogoShrinkTime).SetDelay(LogoShrinkDelay).OnComplete(() => ScoreTheHand(owner));
    }

    /// <summary>Stops the presentation wherever it is; no continue control follows.</summary>
    public void SetDisable()
    {
        StopAnimations();
        DominoesLogo.LocalScale = Vector3.Zero;
    }

    private void StopAnimations()
    {
        _grow?.Kill();
        _shrink?.Kill();
        _grow = _shrink = null;
        Tweens.Kill(DominoesLogo);
        Tweens.Kill(TwoPlayerEndGameDominoList);
        StopAllRoutines();
        foreach (var number in _numbers)
        {
            Tweens.Kill(number);
            number.Destroy();
        }

        _numbers.Clear();
    }

    /// <summary>2.75 s in: the panel shows and the hand is scored; then the count or the four-player end.</summary>
    private void ScoreTheHand(DominoOwnerShip owner)
    {
        RoundOverPopup.SetActive(false);
        Tweens.Kill(DominoesLogo);
        DominoesLogo.LocalScale = Vector3.Zero;
        EndGamePanel.SetActive(true);
        DPController.HandCount.ScoreEndedHand(owner);
        if (DPController.Wiring.Game.Two_Player_Game)
        {
            StartRoutine(TwoPlayerCount());
        }
        else
        {
            FourPlayerEndPhase();
        }
    }

    private void FourPlayerEndPhase()
    {
        DPController.Wiring.Score.UpdateUI();
        _sound.PlaySound(SoundNumbers.HandScored);
        FourPlayerContinueButton.Node.SetActive(true);
    }

    /// <summary>More than ten tiles make the holder lower, so that its row of tiles still fits.</summary>
    private void SetHolderHeight()
    {
        var holder = TwoPlayerEndGameDominoList;
        var tiles = holder.Children.Count;
        var height = tiles > 10 ? holder.Size.Y - (HolderShrinkPerTile * (tiles - 10)) : HolderHeight;
        holder.Size = new Vector2(holder.Size.X, height);
    }
}
