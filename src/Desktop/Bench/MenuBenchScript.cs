using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Game.Ui.Animations;

namespace Dominoes.Desktop.Bench;

/// <summary>
/// Once the menu is up: every cycle the entrance plays again, and when it is over a variant button
/// is pressed, held (it shrinks) and released off it, so nothing opens. At rest, the menu is only
/// measured, from the end of its first entrance.
/// </summary>
internal sealed class MenuBenchScript(bool animate) : BenchScript
{
    private const float Cycle = 1.6f;

    // The menu's blocker goes about 1.02 s into an entrance (61 frames at 60 Hz); a press before
    // that lands on the blocker and no button is held.
    private const float PressAt = 1.2f;
    private const float ReleaseAt = 1.4f;
    private static readonly Vector2 Away = new(20, 20);

    private Node? _menu;
    private float _time;
    private bool _pressed;

    protected override void Update()
    {
        _menu ??= Scene.Root.Find("MainMenuUI");
        if (_menu is null || !_menu.ActiveInHierarchy)
        {
            return;
        }

        // The app plays the first entrance itself when the loading screen opens the menu.
        var before = _time;
        _time += Scene.Time.DeltaTime;
        Ready = animate || Ready || _time >= Cycle;
        if (!animate)
        {
            return;
        }

        if (_time >= Cycle)
        {
            _time -= Cycle;
            (_menu.Get<MainMenuUIAnimations>() ?? throw new InvalidOperationException("the menu has no entrance")).AnimateObjects();
        }
        else if (before < PressAt && _time >= PressAt && _menu.Find("Variant_AllFive") is { } button)
        {
            Scene.Input.QueuePointerDown(button.LocalToScreen(Vector2.Zero));
            _pressed = true;
        }
        else if (_pressed && _time >= ReleaseAt)
        {
            Scene.Input.QueuePointerUp(Away);
            _pressed = false;
        }
    }
}
