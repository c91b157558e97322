using System.Numerics;
using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.EndOfHand;

/// <summary>
/// A four-player computer's end-of-hand holder: shortly after it is shown, more than six tiles
/// make it lower (by 12.5 per extra tile, at most 70), so that its row of tiles still fits.
/// </summary>
public sealed class NPCFinalDominoHolderScaler(Vector2 baseSize) : Behaviour
{
    public const float Delay = 0.2f;
    public const int RoomyCount = 6;
    public const float ShrinkPerTile = 12.5f;
    public const float MaxShrink = 70f;

    protected override void OnEnable()
    {
        Node.Size = baseSize;
        Invoke(Fit, Delay);
    }

    private void Fit()
    {
        var tiles = Node.Children.Count;
        Node.Size = tiles > RoomyCount
            ? new Vector2(baseSize.X, baseSize.Y - Math.Min(MaxShrink, ShrinkPerTile * (tiles - RoomyCount)))
            : baseSize;
    }
}
