using System.Globalization;
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Scoring;
using Dominoes.Game.Ui.Score;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.EndOfHand;

/// <summary>
/// The rows of a result card: one view per seat (avatar, name, final total, and the leader mark,
/// a gold wash and ring, hidden), laid out top to bottom in turn order; and the place numbers,
/// which stay where they are while the ranking moves the views between them.
/// </summary>
internal sealed class ResultRows(ScoreController score, SeatBuilder seats, Node card, float width)
{
    private const float RowHeight = 70f;
    private const float RowStep = 82f;
    private const float Avatar = 48f;
    private const float NameWidth = 250f;

    private static readonly Color RowFace = new(1, 1, 1, 0.06f);
    private static readonly Color LeaderWash = new(0.96f, 0.78f, 0.35f, 0.16f);

    /// <summary>The lower edge of the last row, once built.</summary>
    public float Bottom { get; private set; }

    /// <summary>Builds a view per seat, the first at <paramref name="top"/> and each next one a row lower.</summary>
    public RankedViews Build(IReadOnlyList<DominoOwnerShip> owners, float top)
    {
        var views = new List<Node>(owners.Count);
        var marks = new List<Node>(owners.Count);
        var side = width / 2;
        for (var i = 0; i < owners.Count; i++)
        {
            var owner = owners[i];
            var y = top - (i * RowStep);
            var row = UiFactory.Place(card, owner + "_Result", new Vector2(width, RowHeight), new Vector2(0, y));
            row.Add(new Image { Sprite = new Sprite(SpriteKeys.RoundedRect), Color = RowFace, RaycastTarget = false });
            var avatarAt = new Vector2(-side + 92, 0);
            var mark = UiFactory.Place(row, "LeaderMark", row.Size, Vector2.Zero);
            UiFactory.Picture(mark, "Wash", SpriteKeys.RoundedRect, row.Size, Vector2.Zero, LeaderWash);
            var ring = seats.AvatarOf(row, owner, avatarAt, Avatar);
            ring.SetParent(mark);
            ring.SetActive(true);
            mark.SetActive(false);
            // A name longer than its place is cut to it with an ellipsis, short of the total.
            var namePlace = UiFactory.Place(row, "NamePlace", new Vector2(NameWidth, 44), new Vector2(avatarAt.X + 40 + (NameWidth / 2), 0));
            namePlace.ClipChildren = true;
            var name = UiFactory.Label(namePlace, "Name", namePlace.Size, Vector2.Zero, 26, Palette.Ink, alignment: TextAlignment.Left);
            name.Fit = true;
            name.Value = seats.NameOf(owner);
            var total = UiFactory.Label(row, "Total", new Vector2(120, 44), new Vector2(side - 80, 0), 34, Palette.Gold, alignment: TextAlignment.Right);
            total.Node.Add(new ScoreTextListener(score, FinalHeaderOf(owner), total));
            views.Add(row);
            marks.Add(mark);
        }

        // The place numbers go over the rows at the left, in the order the ranking fills the places.
        for (var i = 0; i < owners.Count; i++)
        {
            var colour = i == 0 ? Palette.Gold : new Color(1, 1, 1, 0.55f);
            UiFactory.Label(card, "Place" + (i + 1), new Vector2(40, 44), new Vector2(-side + 34, top - (i * RowStep)), 30, colour)
                .Value = (i + 1).ToString(CultureInfo.InvariantCulture);
        }

        Bottom = top - ((owners.Count - 1) * RowStep) - (RowHeight / 2);
        return new RankedViews(views, marks);
    }

    /// <summary>The header of an owner's final total written alone; the two-player opponent shares the first computer's.</summary>
    private static string FinalHeaderOf(DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.Player => ScoreHeaders.Player_Final_Score,
        DominoOwnerShip.NPC_1_For_2_Player or DominoOwnerShip.NPC_1 => ScoreHeaders.NPC_1_InGame_Final_Score,
        DominoOwnerShip.NPC_2 => ScoreHeaders.NPC_2_InGame_Final_Score,
        _ => ScoreHeaders.NPC_3_InGame_Final_Score,
    };
}
