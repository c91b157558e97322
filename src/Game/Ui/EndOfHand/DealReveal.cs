using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Records;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.EndOfHand;

/// <summary>
/// The end-of-hand panel's view of the hand just ended as it was dealt: under each seat's name
/// its tiles in hand order, face up, and the boneyard in its order (none in Block). The "Show the
/// deal" controls open it and its own control hides it again; it is hidden whenever the panel
/// comes up, and the controls only show while the deal is known.
/// </summary>
internal sealed class DealReveal(DealViewNodes view, DealtHand dealt, Func<DominoOwnerShip, string> nameOf, string boneyardLabel, IReadOnlyList<Button> showControls)
    : Behaviour, IBackKeyPanel
{
    /// <summary>The card's room above and below the rows: its title, and its hide control.</summary>
    public const float TitleRoom = 110;

    public const float ControlRoom = 120;

    /// <summary>The size of a shown tile, upright.</summary>
    public static readonly Vector2 TileSize = new(40, 80);

    private const float TileStep = 46;
    private const float NameHeight = 30;
    private const float RowGap = 14;
    private const int MostTilesPerRow = 8;

    public bool IsOpen => view.Overlay.ActiveSelf;

    /// <summary>The panel comes up: the view starts hidden, and the controls show only with a deal to show.</summary>
    protected override void OnEnable()
    {
        view.Overlay.SetActive(false);
        foreach (var control in showControls)
        {
            control.Node.SetActive(dealt.Deal is not null);
        }
    }

    /// <summary>Lays the deal out and shows it.</summary>
    public void Open()
    {
        if (dealt.Deal is not { } deal)
        {
            return;
        }

        var rows = view.Rows;
        foreach (var child in rows.Children.ToList())
        {
            child.Destroy();
        }

        // The card is as tall as what it shows, centred on the screen.
        var groups = deal.Hands.Select(h => h.Tiles.Count).Append(deal.Boneyard.Count).Where(n => n > 0).ToList();
        var height = groups.Sum(GroupHeight);
        rows.Size = rows.Size with { Y = height };
        view.Card.Size = view.Card.Size with { Y = height + TitleRoom + ControlRoom };
        rows.LocalPosition = rows.LocalPosition with { Y = ((ControlRoom - TitleRoom) / 2) };
        view.Title.LocalPosition = view.Title.LocalPosition with { Y = (view.Card.Size.Y / 2) - (TitleRoom / 2) };
        view.Hide.LocalPosition = view.Hide.LocalPosition with { Y = -(view.Card.Size.Y / 2) + (ControlRoom / 2) };

        var y = height / 2;
        foreach (var seat in deal.Hands)
        {
            y = Group(nameOf(seat.Owner), seat.Tiles, y);
        }

        if (deal.Boneyard.Count > 0)
        {
            Group(boneyardLabel, deal.Boneyard, y);
        }

        view.Overlay.SetActive(true);
    }

    public void Close() => view.Overlay.SetActive(false);

    private static float GroupHeight(int tiles) => NameHeight + 4 + (RowsOf(tiles) * (TileSize.Y + 6)) + RowGap;

    private static int RowsOf(int tiles) => (tiles + MostTilesPerRow - 1) / MostTilesPerRow;

    /// <summary>A label and its tiles in rows of even length, eight at most, from <paramref name="top"/> down; gives the top of what follows.</summary>
    private float Group(string label, IReadOnlyList<(int First, int Second)> tiles, float top)
    {
        var rows = view.Rows;
        UiFactory.Label(rows, "Label", new Vector2(rows.Size.X, NameHeight), new Vector2(0, top - (NameHeight / 2)), 22, Palette.Ink).Value = label;
        var y = top - NameHeight - 4;
        var perRow = (tiles.Count + RowsOf(tiles.Count) - 1) / Math.Max(1, RowsOf(tiles.Count));
        for (var start = 0; start < tiles.Count; start += perRow)
        {
            var count = Math.Min(perRow, tiles.Count - start);
            var row = UiFactory.Place(rows, "Tiles", new Vector2(TileStep * count, TileSize.Y), new Vector2(0, y - (TileSize.Y / 2)));
            for (var i = 0; i < count; i++)
            {
                FaceUp(row, tiles[start + i], new Vector2((i - ((count - 1) / 2f)) * TileStep, 0));
            }

            y -= TileSize.Y + 6;
        }

        return y - RowGap;
    }

    /// <summary>A small upright tile, its first value at the top.</summary>
    private static void FaceUp(Node row, (int First, int Second) tile, Vector2 position)
    {
        var node = UiFactory.Place(row, tile.First + "-" + tile.Second, TileSize, position);
        node.Add(new Image { Sprite = new Sprite(SpriteKeys.TileFace(TileMaterial.White)), RaycastTarget = false });
        var half = TileSize.X;
        UiFactory.Picture(node, "Top", SpriteKeys.Pips(tile.First, PipColor.Black), new Vector2(half), new Vector2(0, half / 2));
        UiFactory.Picture(node, "Bottom", SpriteKeys.Pips(tile.Second, PipColor.Black), new Vector2(half), new Vector2(0, -half / 2));
    }
}

/// <summary>The nodes of the deal's view: the dimmed overlay, its card, the card's title, the rows' place and the hide control.</summary>
internal sealed record DealViewNodes(Node Overlay, Node Card, Node Title, Node Rows, Node Hide);
