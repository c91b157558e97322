/*
 * Drives a ScrollView with a pointer, the wheel and direct calls, while a manual clock decides
 * when frames pass. The shared list has ten rows of 100 in a window of 400, which leaves 600 to
 * scroll: the content rests at y -300 at the top and 300 at the bottom. Row clicks collect in a
 * list, so a test can tell a drag from a tap. Screen y grows upwards and the window spans 440 to
 * 840, so dragging up moves towards the end.
 */
using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Timing;
using Dominoes.Engine.Ui;
using Dominoes.Testing;

namespace Dominoes.Engine.Tests.Ui;

public sealed class ScrollViewTests
{
    private readonly Engine.Scene.Scene _scene = new();
    private readonly ManualClock _clock;
    private readonly ScrollView _view;
    private readonly Node _content;
    private readonly List<int> _clicked = [];
    private readonly PointerDriver _pointer;

    public ScrollViewTests()
    {
        _clock = new ManualClock(_scene);
        _pointer = new PointerDriver(_scene, _clock);
        var viewport = _scene.Root.AddChild("list");
        viewport.Size = new Vector2(400, 400);
        viewport.Add(new Image { Color = Engine.Drawing.Color.Clear });
        _content = viewport.AddChild("content");
        _content.Size = new Vector2(400, 1000);
        for (var i = 0; i < 10; i++)
        {
            var row = _content.AddChild($"row {i}");
            row.Size = new Vector2(400, 100);
            row.LocalPosition = new Vector3(0, 450 - (i * 100), 0);
            row.Add(new Image());
            // Each handler needs its own copy; capturing i would make every row report 10 once the
            // loop had ended.
            var index = i;
            row.Add(new Button()).Clicked += () => _clicked.Add(index);
        }

        _view = viewport.Add(new ScrollView(_content));
        _clock.StepFrames(1);
    }

    [Fact]
    public void The_list_starts_at_its_top_and_rows_outside_the_window_cannot_be_pressed()
    {
        Assert.Equal(0f, _view.NormalizedPosition);
        // Row 0 is centred 150 above the window's centre at 640, hence 790; 900 is above the
        // window's top edge.
        Assert.Equal("row 0", _scene.Raycast(new Vector2(360, 790))?.Name);
        Assert.Null(_scene.Raycast(new Vector2(360, 900)));
    }

    [Fact]
    public void A_drag_scrolls_and_does_not_click_the_row_it_started_on()
    {
        _pointer.Drag(new Vector2(360, 500), new Vector2(360, 800), steps: 10);
        _clock.RunFor(2);

        Assert.Empty(_clicked);
        // The pointer travels 300 of the 600 range, about 0.5; the wide bounds leave room for the
        // glide after release.
        Assert.InRange(_view.NormalizedPosition, 0.4f, 1f);
    }

    [Fact]
    public void A_list_held_by_a_row_follows_the_pointer_exactly_and_glides_once_let_go()
    {
        // The press lands on a row's button, so the list hears only the drag, not the press or the release.
        _pointer.Press(new Vector2(360, 500));
        for (var i = 1; i <= 10; i++)
        {
            _pointer.DragTo(new Vector2(360, 500 + (i * 10)));
            // Normalized position times range gives the distance scrolled, which must match the
            // pointer from the first 10 units on.
            Assert.Equal(i * 10f, _view.NormalizedPosition * _view.Range, 2);
        }

        _pointer.Release(new Vector2(360, 600));
        _clock.RunFor(0.5);
        // The drag itself ended at 100, so passing 110 takes movement after the release.
        Assert.True(_view.NormalizedPosition * _view.Range > 110f, "the flick did not carry on");
        Assert.Empty(_clicked);
    }

    [Fact]
    public void Pulled_past_the_top_it_springs_back_and_a_tap_still_clicks()
    {
        _pointer.Drag(new Vector2(360, 700), new Vector2(360, 500), steps: 5);
        // At the top the content rests at -300, so a value below -310 is a pull beyond the end.
        Assert.True(_content.LocalPosition.Y < -310f, $"not pulled past the top: {_content.LocalPosition.Y}");
        _clock.RunFor(1);
        Assert.Equal(-300f, _content.LocalPosition.Y, 2);

        // Queued together, the press is delivered in one frame and its release, with the click, in the next.
        _scene.Input.QueuePointerDown(new Vector2(360, 790));
        _scene.Input.QueuePointerUp(new Vector2(362, 788));
        _clock.StepFrames(1);
        Assert.Empty(_clicked);
        _clock.StepFrames(1);
        Assert.Equal([0], _clicked);
    }

    [Fact]
    public void Scrolling_a_row_into_view_centres_it_within_the_ends()
    {
        _view.ScrollIntoView(new Vector2(0, 450 - (3 * 100))); // row 3: 350 from the top, so 150 of 600 scrolled
        Assert.Equal(0.25f, _view.NormalizedPosition, 3);

        // Centring row 9, 950 from the top, would need 750 scrolled, so the result stops at the
        // full 600.
        _view.ScrollIntoView(new Vector2(0, 450 - (9 * 100))); // the last row cannot be centred
        Assert.Equal(1f, _view.NormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_scrolls_within_the_ends()
    {
        // Puts the pointer over the window first, so that the wheel has this list under it.
        _scene.Input.QueuePointerMove(new Vector2(360, 640));
        _scene.Input.QueueScroll(-100);
        _clock.StepFrames(2);

        Assert.Equal(1f, _view.NormalizedPosition, 3);
    }

    [Fact]
    public void A_position_set_while_building_is_kept_and_a_list_hidden_mid_drag_settles_when_shown()
    {
        var scene = new Engine.Scene.Scene();
        var clock = new ManualClock(scene);
        var viewport = scene.Root.AddChild("list");
        viewport.Size = new Vector2(400, 400);
        viewport.Add(new Image());
        var content = viewport.AddChild("content");
        content.Size = new Vector2(400, 1000);
        var view = viewport.Add(new ScrollView(content));
        view.NormalizedPosition = 1;
        clock.StepFrames(1);
        Assert.Equal(1f, view.NormalizedPosition, 3);

        var pointer = new PointerDriver(scene, clock);
        pointer.Press(new Vector2(360, 640));
        pointer.DragTo(new Vector2(360, 900));
        // Hidden before the release, the list is left mid-drag past its bottom end; once shown
        // again it must still settle at 300.
        viewport.SetActive(false);
        pointer.Release(new Vector2(360, 900));
        viewport.SetActive(true);
        clock.RunFor(1);

        Assert.Equal(300f, content.LocalPosition.Y, 2);
    }
}
