using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Records;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.History;

/// <summary>
/// Builds the History panel over the menu: a dimmed screen and a card with the title, the list of
/// the games played (scrolled by dragging or the wheel) and a close control.
/// </summary>
internal static class HistoryPanelBuilder
{
    public static readonly Vector2 CardSize = new(660, 1100);

    private static readonly Vector2 ListSize = new(620, 940);

    /// <summary>Builds the panel, hidden, as the last child of <paramref name="screen"/>; the list is read each time it is shown.</summary>
    public static (Node Panel, HistoryList List) Build(Node screen, PlatformServices services, RecordShelf? records)
    {
        var localizer = services.Localizer;
        var (panel, card) = UiFactory.DimmedCard(screen, "HistoryPanel", CardSize);
        UiFactory.Label(card, "Title", new Vector2(480, 60), new Vector2(0, (CardSize.Y / 2) - 50), 46, Palette.Gold).Value = localizer.Get(HistoryTextKeys.Title);

        var view = UiFactory.Place(card, "List", ListSize, new Vector2(0, -40));
        // Presses between the rows still reach the list, so it scrolls wherever it is dragged.
        view.Add(new Image { Sprite = new Sprite(SpriteKeys.Solid), Color = Color.Clear });
        var content = UiFactory.Place(view, "Content", ListSize, Vector2.Zero);
        var scroll = view.Add(new ScrollView(content));
        var empty = UiFactory.Label(view, "Empty", new Vector2(560, 44), Vector2.Zero, 28, Palette.InkSoft, bold: false);
        empty.Value = localizer.Get(HistoryTextKeys.Empty);
        empty.Node.SetActive(false);

        var close = UiFactory.CloseButton(card, CardSize);
        close.Clicked += () => panel.SetActive(false);

        // Hidden first, so the list is read when the panel is first shown, not while it is built.
        panel.SetActive(false);
        var store = new SavedGameStore(services.Settings, services.Device, services.CrashLog, new ProgressLog(services.Progress));
        var list = card.Add(new HistoryList(content, scroll, empty, records, store, localizer, services.Device));
        return (panel, list);
    }
}
