using System.Numerics;
using Dominoes.Art.Cache;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art;

/// <summary>
/// Runs every painter and the text rasteriser once on tiny pictures, so the code is compiled and
/// the fonts are found before the first frame rather than in the middle of an animation.
/// </summary>
public static class WarmUp
{
    private const float TinyScale = 0.1f;

    public static void Run()
    {
        using var cache = new BitmapCache();
        foreach (var key in SpriteKeys.All)
        {
            cache.GetSprite(new Sprite(key), new Vector2(50, 100), TinyScale);
        }

        foreach (var sample in (string[])["Dominoes 0123456789", "ربحت 10 نقاط", "Sıra sende"])
        {
            cache.GetText(sample, new TextStyle(32, Bold: false), new Vector2(400, 60), TinyScale * 5);
            cache.GetText(sample, new TextStyle(32, Bold: true), new Vector2(400, 60), TinyScale * 5);
        }
    }
}
