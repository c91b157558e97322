using System.Collections;
using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Ui.Messages;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Ui.EndOfHand;

/// <summary>
/// The end-of-hand presentation: the logo pops up with "Round over", the end-of-hand panel
/// appears and the hand is scored 2.75 s in; in two-player games the pips left are then counted
/// on screen tile by tile and the hand's score flies to the side that receives it, and the
/// continue control is offered. Four-player games offer their panel's continue control at once.
/// </summary>
public sealed class EndGameLogoAnimation : Behaviour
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
        DPController.ScoreEndedHand(owner);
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

    private IEnumerator TwoPlayerCount()
    {
        var holder = TwoPlayerEndGameDominoList;
        SetHolderHeight();
        holder.LocalPosition = HolderStart;
        _total = 0;
        RoundScoreText.Value = "0";
        yield return WaitFor(holder.MoveLocal(HolderEnd, HolderSlideTime));

        var score = DPController.Wiring.Score;
        var humanHolds = DPController._playerDominoList.Count > 0;
        score.NPC_1_Domino_Count = holder.Children.Count;
        if (holder.Children.Count == 0)
        {
            score.PlayerDominoCount = DPController._playerDominoList.Count;
            yield return CountHumanTiles(add: true);
        }
        else
        {
            foreach (var tile in holder.Children.ToArray())
            {
                var pips = PipsOf(tile);
                _total += pips;
                FlyNumber(EndGamePanel, tile, pips, Green, Ease.InOutQuint, _total);
                yield return Wait.Seconds(TileCountGap);
            }

            if (humanHolds)
            {
                yield return CountHumanTiles(add: false);
            }
        }

        SendHandScore();
    }

    /// <summary>The human's tiles fly in as red numbers: taken off the computer's count, or added when the computer went out.</summary>
    private IEnumerator CountHumanTiles(bool add)
    {
        foreach (var tile in PlayerHandHolder.Children.ToArray())
        {
            if (tile.Get<DominoPiece>() is null)
            {
                continue;
            }

            var pips = PipsOf(tile);
            _total += add ? pips : -pips;
            FlyNumber(GamePlayScreen, tile, pips, Red, add ? Ease.InOutQuint : Ease.InQuint, _total);
            yield return Wait.Seconds(TileCountGap);
        }
    }

    /// <summary>The hand's score flies to the side that receives it; when it lands the continue control is offered.</summary>
    private void SendHandScore()
    {
        var value = Math.Abs(_total);
        var human = PipsIn(DPController._playerDominoList);
        var computer = PipsIn(DPController._NPC_1_DominoList);
        var locations = _ui.scoreLocationsList;
        Node? target = null;
        if (human > 0)
        {
            target = locations[6];
        }

        if (computer > human)
        {
            target = locations[0];
        }

        var number = CreateNumber(GamePlayScreen, value, Green);
        number.LocalPosition = CountPoint;
        if (target is not null)
        {
            number.MoveTo(target.Position, NumberFlightTime).SetEase(Ease.InQuint);
        }

        number.ScaleTo(0, NumberShrinkTime).SetDelay(NumberFlightTime).OnComplete(() =>
        {
            ContiniouButton.Node.SetActive(true);
            DPController.Wiring.Score.UpdateUI();
            _sound.PlaySound(SoundNumbers.HandScored);
            Land(number);
        });
    }

    /// <summary>A number with a tile's pips starts on the tile, flies to the count and, as it vanishes, writes the running total.</summary>
    private void FlyNumber(Node parent, Node tile, int pips, Color color, Ease ease, int totalAfter)
    {
        var number = CreateNumber(parent, pips, color);
        number.Position = tile.Position;
        number.MoveLocal(CountPoint, NumberFlightTime).SetEase(ease);
        number.ScaleTo(0, NumberShrinkTime).SetDelay(NumberFlightTime).OnComplete(() =>
        {
            Land(number);
            RoundScoreText.Value = totalAfter.ToString(System.Globalization.CultureInfo.InvariantCulture);
        });
    }

    private Node CreateNumber(Node parent, int value, Color color)
    {
        var number = _scene.CreateNumber(parent, value, color);
        _numbers.Add(number);
        return number;
    }

    private void Land(Node number)
    {
        _numbers.Remove(number);
        number.Destroy();
    }

    private static int PipsOf(Node tile) => tile.Get<DominoPiece>()?.DominoData.PipTotal ?? 0;

    private static int PipsIn(List<DominoPiece> hand)
    {
        var pips = 0;
        foreach (var piece in hand)
        {
            pips += piece.DominoData.PipTotal;
        }

        return pips;
    }

    private static IEnumerator WaitFor(Tween tween)
    {
        var done = false;
        tween.OnComplete(() => done = true);
        while (!done && tween.IsActive)
        {
            yield return null;
        }
    }
}
