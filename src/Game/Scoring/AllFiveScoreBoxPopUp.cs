using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;

namespace Dominoes.Game.Scoring;

/// <summary>
/// The pulse of a tile in a scoring move: a soft green glow round the tile that grows outwards and
/// fades away. It lies under every tile of the table, so it never hides a tile's pips, and follows
/// its tile while that is still moving into place.
/// </summary>
public sealed class AllFiveScoreBoxPopUp : Behaviour
{
    public const float FadeTime = 2f;
    public const float GrowTime = 1f;
    public const float GrownScale = 2.5f;

    /// <summary>How long the grown frame stays before it goes.</summary>
    public const float LingerTime = 2f;

    private static readonly Color GlowColor = new(0, 192 / 255f, 50 / 255f, 0.6f);
    private static readonly Vector2 GlowMargin = new(2 * SpriteKeys.TileGlowMargin);

    /// <summary>The live glow, if one is showing.</summary>
    public Node? newFrame { get; private set; }

    /// <summary>The glow's holder: the first child of the tile's parent, kept on the tile's place.</summary>
    private Node? _holder;

    /// <summary>Grows a glow round the tile to 2.5 times over 1 s while it fades out over 2 s; it goes 2 s after it has grown.</summary>
    public void PlayScoreBoxAnimation()
    {
        if (_holder is { } old)
        {
            Remove(old);
        }

        var holder = Node.Parent!.AddChild("ScoreBoxPulse");
        holder.SetSiblingIndex(0);
        _holder = holder;
        Follow(holder);
        var frame = holder.AddChild("ScoreBoxFrame");
        frame.Size = Node.Size + GlowMargin;
        var image = frame.Add(new Image { Sprite = new Sprite(SpriteKeys.TileGlow), Color = GlowColor, RaycastTarget = false });
        newFrame = frame;
        image.FadeTo(0, FadeTime).SetEase(Ease.InCubic);
        frame.ScaleTo(GrownScale, GrowTime).SetEase(Ease.InCubic).OnComplete(() => Invoke(() => Remove(holder), LingerTime));
    }

    protected override void LateUpdate()
    {
        if (_holder is { } holder)
        {
            Follow(holder);
        }
    }

    protected override void OnDisable()
    {
        if (_holder is { } holder)
        {
            Remove(holder);
        }
    }

    /// <summary>Keeps the glow's holder on the tile, as the tile moves, turns and shrinks into place.</summary>
    private void Follow(Node holder)
    {
        holder.LocalPosition = Node.LocalPosition;
        holder.LocalRotation = Node.LocalRotation;
        holder.LocalScale = Node.LocalScale;
    }

    /// <summary>Takes the glow away, unless a newer pulse has replaced it already.</summary>
    private void Remove(Node holder)
    {
        if (holder != _holder)
        {
            return;
        }

        Tweens.Kill(holder.Children[0]);
        holder.Destroy();
        _holder = null;
        newFrame = null;
    }
}
