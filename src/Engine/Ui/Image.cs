using Dominoes.Engine.Drawing;

namespace Dominoes.Engine.Ui;

/// <summary>A picture filling its node's rectangle, tinted, optionally partly filled.</summary>
public sealed class Image : Graphic
{
    public Image()
    {
        RaycastTarget = true;
    }

    /// <summary>The picture; an empty key draws a plain rectangle of the colour.</summary>
    public Sprite Sprite { get; set; }

    /// <summary>0..1, how much of the picture shows.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillMethod FillMethod { get; set; }

    internal override void Emit(DrawList list, in DrawCommand placement)
    {
        if (Color.A <= 0 || FillAmount <= 0)
        {
            return;
        }

        list.Add(placement with
        {
            Kind = DrawKind.Sprite,
            Sprite = Sprite,
            Color = Color,
            FillAmount = Math.Clamp(FillAmount, 0, 1),
            FillMethod = FillMethod,
        });
    }
}
