namespace Dominoes.Engine.Drawing;

/// <summary>
/// The commands of one frame, back to front. The list is reused frame after frame so building it
/// allocates nothing once it has grown to the scene's size.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];
    private int _backdrop = -1;

    public int Count { get; private set; }

    /// <summary>How long the scene took to fill this list the last time it built it (a host's frame figures).</summary>
    public TimeSpan BuildTime { get; internal set; }

    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    /// <summary>
    /// The command of the last backdrop picture drawn this frame (<see cref="Ui.Graphic.IsBackdrop"/>),
    /// which a host stretches over the window beyond the canvas; null when there is none.
    /// </summary>
    public DrawCommand? Backdrop => _backdrop >= 0 ? _items[_backdrop] : null;

    /// <summary>Where <see cref="Backdrop"/> stands in <see cref="Commands"/>; -1 when there is none.</summary>
    public int BackdropIndex => _backdrop;

    public void Clear()
    {
        Count = 0;
        _backdrop = -1;
    }

    /// <summary>Marks the command added last as the backdrop.</summary>
    internal void MarkBackdrop()
    {
        if (Count > 0)
        {
            _backdrop = Count - 1;
        }
    }

    public void Add(in DrawCommand command)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count++] = command;
    }
}
