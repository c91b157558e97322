using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;

namespace Dominoes.Game.App;

/// <summary>Takes a screen out of the scene at once: nothing of it runs, animates or answers the pointer again.</summary>
internal static class ScreenTearDown
{
    /// <summary>
    /// Switches the screen's behaviours off (their routines end), kills its tweens, and destroys
    /// its node, which leaves the tree at the end of the frame.
    /// </summary>
    public static void Run(Node root)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        root.SetActive(false);
        KillTweens(root);
        root.Destroy();
    }

    private static void KillTweens(Node node)
    {
        Kill(node);
        foreach (var behaviour in node.Behaviours)
        {
            Kill(behaviour);
        }

        foreach (var child in node.Children)
        {
            KillTweens(child);
        }
    }

    private static void Kill(object target)
    {
        if (Tweens.IsTweening(target))
        {
            Tweens.Kill(target);
        }
    }
}
