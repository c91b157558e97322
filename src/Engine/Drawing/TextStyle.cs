namespace Dominoes.Engine.Drawing;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>How a text is set: everything the rasteriser needs besides the string and the colour.</summary>
/// <param name="FontSize">Font size in canvas units.</param>
/// <param name="Bold">Bold weight.</param>
/// <param name="Alignment">Horizontal alignment inside the box.</param>
/// <param name="Wrap">Wrap to the box width; otherwise one line.</param>
/// <param name="Fit">One line cut to the box width, ending in "…" when cut (a name in a narrow panel).</param>
public readonly record struct TextStyle(float FontSize, bool Bold = false, TextAlignment Alignment = TextAlignment.Center, bool Wrap = false, bool Fit = false);
