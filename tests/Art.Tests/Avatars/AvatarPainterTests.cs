/*
 * Paints avatars through a shared sprite painter and judges them by their pixels, without
 * reference images. Most tests go through Paint, which turns an index into SpriteKeys.AvatarNames
 * into a square bitmap; GetPixel values are then held against thresholds, either one by one or
 * boiled down by MeanDifference and MeanSaturation. The likeness limit is itself tested against
 * small changes to one look, so the pairwise test rests on a measured scale. The last index is
 * treated as the offline picture and the ones before it as faces.
 */
using Dominoes.Art.Avatars;
using Dominoes.Art.Painters;
using Dominoes.Art.Tests.Support;
using Dominoes.Engine.Drawing;
using SkiaSharp;

namespace Dominoes.Art.Tests.Avatars;

public sealed class AvatarPainterTests
{
    private static readonly SpritePainter s_painter = new();

    /// <summary>
    /// Relies on the offline picture being last in the list: a name added after it would make the
    /// skin and grey tests look at the wrong pictures.
    /// </summary>
    private static readonly int s_offline = SpriteKeys.AvatarNames.Count - 1;

    public static TheoryData<int> Pictures => new(Enumerable.Range(0, SpriteKeys.AvatarNames.Count));

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_avatar_is_an_opaque_disc_with_clear_corners(int index)
    {
        const int Size = 128;
        var bitmap = Paint(index, Size);

        const float Radius = Size / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Measured from the pixel's centre, hence the 0.5: pixel (0, 64) lies about 63.5
                // from the middle, within the rim band of 63 to 65, while corner (0, 0) lies about
                // 89.8 away and must be clear.
                float distance = MathF.Sqrt(MathF.Pow(x + 0.5f - Radius, 2) + MathF.Pow(y + 0.5f - Radius, 2));
                float alpha = bitmap.GetPixel(x, y).A;
                // Pixels within one unit of the rim are not checked, because smoothing may leave
                // them partly covered.
                if (distance < Radius - 1)
                {
                    Assert.True(alpha > 0.99f, $"{SpriteKeys.Avatar(index)}: a hole at ({x}, {y}), alpha {alpha}");
                }
                else if (distance > Radius + 1)
                {
                    Assert.True(alpha < 0.01f, $"{SpriteKeys.Avatar(index)}: paint outside the disc at ({x}, {y}), alpha {alpha}");
                }
            }
        }
    }

    /// <summary>
    /// Below this mean difference two pictures count as alike: the same look with only its hair
    /// colour or its hair style changed comes to about 0.03, a changed backdrop alone to about 0.12.
    /// </summary>
    private const float Alike = 0.055f;

    [Fact]
    public void The_likeness_measure_calls_a_look_with_only_its_hair_changed_alike()
    {
        var look = AvatarLooks.Faces[0];
        // A painter of its own keeps the test keys out of the shared one.
        var painter = new SpritePainter();
        painter.Add("test/look", a => AvatarPainter.Paint(a, look));
        painter.Add("test/hair-colour", a => AvatarPainter.Paint(a, look with { HairColor = new SKColor(0x22, 0x18, 0x14) }));
        painter.Add("test/hair-style", a => AvatarPainter.Paint(a, look with { Hair = HairStyle.Bob }));
        ArtBitmap Picture(string key) => painter.Paint(new Sprite(key), 64, 64, 1);

        var original = Picture("test/look");
        // The lower bound proves that the change reached the picture at all; the upper one ties
        // Alike to what a mere change of hair measures.
        Assert.InRange(MeanDifference(original, Picture("test/hair-colour")), 0.01f, Alike);
        Assert.InRange(MeanDifference(original, Picture("test/hair-style")), 0.01f, Alike);
    }

    [Fact]
    public void No_two_avatars_look_alike()
    {
        var pictures = Enumerable.Range(0, SpriteKeys.AvatarNames.Count).Select(i => Paint(i, 64)).ToList();

        // Starting b at a + 1 takes each pair once and never compares a picture with itself; 16
        // pictures give 120 pairs.
        var closest = (from a in Enumerable.Range(0, pictures.Count)
                       from b in Enumerable.Range(a + 1, pictures.Count - a - 1)
                       select (A: a, B: b, Difference: MeanDifference(pictures[a], pictures[b])))
            .MinBy(p => p.Difference);

        // Checking the closest pair covers the others, since they differ by at least as much.
        Assert.True(
            closest.Difference > Alike,
            $"{SpriteKeys.AvatarNames[closest.A]} and {SpriteKeys.AvatarNames[closest.B]} differ by only {closest.Difference:0.000}");
    }

    [Fact]
    public void A_wide_box_shows_a_round_avatar_in_its_middle()
    {
        var bitmap = s_painter.Paint(new Sprite(SpriteKeys.Avatar(0)), 120, 60, 1);

        var ink = InkBounds.Of(bitmap, InkBounds.Alpha);
        // The 60-pixel disc leaves (120 - 60) / 2 = 30 columns on each side; the bounds are
        // inclusive, so it ends at column 89 and row 59.
        Assert.Equal((30, 0, 89, 59), (ink.Left, ink.Top, ink.Right, ink.Bottom));
    }

    [Fact]
    public void Skin_tones_range_from_light_to_deep()
    {
        // The bridge of the nose, between the eyes, is skin in every face.
        var tones = Enumerable.Range(0, s_offline).Select(i => Blobs.Luminance(Paint(i, 128).GetPixel(64, 61))).ToList();

        // The two limits leave the tones between 120 and 200 uncounted, so no face can count as
        // both light and deep.
        Assert.True(tones.Count(t => t > 200) >= 3, $"too few light skins: {string.Join(", ", tones)}");
        Assert.True(tones.Count(t => t < 120) >= 3, $"too few deep skins: {string.Join(", ", tones)}");
    }

    /// <summary>The offline picture measures about 0.09 (its blue-grey and the red strike), the faces 0.28 and more.</summary>
    [Fact]
    public void Only_the_offline_picture_is_grey()
    {
        float offline = MeanSaturation(Paint(s_offline, 64));
        var faces = Enumerable.Range(0, s_offline).Select(i => (Name: SpriteKeys.AvatarNames[i], Saturation: MeanSaturation(Paint(i, 64))));

        Assert.True(offline < 0.15f, $"the offline picture is colourful: {offline:0.00}");
        Assert.All(faces, f => Assert.True(f.Saturation > 0.2f, $"{f.Name} is grey: {f.Saturation:0.00}"));
    }

    /// <summary>
    /// The scale follows the size, 1 at 64 pixels and 2 at 128.
    /// </summary>
    private static ArtBitmap Paint(int index, int size) => s_painter.Paint(new Sprite(SpriteKeys.Avatar(index)), size, size, size / 64f);

    /// <summary>The average absolute difference of the colour channels (0..1) over all pixels.</summary>
    private static float MeanDifference(ArtBitmap a, ArtBitmap b)
    {
        // Both bitmaps must have the same size, as b is read at a's coordinates.
        float sum = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                Color p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                // Weighting by alpha makes two clear pixels equal whatever colour they carry,
                // while a clear one against opaque white counts as the full 1.
                sum += (MathF.Abs((p.R * p.A) - (q.R * q.A)) + MathF.Abs((p.G * p.A) - (q.G * q.A)) + MathF.Abs((p.B * p.A) - (q.B * q.A))) / 3;
            }
        }

        // The clear corners count too, about a fifth of the square, so the result is lower than an
        // average over the disc alone.
        return sum / (a.Width * a.Height);
    }

    /// <summary>The average saturation (max − min over max of the channels) of the opaque pixels.</summary>
    private static float MeanSaturation(ArtBitmap bitmap)
    {
        float sum = 0;
        int count = 0;
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
                // Skips the blended rim, and pure black, which would divide by zero. A pixel of
                // (0.8, 0.6, 0.4) adds (0.8 - 0.4) / 0.8 = 0.5.
                if (c.A > 0.99f && max > 0)
                {
                    sum += (max - min) / max;
                    count++;
                }
            }
        }

        // With no pixel counted this is NaN, which fails either comparison in the caller rather
        // than passing unnoticed.
        return sum / count;
    }
}
