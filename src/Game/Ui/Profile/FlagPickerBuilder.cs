using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Profile;

/// <summary>
/// Builds the flag picker, a panel of its own: the search field over a scrolling list of the
/// countries, one 60-unit row each (flag, name). The <see cref="FlagDecider"/> that fills and lays
/// out the rows goes on <c>controllers</c>, which is on show from the start, so the rows exist (and
/// a host can prepare their pictures) before the picker first opens.
/// </summary>
internal static class FlagPickerBuilder
{
    public static readonly Vector2 CardSize = new(660, 1180);

    /// <summary>The search field's limit: longer than any country's name.</summary>
    public const int SearchLimit = 40;

    private static readonly Vector2 ListSize = new(600, 960);
    private static readonly Vector2 FlagSize = new(57, 38);

    /// <summary>Builds the picker, hidden, as the last child of <paramref name="screen"/>, and its decider.</summary>
    public static FlagDecider Build(Node screen, Node controllers, PlatformServices services, ProfileHandler profile)
    {
        var localizer = services.Localizer;
        var side = localizer.IsRightToLeft ? -1 : 1;
        var (panel, card) = UiFactory.DimmedCard(screen, "FlagPanel", CardSize);
        var title = UiFactory.Label(card, "Title", new Vector2(480, 60), new Vector2(0, 530), 36, Palette.Gold);
        title.Fit = true;
        title.Value = localizer.Get(ProfileTextKeys.ChooseCountry);

        var search = TextFieldBuilder.Build(card, "Search", new Vector2(600, 72), new Vector2(0, 446), localizer.Get(ProfileTextKeys.Search), localizer);
        search.CharacterLimit = SearchLimit;

        var list = UiFactory.Place(card, "List", ListSize, new Vector2(0, -74));
        list.Add(new Image { Sprite = new Sprite(SpriteKeys.RoundedRect), Color = Palette.SeatPanel });
        var container = UiFactory.Place(list, "FlagContainer", new Vector2(ListSize.X, FlagDecider.FullHeight), Vector2.Zero);
        var scroll = list.Add(new ScrollView(container));

        UiFactory.CloseButton(card, CardSize).Clicked += () => panel.SetActive(false);
        panel.SetActive(false);

        var parts = new FlagPickerParts(search, panel, container, scroll, (parent, name) => Row(parent, name, side));
        return controllers.AddChild("FlagDecider").Add(new FlagDecider(services.Settings, profile, parts));
    }

    /// <summary>An empty row: a see-through button the width of the list, the flag on the reading side, the name after it.</summary>
    private static FlagInfo Row(Node container, string name, int side)
    {
        var row = UiFactory.Place(container, name, new Vector2(ListSize.X, FlagDecider.RowHeight), Vector2.Zero);
        row.Add(new Image { Color = Color.Clear });
        var flag = UiFactory.Picture(row, "Flag", SpriteKeys.Flag(0), FlagSize, new Vector2(side * -250, 0));
        var label = UiFactory.Label(row, "Name", new Vector2(460, 48), new Vector2(side * 40, 0), 28, Palette.Ink, bold: false,
            alignment: side < 0 ? TextAlignment.Right : TextAlignment.Left);
        label.Fit = true;
        var info = row.Add(new FlagInfo(flag, label));
        row.Add(new Button()).Clicked += info.ChangeFlag;
        return info;
    }
}
