using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.Profile;

/// <summary>The profile panel and the flag picker over the menu, with the avatar and flag owners they work with.</summary>
/// <param name="ProfilePanel">The profile panel, hidden; <paramref name="OpenProfile"/> opens it.</param>
/// <param name="FlagPanel">The flag picker, hidden; while it is open it stands in for the profile panel.</param>
/// <param name="Avatars">The player's avatar.</param>
/// <param name="Flags">The player's flag and the picker's rows.</param>
/// <param name="OpenProfile">Opens the profile panel with the current name in its field, whatever was typed there and not confirmed.</param>
internal sealed record ProfilePanels(Node ProfilePanel, Node FlagPanel, AvatarHandler Avatars, FlagDecider Flags, Action OpenProfile);

/// <summary>
/// Builds the profile panel: the name field with its confirm control, the 15 avatars to choose
/// from with a ring on the chosen one, the chosen country (a press opens the flag picker) and the
/// level. Right to left, lines read from the right.
/// </summary>
internal static class ProfilePanelBuilder
{
    public static readonly Vector2 CardSize = new(660, 1060);

    /// <summary>The most text elements a name may hold.</summary>
    public const int NameLimit = 20;

    /// <summary>The avatars offered: every one but the last, which stands for a player who is not signed in.</summary>
    public const int Choosable = 15;

    private const int Columns = 5;
    private const float AvatarPitch = 118;
    private const float AvatarSize = 96;
    private static readonly Vector2 CaptionSize = new(600, 40);

    /// <summary>Builds the avatar owner, then both panels as the last children of <paramref name="screen"/>, hidden.</summary>
    public static ProfilePanels Build(Node screen, Node controllers, PlatformServices services, ModeFlow ui, ProfileHandler profile)
    {
        var localizer = services.Localizer;
        var side = localizer.IsRightToLeft ? -1 : 1;
        var avatars = new AvatarHandler(services.Settings, profile);
        var (panel, card) = UiFactory.DimmedCard(screen, "ProfilePanel", CardSize);
        UiFactory.Label(card, "Title", new Vector2(480, 60), new Vector2(0, 466), 46, Palette.Gold).Value = localizer.Get(ProfileTextKeys.Title);

        Caption(card, "NameCaption", 384, ProfileTextKeys.Name, services);
        var field = TextFieldBuilder.Build(card, "NameField", new Vector2(380, 76), new Vector2(side * -105, 316), localizer.Get(ProfileTextKeys.Name), localizer);
        field.CharacterLimit = NameLimit;
        field.Submitted += _ => profile.SetNickName();
        profile.NickNameInputField = field;
        var confirm = UiFactory.Place(card, "Confirm", new Vector2(210, 76), new Vector2(side * 195, 316));
        confirm.Add(new Image { Sprite = new Sprite(SpriteKeys.Button), Color = Palette.ButtonFace });
        var confirmLabel = UiFactory.Label(confirm, "Label", new Vector2(190, 60), Vector2.Zero, 28, Palette.ButtonInk);
        confirmLabel.Fit = true;
        confirmLabel.Value = localizer.Get(ProfileTextKeys.Confirm);
        confirm.Add(new Button()).Clicked += profile.SetNickName;

        Caption(card, "AvatarCaption", 220, ProfileTextKeys.Avatar, services);
        BuildAvatars(card, new Vector2(0, 130), avatars, services, side);

        Caption(card, "CountryCaption", -200, ProfileTextKeys.Country, services);
        var country = UiFactory.Place(card, "Country", new Vector2(600, 96), new Vector2(0, -278));
        country.Add(new Image { Sprite = new Sprite(SpriteKeys.RoundedRect), Color = Palette.SeatPanel });
        var flag = UiFactory.Picture(country, "Flag", SpriteKeys.Flag(Art.Flags.FlagPictureNames.Default), new Vector2(87, 58), new Vector2(side * -230, 0));
        var name = UiFactory.Label(country, "Name", new Vector2(360, 56), new Vector2(side * 20, 0), 30, Palette.Ink, alignment: side < 0 ? TextAlignment.Right : TextAlignment.Left);
        name.Fit = true;
        UiFactory.Label(country, "More", new Vector2(40, 56), new Vector2(side * 262, 0), 40, Palette.Gold).Value = side < 0 ? "‹" : "›";
        var open = country.Add(new Button());

        LevelBarBuilder.Build(card, profile, localizer, new Vector2(0, -420), 420);
        UiFactory.CloseButton(card, CardSize).Clicked += () => panel.SetActive(false);
        panel.SetActive(false);

        // The picker takes the profile panel's place while it is open; its rows are made now, with the menu.
        var flags = FlagPickerBuilder.Build(screen, controllers, services, profile);
        flags.FlagPanel.Add(new PanelPage(panel));
        flags.FlagPanel.Add(new CoversScreen("Background", "Controllers"));
        flag.Node.Add(new FlagListener(flags, flag, services.Settings, IsPlayer: true));
        name.Node.Add(new FlagNameListener(flags, name, localizer.Get(ProfileTextKeys.ChooseCountry)));
        open.Clicked += () =>
        {
            ui.OpenPanelFunction(flags.FlagPanel);
            flags.OpeningFunction();
        };
        return new ProfilePanels(panel, flags.FlagPanel, avatars, flags, () =>
        {
            field.Value = profile.NickNameText;
            ui.OpenPanelFunction(panel);
        });
    }

    private static void Caption(Node card, string name, float y, string key, PlatformServices services)
    {
        var caption = UiFactory.Label(card, name, CaptionSize, new Vector2(0, y), 28, Palette.InkSoft);
        caption.Fit = true;
        caption.Value = services.Localizer.Get(key);
    }

    /// <summary>The choosable avatars in rows of five, first on the reading side, each a button with its ring listener; the ring waits hidden until one takes it.</summary>
    private static void BuildAvatars(Node card, Vector2 topRow, AvatarHandler avatars, PlatformServices services, int side)
    {
        var grid = UiFactory.Place(card, "Avatars", new Vector2(Columns * AvatarPitch, 3 * AvatarPitch), Vector2.Zero);
        var holder = grid.AddChild("RingHolder");
        holder.SetActive(false);
        var ring = UiFactory.Picture(holder, "SelectedCircle", SpriteKeys.Ring, new Vector2(AvatarSize + 16), Vector2.Zero, Palette.Gold).Node;
        avatars.SelectedCircle = ring;
        for (var i = 0; i < Choosable; i++)
        {
            var avatarName = SpriteKeys.AvatarNames[i];
            var column = i % Columns;
            var row = i / Columns;
            var at = topRow + new Vector2(side * (column - ((Columns - 1) / 2f)) * AvatarPitch, -row * AvatarPitch);
            var node = UiFactory.Place(grid, "Avatar_" + avatarName, new Vector2(AvatarSize + 16), at);
            node.Add(new Image { Sprite = new Sprite(SpriteKeys.Circle), Color = Color.Clear });
            UiFactory.Picture(node, "Picture", avatars.AvatarImages[i], new Vector2(AvatarSize), Vector2.Zero);
            node.Add(new AvatarSelectedCircle(avatars, avatarName, services.Settings));
            node.Add(new Button()).Clicked += () => avatars.SelectingAvatarIcon(avatarName);
        }
    }
}
