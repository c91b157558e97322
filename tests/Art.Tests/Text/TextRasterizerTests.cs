/*
 * Checks how TextRasterizer lays out and draws text: font choice, reading direction, wrapping,
 * alignment, fitting, scale and the limits on very long input. Measure gives the layout, with
 * characters, positions and line count, and Rasterize gives the bitmap, whose painted area is
 * found with InkBounds. Box sizes are in canvas units, and the scale passed to Rasterize turns
 * them into pixels. The tests share one rasteriser.
 */
using System.Numerics;
using Dominoes.Art.Tests.Snapshot;
using Dominoes.Art.Tests.Support;
using Dominoes.Art.Text;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Tests.Text;

public sealed class TextRasterizerTests
{
    private static readonly TextRasterizer s_text = new();
    private static readonly Vector2 s_box = new(600, 60);

    [Theory]
    [InlineData(ArtSheet.Arabic, false)]
    [InlineData(ArtSheet.Arabic, true)]
    [InlineData(ArtSheet.Turkish, false)]
    [InlineData(ArtSheet.Turkish, true)]
    public void Every_character_is_drawn_by_a_typeface_that_has_it(string text, bool bold)
    {
        var layout = s_text.Measure(text, new TextStyle(32, bold), s_box);

        // Length counts UTF-16 units while the layout lists code points, so the two agree only for
        // sample texts without surrogate pairs.
        Assert.Equal(text.Length, layout.Characters.Count);
        Assert.Empty(layout.Missing);
    }

    [Fact]
    public void Arabic_line_reads_right_to_left_with_its_number_left_to_right()
    {
        var layout = s_text.Measure(ArtSheet.Arabic, new TextStyle(32), s_box);
        // The index follows the order of the text and X is the place on the line, so comparing X
        // values shows the visual order.
        float X(int index) => layout.Characters[index].X;
        int one = ArtSheet.Arabic.IndexOf('1'), zero = ArtSheet.Arabic.IndexOf('0');

        Assert.True(X(one) < X(zero), "the number reads 01");
        Assert.False(layout.Characters[one].RightToLeft);
        // The first word (index 0..3) sits right of the number; the last word (8..11) left of it.
        Assert.True(X(0) > X(zero) && X(3) > X(zero), "the first word is not on the right");
        Assert.True(X(8) < X(one) && X(11) < X(one), "the last word is not on the left");
        Assert.True(X(0) > X(3), "the first word does not read right to left");
        Assert.True(layout.Characters[0].RightToLeft);
    }

    [Fact]
    public void Turkish_line_reads_left_to_right_on_one_line()
    {
        var layout = s_text.Measure(ArtSheet.Turkish, new TextStyle(28), s_box);

        Assert.Equal(1, layout.LineCount);
        Assert.All(layout.Characters, c => Assert.False(c.RightToLeft));
        var xs = layout.Characters.Select(c => c.X).ToList();
        // Comparing the positions with their sorted copy proves they never step back; equal
        // neighbours would pass.
        Assert.Equal(xs.Order(), xs);
    }

    [Fact]
    public void A_character_the_main_font_lacks_falls_back_to_a_system_font_that_has_it()
    {
        // U+1D49C MATHEMATICAL SCRIPT CAPITAL A: not in DejaVu Sans, but in DejaVu Math TeX Gyre.
        var layout = s_text.Measure("A\U0001D49C", new TextStyle(32), s_box);

        var script = layout.Characters[1];
        // The two UTF-16 units of this character form one layout entry. The test needs an
        // installed font that has the glyph.
        Assert.Equal(0x1D49C, script.CodePoint);
        Assert.True(script.HasGlyph);
        Assert.NotEqual(TextRasterizer.DefaultFamily, script.Typeface);
        Assert.Equal(TextRasterizer.DefaultFamily, layout.Characters[0].Typeface);
    }

    [Fact]
    public void Wrapping_breaks_a_long_text_onto_lines_and_one_line_text_spills_evenly_out_of_its_box()
    {
        const string Long = "Sıra sende, iyi şanslar ve bol eğlenceler";
        var box = new Vector2(200, 100);

        var wrapped = s_text.Measure(Long, new TextStyle(24, Wrap: true), box);
        var single = s_text.Measure(Long, new TextStyle(24), box);
        var bitmap = s_text.Rasterize(Long, new TextStyle(24), box, 1);

        // Three lines show that the text really was broken; the next check holds the widest of
        // them to the box.
        Assert.True(wrapped.LineCount >= 3, $"{wrapped.LineCount} lines");
        Assert.True(wrapped.Width <= box.X);
        Assert.Equal(1, single.LineCount);
        // Expand is the bitmap's size relative to the box, so more than 1.5 means the 200-unit box
        // grew past 300 units to hold the line.
        Assert.True(bitmap.Expand.X > 1.5f, $"expand {bitmap.Expand}");
        var ink = InkBounds.Of(bitmap, InkBounds.Alpha);
        // Left and Right are inclusive pixel indexes, so the + 1 gives the true middle: ink from
        // 10 to 19 is centred on 15. An uneven spill would move it off the bitmap's centre.
        Assert.InRange((ink.Left + ink.Right + 1) / 2f, (bitmap.Width / 2f) - 3, (bitmap.Width / 2f) + 3);
    }

    [Theory]
    [InlineData(TextAlignment.Left)]
    [InlineData(TextAlignment.Center)]
    [InlineData(TextAlignment.Right)]
    public void Text_is_aligned_across_its_box_and_centred_up_and_down(TextAlignment alignment)
    {
        var box = new Vector2(300, 80);
        var bitmap = s_text.Rasterize("Boneyard", new TextStyle(30, Alignment: alignment), box, 2);

        Assert.Equal(new Vector2(1, 1), bitmap.Expand);
        var ink = InkBounds.Of(bitmap, InkBounds.Alpha);
        // Empty columns on either side. The bitmap is 600 pixels wide and its last column is 599,
        // so ink ending at 590 leaves a gap of 9. At scale 2 the limit of 12 pixels is 6 canvas
        // units.
        float gapLeft = ink.Left, gapRight = bitmap.Width - 1 - ink.Right;
        switch (alignment)
        {
            case TextAlignment.Left:
                Assert.InRange(gapLeft, 0, 12);
                break;
            case TextAlignment.Right:
                Assert.InRange(gapRight, 0, 12);
                break;
            default:
                Assert.InRange(gapLeft - gapRight, -6, 6);
                break;
        }

        // The line box is centred: the ink of a word without descenders sits a little above centre.
        Assert.InRange(ink.Centre.Y, (bitmap.Height / 2f) - 20, (bitmap.Height / 2f) + 4);
    }

    [Fact]
    public void Glyphs_are_white_so_the_tint_gives_the_colour()
    {
        var bitmap = s_text.Rasterize(ArtSheet.Arabic, new TextStyle(30, Bold: true), s_box, 1);

        // Counted so that an empty picture, which has no pixel to fail the colour check, cannot
        // pass.
        int inked = 0;
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                // Fully transparent pixels are skipped, since their colour does not show.
                if (c.A > 0)
                {
                    inked++;
                    Assert.True(c.R > 0.97f && c.G > 0.97f && c.B > 0.97f, $"pixel {x},{y} is {c}");
                }
            }
        }

        Assert.True(inked > 500);
    }

    [Fact]
    public void Bold_sets_a_heavier_wider_line()
    {
        float regular = s_text.Measure("Your turn", new TextStyle(30), s_box).Width;
        float bold = s_text.Measure("Your turn", new TextStyle(30, Bold: true), s_box).Width;

        Assert.True(bold > regular * 1.05f, $"bold {bold}, regular {regular}");
    }

    [Fact]
    public void Font_size_is_in_canvas_units_and_the_scale_sets_the_pixels()
    {
        var small = s_text.Rasterize("10", new TextStyle(20), new Vector2(100, 40), 1);
        var large = s_text.Rasterize("10", new TextStyle(20), new Vector2(100, 40), 2);

        var a = InkBounds.Of(small, InkBounds.Alpha);
        var b = InkBounds.Of(large, InkBounds.Alpha);
        Assert.Equal((100, 40), (small.Width, small.Height));
        Assert.Equal((200, 80), (large.Width, large.Height));
        // Both heights leave out the inclusive + 1, which shifts the ratio slightly: 14 and 28
        // rows give 27 / 13, about 2.08. The range leaves room for that and for rounding to whole
        // pixels.
        Assert.InRange((b.Bottom - b.Top) / (float)(a.Bottom - a.Top), 1.8f, 2.2f);
        // A digit of a 20-unit font is about 14-15 units tall.
        Assert.InRange(a.Bottom - a.Top + 1, 12, 17);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_text_of_a_million_characters_is_laid_out_within_the_bound_and_ends_in_an_ellipsis(bool words, bool wrap)
    {
        // Both texts have a million characters, but the first offers a break at each space and the
        // second has none.
        string text = words ? string.Concat(Enumerable.Repeat("name ", 200_000)) : new string('W', 1_000_000);
        var style = new TextStyle(30, Wrap: wrap);
        var box = new Vector2(300, 60);
        const float Scale = 2;

        var layout = s_text.Measure(text, style, box);
        var bitmap = s_text.Rasterize(text, style, box, Scale);

        Assert.Equal("\u2026", layout.Characters[^1].Text);
        Assert.InRange(layout.Width, 1, TextRasterizer.MaxLayoutSide);
        Assert.InRange(layout.Height, 1, TextRasterizer.MaxLayoutSide);
        // The bitmap may be up to twice the layout bound in canvas units, and the scale converts
        // that to pixels.
        float limit = 2 * TextRasterizer.MaxLayoutSide * Scale;
        Assert.InRange(bitmap.Width, 1, limit);
        Assert.InRange(bitmap.Height, 1, limit);
    }

    [Theory]
    [InlineData(TextRasterizer.MaxCharacters, ".")]
    [InlineData(TextRasterizer.MaxCharacters + 1, "\u2026")]
    public void Only_a_text_longer_than_the_character_cap_is_cut(int length, string last)
    {
        // At this size the dots fit easily across the bound, so only their number can cut them.
        var layout = s_text.Measure(new string('.', length), new TextStyle(1), s_box);

        Assert.Equal(last, layout.Characters[^1].Text);
        // At the cap the layout holds just the dots. One character over, it holds the capped
        // number of dots plus the ellipsis, which is again one entry more than the cap.
        Assert.Equal(Math.Min(length, TextRasterizer.MaxCharacters + 1), layout.Characters.Count);
    }

    [Theory]
    [InlineData("Aurelio de la Fuente Montenegro", true)]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", true)]
    [InlineData("أورليو دي لا فوينتي مونتينيغرو", true)]
    [InlineData("Ana", false)]
    public void A_fitted_text_stays_on_one_line_inside_its_box_and_ends_in_an_ellipsis_when_cut(string text, bool cut)
    {
        var box = new Vector2(220, 56);
        var layout = s_text.Measure(text, new TextStyle(32, Bold: true, Fit: true), box);

        Assert.Equal(1, layout.LineCount);
        // The width limit applies to the cut texts and the short one alike, ellipsis included.
        Assert.InRange(layout.Width, 1, box.X);
        // Looks through the whole line, so the check does not rely on where the ellipsis stands.
        // The short name must come through without one.
        Assert.Equal(cut, layout.Characters.Any(c => c.Text == "\u2026"));
    }

    [Theory]
    [InlineData(TextAlignment.Left)]
    [InlineData(TextAlignment.Center)]
    [InlineData(TextAlignment.Right)]
    public void A_fitted_text_cut_to_its_box_is_drawn_inside_the_box_whatever_its_alignment(TextAlignment alignment)
    {
        var box = new Vector2(200, 56);
        var bitmap = s_text.Rasterize("Aurelio de la Fuente Montenegro", new TextStyle(32, Bold: true, Alignment: alignment, Fit: true), box, 2);

        // An Expand of exactly one on both axes means the bitmap did not have to grow beyond the
        // box, unlike the unfitted line above that spills out.
        Assert.Equal(new Vector2(1, 1), bitmap.Expand);
    }
}
