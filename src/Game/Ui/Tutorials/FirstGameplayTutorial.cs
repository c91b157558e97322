using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Tutorials;

/// <summary>
/// The two gesture hints of the very first games, each shown once per installation: a hand that
/// slides a playable tile from the hand to the table, and a pulsing hand on the boneyard when the
/// player has to draw. Each stays until the gesture it shows is made.
/// </summary>
public sealed class FirstGameplayTutorial : Behaviour
{
    /// <summary>Stored as 1 once the drag hint has been shown.</summary>
    public const string FirstDominoPlayKey = "FirstDominoPlay";

    /// <summary>Stored as 1 once the boneyard hint has been scheduled.</summary>
    public const string FirstBoneyardSelectKey = "FirstBoneyardSelect";

    /// <summary>How long after the human's turn to draw begins the boneyard hint shows.</summary>
    public const float BoneyardHintDelay = 0.6f;

    /// <summary>One sweep of the drag hint, from the tile to the middle of the table.</summary>
    public const float DragSweepTime = 2f;

    /// <summary>One shrink (or grow) of the boneyard hint's pulse.</summary>
    public const float PulseTime = 1f;

    private static readonly Vector2 HandSize = new(110, 110);
    private static readonly Vector2 DragStartOffset = new(50, 0);
    private static readonly Vector2 TouchOffset = new(25, -25);

    private readonly ISettingsStore _settings;

    private FirstGameplayTutorial(DominoPlacementController dpController, ISettingsStore settings, Image dragUpwardImage, Image touchImage)
    {
        DPController = dpController;
        _settings = settings;
        DragUpwardImage = dragUpwardImage;
        TouchImage = touchImage;
    }

    /// <summary>The table controller: the human's hand, the boneyard and the main canvas.</summary>
    public DominoPlacementController DPController { get; }

    /// <summary>The hand of the drag hint, a child of the main canvas.</summary>
    public Image DragUpwardImage { get; }

    /// <summary>The hand of the boneyard hint, a child of the main canvas.</summary>
    public Image TouchImage { get; }

    /// <summary>
    /// Builds the hints' two hands, hidden, as the last children of the main canvas (so they draw
    /// over the table and the hands) and the tutorial on a node of its own under it.
    /// </summary>
    internal static FirstGameplayTutorial Build(Node mainCanvas, DominoPlacementController table, ISettingsStore settings)
    {
        var drag = Hand(mainCanvas, "DragUpwardImage", SpriteKeys.HintHand);
        var touch = Hand(mainCanvas, "TouchImage", SpriteKeys.HintTap);
        return mainCanvas.AddChild("FirstGameplayTutorial").Add(new FirstGameplayTutorial(table, settings, drag, touch));
    }

    /// <summary>
    /// The first time only: the hand starts beside the first playable tile of the human's hand,
    /// turned on its side, and sweeps to the middle of the table while turning upright, again and again.
    /// </summary>
    public void SlideDominoTutorialAnimation()
    {
        if (_settings.HasKey(FirstDominoPlayKey))
        {
            return;
        }

        _settings.SetInt(FirstDominoPlayKey, 1);
        var hand = DragUpwardImage.Node;
        hand.SetActive(true);
        var from = InCanvas(PointedTile()) + DragStartOffset;
        hand.LocalRotation = new Vector3(0, 0, 90);
        hand.LocalPosition = new Vector3(from, 0);
        hand.RotateTo(0, DragSweepTime).SetEase(Ease.InOutSine).SetLoops(-1);
        hand.MoveLocal(Vector3.Zero, DragSweepTime).SetEase(Ease.InOutSine).SetLoops(-1);
    }

    /// <summary>The human played a tile: the drag hint goes.</summary>
    public void CloseSlideDominoAnim() => Hide(DragUpwardImage.Node);

    /// <summary>The first time the human has to draw: the boneyard hint shows <see cref="BoneyardHintDelay"/> seconds later.</summary>
    public void SelectFromBoneyardTutorialAnimation()
    {
        if (_settings.HasKey(FirstBoneyardSelectKey))
        {
            return;
        }

        _settings.SetInt(FirstBoneyardSelectKey, 1);
        Invoke(ShowBoneyardHint, BoneyardHintDelay);
    }

    /// <summary>The human took a tile from the boneyard: the boneyard hint goes, or does not come if it was still to come.</summary>
    public void CloseBoneyardAnim()
    {
        CancelInvoke(ShowBoneyardHint);
        Hide(TouchImage.Node);
    }

    /// <summary>The pause menu opened or closed: the hands draw above the screen, so they fade out of sight over it and come back after.</summary>
    public void Paused(bool paused)
    {
        var color = paused ? new Color(1, 1, 1, 0) : Color.White;
        DragUpwardImage.Color = color;
        TouchImage.Color = color;
    }

    protected override void Awake()
    {
        DragUpwardImage.Node.SetActive(false);
        TouchImage.Node.SetActive(false);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(DragUpwardImage.Node);
        Tweens.Kill(TouchImage.Node);
    }

    private static Image Hand(Node mainCanvas, string name, string sprite)
    {
        var node = mainCanvas.AddChild(name);
        node.Size = HandSize;
        return node.Add(new Image { Sprite = new Sprite(sprite), Color = Color.White, RaycastTarget = false });
    }

    private static void Hide(Node hand)
    {
        Tweens.Kill(hand);
        hand.SetActive(false);
    }

    /// <summary>The hand pulses on the first boneyard tile, tilted, shrinking to half and growing back.</summary>
    private void ShowBoneyardHint()
    {
        var boneyard = DPController._totalDominoPiecesList;
        if (boneyard.Count == 0)
        {
            return;
        }

        var touch = TouchImage.Node;
        touch.SetActive(true);
        touch.LocalScale = Vector3.One;
        touch.LocalRotation = new Vector3(0, 0, 45);
        touch.LocalPosition = new Vector3(InCanvas(boneyard[0].Node) + TouchOffset, 0);
        touch.ScaleTo(new Vector3(0.5f, 0.5f, 1), PulseTime).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// The tile the drag hint starts from: the first of the hand that can be played; the first of
    /// the hand if none can; the hand's holder when the hand is empty.
    /// </summary>
    private Node PointedTile()
    {
        var hand = DPController._playerDominoList;
        foreach (var tile in hand)
        {
            if (tile.Controller.Enabled)
            {
                return tile.Node;
            }
        }

        return hand.Count > 0 ? hand[0].Node : DPController.PlayerHandHolder;
    }

    private Vector2 InCanvas(Node node)
    {
        var world = node.Position;
        return DPController.MainCanvasObject.ScreenToLocal(new Vector2(world.X, world.Y));
    }
}
