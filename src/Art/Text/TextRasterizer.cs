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
/// width. Glyphs are white on transparent; the renderer tints them. Whatever its length, a text
/// is laid out within <see cref="MaxCharacters"/> and <see cref="MaxLayoutSide"/>, and one cut to
/// fit ends in "…". Not thread-safe.
/// </summary>
public sealed class TextRasterizer : ITextMeasure
{
    /// <summary>The family texts are set in, and the fallback when a font is missing.</summary>
    public const string DefaultFamily = "DejaVu Sans";

    /// <summary>The most UTF-16 characters of a text that are laid out; the rest is cut.</summary>
    public const int MaxCharacters = 2000;

    /// <summary>
    /// The longest a laid-out text reaches across or down, canvas units: four times the canvas's
    /// longer side, far more than a screen shows, little enough to allocate at any draw scale.
    /// </summary>
    public const float MaxLayoutSide = 4 * 1280;

    private const string Ellipsis = "\u2026";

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
        var ellipsis = new List<PlacedCharacter>();
        for (int line = 0; line < block.Lines.Count; line++)
        {
            foreach (var run in block.Lines[line].Runs)
            {
                if (run is FontRun { RunKind: FontRunKind.Ellipsis } cut)
                {
                    // An ellipsis run reports the text's code points, not its own: it draws one "…".
                    ellipsis.Add(new PlacedCharacter(0, Ellipsis[0], cut.XCoord, line, cut.Typeface.FamilyName, cut.Direction == TextDirection.RTL, true));
                }
                else if (run is FontRun font)
                {
                    AddCharacters(characters, font, line);
                }
            }
        }

        characters.Sort((a, b) => a.Index.CompareTo(b.Index));
        // The ellipsis of a cut text is not part of the text; it reads after its last shown character.
        int next = characters.Count > 0 ? characters[^1].Index + 1 : 0;
        characters.AddRange(ellipsis.Select((c, i) => c with { Index = next + i }));
        return new TextLayoutInfo(characters, block.LineCount, block.MeasuredWidth, block.MeasuredHeight);
    }

    /// <inheritdoc/>
    /// <remarks>
    /// The stops come from the laid-out block's carets, placed in the box as <see cref="Rasterize"/>
    /// places the block: mixed-direction text gets each boundary's logical caret.
    /// </remarks>
    public float[] CaretStops(string text, TextStyle style, Vector2 boxSize)
    {
        text ??= "";
        var block = CreateBlock(text, style, boxSize, pixelsPerUnit: 1f);
        float boxW = boxSize.X > 0 ? boxSize.X : block.MeasuredWidth;
        float x = (style.Wrap || style.Fit ? 0f : Align(style.Alignment, boxW - block.MeasuredWidth)) - (boxW / 2);
        var starts = StringInfo.ParseCombiningCharacters(text);
        var stops = new float[starts.Length + 1];
        int codePoint = 0, at = 0;
        for (int i = 0; i <= starts.Length; i++)
        {
            int utf16 = i < starts.Length ? starts[i] : text.Length;
            for (; at < utf16; at++)
            {
                if (!char.IsLowSurrogate(text[at]))
                {
                    codePoint++;
                }
            }

            stops[i] = x + block.GetCaretInfo(new CaretPosition(codePoint)).CaretXCoord;
        }

        return stops;
    }

    /// <summary>
    /// Rasterises the text in its layout box (<paramref name="boxSize"/> canvas units ×
    /// <paramref name="pixelsPerUnit"/>), vertically centred and aligned as the style says. When
    /// the text spills out of the box the bitmap grows evenly on both sides and says so in
    /// <see cref="ArtBitmap.Expand"/>. A box with a zero side takes the text's own size. Neither
    /// side passes twice the larger of the box and <see cref="MaxLayoutSide"/>, in pixels.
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
        // A wrapped or fitted block is laid out to the box width and aligned within it already.
        float x = style.Wrap || style.Fit ? 0f : Align(style.Alignment, boxW - block.MeasuredWidth);
        float y = (boxH - block.MeasuredHeight) / 2;
        var (inkLeft, inkRight) = InkSpan(block);
        float spillX = Spill(overhang.Left - (x + inkLeft), x + inkRight + overhang.Right - boxW);
        float spillY = Spill(overhang.Top - y, y + block.MeasuredHeight + overhang.Bottom - boxH);

        // The layout is bounded, so this cap only trims stray ink of a cut text, evenly on both sides.
        float cap = 2 * MathF.Max(MathF.Max(boxW, boxH), MaxLayoutSide * pixelsPerUnit);
        int width = Math.Max(1, (int)MathF.Ceiling(MathF.Min(cap, boxW + (2 * spillX)) - 0.01f));
        int height = Math.Max(1, (int)MathF.Ceiling(MathF.Min(cap, boxH + (2 * spillY)) - 0.01f));
        var origin = new SKPoint(((width - boxW) / 2) + x, ((height - boxH) / 2) + y);
        var expand = new Vector2(width / boxW, height / boxH);
        var options = new TextPaintOptions { Edging = SKFontEdging.Antialias, SubpixelPositioning = true };
        return PixelBuffer.Paint(width, height, canvas => block.Paint(canvas, origin, options), expand);
    }

    /// <summary>
    /// Lays the text out: at most <see cref="MaxCharacters"/> of it, wrapped to the box when the
    /// style wraps, and no wider or taller than <see cref="MaxLayoutSide"/>. A line that does not
    /// wrap and runs past that width is laid out again as one line cut to it.
    /// </summary>
    private TextBlock CreateBlock(string text, TextStyle style, Vector2 boxSize, float pixelsPerUnit)
    {
        float bound = MaxLayoutSide * pixelsPerUnit;
        text = CutToLength(text);
        if (style.Fit && boxSize.X > 0)
        {
            // Laid out to the box width on one line: what does not fit is cut and ends in "…".
            return Layout(text, style, pixelsPerUnit, MathF.Min(boxSize.X * pixelsPerUnit, bound), bound, maxLines: 1);
        }

        bool wrap = style.Wrap && boxSize.X > 0;
        var block = Layout(text, style, pixelsPerUnit, wrap ? MathF.Min(boxSize.X * pixelsPerUnit, bound) : null, bound, maxLines: null);
        if (!wrap && block.MeasuredWidth > bound)
        {
            block = Layout(text, style, pixelsPerUnit, bound, bound, maxLines: 1);
        }

        return block;
    }

    private TextBlock Layout(string text, TextStyle style, float pixelsPerUnit, float? maxWidth, float maxHeight, int? maxLines)
    {
        var block = new TextBlock
        {
            Alignment = style.Alignment switch
            {
                Engine.Drawing.TextAlignment.Left => RtkAlignment.Left,
                Engine.Drawing.TextAlignment.Right => RtkAlignment.Right,
                _ => RtkAlignment.Center,
            },
            MaxWidth = maxWidth,
            MaxHeight = maxHeight,
            MaxLines = maxLines,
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

    /// <summary>The text, or its first <see cref="MaxCharacters"/> (never half a surrogate pair) and "…".</summary>
    private static string CutToLength(string text)
    {
        if (text.Length <= MaxCharacters)
        {
            return text;
        }

        int keep = char.IsHighSurrogate(text[MaxCharacters - 1]) ? MaxCharacters - 1 : MaxCharacters;
        return string.Concat(text.AsSpan(0, keep), Ellipsis);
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
