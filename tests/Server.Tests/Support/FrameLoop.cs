using Dominoes.Engine.Scene;
using Dominoes.Engine.Threading;

namespace Dominoes.Server.Tests.Support;

/// <summary>A frame loop of an empty scene over a dispatcher: replies handed to it run only when a frame drains it.</summary>
public sealed class FrameLoop
{
    private readonly Scene _scene;

    public FrameLoop()
    {
        _scene = new Scene(dispatcher: Dispatcher) { Draws = false };
    }

    public MainThreadDispatcher Dispatcher { get; } = new();

    /// <summary>Waits (10 s at most) until something is handed over, without running it.</summary>
    public async Task WaitForHandOverAsync()
    {
        for (var waited = 0; !Dispatcher.HasPending; waited += 10)
        {
            Assert.True(waited < 10_000, "nothing was handed to the frame loop");
            await Task.Delay(10);
        }
    }

    /// <summary>Runs one frame, which runs what was handed over.</summary>
    public void Frame() => _scene.Frame(1f / 60);

    /// <summary>Waits for a hand-over, then runs frames until <paramref name="done"/> holds (or 10 s pass).</summary>
    public async Task RunUntilAsync(Func<bool> done)
    {
        for (var waited = 0; !done(); waited += 10)
        {
            Assert.True(waited < 10_000, "the reply never came");
            Frame();
            await Task.Delay(10);
        }
    }
}
