namespace Dominoes.Art.Text;

/// <summary>Where one character of a laid-out text went.</summary>
/// <param name="Index">Position in the text, in code points.</param>
/// <param name="CodePoint">The Unicode scalar value.</param>
/// <param name="X">Left edge of the character's advance, canvas units from the left of the text block.</param>
/// <param name="Line">Line number, 0 first.</param>
/// <param name="Typeface">Family name of the typeface that draws it (after fallback).</param>
/// <param name="RightToLeft">Part of a right-to-left run.</param>
/// <param name="HasGlyph">The typeface really has a glyph for it (control and format characters count as present).</param>
public readonly record struct PlacedCharacter(int Index, int CodePoint, float X, int Line, string Typeface, bool RightToLeft, bool HasGlyph)
{
    public string Text => char.ConvertFromUtf32(CodePoint);
}

/// <summary>The result of laying a text out, for checks and tools: every character's place and typeface.</summary>
/// <param name="Characters">In logical (reading) order.</param>
/// <param name="LineCount">Lines after wrapping.</param>
/// <param name="Width">Measured width of the text, canvas units.</param>
/// <param name="Height">Measured height of the text, canvas units.</param>
public sealed record TextLayoutInfo(IReadOnlyList<PlacedCharacter> Characters, int LineCount, float Width, float Height)
{
    /// <summary>Characters no typeface could draw.</summary>
    public IEnumerable<PlacedCharacter> Missing => Characters.Where(c => !c.HasGlyph);
}
