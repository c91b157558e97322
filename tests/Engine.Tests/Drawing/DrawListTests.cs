/*
 * Builds small node trees, steps the clock so that the scene fills its draw list, and compares the
 * commands with positions worked out by hand. The cases cover order, placement, what is left out,
 * clipping, mirroring and the backdrop. BuildHiddenDrawList fills a separate list for a subtree
 * that the frame does not show. Expected positions are in canvas units with y upwards, and the
 * root's centre is at (360, 640).
 */
using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Timing;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tests.Drawing;

public sealed class DrawListTests
{
    /// <summary>
    /// The longer name is needed because a plain Scene would resolve to the namespace
    /// Dominoes.Engine.Scene from here. xUnit makes a new instance for each test, so each one
    /// starts with an empty scene.
    /// </summary>
    private readonly Engine.Scene.Scene _scene = new();
    private readonly ManualClock _clock;

    public DrawListTests()
    {
        _clock = new ManualClock(_scene);
    }

    [Fact]
    public void Commands_come_back_to_front_with_world_placement_scale_rotation_and_tint()
    {
        var table = _scene.Root.AddChild("table");
        table.LocalScale = new Vector3(2, 2, 1);
        table.LocalRotation = new Vector3(0, 0, 90);
        table.Add(new Image { Sprite = new Sprite("felt") });
        var tile = table.AddChild("tile");
        tile.Size = new Vector2(50, 100);
        tile.LocalPosition = new Vector3(10, 0, 0);
        tile.Add(new Image { Sprite = new Sprite("face"), Color = new Color(0.5f, 0.5f, 0.5f) });
        tile.AddChild("label").Add(new Text { Value = "6" });

        _clock.StepFrames(1);
        var commands = _scene.DrawList.Commands.ToArray();

        // A parent comes before its children, so the felt lies under the face and the label lies
        // on top.
        Assert.Equal(["felt", "face", ""], commands.Select(c => c.Kind == DrawKind.Text ? "" : c.Sprite.Key));
        var face = commands[1];
        // The table's scale turns the tile's offset (10, 0) into (20, 0), and its quarter turn
        // makes that (0, 20), so the centre is (360, 640 + 20). The rotation goes through
        // floating-point sines, hence the tolerance.
        Assert.True(Vector2.Distance(new Vector2(360, 660), face.Center) < 1e-3f, $"{face.Center}");
        // Size includes the parent's scale of 2, while LocalSize keeps the tile's own 50 by 100.
        Assert.Equal(new Vector2(100, 200), face.Size);
        Assert.Equal(new Vector2(50, 100), face.LocalSize);
        Assert.Equal(90f, face.Rotation);
        Assert.Equal(0.5f, face.Color.R);
        Assert.Equal("6", commands[2].Text);
    }

    [Fact]
    public void A_hidden_panel_lists_what_it_would_draw_where_it_stands_and_the_frame_does_not()
    {
        var screen = _scene.Root.AddChild("screen");
        screen.LocalPosition = new Vector3(100, 0, 0);
        var panel = screen.AddChild("panel");
        panel.Add(new Image { Sprite = new Sprite("card") });
        var badge = panel.AddChild("badge");
        badge.LocalPosition = new Vector3(0, 50, 0);
        badge.Add(new Text { Value = "You won!" });
        badge.Add(new Image { Sprite = new Sprite("switched-off"), Enabled = false });
        // The badge is switched off itself as well as through its panel, and its text must still
        // be listed. The disabled image beside it must not, so a hidden list looks past inactive
        // nodes but not past disabled components.
        badge.SetActive(false);
        panel.SetActive(false);

        _clock.StepFrames(1);
        var hidden = new DrawList();
        _scene.BuildHiddenDrawList(panel, hidden);
        var commands = hidden.Commands.ToArray();

        Assert.DoesNotContain(_scene.DrawList.Commands.ToArray(), c => c.Sprite.Key == "card" || c.Text == "You won!");
        Assert.Equal(["card", "You won!"], commands.Select(c => c.Kind == DrawKind.Text ? c.Text : c.Sprite.Key));
        // The panel's place under its shifted parent counts although it is hidden: 360 + 100
        // across and 640 + 50 up.
        Assert.Equal(new Vector2(460, 690), commands[1].Center);
        // Building the list must not leave the panel switched on, or it would show up in the next
        // frame.
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Moving_a_child_in_the_sibling_order_moves_it_in_the_drawing_order()
    {
        foreach (var name in (string[])["a", "b", "c"])
        {
            _scene.Root.AddChild(name).Add(new Image { Sprite = new Sprite(name) });
        }

        // The order goes from a, b, c to c, a, b with this move, and to c, b, a with the next.
        _scene.Root.Find("c")!.SetSiblingIndex(0);
        _scene.Root.Find("a")!.SetAsLastSibling();
        _clock.StepFrames(1);

        Assert.Equal(["c", "b", "a"], _scene.DrawList.Commands.ToArray().Select(c => c.Sprite.Key));
    }

    [Fact]
    public void Inactive_invisible_and_destroyed_elements_are_left_out()
    {
        var hidden = _scene.Root.AddChild("hidden");
        hidden.Add(new Image());
        hidden.SetActive(false);
        _scene.Root.AddChild("clear").Add(new Image { Color = Color.Clear });
        _scene.Root.AddChild("empty").Add(new Image { FillAmount = 0 });
        _scene.Root.AddChild("blank").Add(new Text { Value = "" });
        _scene.Root.AddChild("off").Add(new Image()).Enabled = false;
        var doomed = _scene.Root.AddChild("doomed");
        doomed.Add(new Image());
        doomed.Destroy();

        _clock.StepFrames(1);

        // Each of the six elements has its own reason to be missing: inactive node, transparent
        // colour, zero fill, empty text, disabled component and destroyed node.
        Assert.Equal(0, _scene.DrawList.Count);
    }

    [Fact]
    public void A_clipping_node_gives_its_screen_rectangle_to_everything_below_it()
    {
        var mask = _scene.Root.AddChild("mask");
        mask.Size = new Vector2(200, 100);
        mask.LocalPosition = new Vector3(0, -100, 0);
        mask.ClipChildren = true;
        mask.Add(new Image());
        mask.AddChild("row").AddChild("cell").Add(new Image());
        _scene.Root.AddChild("outside").Add(new Image());

        _clock.StepFrames(1);
        var commands = _scene.DrawList.Commands.ToArray();

        // The mask's own image is not cut by the mask; the clip starts with its children.
        Assert.Null(commands[0].Clip);
        // The mask's centre is (360, 540), so its left and bottom edges are 360 - 100 and 540 -
        // 50. The cell gets this rectangle through a row that does not clip.
        Assert.Equal(new Rect(260, 490, 200, 100), commands[1].Clip);
        Assert.Null(commands[2].Clip);
    }

    [Fact]
    public void What_lies_wholly_outside_its_clip_is_left_out_of_the_frame_but_not_out_of_a_hidden_list()
    {
        var mask = _scene.Root.AddChild("mask");
        // The mask covers y from 590 to 690. The row at 60 spans 670 to 730 and so keeps 20 units
        // inside, while the one at 140 starts at 750.
        mask.Size = new Vector2(200, 100);
        mask.ClipChildren = true;
        var rows = new List<Image>();
        foreach (var y in new[] { 0f, 60f, 140f, -400f })
        {
            var row = mask.AddChild($"row {y}");
            row.Size = new Vector2(200, 60);
            row.LocalPosition = new Vector3(0, y, 0);
            rows.Add(row.Add(new Image()));
        }

        _clock.StepFrames(1);
        var hidden = new DrawList();
        _scene.BuildHiddenDrawList(mask, hidden);

        // Rows at 0 and 60 reach into the mask; 140 lies a row's height above it, -400 far below.
        Assert.Equal([new Vector2(360, 640), new Vector2(360, 700)], _scene.DrawList.Commands.ToArray().Select(c => c.Center));
        // A hidden list keeps the two rows that the frame drops, so it shows the panel's full
        // content.
        Assert.Equal(4, hidden.Commands.Length);
    }

    [Fact]
    public void A_child_of_a_mirrored_parent_is_drawn_turned_the_way_it_is_hit()
    {
        var mirror = _scene.Root.AddChild("mirror");
        mirror.LocalScale = new Vector3(-1, 1, 1);
        var child = mirror.AddChild("child");
        child.Size = new Vector2(100, 20);
        child.LocalRotation = new Vector3(0, 0, 30);
        child.Add(new Image());

        _clock.StepFrames(1);
        var command = _scene.DrawList.Commands[0];

        // Where the draw command puts the child's +x edge must be where the node's own transform puts it.
        var expected = child.LocalToScreen(new Vector2(50, 0)) - child.LocalToScreen(Vector2.Zero);
        // A mirrored command may carry its flip as a negative width, so the sign has to enter the
        // direction. The child's edge points to about (-43.3, 25), which a negative width with a
        // rotation of -30 degrees gives.
        var mirrorX = MathF.Sign(command.Size.X);
        var rad = command.Rotation * MathF.PI / 180f;
        var drawn = new Vector2(50 * mirrorX * MathF.Cos(rad), 50 * mirrorX * MathF.Sin(rad));
        Assert.True(Vector2.Distance(expected, drawn) < 1e-3f, $"drawn {drawn}, node {expected}");
    }

    [Fact]
    public void The_backdrop_is_the_command_of_the_backdrop_picture_drawn_this_frame_and_none_while_it_is_hidden()
    {
        var room = _scene.Root.AddChild("room");
        room.Size = new Vector2(720, 1280);
        room.Add(new Image { Sprite = new Sprite("felt"), IsBackdrop = true });
        room.AddChild("tile").Add(new Image { Sprite = new Sprite("face") });

        _clock.StepFrames(1);
        Assert.Equal("felt", _scene.DrawList.Backdrop?.Sprite.Key);
        Assert.Equal(new Vector2(720, 1280), _scene.DrawList.Backdrop?.Size);

        // The backdrop has to be found anew in each frame; one kept from the last frame would
        // still be reported here.
        room.SetActive(false);
        _clock.StepFrames(1);
        Assert.Null(_scene.DrawList.Backdrop);
    }
}
