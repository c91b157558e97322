using System.Numerics;

namespace Dominoes.Game.Demo;

/// <summary>Where the demo puts things on the 720 × 1280 canvas (local to the screen centre).</summary>
internal static class DemoLayout
{
    public const int HandSize = 7;
    public const float HandY = -520f;
    public const float HandSpacing = 84f;
    public const float HandScale = 1.3f;
    public static readonly Vector3 Stack = new(0, 90, 0);

    /// <summary>Slot of hand tile <paramref name="i"/> of seven, left to right.</summary>
    public static Vector3 HandSlot(int i) => new((i - ((HandSize - 1) / 2f)) * HandSpacing, HandY, 0);

    /// <summary>
    /// Slot and rotation of table tile <paramref name="i"/>: two arcs fanned around the table's
    /// centre, each tile turned to point away from it.
    /// </summary>
    public static (Vector3 Position, float Rotation) FanSlot(int i, int count)
    {
        var outer = (count + 1) / 2;
        var (index, ring, radius) = i < outer ? (i, outer, 300f) : (i - outer, count - outer, 180f);
        var t = ring == 1 ? 0.5f : index / (float)(ring - 1);
        var degrees = 165f - (150f * t);
        var rad = degrees * MathF.PI / 180f;
        var pos = new Vector3(MathF.Cos(rad) * radius, -30f + (MathF.Sin(rad) * radius), 0);
        return (pos, degrees - 90f);
    }
}
