/*
 * Paints the replay icons and reads their opacity pixel by pixel. One test checks that an icon has
 * a reasonable amount of ink and a clear border, then saves it as a PNG; the other compares each
 * forward icon with its back icon flipped left to right.
 */
using Dominoes.Art.Painters;
using Dominoes.Engine.Drawing;
using Dominoes.Testing;

namespace Dominoes.Art.Tests.Painters;

/// <summary>The replay controls' icons: whole inside their box, and each forward icon the mirror of its back one.</summary>
public sealed class ReplayIconPainterTests
{
    /// <summary>
    /// At the 2 pixels a unit used here, the icon box is 64 units a side.
    /// </summary>
    private const int Size = 128;
    private static readonly SpritePainter s_painter = new();

    public static TheoryData<string> Icons => [.. SpriteKeys.ReplayIcons];

    [Theory]
    [MemberData(nameof(Icons))]
    public void An_icon_has_ink_and_none_of_it_touches_its_box(string key)
    {
        var icon = s_painter.Paint(new Sprite(key), Size, Size, 2);

        var inked = 0;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var alpha = icon.GetPixel(x, y).A;
                inked += alpha > 0.5f ? 1 : 0;
                if (x is 0 or Size - 1 || y is 0 or Size - 1)
                {
                    Assert.True(alpha < 0.05f, $"{key} is cut off at ({x}, {y})");
                }
            }
        }

        // Between 1365 and 8192 of the 16384 pixels must be inked, which rules out both a nearly
        // empty picture and a mostly filled box.
        Assert.InRange(inked, Size * Size / 12, Size * Size / 2);
        icon.SavePng(Path.Combine(RepoPaths.Snapshots, $"replay-{key.Replace('/', '-')}.png"));
    }

    [Theory]
    [InlineData(SpriteKeys.IconReplayStepForward, SpriteKeys.IconReplayStepBack)]
    [InlineData(SpriteKeys.IconReplayHandForward, SpriteKeys.IconReplayHandBack)]
    public void A_forward_icon_is_its_back_icon_turned_round(string forward, string back)
    {
        var ahead = s_painter.Paint(new Sprite(forward), Size, Size, 2);
        var behind = s_painter.Paint(new Sprite(back), Size, Size, 2);

        var differing = 0;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Column x is matched with column 127 - x, and only a large difference in opacity
                // counts, so slight changes in edge blending are ignored.
                differing += MathF.Abs(ahead.GetPixel(x, y).A - behind.GetPixel(Size - 1 - x, y).A) > 0.5f ? 1 : 0;
            }
        }

        Assert.True(differing < Size, $"{differing} pixels differ from the mirror");
    }
}
