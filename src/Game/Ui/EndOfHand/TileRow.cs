using System.Numerics;
using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.EndOfHand;

/// <summary>
/// Lays the tiles put into a holder out in one centred row, upright, each as tall as 80% of the
/// holder's height, so that a lower holder shows smaller tiles. Re-laid when the tiles or the
/// holder's size change.
/// </summary>
public sealed class TileRow : Behaviour
{
    /// <summary>The share of the holder's height a tile takes.</summary>
    public const float TileShare = 0.8f;

    /// <summary>The gap between tiles, as a share of a tile's height.</summary>
    public const float GapShare = 0.06f;

    private const float TileHeight = 100f;

    private int _count = -1;
    private Vector2 _size;

    protected override void LateUpdate()
    {
        var children = Node.Children;
        if (children.Count == _count && Node.Size == _size)
        {
            return;
        }

        _count = children.Count;
        _size = Node.Size;
        var tall = TileShare * _size.Y;
        var scale = tall / TileHeight;
        var step = (tall / 2) + (GapShare * tall);
        var x = -step * (_count - 1) / 2;
        foreach (var tile in children)
        {
            tile.LocalPosition = new Vector3(x, 0, 0);
            tile.LocalScale = new Vector3(scale, scale, 1);
            x += step;
        }
    }
}
