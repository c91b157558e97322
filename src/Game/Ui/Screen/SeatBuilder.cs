using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Model;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Scoring;
using static Dominoes.Game.Ui.Screen.GameScreenLayout;

namespace Dominoes.Game.Ui.Screen;

/// <summary>Builds the seats of both table sizes: a wide panel for the human and the top seat, compact ones at the sides.</summary>
internal sealed class SeatBuilder(UIController ui, ScoreController score, ILocalizer localizer, ISettingsStore settings)
{
    /// <summary>The stored profile name of the human.</summary>
    public const string NickNameKey = "nick-name";

    private const float Avatar = 50f;

    public void Build(Node twoPlayer, Node fourPlayer)
    {
        Wide(twoPlayer, DominoOwnerShip.Player, PlayerSeat, HumanName(), Palette.HumanAvatar);
        Wide(twoPlayer, DominoOwnerShip.NPC_1_For_2_Player, TopSeat, localizer.Get(TextKeys.Computer), Palette.ComputerAvatars[0]);

        Wide(fourPlayer, DominoOwnerShip.Player, PlayerSeat, HumanName(), Palette.HumanAvatar);
        Compact(fourPlayer, DominoOwnerShip.NPC_1, RightSeat, ComputerName(1), Palette.ComputerAvatars[0]);
        Wide(fourPlayer, DominoOwnerShip.NPC_2, TopSeat, ComputerName(2), Palette.ComputerAvatars[1], withCount: true);
        Compact(fourPlayer, DominoOwnerShip.NPC_3, LeftSeat, ComputerName(3), Palette.ComputerAvatars[2]);
    }

    private string HumanName()
    {
        var nick = settings.GetString(NickNameKey);
        return string.IsNullOrWhiteSpace(nick) ? localizer.Get(TextKeys.You) : nick;
    }

    private string ComputerName(int number) => localizer.Get(TextKeys.ComputerNumber, number);

    /// <summary>Avatar on the left, name and total beside it.</summary>
    private void Wide(Node parent, DominoOwnerShip owner, Vector2 position, string name, Color avatarColor, bool withCount = false)
    {
        var seat = Panel(parent, owner, WideSeat, position);
        var ring = AvatarCircle(seat, new Vector2(-WideSeat.X / 2 + 40, 0), name, avatarColor);
        UiFactory.Label(seat, "Name", new Vector2(160, 34), new Vector2(40, 15), 24, Palette.Ink, alignment: TextAlignment.Left).Value = name;
        var total = UiFactory.Label(seat, "Score", new Vector2(160, 32), new Vector2(40, -16), 24, Palette.Gold, alignment: TextAlignment.Left);
        var count = withCount ? TileCount(seat, new Vector2((WideSeat.X / 2) - 30, -16)) : null;
        seat.Add(new SeatView(owner, ui, score, total, ring, count));
    }

    /// <summary>Avatar on top, name and total under it, tile count in the corner.</summary>
    private void Compact(Node parent, DominoOwnerShip owner, Vector2 position, string name, Color avatarColor)
    {
        var seat = Panel(parent, owner, CompactSeat, position);
        var ring = AvatarCircle(seat, new Vector2(0, 28), name, avatarColor);
        UiFactory.Label(seat, "Name", new Vector2(124, 28), new Vector2(0, -20), 20, Palette.Ink).Value = name;
        var total = UiFactory.Label(seat, "Score", new Vector2(124, 28), new Vector2(0, -46), 22, Palette.Gold);
        var count = TileCount(seat, new Vector2(44, 42));
        seat.Add(new SeatView(owner, ui, score, total, ring, count));
    }

    private static Node Panel(Node parent, DominoOwnerShip owner, Vector2 size, Vector2 position)
    {
        var seat = UiFactory.Place(parent, owner + "_Seat", size, position);
        seat.Add(new Image { Sprite = new Sprite(SpriteKeys.Panel), Color = Palette.SeatPanel, RaycastTarget = false });
        return seat;
    }

    /// <summary>A coloured disc with the name's initial; returns the gold turn ring around it, hidden.</summary>
    private static Node AvatarCircle(Node seat, Vector2 position, string name, Color color)
    {
        UiFactory.Picture(seat, "Avatar", SpriteKeys.Circle, new Vector2(Avatar), position, color);
        var initial = name.Length > 0 ? char.ToUpperInvariant(name[0]).ToString() : "?";
        UiFactory.Label(seat, "Initial", new Vector2(Avatar), position, 26, Palette.Ink).Value = initial;
        var ring = UiFactory.Picture(seat, "TurnRing", SpriteKeys.Ring, new Vector2(Avatar + 14), position, Palette.Gold).Node;
        ring.SetActive(false);
        return ring;
    }

    /// <summary>A small tile back with the number of tiles in the seat's hand.</summary>
    private static Text TileCount(Node seat, Vector2 position)
    {
        UiFactory.Picture(seat, "CountTile", SpriteKeys.TileBack(TileMaterial.White), new Vector2(14, 28), position - new Vector2(14, 0));
        return UiFactory.Label(seat, "Count", new Vector2(26, 28), position + new Vector2(8, 0), 20, Palette.Ink);
    }
}
