using System.Numerics;
using Dominoes.Engine.Scene;

namespace Dominoes.Engine.Tweens;

/// <summary>Tweens of a node's transform. Values are read when the tween starts.</summary>
public static class NodeTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Node node, Vector3 world, float seconds) => Tweens.Create(node, seconds, () =>
    {
        var from = node.Position;
        return t => node.Position = Vector3.Lerp(from, world, t);
    });

    /// <summary>Moves to a local position.</summary>
    public static Tween MoveLocal(this Node node, Vector3 local, float seconds) => Tweens.Create(node, seconds, () =>
    {
        var from = node.LocalPosition;
        return t => node.LocalPosition = Vector3.Lerp(from, local, t);
    });

    public static Tween MoveLocalX(this Node node, float x, float seconds) => Tweens.Create(node, seconds, () =>
    {
        var from = node.LocalPosition.X;
        return t => node.LocalPosition = node.LocalPosition with { X = Lerp(from, x, t) };
    });

    public static Tween MoveLocalY(this Node node, float y, float seconds) => Tweens.Create(node, seconds, () =>
    {
        var from = node.LocalPosition.Y;
        return t => node.LocalPosition = node.LocalPosition with { Y = Lerp(from, y, t) };
    });

    public static Tween ScaleTo(this Node node, Vector3 scale, float seconds) => Tweens.Create(node, seconds, () =>
    {
        var from = node.LocalScale;
        return t => node.LocalScale = Vector3.Lerp(from, scale, t);
    });

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);

    /// <summary>
    /// Turns the local rotation to <paramref name="euler"/>: each axis the shortest way, or, with
    /// <paramref name="shortestWay"/> off, straight through the angles in between (−90 to 270 turns a full 360).
    /// </summary>
    public static Tween RotateTo(this Node node, Vector3 euler, float seconds, bool shortestWay = true) => Tweens.Create(node, seconds, () =>
    {
        var from = node.LocalRotation;
        var to = shortestWay
            ? from + new Vector3(ShortestDelta(from.X, euler.X), ShortestDelta(from.Y, euler.Y), ShortestDelta(from.Z, euler.Z))
            : euler;
        return t => node.LocalRotation = Vector3.Lerp(from, to, t);
    });

    public static Tween RotateTo(this Node node, float z, float seconds, bool shortestWay = true) =>
        node.RotateTo(node.LocalRotation with { Z = z }, seconds, shortestWay);

    /// <summary>
    /// Shakes the rotation around its start: swings to +<paramref name="punch"/>, back past the start by
    /// <paramref name="elasticity"/> of that, and so on <paramref name="vibrato"/> times with a shrinking
    /// swing, ending exactly at the start.
    /// </summary>
    public static Tween PunchRotation(this Node node, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Create(node, seconds, () =>
        {
            var from = node.LocalRotation;
            return t => node.LocalRotation = from + (punch * Punch.Offset(t, vibrato, elasticity));
        }).SetEase(Ease.Linear);

    /// <summary>Angle difference from <paramref name="from"/> to <paramref name="to"/> in −180..180.</summary>
    public static float ShortestDelta(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d < -180f)
        {
            d += 360f;
        }

        return d;
    }

    internal static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
