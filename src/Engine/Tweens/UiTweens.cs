using Dominoes.Engine.Drawing;
using Dominoes.Engine.Ui;

namespace Dominoes.Engine.Tweens;

/// <summary>Tweens of images and texts: fades, colours, fill amounts and counting numbers.</summary>
public static class UiTweens
{
    /// <summary>Fades the element's alpha to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) => Tweens.Create(graphic, seconds, () =>
    {
        var from = graphic.Color.A;
        return t => graphic.Color = graphic.Color with { A = NodeTweens.Lerp(from, alpha, t) };
    });

    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) => Tweens.Create(graphic, seconds, () =>
    {
        var from = graphic.Color;
        return t => graphic.Color = Color.Lerp(from, color, t);
    });

    public static Tween FillTo(this Image image, float amount, float seconds) => Tweens.Create(image, seconds, () =>
    {
        var from = image.FillAmount;
        return t => image.FillAmount = NodeTweens.Lerp(from, amount, t);
    });

    /// <summary>Counts the text's number from <paramref name="from"/> to <paramref name="to"/> in whole numbers.</summary>
    public static Tween CountTo(this Text text, int from, int to, float seconds) => Tweens.Create(text, seconds, () =>
    {
        return t => text.Value = ((int)MathF.Round(NodeTweens.Lerp(from, to, t))).ToString(System.Globalization.CultureInfo.InvariantCulture);
    });
}
