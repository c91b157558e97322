using Dominoes.Art.Tests.Support;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Painters;

/// <summary>
/// Scenes to judge the tile sets and table backgrounds by: the three materials side by side at
/// the sizes the game shows tiles (hand, table, boneyard, end-of-hand rows), each background full
/// screen with a hand on it, and the high-contrast pips.
/// </summary>
internal static class AppearanceSheet
{
    /// <summary>Tile scales the game draws at: the hand, the fitted table, the boneyard panel, an end-of-hand row.</summary>
    private static readonly float[] s_scales = [1.2f, 1f, 0.8f, 0.5f];

    private static readonly (int A, int B)[] s_values = [(6, 6), (5, 3), (2, 1), (4, 0), (0, 0)];

    /// <summary>Every material, face up at each game scale, then its back and a dimmed tile.</summary>
    public static DrawList Materials(string background, bool highContrast = false)
    {
        var list = new DrawList();
        list.Add(Commands.Sprite(background, 360, 640, 720, 1280));
        float y = 1180;
        foreach (var material in Enum.GetValues<TileMaterial>())
        {
            float x = 50;
            foreach (float scale in s_scales)
            {
                var (a, b) = s_values[(int)(x / 60) % s_values.Length];
                Tile(list, material, x, y, a, b, scale, highContrast);
                x += (58 * scale) + 8;
                Tile(list, material, x, y, b, a, scale, highContrast, back: true);
                x += (58 * scale) + 14;
            }

            y -= 140;
            x = 40;
            foreach (var (a, b) in s_values)
            {
                Tile(list, material, x + 50, y, a, b, 1f, highContrast, rotation: 90);
                x += 110;
            }

            Tile(list, material, x + 40, y, 3, 5, 1f, highContrast, dimmed: true);
            y -= 120;
        }

        return list;
    }

    /// <summary>A background over the whole screen with a hand, a line of table tiles and opponent backs on it.</summary>
    public static DrawList Table(string background, TileMaterial material)
    {
        var list = new DrawList();
        list.Add(Commands.Sprite(background, 360, 640, 720, 1280));
        for (int i = 0; i < 7; i++)
        {
            Tile(list, material, 165 + (i * 65), 1190, 0, 0, 0.85f, false, back: true);
        }

        (int A, int B)[] line = [(1, 3), (3, 3), (3, 6), (6, 4), (4, 2)];
        float x = 150;
        foreach (var (a, b) in line)
        {
            bool isDouble = a == b;
            Tile(list, material, x + (isDouble ? 25 : 50), 640, a, b, 1f, false, rotation: isDouble ? 0 : 90);
            x += isDouble ? 50 : 100;
        }

        for (int i = 0; i < 7; i++)
        {
            var (a, b) = s_values[i % s_values.Length];
            Tile(list, material, 165 + (i * 65), 120, a, b, 1.2f, false, dimmed: i % 3 == 2);
        }

        return list;
    }

    /// <summary>The backgrounds side by side at the size of a choice button.</summary>
    public static DrawList Thumbnails()
    {
        var list = new DrawList();
        list.Add(Commands.Sprite(SpriteKeys.Solid, 360, 640, 720, 1280, color: Color.FromBytes(30, 30, 34)));
        int i = 0;
        foreach (string key in SpriteKeys.Backgrounds)
        {
            float x = 90 + ((i % 4) * 180), y = 1100 - ((i / 4) * 240);
            list.Add(Commands.Sprite(key, x, y, 120, 200));
            i++;
        }

        return list;
    }

    private static void Tile(
        DrawList list, TileMaterial material, float x, float y, int top, int bottom, float scale, bool highContrast,
        float rotation = 0, bool dimmed = false, bool back = false)
    {
        var pipColor = SpriteKeys.PipColorFor(material);
        string face = highContrast ? SpriteKeys.HighContrastFace(material) : SpriteKeys.TileFace(material);
        var tint = dimmed ? Color.FromBytes(138, 138, 138) : Color.White;
        var pipTint = dimmed && material == TileMaterial.Black ? Color.FromBytes(125, 125, 125, 200) : Color.White;
        list.Add(Commands.Sprite(back ? SpriteKeys.TileBack(material) : face, x, y, 50, 100, rotation, tint, scale: scale));
        if (back)
        {
            return;
        }

        float r = rotation * MathF.PI / 180, offset = 25 * scale;
        float dx = -MathF.Sin(r) * offset, dy = MathF.Cos(r) * offset;
        string Pips(int n) => highContrast ? SpriteKeys.HighContrastPips(n, pipColor) : SpriteKeys.Pips(n, pipColor);
        list.Add(Commands.Sprite(Pips(top), x + dx, y + dy, 50, 50, rotation, pipTint, scale: scale));
        list.Add(Commands.Sprite(Pips(bottom), x - dx, y - dy, 50, 50, rotation, pipTint, scale: scale));
    }
}
