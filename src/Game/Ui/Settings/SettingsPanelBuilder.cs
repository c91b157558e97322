/*
 * Assembles the panel in one pass from top to bottom, at fixed heights on a card measured from its
 * middle. Each choice pairs a button, which changes a value through a handler, a setting or the
 * store, with a behaviour that reads the value back and shows one of two overlapping looks. No
 * state is kept here between calls: once Build returns, the click handlers and those behaviours do
 * the work. The behaviours refresh when enabled, so showing the hidden panel brings its looks up
 * to date.
 */
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Ai;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Practice;
using Dominoes.Game.Ui.Appearance;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Settings;

/// <summary>
/// Builds the settings panel over the menu: sound and music, the table background, the tile
/// material, the computers' strength and speed, high-contrast pips, full screen and the undo of
/// practice games (from the next game). Each choice is stored as it is made; the chosen one wears a
/// gold frame. Right to left, lines read from the right.
/// </summary>
internal static class SettingsPanelBuilder
{
    /// <summary>
    /// Rows are placed by hand from the card's middle with y upwards, so the card runs from 635
    /// down to -635. The lowest switch, centred at -560 and 76 high, ends at -598, so another row
    /// needs a taller card and shifted heights.
    /// </summary>
    public static readonly Vector2 CardSize = new(660, 1270);

    private static readonly Vector2 LineSize = new(600, 76);
    private static readonly Vector2 CaptionSize = new(600, 40);
    private static readonly Vector2 ThumbnailSize = new(90, 124);
    private static readonly Vector2 TileSize = new(54, 108);
    /// <summary>
    /// Two pills with the gap of 30 take 570 of the 600 wide line; a third would need 870, more
    /// than the card's 660.
    /// </summary>
    private static readonly Vector2 ChoiceSize = new(270, 60);
    private const float FrameMargin = 8;
    private const float ChoicePitchMax = 120;

    /// <summary>
    /// Matched by index with MaterialNames, so both arrays must keep the same order and length.
    /// These strings are also what the listener compares and the button passes on.
    /// </summary>
    private static readonly string[] Materials = [TableAndDominoImageHandler.White, TableAndDominoImageHandler.Wood, TableAndDominoImageHandler.Black];
    private static readonly string[] MaterialNames = [SettingsTextKeys.White, SettingsTextKeys.Wood, SettingsTextKeys.Black];

    /// <summary>Builds the panel, hidden, as the last child of <paramref name="screen"/>; its close control hides it.</summary>
    public static Node Build(Node screen, PlatformServices services, Presentation presentation, FullScreenSetting fullScreen)
    {
        // Labels and the reading side are taken from the localizer during the build and not looked
        // up again here, so a change of language needs a newly built panel.
        var localizer = services.Localizer;
        var settings = services.Settings;
        var (panel, card) = UiFactory.DimmedCard(screen, "SettingsPanel", CardSize);
        UiFactory.Label(card, "Title", new Vector2(480, 60), new Vector2(0, 570), 46, Palette.Gold).Value = localizer.Get(SettingsTextKeys.Title);

        var sound = presentation.Sound;
        // The switch calls the given toggle first and then rereads its key, so the toggle must
        // have stored the new value under that same key by the time it returns, or the look stays
        // on the old one.
        SwitchBuilder.Build(card, "Sound", LineSize, new Vector2(0, 476), SettingsTextKeys.Sound, Sound.SoundController.SoundOnKey, localizer, settings, sound.SetSoundON);
        SwitchBuilder.Build(card, "Music", LineSize, new Vector2(0, 390), SettingsTextKeys.Music, Sound.SoundController.MusicOnKey, localizer, settings, sound.SetMusicON);

        Caption(card, "BackgroundCaption", 310, SettingsTextKeys.Background, localizer);
        BuildBackgrounds(card, new Vector2(0, 212), presentation.Backgrounds, services, localizer);

        Caption(card, "MaterialCaption", 110, SettingsTextKeys.Material, localizer);
        BuildMaterials(card, new Vector2(0, 8), presentation.Images, localizer);

        Caption(card, "StrengthCaption", -120, SettingsTextKeys.Strength, localizer);
        // The enum member's name is the stored text. Renaming a member leaves an earlier stored
        // value matching no choice, and the row then shows the default.
        TextChoices(card, "Strength", -174, ComputerStrengthSetting.Key, nameof(ComputerStrength.Standard),
            [(nameof(ComputerStrength.Standard), SettingsTextKeys.Standard), (nameof(ComputerStrength.Expert), SettingsTextKeys.Expert)], services);

        Caption(card, "SpeedCaption", -246, SettingsTextKeys.Speed, localizer);
        TextChoices(card, "Speed", -300, ComputerSpeedSetting.Key, nameof(ComputerSpeed.Normal),
            [(nameof(ComputerSpeed.Normal), SettingsTextKeys.Normal), (nameof(ComputerSpeed.Fast), SettingsTextKeys.Fast)], services);

        var images = presentation.Images;
        SwitchBuilder.Build(card, "HighContrast", LineSize, new Vector2(0, -388), SettingsTextKeys.HighContrast, TableAndDominoImageHandler.HighContrastKey,
            localizer, settings, () => images.SetHighContrastPips(!images.HighContrastPips));
        var full = SwitchBuilder.Build(card, "FullScreen", LineSize, new Vector2(0, -474), SettingsTextKeys.FullScreen, FullScreenSetting.Key,
            localizer, settings, fullScreen.Toggle);
        // The switch refreshes itself only when shown or pressed. This behaviour also follows the
        // setting's Changed event, which is raised after the value is stored, so the window's key
        // updates a visible switch too.
        full.Node.Add(new FullScreenLook(fullScreen, full));
        SwitchBuilder.Build(card, "PracticeUndo", LineSize, new Vector2(0, -560), PracticeTextKeys.Switch, PracticeUndoSetting.Key,
            localizer, settings, () => PracticeUndoSetting.Toggle(settings));

        var close = UiFactory.CloseButton(card, CardSize);
        close.Clicked += () => panel.SetActive(false);
        // Hidden only after the whole tree is built; closing hides it again and keeps the nodes,
        // so one panel serves repeated openings.
        panel.SetActive(false);
        return panel;
    }

    private static void Caption(Node card, string name, float y, string key, ILocalizer localizer)
    {
        // Centred over the full line width, so it needs no mirroring for right-to-left languages.
        var caption = UiFactory.Label(card, name, CaptionSize, new Vector2(0, y), 28, Palette.InkSoft);
        caption.Fit = true;
        caption.Value = localizer.Get(key);
    }

    /// <summary>
    /// One thumbnail per background the handler lists, spread across the card (first on the reading side):
    /// a gold frame behind the chosen one, a dark one behind the others.
    /// </summary>
    private static void BuildBackgrounds(Node card, Vector2 centre, BackgroundImageHandler handler, PlatformServices services, ILocalizer localizer)
    {
        var count = handler.BackgroundSpriteList.Count;
        // Up to five backgrounds keep the full pitch of 120; six give 610 / 6, about 101.7. The
        // division is in floats, so an empty list yields infinity, is capped at 120 and simply
        // builds nothing.
        var pitch = MathF.Min(ChoicePitchMax, (LineSize.X + 10) / count);
        // The 22 is the two frame margins (16) plus a gap of 6 between neighbouring frames once
        // the thumbnails shrink. With six, the scale is about 79.7 / 90 = 0.89; it would turn
        // negative from 28 backgrounds on.
        var scale = MathF.Min(1, (pitch - 22) / ThumbnailSize.X);
        var thumbnail = ThumbnailSize * scale;
        var side = localizer.IsRightToLeft ? -1 : 1;
        for (var n = 0; n < count; n++)
        {
            // The click handler runs after the loop, and a for variable is shared by all its
            // lambdas, so without this copy each button would pass the final count.
            var number = n;
            // Dividing by 2f keeps the half step for even counts: five choices at pitch 120 stand
            // at -240, -120, 0, 120 and 240, while six start 2.5 pitches from the middle. The side
            // mirrors the order.
            var x = side * (n - ((count - 1) / 2f)) * pitch;
            var node = UiFactory.Place(card, "Background_" + n, thumbnail + new Vector2(2 * FrameMargin), centre + new Vector2(x, 0));
            // Must come before any other child: BackgroundImageListener finds the selected and
            // unselected looks as children 0 and 1 of this node.
            Frames(node, node.Size);
            UiFactory.Picture(node, "Thumbnail", handler.BackgroundSpriteList[n], thumbnail, Vector2.Zero);
            // The frames and the thumbnail let presses through, so this invisible image gives the
            // button an area to be pressed on.
            node.Add(new Image { Sprite = new Sprite(SpriteKeys.Solid), Color = Color.Clear });
            node.Add(new BackgroundImageListener(handler, services.Settings, n));
            node.Add(new Button()).Clicked += () => handler.SetBackgroundImage(number);
        }
    }

    /// <summary>The three materials as a tile each (the double one-two), named beneath.</summary>
    private static void BuildMaterials(Node card, Vector2 centre, TableAndDominoImageHandler images, ILocalizer localizer)
    {
        var side = localizer.IsRightToLeft ? -1 : 1;
        for (var i = 0; i < Materials.Length; i++)
        {
            var material = Materials[i];
            // Each entry of Materials must be a name MaterialOf recognises; a null result would
            // throw here and stop the build.
            var kind = TableAndDominoImageHandler.MaterialOf(material)!.Value;
            // Subtracting 1 centres exactly three choices, at -190, 0 and 190; another number of
            // materials needs a different offset.
            var node = UiFactory.Place(card, "Material_" + material, new Vector2(150, 170), centre + new Vector2(side * (i - 1) * 190, 0));
            // Comes to 78 by 132. Raised by 18, it leaves the bottom of the 170 high node for the
            // name.
            var frame = TileSize + new Vector2(2 * FrameMargin) + new Vector2(8);
            var (open, closed) = Frames(node, frame, new Vector2(0, 18));
            var tile = UiFactory.Place(node, "Tile", TileSize, new Vector2(0, 18));
            tile.Add(new Image { Sprite = new Sprite(SpriteKeys.TileFace(kind)), RaycastTarget = false });
            var dots = SpriteKeys.PipColorFor(kind);
            // Each value is a square as wide as the tile, 54, which fills one half of its 108
            // height; the centres lie 27 above and below the middle.
            UiFactory.Picture(tile, "Value1", SpriteKeys.Pips(1, dots), new Vector2(TileSize.X), new Vector2(0, TileSize.Y / 4));
            UiFactory.Picture(tile, "Value2", SpriteKeys.Pips(2, dots), new Vector2(TileSize.X), new Vector2(0, -TileSize.Y / 4));
            var name = UiFactory.Label(node, "Name", new Vector2(150, 34), new Vector2(0, -64), 24, Palette.Ink, bold: false);
            name.Fit = true;
            name.Value = localizer.Get(MaterialNames[i]);
            node.Add(new Image { Sprite = new Sprite(SpriteKeys.Solid), Color = Color.Clear });
            node.Add(new DominoButtonListener(images, material, open, closed));
            node.Add(new Button()).Clicked += () => images.ChangeDominoMaterial(material);
        }
    }

    /// <summary>The first two children of a choice: the selected look (a gold frame) and the unselected one (a dark frame).</summary>
    private static (Node Selected, Node Unselected) Frames(Node node, Vector2 size, Vector2? at = null)
    {
        // Both frames take the same place and size, so the listener must show one and hide the
        // other.
        var selected = UiFactory.Picture(node, "Selected", SpriteKeys.RoundedRect, size, at ?? Vector2.Zero, Palette.Gold).Node;
        var unselected = UiFactory.Picture(node, "Unselected", SpriteKeys.RoundedRect, size, at ?? Vector2.Zero, Palette.SeatPanel).Node;
        return (selected, unselected);
    }

    /// <summary>Two pills for a stored text, the first on the reading side: gold with dark ink when chosen, felt green otherwise.</summary>
    private static void TextChoices(Node card, string name, float y, string key, string defaultText, (string Text, string Label)[] options, PlatformServices services)
    {
        var localizer = services.Localizer;
        var side = localizer.IsRightToLeft ? -1 : 1;
        var row = UiFactory.Place(card, name, new Vector2(LineSize.X, ChoiceSize.Y), new Vector2(0, y));
        var looks = new List<ChoiceLook>(options.Length);
        var buttons = new List<(Button Button, string Text)>(options.Length);
        for (var i = 0; i < options.Length; i++)
        {
            var (text, label) = options[i];
            // Two options stand 300 apart, at -150 and 150, swapped when read from the right.
            var node = UiFactory.Place(row, name + "_" + text, ChoiceSize, new Vector2(side * (i - ((options.Length - 1) / 2f)) * (ChoiceSize.X + 30), 0));
            var selected = Pill(node, "Selected", localizer.Get(label), Palette.Gold, Palette.ButtonInk);
            var unselected = Pill(node, "Unselected", localizer.Get(label), Palette.ButtonQuiet, Palette.Ink);
            node.Add(new Image { Sprite = new Sprite(SpriteKeys.Solid), Color = Color.Clear });
            looks.Add(new ChoiceLook(text, selected, unselected));
            buttons.Add((node.Add(new Button()), text));
        }

        // One behaviour on the row governs all its pills, since choosing one must also deselect
        // the others. It needs the complete list of looks, so the buttons are collected first and
        // wired afterwards.
        var choice = row.Add(new StoredTextChoice(services.Settings, key, defaultText, looks));
        foreach (var (button, text) in buttons)
        {
            // Each pass of a foreach has its own variables, so the handler keeps its own text
            // without a copy.
            button.Clicked += () => choice.Choose(text);
        }
    }

    private static Node Pill(Node parent, string name, string text, Color face, Color ink)
    {
        // Both looks of a choice fill the same place, and neither takes presses; the clear image
        // on the choice's node does.
        var look = UiFactory.Place(parent, name, ChoiceSize, Vector2.Zero);
        look.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = face, RaycastTarget = false });
        var label = UiFactory.Label(look, "Label", ChoiceSize - new Vector2(24, 10), Vector2.Zero, 28, ink);
        label.Fit = true;
        label.Value = text;
        return look;
    }
}
