using System.Collections.Concurrent;
using Dominoes.Art.Cache;
using Dominoes.Art.Painters;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Support;

/// <summary>
/// A sprite painter with one extra key that records every scale it paints. Above scale 1 it can
/// hold the worker until released, and it can fail. Disposing releases it.
/// </summary>
internal sealed class ProbePainter(bool hold = false, bool fail = false) : IDisposable
{
    public static readonly Sprite Sprite = new("test/probe");

    private readonly ConcurrentQueue<float> _painted = new();
    private readonly object _gate = new();
    private bool _held;
    private bool _released = !hold;

    /// <summary>The scales painted so far, in order.</summary>
    public IReadOnlyList<float> Painted => [.. _painted];

    /// <summary>A cache that paints in the background with this painter.</summary>
    public BitmapCache NewCache()
    {
        var painter = new SpritePainter();
        painter.Add(Sprite.Key!, Paint);
        return new BitmapCache(painter) { PaintInBackground = true };
    }

    /// <summary>Blocks until a painting above scale 1 has started.</summary>
    public void WaitUntilHeld()
    {
        lock (_gate)
        {
            while (!_held)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    public void Release()
    {
        lock (_gate)
        {
            _released = true;
            Monitor.PulseAll(_gate);
        }
    }

    public void Dispose() => Release();

    private void Paint(PaintArea area)
    {
        if (area.PixelsPerUnit > 1)
        {
            lock (_gate)
            {
                _held = true;
                Monitor.PulseAll(_gate);
                while (!_released)
                {
                    Monitor.Wait(_gate);
                }
            }
        }

        _painted.Enqueue(area.PixelsPerUnit);
        if (fail && area.PixelsPerUnit > 1)
        {
            throw new InvalidOperationException("the probe fails above scale 1");
        }
    }
}
