using Dominoes.Engine.Scene;

namespace Dominoes.Game.App;

/// <summary>A screen of the app: the node it is built under, and what it does when it is torn down.</summary>
internal sealed record AppScreen(string Name, Node Root, Action? Left = null);

/// <summary>
/// The app's screens, the one on show on top. A screen pushed hides the one under it; a screen
/// popped or replaced is torn down and the one under it shows again. Only the top screen is
/// active, so the back key and the pointer reach only it.
/// </summary>
internal sealed class ScreenStack
{
    private readonly List<AppScreen> _screens = [];

    /// <summary>The screen on show; none before the first is pushed.</summary>
    public AppScreen? Top
    {
        get
        {
            DropDestroyed();
            return _screens.Count == 0 ? null : _screens[^1];
        }
    }

    /// <summary>Puts <paramref name="screen"/> on top; the screen under it is hidden, not torn down.</summary>
    public void Push(AppScreen screen)
    {
        Top?.Root.SetActive(false);
        _screens.Add(screen);
        screen.Root.SetActive(true);
    }

    /// <summary>
    /// Puts <paramref name="screen"/> just under the top one, hidden, as if it had been pushed
    /// before the top one: it wakes, then is hidden.
    /// </summary>
    public void PushBeneath(AppScreen screen)
    {
        if (Top is null)
        {
            Push(screen);
            return;
        }

        screen.Root.SetActive(true);
        screen.Root.SetActive(false);
        _screens.Insert(_screens.Count - 1, screen);
    }

    /// <summary>Tears the top screen down and shows the one under it.</summary>
    public void Pop()
    {
        if (Top is not { } top)
        {
            return;
        }

        _screens.RemoveAt(_screens.Count - 1);
        TearDown(top);
        Top?.Root.SetActive(true);
    }

    /// <summary>Tears the top screen down and puts <paramref name="screen"/> in its place.</summary>
    public void Replace(AppScreen screen)
    {
        if (Top is { } top)
        {
            _screens.RemoveAt(_screens.Count - 1);
            TearDown(top);
        }

        Push(screen);
    }

    private static void TearDown(AppScreen screen)
    {
        screen.Left?.Invoke();
        ScreenTearDown.Run(screen.Root);
    }

    // A screen torn down from outside (the simulator interrupts a game that way) leaves the stack.
    private void DropDestroyed() => _screens.RemoveAll(screen => screen.Root.IsDestroyed);
}
