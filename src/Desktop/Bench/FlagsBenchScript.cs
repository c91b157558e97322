using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;

namespace Dominoes.Desktop.Bench;

/// <summary>
/// Once the menu's entrance is over: the profile strip is pressed, then the country row of the
/// profile panel, and the flag picker's list is scrolled with the wheel, steadily, from its top to
/// its bottom and back, for as long as the benchmark runs.
/// </summary>
internal sealed class FlagsBenchScript : BenchScript
{
    private const float OpenAt = 1.7f;
    private const float PickAt = 2.0f;
    private const float MeasureFrom = 2.5f;

    /// <summary>Wheel notches a frame: six canvas units, 360 a second at 60 frames a second.</summary>
    private const float NotchesPerFrame = 0.1f;

    private Node? _menu;
    private ScrollView? _list;
    private float _time;
    private int _step;
    private float _direction = -1;

    protected override void Update()
    {
        _menu ??= Scene.Root.Find("MainMenuUI");
        if (_menu is null || !_menu.ActiveInHierarchy)
        {
            return;
        }

        _time += Scene.Time.DeltaTime;
        if (_step == 0 && _time >= OpenAt)
        {
            Tap(_menu.Find("ProfileStrip"));
            _step = 1;
        }
        else if (_step == 1 && _time >= PickAt)
        {
            Tap(_menu.Find("ProfilePanel")?.Find("Card")?.Find("Country"));
            _list = _menu.Find("FlagPanel")?.Find("Card")?.Find("List")?.Get<ScrollView>() ?? throw new InvalidOperationException("the menu has no flag list");
            Scene.Input.QueuePointerMove(_list.Node.LocalToScreen(Vector2.Zero));
            _step = 2;
        }
        else if (_step == 2 && _list is { } list)
        {
            Ready = Ready || _time >= MeasureFrom;
            var at = list.NormalizedPosition;
            if ((at >= 1 && _direction < 0) || (at <= 0 && _direction > 0 && _time > MeasureFrom))
            {
                _direction = -_direction;
            }

            // A negative wheel turn moves the list towards its bottom.
            Scene.Input.QueueScroll(_direction * NotchesPerFrame);
        }
    }

    private void Tap(Node? node)
    {
        var at = (node ?? throw new InvalidOperationException("the bench's control is missing")).LocalToScreen(Vector2.Zero);
        Scene.Input.QueuePointerDown(at);
        Scene.Input.QueuePointerUp(at);
    }
}
