/*
 * Builds draw lists in canvas units, 720 × 1280 with y growing upwards and each position naming
 * the centre of its box. Overview and CloseUp start with the felt and add everything else over it,
 * because later commands cover earlier ones. AddTile is the shared building block: it turns a
 * tile's values, scale and rotation into one to three sprite commands. The snapshot tests render
 * these lists and sample fixed points of the overview, so moving an item there means moving its
 * sample point as well.
 */
using Dominoes.Art.Tests.Support;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Snapshot;

/// <summary>
/// Scenes that show every picture the painters make, as the game would compose them: tiles of each
/// material (face with pips, back, dimmed, turned), frames, a seat panel, buttons, badges, the
/// banner and both text samples.
/// </summary>
internal static class ArtSheet
{
    /// <summary>
    /// Letters that join and run right to left, with digits between them that run left to right, so
    /// both shaping and ordering can be judged by eye.
    /// </summary>
    public const string Arabic = "ربحت 10 نقاط";
    /// <summary>
    /// Holds the dotted and dotless i and other letters outside ASCII, where a missing glyph would
    /// show.
    /// </summary>
    public const string Turkish = "Sıra sende — İyi şanslar, ğüşöç";

    private static readonly Color s_gold = Color.FromBytes(255, 206, 84);
    /// <summary>
    /// A tint multiplies, so 138 keeps about 54% of each channel: a white face of 246 drops to
    /// about 133.
    /// </summary>
    private static readonly Color s_dim = Color.FromBytes(138, 138, 138);
    /// <summary>
    /// Lowers alpha as well as colour, so some of the black face shows through the dimmed pips.
    /// </summary>
    private static readonly Color s_dimBlackPips = Color.FromBytes(125, 125, 125, 200);

    public static DrawList Overview()
    {
        var list = new DrawList();
        // Must come first, as it covers the full canvas and would hide anything added before it.
        list.Add(Commands.Sprite(SpriteKeys.FeltGreen, 360, 640, 720, 1280));
        float y = 1190;
        // Rows follow the numeric order of the enum, at y 1190, 1040 and 890. The sample points
        // for white, wood and black faces depend on that order.
        foreach (var material in Enum.GetValues<TileMaterial>())
        {
            AddMaterialRow(list, material, y);
            y -= 150;
        }

        AddFrames(list, 160, 660);
        AddSeat(list, 460, 720);
        AddControls(list);
        AddBanner(list, 500);
        list.Add(Commands.Text(Arabic, 360, 410, 640, 50, new TextStyle(36, Bold: true)));
        list.Add(Commands.Text(Turkish, 360, 350, 640, 50, new TextStyle(30)));
        list.Add(Commands.Text("Left aligned, wrapping onto a second line when the box is narrow", 190, 250, 330, 90,
            new TextStyle(24, Alignment: TextAlignment.Left, Wrap: true)));
        list.Add(Commands.Text("35 / 50", 560, 250, 200, 50, new TextStyle(34, Bold: true, Alignment: TextAlignment.Right), s_gold));
        AddFeltSwatches(list, 110);
        return list;
    }

    /// <summary>Big tiles, faces and backs, to judge edges, pips and pins up close.</summary>
    public static DrawList CloseUp()
    {
        var list = new DrawList();
        list.Add(Commands.Sprite(SpriteKeys.FeltGreen, 360, 640, 720, 1280));
        // At four times its size a tile is 200 units wide, so a step of 230 leaves 30 between
        // neighbours. Three materials stand at x 130, 360 and 590.
        float x = 130;
        foreach (var material in Enum.GetValues<TileMaterial>())
        {
            // The face spans y 700 to 1100 and the back 180 to 580, so the two rows do not touch.
            AddTile(list, material, x, 900, 6, 5, scale: 4);
            AddTile(list, material, x, 380, 0, 0, scale: 4, back: true);
            x += 230;
        }

        return list;
    }

    private static void AddMaterialRow(DrawList list, TileMaterial material, float y)
    {
        (int A, int B)[] values = [(6, 6), (5, 4), (3, 2), (1, 0), (0, 0)];
        // Tiles at scale 1.2 are 60 wide and stand 68 apart, which leaves a gap of 8. After the
        // five faces x is 390 for the dimmed tile, then 458 for the back.
        float x = 50;
        foreach (var (a, b) in values)
        {
            AddTile(list, material, x, y, a, b, scale: 1.2f);
            x += 68;
        }

        AddTile(list, material, x, y, 4, 2, scale: 1.2f, dimmed: true);
        x += 68;
        AddTile(list, material, x, y, 0, 0, scale: 1.2f, back: true);
        // Turned on its side, this tile is 120 wide and 60 high. It is centred at x 578 and begins
        // at 518, clear of the back, which ends at 488.
        AddTile(list, material, x + 120, y + 28, 6, 3, scale: 1.2f, rotation: 90);
        AddTile(list, material, x + 120, y - 38, 2, 1, scale: 0.7f, rotation: -90);
    }

    /// <summary>A tile as the game builds it: the body, then each half's pip picture, tinted separately.</summary>
    public static void AddTile(
        DrawList list,
        TileMaterial material,
        float x,
        float y,
        int top,
        int bottom,
        float scale = 1,
        float rotation = 0,
        bool dimmed = false,
        bool back = false)
    {
        string body = back ? SpriteKeys.TileBack(material) : SpriteKeys.TileFace(material);
        var pipColor = SpriteKeys.PipColorFor(material);
        // Dimming reaches the pips of a black tile alone; on the other materials they keep their
        // full colour while the body darkens.
        var pipTint = dimmed ? (material == TileMaterial.Black ? s_dimBlackPips : Color.White) : Color.White;
        list.Add(Commands.Sprite(body, x, y, 50, 100, rotation, dimmed ? s_dim : Color.White, scale: scale));
        // A back has no pips, so top and bottom are ignored and one command is enough.
        if (back)
        {
            return;
        }

        // The centre of each half lies 25 units from the tile's centre, a quarter of its 100-unit
        // height, before scaling.
        float r = rotation * MathF.PI / 180, offset = 25 * scale;
        // Turns the vector (0, offset) counter-clockwise. At 0° the top half sits straight above
        // the centre; at 90° and scale 1 it sits at (-25, 0), on the left.
        float dx = -MathF.Sin(r) * offset, dy = MathF.Cos(r) * offset;
        // The pip pictures get the tile's rotation too. Moving their centres alone would leave the
        // pips upright on a turned tile.
        list.Add(Commands.Sprite(SpriteKeys.Pips(top, pipColor), x + dx, y + dy, 50, 50, rotation, pipTint, scale: scale));
        list.Add(Commands.Sprite(SpriteKeys.Pips(bottom, pipColor), x - dx, y - dy, 50, 50, rotation, pipTint, scale: scale));
    }

    private static void AddFrames(DrawList list, float x, float y)
    {
        AddTile(list, TileMaterial.White, x - 60, y, 2, 5, scale: 1.2f);
        // Has the same centre, box and scale as the tile and comes after it, so the frame lies
        // over its edge.
        list.Add(Commands.Sprite(SpriteKeys.FrameGreen, x - 60, y, 50, 100, scale: 1.2f));
        AddTile(list, TileMaterial.White, x + 40, y, 3, 1, scale: 1.2f, rotation: 90);
        list.Add(Commands.Sprite(SpriteKeys.FrameYellow, x + 40, y, 50, 100, 90, scale: 1.2f));
    }

    private static void AddSeat(DrawList list, float x, float y)
    {
        list.Add(Commands.Sprite(SpriteKeys.Panel, x, y, 250, 76));
        // Drawn over the panel and under the ring. The disc is 52 wide and the ring 60, so the
        // ring goes round its edge.
        list.Add(Commands.Sprite(SpriteKeys.Circle, x - 88, y, 52, 52, color: Color.FromBytes(108, 132, 220)));
        list.Add(Commands.Sprite(SpriteKeys.Ring, x - 88, y, 60, 60, color: s_gold));
        // Left-aligned text starts at the left side of its box, x - 50, which leaves 8 units after
        // the ring's right side at x - 58.
        list.Add(Commands.Text("Computer", x + 30, y + 15, 160, 32, new TextStyle(24, Bold: true, Alignment: TextAlignment.Left)));
        list.Add(Commands.Text("35 / 50", x + 30, y - 17, 160, 32, new TextStyle(22, Bold: true, Alignment: TextAlignment.Left), s_gold));
    }

    private static void AddControls(DrawList list)
    {
        // The same button picture serves for both colours, as the tint supplies the green or blue.
        list.Add(Commands.Sprite(SpriteKeys.Button, 150, 560, 200, 64, color: Color.FromBytes(40, 180, 80)));
        list.Add(Commands.Text("Play", 150, 563, 200, 60, new TextStyle(28, Bold: true)));
        list.Add(Commands.Sprite(SpriteKeys.Button, 380, 560, 200, 64, color: Color.FromBytes(60, 120, 220)));
        list.Add(Commands.Text("Settings", 380, 563, 200, 60, new TextStyle(28, Bold: true)));
        list.Add(Commands.Sprite(SpriteKeys.Pill, 610, 560, 150, 46, color: Color.FromBytes(9, 36, 24, 235)));
        list.Add(Commands.Text("Boneyard 9", 610, 560, 150, 46, new TextStyle(21)));
        list.Add(Commands.Sprite(SpriteKeys.RoundedRect, 620, 660, 60, 40, color: Color.FromBytes(0, 192, 50)));
        list.Add(Commands.Text("15", 620, 660, 60, 40, new TextStyle(26, Bold: true)));
    }

    private static void AddBanner(DrawList list, float y)
    {
        list.Add(Commands.Sprite(SpriteKeys.Banner, 360, y, 720, 64, color: Color.FromBytes(8, 30, 20, 220)));
        list.Add(Commands.Text("Your turn", 360, y, 400, 60, new TextStyle(36, Bold: true)));
        // The banner ends 32 units below its centre. This 2-unit line covers 32 to 34 below, so it
        // touches the banner without overlapping it.
        list.Add(Commands.Sprite(SpriteKeys.Solid, 360, y - 33, 400, 2, color: s_gold));
    }

    private static void AddFeltSwatches(DrawList list, float y)
    {
        float x = 100;
        foreach (string felt in SpriteKeys.Felts)
        {
            // Six units larger each way than the felt drawn over it, which leaves a dark border of
            // 3 on each side.
            list.Add(Commands.Sprite(SpriteKeys.RoundedRect, x, y, 136, 116, color: Color.FromBytes(0, 0, 0, 120)));
            list.Add(Commands.Sprite(felt, x, y, 130, 110));
            // Puts the swatches at x 100, 273, 446 and so on, in the order of SpriteKeys.Felts;
            // the sample points rely on both.
            x += 173;
        }
    }
}
