using System.Numerics;
using Dominoes.Engine.Drawing;

namespace Dominoes.Engine.Tests.Ui;

/// <summary>Every text element the same width, from the box's left edge (or its right edge, right to left).</summary>
internal sealed class EvenMeasure : ITextMeasure
{
    public const float Advance = 10;

    public bool RightToLeft { get; set; }

    public float Stop(int i) => RightToLeft ? 150 - (Advance * i) : -150 + (Advance * i);

    public float[] CaretStops(string text, TextStyle style, Vector2 boxSize) =>
        [.. Enumerable.Range(0, new System.Globalization.StringInfo(text).LengthInTextElements + 1).Select(Stop)];
}
