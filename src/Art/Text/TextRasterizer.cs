using System.Globalization;
using System.Numerics;
using Dominoes.Art.Raster;
using Dominoes.Engine.Drawing;
using SkiaSharp;
using Topten.RichTextKit;
using RtkAlignment = Topten.RichTextKit.TextAlignment;

namespace Dominoes.Art.Text;

/// <summary>
/// Lays text out with RichTextKit and rasterises it: the Unicode bidirectional algorithm (so
/// "ربحت 10 نقاط" keeps its number as 10 inside the right-to-left line), HarfBuzz shaping,
/// per-character fallback to a system font that has the glyph (fontconfig), wrapping to the box
/// width. Glyphs are white on transparent; the renderer tints them. Not thread-safe.
/// </summary>
public sealed class TextRasterizer
{
    /// <summary>The family texts are set in, and the fallback when a font is missing.</summary>
    public const string DefaultFamily = "DejaVu Sans";

    public TextRasterizer(string fontFamily = DefaultFamily)
    {
        FontFamily = fontFamily;
    }

    public string FontFamily { get; }

    /// <summary>Lays the text out in a box (canvas units) and reports where every character went.</summary>
    public TextLayoutInfo Measure(string text, TextStyle style, Vector2 boxSize)
    {
        var block = CreateBlock(text, style, boxSize, pixelsPerUnit: 1f);
        var characters = new List<PlacedCharacter>();
        for (int line = 0; line < block.Lines.Count; line++)
        {
            foreach (var run in block.Lines[line].Runs)
            {
                if (run is FontRun font && font.RunKind != FontRunKind.Ellipsis)
                {
                    AddCharacters(characters, font, line);
                }
            }
        }

        characters.Sort((a, b) => a.Index.CompareTo(b.Index));
        return new TextLayoutInfo(characters, block.LineCount, block.MeasuredWidth, block.MeasuredHeight);
    }

    /// <summary>
    /// Rasterises the text in its layout box (<paramref name="boxSize"/> canvas units ×
    /// <paramref name="pixelsPerUnit"/>), vertically centred and aligned as the style says. When
    /// the text spills out of the box the bitmap grows evenly on both sides and says so in
    /// <see cref="ArtBitmap.Expand"/>. A box with a zero side takes the text's own size.
    /// </summary>
    public ArtBitmap Rasterize(string text, TextStyle style, Vector2 boxSize, float pixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        var block = CreateBlock(text, style, boxSize, pixelsPerUnit);
        var overhang = block.MeasuredOverhang;
        // Without a box width the block is not wrapped, so its measured width is the text's own.
        float boxW = boxSize.X > 0 ? boxSize.X * pixelsPerUnit : block.MeasuredWidth + overhang.Left + overhang.Right + 2;
        float boxH = boxSize.Y > 0 ? boxSize.Y * pixelsPerUnit : block.MeasuredHeight + overhang.Top + overhang.Bottom + 2;

        // Place the block in the box, then find how far its glyphs reach past the box edges.
        float x = style.Wrap ? 0f : Align(style.Alignment, boxW - block.MeasuredWidth);
        float y = (boxH - block.MeasuredHeight) / 2;
        var (inkLeft, inkRight) = InkSpan(block);
        float spillX = Spill(overhang.Left - (x + inkLeft), x + inkRight + overhang.Right - boxW);
        float spillY = Spill(overhang.Top - y, y + block.MeasuredHeight + overhang.Bottom - boxH);

        int width = Math.Max(1, (int)MathF.Ceiling(boxW + (2 * spillX) - 0.01f));
        int height = Math.Max(1, (int)MathF.Ceiling(boxH + (2 * spillY) - 0.01f));
        var origin = new SKPoint(((width - boxW) / 2) + x, ((height - boxH) / 2) + y);
        var expand = new Vector2(width / boxW, height / boxH);
        var options = new TextPaintOptions { Edging = SKFontEdging.Antialias, SubpixelPositioning = true };
        return PixelBuffer.Paint(width, height, canvas => block.Paint(canvas, origin, options), expand);
    }

    private TextBlock CreateBlock(string text, TextStyle style, Vector2 boxSize, float pixelsPerUnit)
    {
        var block = new TextBlock
        {
            Alignment = style.Alignment switch
            {
                Engine.Drawing.TextAlignment.Left => RtkAlignment.Left,
                Engine.Drawing.TextAlignment.Right => RtkAlignment.Right,
                _ => RtkAlignment.Center,
            },
            MaxWidth = style.Wrap && boxSize.X > 0 ? boxSize.X * pixelsPerUnit : null,
        };
        block.AddText(text, new Style
        {
            FontFamily = FontFamily,
            FontSize = MathF.Max(0.01f, style.FontSize * pixelsPerUnit),
            FontWeight = style.Bold ? 700 : 400,
            TextColor = SKColors.White,
        });
        block.Layout();
        return block;
    }

    /// <summary>The leftmost and rightmost x any run reaches, in block coordinates.</summary>
    private static (float Left, float Right) InkSpan(TextBlock block)
    {
        float left = 0, right = block.MeasuredWidth;
        foreach (var line in block.Lines)
        {
            foreach (var run in line.Runs)
            {
                left = MathF.Min(left, run.XCoord);
                right = MathF.Max(right, run.XCoord + run.Width);
            }
        }

        return (left, right);
    }

    /// <summary>How far the bitmap must grow on each side to hold what passes either edge (plus a pixel for anti-aliasing).</summary>
    private static float Spill(float pastStart, float pastEnd)
    {
        float spill = MathF.Max(pastStart, pastEnd);
        return spill > 0 ? spill + 1 : 0;
    }

    private static float Align(Engine.Drawing.TextAlignment alignment, float room) => alignment switch
    {
        Engine.Drawing.TextAlignment.Left => 0,
        Engine.Drawing.TextAlignment.Right => room,
        _ => room / 2,
    };

    private static void AddCharacters(List<PlacedCharacter> into, FontRun run, int line)
    {
        var codePoints = run.CodePoints;
        using var font = new SKFont(run.Typeface);
        bool rtl = run.Direction == TextDirection.RTL;
        for (int i = 0; i < codePoints.Length; i++)
        {
            int cp = codePoints[i];
            float x = run.XCoord + run.RelativeCodePointXCoords[i];
            if (rtl)
            {
                // Relative coordinates of a right-to-left run mark each character's right edge.
                x -= Advance(run, i);
            }

            bool present = IsInvisible(cp) || font.ContainsGlyph(cp);
            into.Add(new PlacedCharacter(run.Start + i, cp, x, line, run.Typeface.FamilyName, rtl, present));
        }
    }

    /// <summary>How wide one character of a run is, from its neighbours' coordinates.</summary>
    private static float Advance(FontRun run, int i)
    {
        var xs = run.RelativeCodePointXCoords;
        float next = i + 1 < xs.Length ? xs[i + 1] : (run.Direction == TextDirection.RTL ? 0 : run.Width);
        return MathF.Abs(xs[i] - next);
    }

    private static bool IsInvisible(int codePoint)
    {
        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        return category is UnicodeCategory.Control or UnicodeCategory.Format;
    }
}
