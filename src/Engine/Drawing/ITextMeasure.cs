using System.Numerics;

namespace Dominoes.Engine.Drawing;

/// <summary>
/// Measures text as the painter lays it out, for elements that place shapes beside glyphs (a text
/// field's caret and selection). The host wires the painter's measure into the scene.
/// </summary>
public interface ITextMeasure
{
    /// <summary>
    /// Where a caret stands at each text-element boundary of <paramref name="text"/> drawn in a box of
    /// <paramref name="boxSize"/> with <paramref name="style"/>: element boundaries as
    /// <see cref="System.Globalization.StringInfo"/> counts them, first the one before the first
    /// element and last the one after the last (so one more than the elements), each as an x in
    /// canvas units from the box's centre. Right to left, the first lies at the right.
    /// </summary>
    float[] CaretStops(string text, TextStyle style, Vector2 boxSize);
}
