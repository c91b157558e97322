namespace Dominoes.Game.Platform.Files;

/// <summary>
/// Runs a drain action on the thread pool, one run at a time, whenever it is woken.
/// The owner keeps its own pending work; a wake while a run is in progress makes the
/// worker drain once more, so nothing handed over is ever left behind.
/// </summary>
internal sealed class BackgroundWorker(Action drain, Action<Exception> onError)
{
    private readonly object gate = new();
    private bool requested;
    private bool running;

    /// <summary>Asks for a drain soon; returns at once.</summary>
    public void Wake()
    {
        lock (gate)
        {
            requested = true;
            if (running)
            {
                return;
            }
            running = true;
        }
        ThreadPool.QueueUserWorkItem(static worker => worker.Run(), this, preferLocal: false);
    }

    /// <summary>Blocks until every drain asked for so far has finished.</summary>
    public void WaitIdle()
    {
        lock (gate)
        {
            while (running)
            {
                Monitor.Wait(gate);
            }
        }
    }

    private void Run()
    {
        while (true)
        {
            lock (gate)
            {
                if (!requested)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                requested = false;
            }
            try
            {
                drain();
            }
            catch (Exception exception)
            {
                onError(exception);
            }
        }
    }
}
