using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Timing;

namespace Dominoes.Testing;

/// <summary>Plays the pointer the way the window does: each event is queued and delivered by one frame.</summary>
public sealed class PointerDriver(Scene scene, ManualClock clock)
{
    public void Press(Vector2 screen)
    {
        scene.Input.QueuePointerDown(screen);
        clock.StepFrames(1);
    }

    public void DragTo(Vector2 screen)
    {
        scene.Input.QueuePointerMove(screen);
        clock.StepFrames(1);
    }

    public void Release(Vector2 screen)
    {
        scene.Input.QueuePointerUp(screen);
        clock.StepFrames(1);
    }

    /// <summary>A press and a release at the same point, one frame apart.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            DragTo(Vector2.Lerp(from, to, i / (float)steps));
        }

        Release(to);
    }
}
