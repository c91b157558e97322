using System.Numerics;
using Dominoes.Art.Cache;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art;

/// <summary>
/// Work done before the first frame rather than in the middle of an animation: every painter and
/// the text rasteriser run once (so the code is compiled and the fonts are found), and the tile
/// pictures, which appear by the dozen at once, are painted at the scale they will be shown.
/// </summary>
public static class WarmUp
{
    private const float TinyScale = 0.1f;

    private static readonly Vector2 TileBox = new(50, 100);
    private static readonly Vector2 HalfBox = new(50, 50);

    /// <param name="cache">The cache the frames will draw from.</param>
    /// <param name="pixelsPerUnit">Window pixels per canvas unit.</param>
    public static void Run(BitmapCache cache, float pixelsPerUnit)
    {
        using (var scratch = new BitmapCache())
        {
            foreach (var key in SpriteKeys.OnePerPainter)
            {
                scratch.GetSprite(new Sprite(key), TileBox, TinyScale);
            }

            foreach (var sample in (string[])["Dominoes 0123456789", "ربحت 10 نقاط", "Sıra sende"])
            {
                scratch.GetText(sample, new TextStyle(32, Bold: false), new Vector2(400, 60), TinyScale * 5);
                scratch.GetText(sample, new TextStyle(32, Bold: true), new Vector2(400, 60), TinyScale * 5);
            }
        }

        foreach (var material in Enum.GetValues<TileMaterial>())
        {
            cache.GetSprite(new Sprite(SpriteKeys.TileFace(material)), TileBox, pixelsPerUnit);
            cache.GetSprite(new Sprite(SpriteKeys.TileBack(material)), TileBox, pixelsPerUnit);
            for (var pips = 0; pips <= SpriteKeys.MaxPips; pips++)
            {
                cache.GetSprite(new Sprite(SpriteKeys.Pips(pips, SpriteKeys.PipColorFor(material))), HalfBox, pixelsPerUnit);
            }
        }

        cache.GetSprite(new Sprite(SpriteKeys.FrameGreen), TileBox, pixelsPerUnit);
        cache.GetSprite(new Sprite(SpriteKeys.FrameYellow), TileBox, pixelsPerUnit);
    }
}
