/*
 * Assembles the overlay's node tree and returns its root hidden. Whoever activates the returned
 * panel starts the run: InGameLoading then resets the bar and number built here, animates both and
 * hides the panel again.
 */
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Ui.Screen;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Ui.Loading;

/// <summary>The game screen's loading overlay for a resumed game: a dimmed screen, a card, a bar and its percentage.</summary>
internal static class InGameLoadingBuilder
{
    public static Node Build(Node screen, ILocalizer localizer, SoundController sound)
    {
        var panel = Blocker.Create(screen, "InGameLoadingPanel", new Color(0, 0, 0, 0.7f));
        var card = UiFactory.Place(panel, "Card", new Vector2(460, 220), Vector2.Zero);
        card.Add(new Image { Sprite = new Sprite(SpriteKeys.Panel), Color = Palette.BoneyardPanel, RaycastTarget = false });
        UiFactory.Label(card, "Title", new Vector2(420, 50), new Vector2(0, 60), 36, Palette.Ink).Value = localizer.Get(TextKeys.Loading);
        var bar = LoadingBar.Build(card, new Vector2(360, 26), new Vector2(0, -4));
        var percent = UiFactory.Label(card, "Percent", new Vector2(200, 40), new Vector2(0, -60), 30, Palette.Gold);
        // Hidden before InGameLoading is added, so its OnEnable starts the fill when the panel is
        // first shown; the other way round the overlay could run and chime while being built.
        panel.SetActive(false);
        panel.Add(new InGameLoading(bar, percent, sound));
        return panel;
    }
}
