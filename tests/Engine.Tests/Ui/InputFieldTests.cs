using System.Numerics;
using Dominoes.Engine.Timing;
using Dominoes.Engine.Ui;
using Dominoes.Testing;

namespace Dominoes.Engine.Tests.Ui;

public sealed class InputFieldTests
{
    private readonly Engine.Scene.Scene _scene = new();
    private readonly ManualClock _clock;
    private readonly InputField _field;
    private readonly Text _text;
    private readonly List<string> _ended = [];

    public InputFieldTests()
    {
        _clock = new ManualClock(_scene);
        var node = _scene.Root.AddChild("field");
        node.Size = new Vector2(300, 60);
        node.Add(new Image());
        _text = node.AddChild("text").Add(new Text());
        _field = node.Add(new InputField(_text) { CharacterLimit = 5 });
        _field.EditEnded += _ended.Add;
        _clock.StepFrames(1);
    }

    [Fact]
    public void Typing_reaches_the_field_only_after_a_click_and_enter_ends_the_edit()
    {
        Type("ignored");
        Assert.Equal("", _field.Value);

        Click(new Vector2(360, 640));
        Type("Ali");
        _scene.Input.QueueSubmit();
        _clock.StepFrames(1);

        Assert.Equal("Ali", _field.Value);
        Assert.False(_field.IsFocused);
        Assert.Equal(["Ali"], _ended);
        Assert.Equal("Ali", _text.Value);
    }

    [Fact]
    public void The_limit_counts_whole_characters_and_backspace_removes_one()
    {
        Click(new Vector2(360, 640));
        Type("Şü👍🏽abc");
        Assert.Equal("Şü👍🏽ab", _field.Value);

        _scene.Input.QueueBackspace();
        _scene.Input.QueueBackspace();
        _scene.Input.QueueBackspace();
        _clock.StepFrames(1);

        Assert.Equal("Şü", _field.Value);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_control_characters_are_dropped()
    {
        Click(new Vector2(360, 640));
        Type("a\u0007\tb");
        Click(new Vector2(100, 100));

        Assert.Equal("ab", _field.Value);
        Assert.False(_field.IsFocused);
        Assert.Equal(["ab"], _ended);
    }

    private void Click(Vector2 p) => new PointerDriver(_scene, _clock).Tap(p);

    private void Type(string text)
    {
        _scene.Input.QueueText(text);
        _clock.StepFrames(1);
    }
}
