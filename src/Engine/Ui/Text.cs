using Dominoes.Engine.Drawing;

namespace Dominoes.Engine.Ui;

/// <summary>A line or paragraph of text laid out in its node's rectangle.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = "";

    public float FontSize { get; set; } = 32f;

    public bool Bold { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Wraps at the rectangle's width; otherwise one line.</summary>
    public bool Wrap { get; set; }

    /// <summary>One line cut to the rectangle's width, ending in "…" when cut.</summary>
    public bool Fit { get; set; }

    public TextStyle Style => new(FontSize, Bold, Alignment, Wrap, Fit);

    internal override void Emit(DrawList list, in DrawCommand placement)
    {
        if (Color.A <= 0 || string.IsNullOrEmpty(Value))
        {
            return;
        }

        list.Add(placement with
        {
            Kind = DrawKind.Text,
            Text = Value,
            TextStyle = Style,
            Color = Color,
            FillAmount = 1f,
        });
    }
}
