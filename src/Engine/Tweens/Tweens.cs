using Dominoes.Engine.Scene;

namespace Dominoes.Engine.Tweens;

/// <summary>Stopping tweens by the object they animate.</summary>
public static class Tweens
{
    /// <summary>Kills the tweens of a node or element; returns how many were running.</summary>
    public static int Kill(object target, bool complete = false) =>
        SceneOf(target)?.Tweens.KillTarget(target, complete) ?? 0;

    /// <summary>True while the node or element has a tween that has not ended.</summary>
    public static bool IsTweening(object target) => SceneOf(target)?.Tweens.HasTweens(target) ?? false;

    internal static Scene.Scene? SceneOf(object target) => target switch
    {
        Node n => n.Scene,
        Behaviour b => b.Node?.Scene,
        _ => null,
    };

    internal static Tween Create(object target, float duration, Func<Action<float>> begin)
    {
        var scene = SceneOf(target) ?? throw new InvalidOperationException($"cannot tween {target}: it is not in a scene");
        return scene.Tweens.Create(target, duration, begin);
    }
}
