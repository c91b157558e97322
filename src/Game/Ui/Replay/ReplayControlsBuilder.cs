using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Replay;

/// <summary>
/// Builds the replay's controls bar along the bottom of the screen, in the table's look: a dark
/// seat-panel strip with round controls. The top row picks the hand ("Hand 2 / 5" between its
/// arrows), the speed, which hands show and the close control; the bottom row steps back, plays
/// or pauses, and steps forward, with the step count beside it.
/// </summary>
internal static class ReplayControlsBuilder
{
    /// <summary>The bar's height in canvas units; the table above it is shrunk to leave it room.</summary>
    public const float Height = 176f;

    private const float TopRow = 40f;
    private const float BottomRow = -44f;

    public static ReplayControls Build(Node parent, ILocalizer texts)
    {
        var bar = UiFactory.Place(parent, "ReplayControls", new Vector2(Canvas.Width, Height), new Vector2(0, (-Canvas.Height / 2) + (Height / 2)));
        bar.Add(new Image { Sprite = new Sprite(SpriteKeys.Solid), Color = Palette.Card, RaycastTarget = true });
        UiFactory.Picture(bar, "Edge", SpriteKeys.Solid, new Vector2(Canvas.Width, 3), new Vector2(0, (Height / 2) - 1.5f), Palette.Gold);

        var handBack = Round(bar, "HandBack", SpriteKeys.IconReplayHandBack, new Vector2(-318, TopRow), 60, out _);
        var handCount = UiFactory.Label(bar, "HandCount", new Vector2(170, 48), new Vector2(-204, TopRow), 28, Palette.Ink);
        var handForward = Round(bar, "HandForward", SpriteKeys.IconReplayHandForward, new Vector2(-90, TopRow), 60, out _);

        var speed = Pill(bar, "Speed", new Vector2(100, 60), new Vector2(18, TopRow));
        var speedLabel = UiFactory.Label(speed.Node, "Label", new Vector2(90, 48), Vector2.Zero, 30, Palette.Ink);

        var faces = Pill(bar, "Faces", new Vector2(196, 60), new Vector2(188, TopRow));
        var facesIcon = UiFactory.Picture(faces.Node, "Eye", SpriteKeys.IconReplayEyeOpen, new Vector2(40, 40), new Vector2(-64, 0), Palette.Gold);
        var facesLabel = UiFactory.Label(faces.Node, "Label", new Vector2(130, 44), new Vector2(22, 0), 24, Palette.Ink);

        var close = Round(bar, "Close", null, new Vector2(322, TopRow), 60, out _);
        UiFactory.Label(close.Node, "Cross", new Vector2(60, 60), new Vector2(0, 2), 38, Palette.Ink).Value = "×";

        var stepBack = Round(bar, "StepBack", SpriteKeys.IconReplayStepBack, new Vector2(-120, BottomRow), 72, out _);
        var play = Round(bar, "PlayPause", SpriteKeys.IconReplayPause, new Vector2(0, BottomRow), 84, out var playIcon, Palette.ButtonFace, Palette.ButtonInk);
        var stepForward = Round(bar, "StepForward", SpriteKeys.IconReplayStepForward, new Vector2(120, BottomRow), 72, out _);
        var stepCount = UiFactory.Label(bar, "StepCount", new Vector2(170, 44), new Vector2(262, BottomRow), 24, Palette.InkSoft);

        // The words differ in length from language to language: each is shrunk to its box when it is longer.
        handCount.Fit = true;
        facesLabel.Fit = true;
        stepCount.Fit = true;
        return new ReplayControls(handBack, stepBack, play, stepForward, handForward, speed, faces, close, playIcon!, handCount, stepCount, speedLabel, facesIcon, facesLabel, texts);
    }

    /// <summary>A round control of <paramref name="diameter"/> with a white icon tinted <paramref name="ink"/>.</summary>
    private static Button Round(Node bar, string name, string? icon, Vector2 at, float diameter, out Image? picture, Color? face = null, Color? ink = null)
    {
        var node = UiFactory.Place(bar, name, new Vector2(diameter, diameter), at);
        node.Add(new Image { Sprite = new Sprite(SpriteKeys.Circle), Color = face ?? Palette.ButtonQuiet });
        picture = icon is null ? null : UiFactory.Picture(node, "Icon", icon, new Vector2(diameter * 0.55f, diameter * 0.55f), Vector2.Zero, ink ?? Palette.Ink);
        return node.Add(new Button());
    }

    private static Button Pill(Node bar, string name, Vector2 size, Vector2 at)
    {
        var node = UiFactory.Place(bar, name, size, at);
        node.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = Palette.ButtonQuiet });
        return node.Add(new Button());
    }
}
