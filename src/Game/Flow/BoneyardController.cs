using Dominoes.Engine.Drawing;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Ui.Messages;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Flow;

/// <summary>
/// The boneyard panel: slides in from the right edge when an owner must draw, out again
/// afterwards, and tells who is drawing.
/// </summary>
public sealed class BoneyardController : Behaviour
{
    /// <summary>How long the panel takes to slide in or out.</summary>
    public const float SlideTime = 0.5f;

    /// <summary>How long a slide-out waits before it starts.</summary>
    public const float SlideOutDelay = 0.25f;

    /// <summary>How long a draw message stays.</summary>
    public const float MessageTime = 3f;

    private GamePlayController? _game;
    private DominoPlacementController? _table;
    private SoundController? _sound;
    private Routine? _pendingSlideOut;

    public BoneyardController(Node background, Node container)
    {
        Background = background;
        Container = container;
    }

    /// <summary>The panel's backdrop; shown only while the panel is in or coming in.</summary>
    public Node Background { get; }

    /// <summary>Holds the boneyard tiles.</summary>
    public Node Container { get; }

    /// <summary>The panel is in view or on its way in.</summary>
    public bool Onable { get; private set; }

    /// <summary>The last draw message shown was the human's.</summary>
    public bool isPlayerMessageShowing { get; private set; }

    /// <summary>0 until the first draw message since the panel last closed, then 1.</summary>
    public int messageAtempmt { get; private set; }

    /// <summary>The game controller, for its game-over flag.</summary>
    public GamePlayController GPlayController => _game ?? throw new InvalidOperationException("the boneyard panel is not wired");

    internal void Wire(GamePlayController game, DominoPlacementController table, SoundController sound)
    {
        _game = game;
        _table = table;
        _sound = sound;
    }

    protected override void Start() => _ = GPlayController;

    protected override void Update()
    {
        if (GPlayController.isGameOver)
        {
            QuickClose();
        }
    }

    /// <summary>Slides the panel in (true), or after a moment out (false), locking the boneyard.</summary>
    public void MoveBoneyardToScreen(bool bring)
    {
        if (bring)
        {
            if (!Onable)
            {
                _sound!.PlaySound(SoundNumbers.BoneyardIn);
            }

            // A slide-out on its way would otherwise finish after this and mark the panel as out.
            StopRoutine(_pendingSlideOut);
            _pendingSlideOut = null;
            Tweens.Kill(Node);
            Node.MoveLocalX(0, SlideTime);
            Onable = true;
            Background.SetActive(true);
        }
        else
        {
            if (Enabled)
            {
                StopRoutine(_pendingSlideOut);
                _pendingSlideOut = Invoke(SlideOut, SlideOutDelay);
            }
            else
            {
                QuickClose();
            }

            _table!.Turns.LockBoneyardDominoes(true);
        }
    }

    /// <summary>Puts the panel out of view at once, stopping any slide.</summary>
    public void QuickClose()
    {
        StopRoutine(_pendingSlideOut);
        _pendingSlideOut = null;
        if (Tweens.IsTweening(Node))
        {
            Tweens.Kill(Node);
        }

        Node.LocalPosition = Node.LocalPosition with { X = Canvas.Width };
        Background.SetActive(false);
        messageAtempmt = 0;
        Onable = false;
    }

    /// <summary>Tells who is drawing: the human gets a bright, touchable boneyard, a computer a dimmed one.</summary>
    public void TurnText(bool isPlayer)
    {
        if (messageAtempmt == 0)
        {
            messageAtempmt = 1;
        }
        else if (isPlayer == isPlayerMessageShowing)
        {
            return;
        }

        isPlayerMessageShowing = isPlayer;
        var banner = GPlayController.CurrentMessagePanel;
        banner.TweenController(isPlayer ? InGameMessages.PlayerBoneYard : InGameMessages.NPCBoneyard, 0, MessageTime);
        Dealer.SetListedDominoesDeactive(_table!._totalDominoPiecesList, isPlayer);
    }

    private void SlideOut()
    {
        _pendingSlideOut = null;
        Background.SetActive(false);
        messageAtempmt = 0;
        Node.MoveLocalX(Canvas.Width, SlideTime).OnComplete(() => Onable = false);
    }
}
