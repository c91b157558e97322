/*
 * Turns the services, the mode flow and the shared presentation into the menu's node tree, and
 * returns the panels that the flow switches. Build works from back to front, because later
 * siblings lie over earlier ones: background, controls, blocking layer, then panels. A variant
 * button opens its choose panel, whose answers go to the mode flow; the settings and history
 * buttons open their panels through the same flow. The strip's listeners and the second cloud
 * attachment wait for the profile panels, which supply the avatars and flags. The variant's number
 * is the index that ties buttons, panels and texts together.
 */
using System.Globalization;
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Online;
using Dominoes.Game.Platform;
using Dominoes.Game.Scoring;
using Dominoes.Game.Ui.Animations;
using Dominoes.Game.Records;
using Dominoes.Game.Ui.Appearance;
using Dominoes.Game.Ui.History;
using Dominoes.Game.Ui.Profile;
using Dominoes.Game.Ui.Screen;
using Dominoes.Game.Ui.Settings;
using Dominoes.Game.Ui.Tutorials;

namespace Dominoes.Game.Ui.Menu;

/// <summary>
/// Builds the menu screen: the player's strip (avatar, name, level), the game's name, the three
/// variants as large buttons with their icons, the target-score choice, and over them the choose
/// and save panels of each variant. Its own score keeper serves the target buttons and the level.
/// </summary>
internal static class MenuScreenBuilder
{
    /// <summary>The targets offered, the default first.</summary>
    public static readonly int[] Targets = [50, 100, 150, 200, 250];

    private static readonly Vector2 Full = new(Canvas.Width, Canvas.Height);
    private static readonly Vector2 VariantSize = new(640, 176);
    private static readonly Vector2 TargetSize = new(112, 68);
    private static readonly Color GlowTint = new(0.96f, 0.78f, 0.35f, 0.45f);

    private static readonly Vector2 SettingsButtonSize = new(300, 64);

    /// <summary>
    /// Builds the whole menu under the canvas and connects it. The records shelf may be null and is
    /// passed on as it is to the History panel.
    /// </summary>
    public static MenuPanels Build(Node canvas, PlatformServices services, ModeFlow ui, ProfileHandler profile, CloudDbManager cloud, Presentation presentation, FullScreenSetting fullScreen, RecordShelf? records = null)
    {
        var localizer = services.Localizer;
        var screen = UiFactory.Place(canvas, "MainMenuUI", Full, Vector2.Zero);
        var background = UiFactory.Picture(screen, "Background", presentation.Backgrounds.CurrentSprite, Full, Vector2.Zero);
        background.IsBackdrop = true;
        background.Node.Add(new BackgroundImageFollower(presentation.Backgrounds, background));
        // Lies over the background and under all that follows, so it darkens only the picture.
        UiFactory.Picture(screen, "Shade", SpriteKeys.Solid, Full, Vector2.Zero, new Color(0, 0, 0, 0.18f));

        var controllers = screen.AddChild("Controllers");
        var score = controllers.AddChild("ScoreController").Add(new ScoreController(services.Settings));
        // The score keeper and the level calculator refer to each other, so the keeper is created
        // first and given the calculator afterwards.
        score.LevelCalculatorScript = controllers.AddChild("LevelCalculator").Add(new LevelCalculator(score, profile));

        // Only the score keeper exists at this point; the avatars and flags are attached further
        // down, once the profile panels have created them.
        cloud.Attach(score);
        var (strip, stripAvatar, stripFlag) = BuildProfileStrip(screen, services, profile);
        var glow = BuildTitleGlow(screen);
        var title = UiFactory.Label(screen, "Title", new Vector2(660, 96), new Vector2(0, 372), 80, Palette.Gold);
        title.Value = localizer.Get(MenuTextKeys.Title);
        var subtitle = UiFactory.Label(screen, "Subtitle", new Vector2(660, 44), new Vector2(0, 296), 30, Palette.Ink, bold: false);
        subtitle.Value = localizer.Get(MenuTextKeys.Subtitle);
        // The script is added to the two headings only when the language reads from right to left;
        // other languages keep the label's own font.
        if (localizer.IsRightToLeft)
        {
            title.Node.Add(new ChangeFontScript()).UseForArabicLetters();
            subtitle.Node.Add(new ChangeFontScript()).UseForArabicLetters();
        }

        var panels = new MenuPanelBuilder(services, ui);
        // These three lists are filled in variant order, so position v belongs to variant v in
        // each; later steps rely on that.
        var choose = new List<ChoosePanel>(ModeNames.VariantCount);
        var save = new List<SavePanel>(ModeNames.VariantCount);
        var variantButtons = new List<Button>(ModeNames.VariantCount);
        for (var v = 0; v < ModeNames.VariantCount; v++)
        {
            // Rows start at y 150 and step down by 200: 150, -50 and -250 for v of 0, 1 and 2. At
            // a height of 176 this leaves 24 between buttons.
            variantButtons.Add(BuildVariantButton(screen, (GameVariant)v, localizer, new Vector2(0, 150 - (v * 200))));
        }

        var targets = BuildTargetRow(screen, score, services, localizer);
        // Centred at x -165 and 165 and 300 wide, the two buttons span -315 to -15 and 15 to 315,
        // a gap of 30 about the middle.
        var settingsButton = UiFactory.TextButton(
            screen, "SettingsButton", SettingsButtonSize, new Vector2(-165, -590), localizer.Get(SettingsTextKeys.Open), Palette.ButtonQuiet, Palette.Ink);
        var historyButton = UiFactory.TextButton(
            screen, "HistoryButton", SettingsButtonSize, new Vector2(165, -590), localizer.Get(HistoryTextKeys.Open), Palette.ButtonQuiet, Palette.Ink);
        // Created after the menu's controls and before its panels, so when active it covers the
        // controls but not a panel. It starts hidden and is handed to the animations.
        var blockScreen = Blocker.Create(screen, "BlockScreen");
        blockScreen.SetActive(false);
        screen.Add(new MainMenuUIAnimations([strip, glow, title.Node, subtitle.Node, .. variantButtons.Select(b => b.Node), targets, settingsButton.Node, historyButton.Node], blockScreen));

        // The panels go over everything else of the menu.
        for (var v = 0; v < ModeNames.VariantCount; v++)
        {
            var variant = (GameVariant)v;
            var panel = panels.Choose(screen, variant);
            choose.Add(panel);
            // The handler captures panel, a new local in each pass. It must not capture v, which
            // the passes share and which equals VariantCount once the loop has ended.
            variantButtons[v].Clicked += () => ui.OpenPanelFunction(panel.Panel);
        }

        // A loop of its own, so that the save panels lie over the choose panels of all variants.
        for (var v = 0; v < ModeNames.VariantCount; v++)
        {
            save.Add(panels.Save(screen, (GameVariant)v));
        }

        // A variant's tutorial, read from its choose panel, lies over everything; closing it starts nothing.
        var tutorial = TutorialPanelBuilder.BuildTutorial(screen, localizer, new LanguageTexts(services.CrashLog), _ => { });
        foreach (var panel in choose)
        {
            // The list was filled in variant order, so a panel's index is its variant's number.
            var variant = (GameVariant)choose.IndexOf(panel);
            // No table size has been picked when the rules are read, so the two-player mode stands
            // for the variant.
            panel.Rules.Clicked += () => tutorial.Open(ModeNames.Of(variant, twoPlayer: true).Mode, fromMenu: true);
        }

        var settingsPanel = SettingsPanelBuilder.Build(screen, services, presentation, fullScreen);
        settingsButton.Clicked += () => ui.OpenPanelFunction(settingsPanel);
        var (historyPanel, history) = HistoryPanelBuilder.Build(screen, services, records);
        historyButton.Clicked += () => ui.OpenPanelFunction(historyPanel);

        var profilePanels = ProfilePanelBuilder.Build(screen, controllers, services, ui, profile);
        // These come from the profile panels, as do the sources of the two listeners below; that
        // is why the strip, built much earlier, returned its pictures instead of connecting them.
        cloud.Attach(profilePanels.Avatars, profilePanels.Flags);
        stripAvatar.Node.Add(new AvatarUIListener(profilePanels.Avatars, stripAvatar, services.Settings));
        stripFlag.Node.Add(new FlagListener(profilePanels.Flags, stripFlag, services.Settings, IsPlayer: true));
        // Relies on BuildProfileStrip having put a Button on the strip; without one this would
        // fail on null.
        strip.Get<Button>()!.Clicked += profilePanels.OpenProfile;

        // Comes after the last panel is built, so that the panels' buttons are already under the
        // screen it is given.
        ButtonFeedback.AddToButtons(screen, presentation.Sound);
        // The order follows the stacking, because the back key closes the last active panel in
        // this list. With a tutorial open over a choose panel, the first press closes the tutorial
        // and the second the choose panel. A new panel must be entered at its stacking place, or
        // back would quit the app while it is open.
        screen.Add(new MainMenu([.. choose.Select(p => p.Panel), .. save.Select(p => p.Panel), settingsPanel, historyPanel, tutorial.Node, profilePanels.ProfilePanel, profilePanels.FlagPanel], services.Device));
        return new MenuPanels(screen, choose, save, tutorial) { History = history };
    }

    /// <summary>The player's strip: avatar with the flag on it, name and level; a press opens the profile panel. Returns the avatar's and the flag's pictures for their listeners.</summary>
    private static (Node Strip, Image Avatar, Image Flag) BuildProfileStrip(Node screen, PlatformServices services, ProfileHandler profile)
    {
        var localizer = services.Localizer;
        var strip = UiFactory.Place(screen, "ProfileStrip", new Vector2(660, 124), new Vector2(0, 540));
        strip.Add(new Image { Sprite = new Sprite(SpriteKeys.Panel), Color = Palette.SeatPanel });
        // Right to left, the strip reads from the right: avatar, name, level.
        var side = localizer.IsRightToLeft ? -1 : 1;
        // The side factor mirrors every x: the avatar sits at -262 from left to right and at 262
        // from right to left. The flag's offset uses it too, giving -226 or 226, so the flag stays
        // on the avatar's inner lower corner.
        var avatarAt = new Vector2(-262 * side, 0);
        UiFactory.Picture(strip, "AvatarDisc", SpriteKeys.Circle, new Vector2(92), avatarAt, Palette.HumanAvatar);
        var avatar = UiFactory.Picture(strip, "Avatar", SpriteKeys.Avatar(0), new Vector2(92), avatarAt);
        UiFactory.Picture(strip, "AvatarRing", SpriteKeys.Ring, new Vector2(100), avatarAt, Palette.Gold);
        var flag = UiFactory.Picture(strip, "Flag", SpriteKeys.Flag(Art.Flags.FlagPictureNames.Default), new Vector2(42, 28), avatarAt + new Vector2(side * 36, -36));
        var alignment = localizer.IsRightToLeft ? TextAlignment.Right : TextAlignment.Left;

        // A long name is cut to what the strip holds, with an ellipsis, and never drawn past its box.
        var box = UiFactory.Place(strip, "NameBox", new Vector2(210, 56), new Vector2(-93 * side, 0));
        box.ClipChildren = true;
        var label = UiFactory.Label(box, "Name", box.Size, Vector2.Zero, 32, Palette.Ink, alignment: alignment);
        label.Fit = true;
        label.Node.Add(new NameUpdater(profile, label, localizer.Get(MenuTextKeys.Player)));
        LevelBarBuilder.Build(strip, profile, localizer, new Vector2(160 * side, 0), 260);
        // Makes the whole strip one button; its click handler is attached by Build after the
        // profile panels exist.
        strip.Add(new Button());
        return (strip, avatar, flag);
    }

    /// <summary>Two soft domino glows either side of the title, pulsing against each other.</summary>
    private static Node BuildTitleGlow(Node screen)
    {
        // Built before the title and subtitle, so the glows lie behind them. Both are mirrored
        // about the centre, at x -250 and 250, with turns of 16 and -16 degrees.
        var glow = UiFactory.Place(screen, "TitleGlow", new Vector2(660, 240), new Vector2(0, 350));
        var big = UiFactory.Picture(glow, "BigImage", SpriteKeys.DominoGlow, new Vector2(120, 240), new Vector2(-250, 0), GlowTint).Node;
        big.LocalRotation = new Vector3(0, 0, 16);
        var small = UiFactory.Picture(glow, "SmallImage", SpriteKeys.DominoGlow, new Vector2(120, 240), new Vector2(250, 0), GlowTint).Node;
        small.LocalRotation = new Vector3(0, 0, -16);
        glow.Add(new DominoesBackgroundAnimation(big, small));
        return glow;
    }

    /// <summary>
    /// Builds one variant's button without a click handler, since the choose panel it opens is
    /// created later, above the buttons.
    /// </summary>
    private static Button BuildVariantButton(Node screen, GameVariant variant, Platform.Localization.ILocalizer localizer, Vector2 position)
    {
        var node = UiFactory.Place(screen, "Variant_" + variant, VariantSize, position);
        node.Add(new Image { Sprite = new Sprite(SpriteKeys.Button), Color = Palette.VariantFace });
        UiFactory.Picture(node, "IconDisc", SpriteKeys.Circle, new Vector2(140), new Vector2(-222, 0), Palette.Card);
        UiFactory.Picture(node, "Icon", SpriteKeys.VariantIcons[(int)variant], new Vector2(124), new Vector2(-222, 0));
        UiFactory.Label(node, "Name", new Vector2(420, 64), new Vector2(76, 26), 50, Palette.ButtonInk).Value = localizer.Get(MenuTextKeys.Variants[(int)variant]);
        UiFactory.Label(node, "Info", new Vector2(420, 40), new Vector2(76, -34), 25, Palette.ButtonInkSoft, bold: false).Value = localizer.Get(MenuTextKeys.VariantInfos[(int)variant]);
        return node.Add(new Button());
    }

    /// <summary>The target buttons: each shows its selected look while its number is the stored target, and stores it when pressed.</summary>
    private static Node BuildTargetRow(Node screen, ScoreController score, PlatformServices services, Platform.Localization.ILocalizer localizer)
    {
        var row = UiFactory.Place(screen, "TargetScore", new Vector2(660, 150), new Vector2(0, -470));
        row.Add(new Image { Sprite = new Sprite(SpriteKeys.Panel), Color = Palette.SeatPanel, RaycastTarget = false });
        UiFactory.Label(row, "Caption", new Vector2(600, 44), new Vector2(0, 40), 30, Palette.Ink).Value = localizer.Get(MenuTextKeys.Target);
        for (var i = 0; i < Targets.Length; i++)
        {
            // A local for each pass, so the click handler stores its own number; reading
            // Targets[i] on a click would use the final i of 5, past the end of the array.
            var target = Targets[i];
            var label = target.ToString(CultureInfo.InvariantCulture);
            // Subtracting 2, the middle index of five, centres the row: x runs -248, -124, 0, 124,
            // 248. Buttons 112 wide leave gaps of 12. Another number of targets needs another
            // middle index and perhaps another spacing.
            var node = UiFactory.Place(row, "Target_" + label, TargetSize, new Vector2((i - 2) * 124, -24));
            // Invisible, but it takes the presses for the button, since the pill pictures of both
            // looks have their raycast target switched off.
            node.Add(new Image { Sprite = new Sprite(SpriteKeys.Solid), Color = Color.Clear });
            var selected = UiFactory.Place(node, "Selected", TargetSize, Vector2.Zero);
            selected.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = Palette.Gold, RaycastTarget = false });
            UiFactory.Label(selected, "Label", TargetSize, Vector2.Zero, 32, Palette.ButtonInk).Value = label;
            // Has the same size and place as the selected look, so the two must not be on show
            // together.
            var unselected = UiFactory.Place(node, "Unselected", TargetSize, Vector2.Zero);
            unselected.Add(new Image { Sprite = new Sprite(SpriteKeys.Pill), Color = Palette.Card, RaycastTarget = false });
            UiFactory.Label(unselected, "Label", TargetSize, Vector2.Zero, 32, Palette.Ink).Value = label;
            node.Add(new ScoreButtonImageListener(score, services.Settings, target));
            // The press goes only to the score keeper; the look is left to the listener, which is
            // given the same target.
            node.Add(new Button()).Clicked += () => score.ChangeEndGameScore(target);
        }

        return row;
    }
}
