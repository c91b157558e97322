using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform;
using Dominoes.Game.Replay;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Replay;

/// <summary>
/// Builds the replay screen: the game table, shrunk a little, raised to leave the controls bar
/// room beneath it and framed, over the table background; a see-through cover that keeps presses off the
/// table; and the controls bar, wired to the viewer.
/// </summary>
internal static class ReplayScreenBuilder
{
    /// <summary>How much of the screen the table keeps above the bar.</summary>
    public const float TableScale = 1f - (ReplayControlsBuilder.Height / Canvas.Height);

    // The frame's width on each side of the table, in canvas units.
    private const float FrameWidth = 3f;

    /// <summary>The replay screen of <paramref name="game"/>, the last child of <paramref name="parent"/>; <paramref name="closed"/> hears its close control.</summary>
    public static ReplayViewer Build(Node parent, PlatformServices services, Presentation presentation, ModeFlow flow, KeyboardNavigator keyboard, ReplayGame game, Action closed)
    {
        var root = parent.AddChild("Replay");
        root.Size = new Vector2(Canvas.Width, Canvas.Height);
        root.Add(new Image { Sprite = new Sprite(presentation.Backgrounds.CurrentSprite), RaycastTarget = false });
        // A frame around the shrunk table; the table's own parts parked off its screen stay hidden by the clip.
        var tableCentre = new Vector2(0, ReplayControlsBuilder.Height / 2);
        Frame(root, new Vector2(Canvas.Width, Canvas.Height) * TableScale, tableCentre);
        var holder = root.AddChild("ReplayTable");
        holder.Size = new Vector2(Canvas.Width, Canvas.Height);
        holder.LocalScale = new Vector3(TableScale, TableScale, 1);
        holder.LocalPosition = new Vector3(tableCentre, 0);
        holder.ClipChildren = true;
        Blocker.Create(root, "TableCover");
        var controls = ReplayControlsBuilder.Build(root, services.Localizer);

        var viewer = root.Add(new ReplayViewer(game, holder, services, presentation, flow, keyboard, closed));
        controls.HandBack.Clicked += viewer.PreviousHand;
        controls.StepBack.Clicked += viewer.StepBack;
        controls.PlayPause.Clicked += viewer.PlayPause;
        controls.StepForward.Clicked += viewer.StepForward;
        controls.HandForward.Clicked += viewer.NextHand;
        controls.Speed.Clicked += viewer.CycleSpeed;
        controls.Faces.Clicked += viewer.ToggleFaces;
        controls.Close.Clicked += viewer.Close;
        viewer.Changed += () => controls.Follow(viewer);
        return viewer;
    }

    /// <summary>
    /// The gold frame around a table of <paramref name="table"/> size centred at <paramref name="centre"/>:
    /// four strips, top and bottom across the corners, so nothing is painted under the table itself.
    /// </summary>
    private static void Frame(Node root, Vector2 table, Vector2 centre)
    {
        var frame = root.AddChild("TableFrame");
        var across = new Vector2(table.X + (2 * FrameWidth), FrameWidth);
        var down = new Vector2(FrameWidth, table.Y);
        var toEdgeX = (table.X + FrameWidth) / 2;
        var toEdgeY = (table.Y + FrameWidth) / 2;
        UiFactory.Picture(frame, "Top", SpriteKeys.Solid, across, centre + new Vector2(0, toEdgeY), Palette.Gold);
        UiFactory.Picture(frame, "Bottom", SpriteKeys.Solid, across, centre - new Vector2(0, toEdgeY), Palette.Gold);
        UiFactory.Picture(frame, "Left", SpriteKeys.Solid, down, centre - new Vector2(toEdgeX, 0), Palette.Gold);
        UiFactory.Picture(frame, "Right", SpriteKeys.Solid, down, centre + new Vector2(toEdgeX, 0), Palette.Gold);
    }
}
