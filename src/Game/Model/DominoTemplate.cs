using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Input;
using Dominoes.Game.Scoring;
using Dominoes.Game.Ui.Appearance;
using Dominoes.Game.Ui.Animations;
using Dominoes.Game.Ui.Messages;

namespace Dominoes.Game.Model;

/// <summary>
/// Builds one tile with every overlay it can show: two pip halves on the body (which shows the
/// back while closed), the glow of the tile laid last, the green and yellow frames, and the All
/// Fives overlays — spinner marker, number boxes and the mini boxes over each half — all hidden
/// until used.
/// </summary>
internal sealed class DominoTemplate(TileWiring wiring, TableAndDominoImageHandler images)
{
    /// <summary>An upright tile: <c>Value1</c> at the top.</summary>
    public static readonly Vector2 Size = new(50, 100);

    private static readonly Vector2 HalfSize = new(50, 50);
    private static readonly Vector2 NumberBoxSize = new(40, 30);
    private static readonly Color NumberBoxColor = Color.FromBytes(0, 192, 50);
    private static readonly Color LastPlayedColor = new(1f, 214 / 255f, 140 / 255f, 0.7f);
    private static readonly Vector2 GlowSize = Size + new Vector2(2 * SpriteKeys.TileGlowMargin);

    /// <summary>The spinner's pulse: a gold frame round the whole tile, and a blue ring round its lower end (the second goes round the upper one).</summary>
    private static readonly FrameTemplate SpinnerFrame = new(SpriteKeys.SpinnerFrame, Size + new Vector2(16, 16), Vector3.Zero, Color.White);
    private static readonly FrameTemplate BlueFrame = new(SpriteKeys.BlueFrame, new Vector2(64, 64), new Vector3(0, -50, 0), Color.White);

    public DominoPiece Create(Node parent)
    {
        var node = parent.AddChild("Domino");
        node.Size = Size;
        var body = node.Add(new Image { Sprite = new Sprite(SpriteKeys.TileFace(TileMaterial.White)), RaycastTarget = true });
        var piece = node.Add(new DominoPiece());
        var controller = new DominoMovementController(wiring, piece);
        piece.Controller = controller;

        var data = controller.DominoData;
        data.Value_1_Image = Half(node, "Value1", 25);
        data.Value_2_Image = Half(node, "Value2", -25);
        controller.ClosedImages = body;
        piece.LastPlayedMarker = Overlay(node, "LastPlayed", SpriteKeys.TileGlow, GlowSize, Vector3.Zero, LastPlayedColor);
        controller.GreenImage = Overlay(node, "Green", SpriteKeys.FrameGreen, Size, Vector3.Zero);
        controller.YellowImage = Overlay(node, "Yellow", SpriteKeys.FrameYellow, Size, Vector3.Zero);
        AddAllFiveOverlays(node, controller);

        node.Add(controller);
        piece.ImageListener = node.Add(new DominoImageListener(images, controller, body));
        piece.ScoreAnimation = node.Add(new AllFiveIngameDinamicScoreAnimation(wiring.Table, wiring.Ui, wiring.Sound));
        controller.ScoreBoxPopUp = node.Add(new AllFiveScoreBoxPopUp());
        node.Add(new EndTurnDominoAnimation());
        node.Add(new DominoTouchRelay(controller));
        return piece;
    }

    private static void AddAllFiveOverlays(Node tile, DominoMovementController controller)
    {
        var holder = tile.AddChild("AllfiveImageHolder");
        holder.Size = Size;
        controller.AllfiveImageHolder = holder;
        controller.AllfiveIndicator = Overlay(holder, "SpinnerMarker", SpriteKeys.Ring, Size + new Vector2(26, 26), Vector3.Zero, Color.FromBytes(246, 200, 90));
        controller.AllfiveIndicator.Node.Add(new SpinnerAnimation(SpinnerFrame, BlueFrame));
        controller.AllfiveNumberPlacementSingleImage = NumberBox(holder, "NumberBox", new Vector3(0, 72, 0));
        controller.AllfiveNumberPlacementIndicatorImagesImage =
        [
            NumberBox(holder, "NumberBoxUp", new Vector3(0, 72, 0)),
            NumberBox(holder, "NumberBoxRight", new Vector3(52, 0, 0)),
            NumberBox(holder, "NumberBoxDown", new Vector3(0, -72, 0)),
            NumberBox(holder, "NumberBoxLeft", new Vector3(-52, 0, 0)),
        ];

        var green = new Color(0, 192 / 255f, 50 / 255f, 0.45f);
        var blue = new Color(0, 141 / 255f, 188 / 255f, 0.45f);
        controller.AllfiveGreenPlacementValue_1_Image = Overlay(holder, "GreenValue1", SpriteKeys.RoundedRect, HalfSize, new Vector3(0, 25, 0), green);
        controller.AllfiveGreenPlacementValue_2_Image = Overlay(holder, "GreenValue2", SpriteKeys.RoundedRect, HalfSize, new Vector3(0, -25, 0), green);
        controller.AllfiveBluePlacementValue_1_Image = Overlay(holder, "BlueValue1", SpriteKeys.RoundedRect, HalfSize, new Vector3(0, 25, 0), blue);
        controller.AllfiveBluePlacementValue_2_Image = Overlay(holder, "BlueValue2", SpriteKeys.RoundedRect, HalfSize, new Vector3(0, -25, 0), blue);

        // Number box places beside the first half, beside the second half, and round a double.
        controller.Value_1_ScoreBoxPositions = [new(0, 72, 0), new(-52, 25, 0), new(52, 25, 0)];
        controller.Value_2_ScoreBoxPositions = [new(0, -72, 0), new(52, -25, 0), new(-52, -25, 0)];
        controller.Double_ScoreBoxPositions = [new(0, 72, 0), new(52, 0, 0), new(0, -72, 0), new(-52, 0, 0)];
    }

    private static Image Half(Node tile, string name, float y)
    {
        var half = tile.AddChild(name);
        half.Size = HalfSize;
        half.LocalPosition = new Vector3(0, y, 0);
        return half.Add(new Image { Sprite = new Sprite(SpriteKeys.Pips(0, PipColor.Black)), RaycastTarget = false });
    }

    private static Image NumberBox(Node holder, string name, Vector3 position)
    {
        var box = Overlay(holder, name, SpriteKeys.RoundedRect, NumberBoxSize, position, NumberBoxColor);
        // However the tile lies, its number reads upright.
        box.Node.Add(new SetUIRotationZero());
        var label = box.Node.AddChild("Text");
        label.Size = NumberBoxSize;
        label.Add(new Text { FontSize = 22, Bold = true });
        return box;
    }

    private static Image Overlay(Node parent, string name, string sprite, Vector2 size, Vector3 position, Color? color = null)
    {
        // Switched off before it joins the tile: its picture is not woken only to be put away.
        var node = new Node(name) { Size = size, LocalPosition = position };
        node.SetActive(false);
        var image = node.Add(new Image { Sprite = new Sprite(sprite), Color = color ?? Color.White, RaycastTarget = false });
        node.SetParent(parent, keepWorldPosition: false);
        return image;
    }
}
