namespace Dominoes.Desktop.Simulate;

/// <summary>A one-line progress bar on a terminal, redrawn in place; silent when the output is not a terminal.</summary>
internal sealed class ProgressBar(TextWriter terminal, int total, bool enabled) : IDisposable
{
    private const int Width = 40;
    private int _shown = -1;
    private bool _drawn;

    /// <summary>Redraws the bar for <paramref name="done"/> of the total, when its length changes.</summary>
    public void Update(int done)
    {
        if (!enabled)
        {
            return;
        }

        var filled = total == 0 ? Width : (int)((long)done * Width / total);
        if (filled == _shown && done != total)
        {
            return;
        }

        _shown = filled;
        terminal.Write($"\r[{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total}");
        _drawn = true;
    }

    /// <summary>Writes a line above the bar.</summary>
    public void Interrupt(string line)
    {
        Clear();
        terminal.WriteLine(line);
        _shown = -1;
    }

    /// <summary>Takes the bar off the terminal.</summary>
    public void Finish() => Clear();

    public void Dispose() => Finish();

    private void Clear()
    {
        if (_drawn)
        {
            terminal.Write("\r" + new string(' ', Width + 24) + "\r");
            _drawn = false;
        }
    }
}
