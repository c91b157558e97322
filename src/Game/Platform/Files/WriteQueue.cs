namespace Dominoes.Game.Platform.Files;

/// <summary>
/// Runs a drain action on the thread pool, one run at a time, whenever it is woken.
/// The owner keeps its own pending work; a wake while a run is in progress makes the
/// queue drain once more, so nothing handed over is ever left behind.
/// </summary>
internal sealed class WriteQueue(Action drain, Action<Exception> onError)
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
        ThreadPool.QueueUserWorkItem(static queue => queue.Run(), this, preferLocal: false);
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
        var stopped = false;
        try
        {
            while (!stopped)
            {
                lock (gate)
                {
                    stopped = !requested;
                    requested = false;
                    if (stopped)
                    {
                        // Cleared under the same lock a wake checks, so no wake is missed.
                        StopRunning();
                    }
                }
                if (!stopped)
                {
                    DrainOnce();
                }
            }
        }
        finally
        {
            // Whatever ends the loop, waiters must not wait forever and later wakes must start a run.
            if (!stopped)
            {
                lock (gate)
                {
                    StopRunning();
                }
            }
        }
    }

    private void StopRunning()
    {
        running = false;
        Monitor.PulseAll(gate);
    }

    private void DrainOnce()
    {
        try
        {
            drain();
        }
        catch (Exception exception)
        {
            try
            {
                onError(exception);
            }
            catch (Exception)
            {
                // The error report itself failed; there is nowhere left to tell, and an
                // exception escaping here would end the whole process.
            }
        }
    }
}
