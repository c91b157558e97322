using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Profile;

/// <summary>
/// Builds a level view under any node: a gold disc with the level number, the word for level
/// beside it and the bar of the level under the word. It fits a row <see cref="Height"/> high.
/// </summary>
internal static class LevelBarBuilder
{
    public const float Height = 56f;
    public const float DefaultWidth = 300f;
    private const float Disc = 52f;
    private const float BarHeight = 14f;

    /// <summary>The bar's empty track: a dark groove that reads on the seat panels and on the cards.</summary>
    public static readonly Color Track = new(0, 0, 0, 0.45f);

    /// <summary>A level view named "LevelBar", <paramref name="width"/> wide, centred at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public static LevelUpdater Build(Node parent, ProfileHandler profile, ILocalizer localizer, Vector2 position, float width = DefaultWidth)
    {
        ArgumentNullException.ThrowIfNull(localizer);
        var view = UiFactory.Place(parent, "LevelBar", new Vector2(width, Height), position);
        var left = -width / 2;
        var discAt = new Vector2(left + (Disc / 2), 0);
        UiFactory.Picture(view, "Badge", SpriteKeys.Circle, new Vector2(Disc), discAt, Palette.Gold);
        UiFactory.Picture(view, "BadgeRim", SpriteKeys.Ring, new Vector2(Disc + 6), discAt, Palette.ButtonFace);
        var number = UiFactory.Label(view, "LevelText", new Vector2(Disc - 6, Disc - 12), discAt, 26, Palette.ButtonInk);

        var barLeft = left + Disc + 14;
        var barWidth = (width / 2) - barLeft;
        var barCentre = new Vector2(barLeft + (barWidth / 2), -10);
        UiFactory.Label(view, "Caption", new Vector2(barWidth, 26), new Vector2(barCentre.X, 14), 20, Palette.Ink, bold: false, alignment: TextAlignment.Left)
            .Value = localizer.Get(TextKeys.Level);
        UiFactory.Picture(view, "Track", SpriteKeys.Pill, new Vector2(barWidth, BarHeight), barCentre, Track);
        var fill = UiFactory.Picture(view, "Fill", SpriteKeys.Pill, new Vector2(barWidth, BarHeight), barCentre, Palette.Gold);
        fill.FillMethod = FillMethod.Horizontal;
        return view.Add(new LevelUpdater(profile, number, fill));
    }
}
