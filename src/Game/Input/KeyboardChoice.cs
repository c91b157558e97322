using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;

namespace Dominoes.Game.Input;

/// <summary>
/// The hand tile and the end chosen from the keyboard, as the table shows them: the tile lifts a
/// little and wears the focus ring; the ends it may go on are framed as while it is dragged, the
/// chosen one green, with the All Fives sums beside them.
/// </summary>
public sealed class KeyboardChoice
{
    /// <summary>How far the chosen tile rises out of its slot, in the hand holder's units.</summary>
    public const float Lift = 30f;

    /// <summary>How long the tile takes to rise or settle back.</summary>
    public const float LiftTime = 0.1f;

    private readonly DominoPlacementController _table;
    private readonly Node _home;
    private readonly List<DominoPlacementSides> _ends = new(4);
    private Node? _mark;
    private DominoPiece? _piece;
    private DominoPiece? _shownOn;
    private DominoPiece? _preferred;
    private int _end;
    private Tween? _lift;

    internal KeyboardChoice(DominoPlacementController table, Node home)
    {
        _table = table;
        _home = home;
    }

    /// <summary>The chosen hand tile, if any.</summary>
    public DominoPiece? Piece => _piece;

    /// <summary>The arms the chosen tile may go on, in the order the keys cycle them.</summary>
    public IReadOnlyList<DominoPlacementSides> Ends => _ends;

    /// <summary>The chosen arm; none when the tile fits nothing.</summary>
    public DominoPlacementSides? End => _ends.Count > 0 ? _ends[_end] : null;

    /// <summary>The choice is on show at the table.</summary>
    public bool IsShowing => _shownOn is not null;

    /// <summary>The focus ring on the chosen tile.</summary>
    public Node Mark => _mark is { IsDestroyed: false } mark ? mark : _mark = BuildMark();

    private List<DominoPiece> Hand => _table._playerDominoList;

    /// <summary>Puts the choice on show: the last chosen tile while it is in the hand, else the first that can be played (else the first).</summary>
    public void Show()
    {
        if (_preferred is { } preferred && Choosable(preferred))
        {
            _piece = preferred;
            _preferred = null;
        }
        else if (_piece is null || !Choosable(_piece))
        {
            _piece = FirstChoice();
        }

        if (_piece is null)
        {
            Drop(lower: true);
            return;
        }

        if (_shownOn != _piece)
        {
            Drop(lower: true);
            Apply(_piece);
        }

        KeepLifted();
    }

    /// <summary>Chooses the tile <paramref name="delta"/> places to the right (negative: left), round from one end of the hand to the other.</summary>
    public void StepTile(int delta)
    {
        var hand = Hand;
        if (hand.Count == 0)
        {
            return;
        }

        var at = _piece is null ? -1 : hand.IndexOf(_piece);
        for (var tries = 0; tries < hand.Count; tries++)
        {
            at = at < 0 ? (delta > 0 ? 0 : hand.Count - 1) : (at + delta + hand.Count) % hand.Count;
            if (Choosable(hand[at]))
            {
                _piece = hand[at];
                break;
            }
        }

        Show();
    }

    /// <summary>Chooses the next (+1) or previous (-1) end the tile fits, round; the frames follow.</summary>
    public void StepEnd(int delta)
    {
        if (_ends.Count < 2 || _shownOn is null)
        {
            return;
        }

        _end = (_end + delta + _ends.Count) % _ends.Count;
        FrameEnds(_shownOn);
    }

    /// <summary>Makes <paramref name="piece"/> the choice once it can be chosen (a drawn tile, when it has left the boneyard).</summary>
    public void Prefer(DominoPiece piece) => _preferred = piece;

    /// <summary>A tile that goes nowhere shakes once when it is played.</summary>
    public void Refuse() => _shownOn?.Controller.ShakeDomino();

    /// <summary>
    /// Takes the choice off the table: the ring goes, the frames are cleared as a release clears
    /// them, and the tile settles back into its slot when <paramref name="lower"/> (a tile about to
    /// be played or picked up by the pointer is left where it is). The choice itself is kept.
    /// </summary>
    public void Drop(bool lower)
    {
        if (_shownOn is not { } piece)
        {
            return;
        }

        TakeOff();
        var tile = piece.Controller;
        var inHand = Hand.Contains(piece) && piece.Node.Parent == _table.PlayerHandHolder;
        if (!tile.isDragging && inHand)
        {
            if (_ends.Count > 0)
            {
                _table.Scoring.HighlightPlaceableDominoes(piece, false, DominoPlacementSides.Defaulth, DominoOwnerShip.Player);
            }

            // A move of the hand's own already takes the tile to its slot.
            if (lower && !tile.IsMoving)
            {
                piece.Node.MoveLocal(new Vector3(tile.DominoHandPos, 0), LiftTime);
            }
        }

        _ends.Clear();
        _end = 0;
    }

    /// <summary>The table is going away: the ring comes off and the rise stops, and nothing of the table is touched.</summary>
    public void Forget()
    {
        TakeOff();
        _ends.Clear();
        _end = 0;
    }

    /// <summary>The choice is no longer on show: the ring comes home, the rise stops where it is.</summary>
    private void TakeOff()
    {
        _shownOn = null;
        _lift?.Kill();
        _lift = null;
        if (_mark is { IsDestroyed: false } mark)
        {
            mark.SetParent(_home, keepWorldPosition: false);
            mark.SetActive(false);
        }
    }

    private void Apply(DominoPiece piece)
    {
        _shownOn = piece;
        KeyboardEnds.Fill(_ends, _table.Layout.Values, piece);
        _end = 0;
        var mark = Mark;
        mark.SetParent(piece.Node, keepWorldPosition: false);
        mark.LocalPosition = Vector3.Zero;
        mark.LocalRotation = Vector3.Zero;
        mark.LocalScale = Vector3.One;
        mark.Size = piece.Node.Size + new Vector2(2 * SpriteKeys.FocusRingMargin);
        mark.SetActive(true);
        if (_ends.Count > 0)
        {
            _table.Scoring.HighlightPlaceableDominoes(piece, true, DominoPlacementSides.Defaulth, DominoOwnerShip.Player);
            FrameEnds(piece);
        }
    }

    /// <summary>Frames the ends as a drag does, the chosen one green; an empty table has none to frame.</summary>
    private void FrameEnds(DominoPiece piece)
    {
        if (_ends[_end] != DominoPlacementSides.Middle_One && _table.Layout.EndTileOf(_ends[_end]) is { } end)
        {
            _table.HumanMove.HighlightOrDeHighlight(piece.Controller, end);
        }
    }

    /// <summary>Keeps the tile raised; a move of the hand's own goes first, and the rise follows it.</summary>
    private void KeepLifted()
    {
        var node = _shownOn!.Node;
        if (node.Parent != _table.PlayerHandHolder || _lift is { IsActive: true } || _shownOn.Controller.IsMoving)
        {
            return;
        }

        var target = new Vector3(_shownOn.Controller.DominoHandPos + new Vector2(0, Lift), 0);
        if (Vector3.Distance(node.LocalPosition, target) > 0.01f)
        {
            _lift = node.MoveLocal(target, LiftTime);
        }
    }

    private bool Choosable(DominoPiece piece) => Hand.Contains(piece) && !piece.Controller.DominoOnBoneyard;

    private DominoPiece? FirstChoice()
    {
        DominoPiece? first = null;
        foreach (var piece in Hand)
        {
            if (!Choosable(piece))
            {
                continue;
            }

            if (piece.Controller.Enabled)
            {
                return piece;
            }

            first ??= piece;
        }

        return first;
    }

    private Node BuildMark()
    {
        var mark = _home.AddChild("KeyboardTileFocus");
        mark.Add(new Image { Sprite = new Sprite(SpriteKeys.FocusRing), RaycastTarget = false });
        mark.SetActive(false);
        return mark;
    }
}
