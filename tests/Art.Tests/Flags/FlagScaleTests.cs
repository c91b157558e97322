using Dominoes.Art.Flags;
using Dominoes.Art.Painters;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Flags;

/// <summary>Flags painted at other pixel scales and on other threads, as the background cache paints them.</summary>
public sealed class FlagScaleTests
{
    [Fact]
    public void A_flag_for_a_double_density_window_is_the_same_picture_only_finer()
    {
        var painter = new SpritePainter();
        var unlike = new List<string>();
        for (int i = 0; i < FlagPictureNames.Count; i++)
        {
            var fine = painter.Paint(new Sprite(SpriteKeys.Flag(i)), 2 * FlagPixels.Width, 2 * FlagPixels.Height, 2);
            float difference = MeanDifferenceFromHalved(fine, FlagPixels.Of(i));
            // Anti-aliased edges land a little differently at each scale; a charge that moved or
            // a line that kept its pixel width instead of its unit width shows up well above this.
            if (difference > 0.03f)
            {
                unlike.Add($"{FlagPixels.CountryAt(i)}: {difference:0.000}");
            }
        }

        Assert.True(unlike.Count == 0, "changed with the scale: " + string.Join(", ", unlike));
    }

    [Fact]
    public void Flags_painted_at_once_on_many_threads_come_out_as_painted_one_by_one()
    {
        var painter = new SpritePainter();
        var painted = new ArtBitmap[FlagPictureNames.Count];

        Parallel.For(0, FlagPictureNames.Count, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
            painted[i] = painter.Paint(new Sprite(SpriteKeys.Flag(i)), FlagPixels.Width, FlagPixels.Height, 1));

        Assert.All(Enumerable.Range(0, FlagPictureNames.Count), i =>
            Assert.True(painted[i].Pixels.SequenceEqual(FlagPixels.Of(i).Pixels), FlagPixels.CountryAt(i)));
    }

    /// <summary>The mean colour distance (0..1 a channel, averaged) between 2 × 2 blocks of the fine picture and the coarse one's pixels.</summary>
    private static float MeanDifferenceFromHalved(ArtBitmap fine, ArtBitmap coarse)
    {
        double sum = 0;
        for (int y = 0; y < coarse.Height; y++)
        {
            for (int x = 0; x < coarse.Width; x++)
            {
                var c = coarse.GetPixel(x, y);
                float r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < 2; dy++)
                {
                    for (int dx = 0; dx < 2; dx++)
                    {
                        var f = fine.GetPixel((2 * x) + dx, (2 * y) + dy);
                        r += f.R * f.A / 4;
                        g += f.G * f.A / 4;
                        b += f.B * f.A / 4;
                        a += f.A / 4;
                    }
                }

                sum += (MathF.Abs(r - (c.R * c.A)) + MathF.Abs(g - (c.G * c.A)) + MathF.Abs(b - (c.B * c.A)) + MathF.Abs(a - c.A)) / 4;
            }
        }

        return (float)(sum / (coarse.Width * coarse.Height));
    }
}
