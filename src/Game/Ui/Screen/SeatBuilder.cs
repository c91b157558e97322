using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Scoring;
using Dominoes.Game.Ui.Score;
using static Dominoes.Game.Ui.Screen.GameScreenLayout;

namespace Dominoes.Game.Ui.Screen;

/// <summary>
/// Builds the seats of both table sizes: a wide panel for the human and the top seat, compact ones
/// at the sides. Each shows its game total against the target; a four-player computer also shows
/// how many tiles it holds.
/// </summary>
internal sealed class SeatBuilder(ScoreController score, ILocalizer localizer, ISettingsStore settings)
{
    /// <summary>The stored profile name of the human.</summary>
    public const string NickNameKey = Profile.ProfileHandler.NickNameKey;

    private const float Avatar = 50f;
    private const float CompactAvatar = 44f;

    /// <summary>The name's box on a wide seat: right of the avatar's ring, a margin short of the panel's edge.</summary>
    public static readonly Vector2 WideText = new(172, 32);
    public const float WideTextX = 34f;
    public const float WideNameSize = 21f;

    /// <summary>The name's box on a compact seat: the panel's width less a margin each side, room for two lines.</summary>
    public static readonly Vector2 CompactText = new(104, 40);
    public const float CompactNameSize = 15f;

    /// <summary>Builds both seat sets under <paramref name="twoPlayer"/> and <paramref name="fourPlayer"/>.</summary>
    public SeatSets Build(Node twoPlayer, Node fourPlayer)
    {
        var human2 = Wide(twoPlayer, DominoOwnerShip.Player, PlayerSeat);
        var npc2 = Wide(twoPlayer, DominoOwnerShip.NPC_1_For_2_Player, TopSeat);
        var human4 = Wide(fourPlayer, DominoOwnerShip.Player, PlayerSeat);
        var right = Compact(fourPlayer, DominoOwnerShip.NPC_1, RightSeat);
        var top = Wide(fourPlayer, DominoOwnerShip.NPC_2, TopSeat, withCount: true);
        var left = Compact(fourPlayer, DominoOwnerShip.NPC_3, LeftSeat);
        return new SeatSets(
            [human2.Total, npc2.Total, human4.Total, right.Total, top.Total, left.Total],
            human2.Panel,
            human4.Panel,
            human2.Ring,
            human4.Ring,
            [npc2.Ring, right.Ring, top.Ring, left.Ring]);
    }

    /// <summary>A built seat: its panel, its total and its turn ring.</summary>
    private readonly record struct Seat(Node Panel, Node Total, Node Ring);

    /// <summary>The name the human's seat shows.</summary>
    private string HumanName()
    {
        var nick = settings.GetString(NickNameKey);
        return string.IsNullOrWhiteSpace(nick) ? localizer.Get(TextKeys.You) : nick;
    }

    /// <summary>The name a computer's seat shows: "Computer" at a two-player table, numbered at a four-player one.</summary>
    public string NameOf(DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.Player => HumanName(),
        DominoOwnerShip.NPC_1_For_2_Player => localizer.Get(TextKeys.Computer),
        DominoOwnerShip.NPC_1 => ComputerName(1),
        DominoOwnerShip.NPC_2 => ComputerName(2),
        _ => ComputerName(3),
    };

    /// <summary>The avatar colour of a seat.</summary>
    public static Color AvatarColorOf(DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.Player => Palette.HumanAvatar,
        DominoOwnerShip.NPC_2 => Palette.ComputerAvatars[1],
        DominoOwnerShip.NPC_3 => Palette.ComputerAvatars[2],
        _ => Palette.ComputerAvatars[0],
    };

    private string ComputerName(int number) => localizer.Get(TextKeys.ComputerNumber, number);

    /// <summary>Avatar on the left, name and total beside it; a four-player top seat's tile count at the end of the total's line.</summary>
    private Seat Wide(Node parent, DominoOwnerShip owner, Vector2 position, bool withCount = false)
    {
        var name = NameOf(owner);
        var seat = Panel(parent, owner, WideSeat, position);
        var ring = AvatarOf(seat, owner, new Vector2((-WideSeat.X / 2) + 38, 0));
        UiFactory.Label(seat, "Name", WideText, new Vector2(WideTextX, 15), WideNameSize, Palette.Ink, alignment: TextAlignment.Left).Value = name;
        var total = UiFactory.Label(seat, "Score", WideText, new Vector2(WideTextX, -16), 22, Palette.Gold, alignment: TextAlignment.Left);
        total.Node.Add(new ScoreTextListener(score, ScoreHeaders.TotalHeaderOf(owner), total));
        if (withCount)
        {
            TileCount(seat, owner, new Vector2((WideSeat.X / 2) - 34, -16));
        }

        return new Seat(seat, total.Node, ring);
    }

    /// <summary>Avatar at the top left with the tile count beside it, the name (on two lines when it is long) and the total under them.</summary>
    private Seat Compact(Node parent, DominoOwnerShip owner, Vector2 position)
    {
        var name = NameOf(owner);
        var seat = Panel(parent, owner, CompactSeat, position);
        var ring = AvatarOf(seat, owner, new Vector2(-26, 34), CompactAvatar);
        var label = UiFactory.Label(seat, "Name", CompactText, new Vector2(0, -14), CompactNameSize, Palette.Ink);
        label.Wrap = true;
        label.Value = name;
        var total = UiFactory.Label(seat, "Score", new Vector2(CompactText.X, 26), new Vector2(0, -48), 20, Palette.Gold);
        total.Node.Add(new ScoreTextListener(score, ScoreHeaders.TotalHeaderOf(owner), total));
        TileCount(seat, owner, new Vector2(34, 34));
        return new Seat(seat, total.Node, ring);
    }

    private static Node Panel(Node parent, DominoOwnerShip owner, Vector2 size, Vector2 position)
    {
        var seat = UiFactory.Place(parent, owner + "_Seat", size, position);
        seat.Add(new Image { Sprite = new Sprite(SpriteKeys.Panel), Color = Palette.SeatPanel, RaycastTarget = false });
        return seat;
    }

    /// <summary>
    /// A seat's avatar, <paramref name="size"/> across: the human's chosen avatar, a computer's disc of its colour with its name's initial;
    /// returns the gold ring around it, hidden (the turn ring on a seat, the winner's ring on a panel).
    /// </summary>
    public Node AvatarOf(Node parent, DominoOwnerShip owner, Vector2 position, float size = Avatar)
    {
        var name = NameOf(owner);
        UiFactory.Picture(parent, "Avatar", SpriteKeys.Circle, new Vector2(size), position, AvatarColorOf(owner));
        if (owner == DominoOwnerShip.Player)
        {
            // The human's seat wears the avatar chosen in the profile.
            var picture = Profile.AvatarHandler.PictureOf(settings.GetString(Profile.AvatarHandler.AvatarImageKey, Profile.AvatarHandler.DefaultAvatar));
            UiFactory.Picture(parent, "Portrait", SpriteKeys.Avatar(picture), new Vector2(size), position);
        }
        else
        {
            var initial = name.Length > 0 ? char.ToUpperInvariant(name[0]).ToString() : "?";
            UiFactory.Label(parent, "Initial", new Vector2(size), position, 26, Palette.Ink).Value = initial;
        }

        var ring = UiFactory.Picture(parent, "Ring", SpriteKeys.Ring, new Vector2(size + 14), position, Palette.Gold).Node;
        ring.SetActive(false);
        return ring;
    }

    /// <summary>
    /// The number of tiles in the seat's hand, beside a small stack of tile backs that shows one,
    /// two or three backs, or an empty outline for none.
    /// </summary>
    private void TileCount(Node seat, DominoOwnerShip owner, Vector2 position)
    {
        var indicators = new Node[4];
        for (var stack = 0; stack < 3; stack++)
        {
            var bar = UiFactory.Place(seat, "CountBar" + (stack + 1), new Vector2(28, 28), position - new Vector2(16, 0));
            for (var i = 0; i <= stack; i++)
            {
                UiFactory.Picture(bar, "Back", SpriteKeys.TileBack(TileMaterial.White), new Vector2(12, 24), new Vector2((i - (stack / 2f)) * 6, 0));
            }

            indicators[stack] = bar;
        }

        indicators[3] = UiFactory.Picture(seat, "CountBarEmpty", SpriteKeys.FrameYellow, new Vector2(12, 24), position - new Vector2(16, 0), new Color(1, 1, 1, 0.5f)).Node;
        var count = UiFactory.Label(seat, "Count", new Vector2(26, 28), position + new Vector2(10, 0), 20, Palette.Ink);
        count.Node.Add(new ScoreTextListener(score, ScoreHeaders.DominoCountHeaderOf(owner), count));
        seat.Add(new CountBarUpdater(score, owner, indicators));
    }
}
