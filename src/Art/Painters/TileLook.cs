/*
 * Holds the palette and surface settings that turn one shared slab drawing into different tile
 * sides. The static methods choose a look by material, and TileBody.Draw reads the edge, face,
 * gloss and grain values from it. Line and LineHighlight are left to the painters that add details
 * on top, as the dark and light strokes of the divider, frame and diamond. Looks are immutable, so
 * a variation is made as a copy using a with expression.
 */
using SkiaSharp;

namespace Dominoes.Art.Painters;

/// <summary>The colours of one side of one tile material.</summary>
internal sealed record TileLook(
    SKColor EdgeTop,
    SKColor EdgeBottom,
    SKColor FaceTop,
    SKColor FaceBottom,
    SKColor Line,
    SKColor LineHighlight,
    float Gloss,
    bool Grain,
    float GrainStrength = 1f)
{
    /// <summary>
    /// A material without its own arm gets the dark look of the last one. Gloss is scaled to an
    /// alpha byte, so it must stay within 0 to 1: 0.55 gives 140 for the wash, and 0 skips the wash
    /// and streak altogether. The wood look is also the base of HighContrastFace, so a change to
    /// its edge or line colours shows there too.
    /// </summary>
    public static TileLook Face(TileMaterial material) => material switch
    {
        TileMaterial.White => new(
            new SKColor(0xF6, 0xF1, 0xE4), new SKColor(0xBE, 0xB3, 0x9A),
            new SKColor(0xFF, 0xFD, 0xF7), new SKColor(0xEF, 0xE7, 0xD4),
            new SKColor(0x6E, 0x64, 0x56), new SKColor(0xFF, 0xFF, 0xFF, 0xB0), 0.55f, false),
        TileMaterial.Wood => new(
            new SKColor(0xB8, 0x7C, 0x47), new SKColor(0x62, 0x3A, 0x1B),
            new SKColor(0xD8, 0xA0, 0x63), new SKColor(0xB3, 0x74, 0x3F),
            new SKColor(0x4A, 0x29, 0x11), new SKColor(0xF5, 0xD0, 0x9E, 0x90), 0.10f, true),
        _ => new(
            new SKColor(0x5A, 0x5A, 0x62), new SKColor(0x0A, 0x0A, 0x0C),
            new SKColor(0x33, 0x33, 0x39), new SKColor(0x0E, 0x0E, 0x11),
            new SKColor(0x02, 0x02, 0x03), new SKColor(0x70, 0x70, 0x7A, 0xC0), 0.16f, false),
    };

    /// <summary>
    /// The face under high-contrast pips: pure white or pure black, the dividing line still plain;
    /// wood stays wood, a touch lighter and calmer so black dots stand out.
    /// </summary>
    public static TileLook HighContrastFace(TileMaterial material) => material switch
    {
        TileMaterial.White => new(
            new SKColor(0xF2, 0xF2, 0xF2), new SKColor(0xA0, 0xA0, 0xA0),
            SKColors.White, SKColors.White,
            new SKColor(0x40, 0x40, 0x40), SKColors.White, 0f, false),
        TileMaterial.Wood => Face(material) with
        {
            FaceTop = new SKColor(0xE4, 0xB4, 0x7C),
            FaceBottom = new SKColor(0xCC, 0x92, 0x58),
            Gloss = 0f,
            GrainStrength = 0.55f,
        },
        _ => new(
            new SKColor(0x50, 0x50, 0x50), new SKColor(0x00, 0x00, 0x00),
            SKColors.Black, SKColors.Black,
            new SKColor(0xA0, 0xA0, 0xA0), SKColors.Black, 0f, false),
    };

    /// <summary>
    /// Only wood sets Grain, and it leaves GrainStrength at the default of 1. The alpha in
    /// LineHighlight sets how strongly the light frame and diamond lines cover the face beneath.
    /// </summary>
    public static TileLook Back(TileMaterial material) => material switch
    {
        TileMaterial.White => new(
            new SKColor(0xC0, 0x3A, 0x45), new SKColor(0x45, 0x08, 0x0E),
            new SKColor(0xA2, 0x22, 0x2E), new SKColor(0x6A, 0x10, 0x19),
            new SKColor(0x4A, 0x06, 0x0D), new SKColor(0xE0, 0x6A, 0x72, 0xD0), 0.12f, false),
        TileMaterial.Wood => new(
            new SKColor(0x8E, 0x58, 0x2F), new SKColor(0x3A, 0x1F, 0x0B),
            new SKColor(0x8C, 0x57, 0x30), new SKColor(0x5C, 0x34, 0x17),
            new SKColor(0x30, 0x18, 0x07), new SKColor(0xC8, 0x93, 0x5E, 0x90), 0.08f, true),
        _ => new(
            new SKColor(0x5E, 0x5F, 0x66), new SKColor(0x0C, 0x0C, 0x0E),
            new SKColor(0x33, 0x34, 0x3A), new SKColor(0x18, 0x18, 0x1C),
            new SKColor(0x0A, 0x0A, 0x0C), new SKColor(0xD4, 0xAF, 0x5A, 0xF0), 0.12f, false),
    };
}
