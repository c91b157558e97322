using System.Numerics;
using Dominoes.Engine.Input;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;

namespace Dominoes.Game.Demo;

/// <summary>Lets a hand tile be picked up, carried above the pointer and dropped back into its slot.</summary>
internal sealed class DemoDrag : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>How far above the pointer a held tile floats, so the finger does not hide it.</summary>
    private const float Float = 200f;

    /// <summary>How much larger than at rest a held tile is.</summary>
    private const float Lift = 1.1f;

    private readonly DemoTile _tile;

    public DemoDrag(DemoTile tile)
    {
        _tile = tile;
    }

    /// <summary>The local position the tile returns to.</summary>
    public Vector3 Slot { get; init; }

    /// <summary>The scale the tile rests at in its slot.</summary>
    public float RestScale { get; init; } = 1f;

    public void OnPointerDown(PointerEvent e)
    {
        // A tile grabbed mid-deal loses its deal animation: finish what it would have ended as.
        Tweens.Kill(Node);
        _tile.FaceDown = false;
        Node.LocalRotation = Vector3.Zero;
        Node.SetAsLastSibling();
        Node.ScaleTo(RestScale * Lift, 0.15f);
        Follow(e.Position);
    }

    public void OnDrag(PointerEvent e) => Follow(e.Position);

    public void OnPointerUp(PointerEvent e)
    {
        Tweens.Kill(Node);
        Node.MoveLocal(Slot, 0.25f).SetEase(Ease.OutBack);
        Node.ScaleTo(RestScale, 0.25f);
        Scene.Audio.PlaySound(DemoSounds.Place);
    }

    private void Follow(Vector2 pointer) => Node.Position = new Vector3(pointer.X, pointer.Y + Float, 0);
}
