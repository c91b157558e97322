using System.Collections;
using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Input;
using Dominoes.Game.Model;
using Dominoes.Rules.Expert;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Autoplay;

/// <summary>
/// Plays the human's seat by itself through the pointer, as a person would: it presses a playable
/// tile, drags it to a fitting end (or taps it when it fits one end only) and lets go above the
/// hand; when the boneyard opens for the human it taps one of its tiles. Its seat policy chooses
/// the tile, the end and the boneyard tile from what the human's seat may know, drawing from the
/// seat's own stream; how long it thinks and whether it taps is only shown, and draws from the
/// scene's random numbers. A choice stands until it has been carried out. When a hand is over it presses
/// the continue control once it is offered; when a game is over, after a look at the result, the
/// new-game control.
/// </summary>
public sealed class Autoplayer : Behaviour
{
    /// <summary>How far above the drop line a drag lets go, in the hand holder's units.</summary>
    private const float DropMargin = 40f;

    private readonly GamePlayController _game;
    private readonly DominoPlacementController _table;
    private readonly BoneyardController _boneyard;
    private readonly AutoplayPacing _pacing;
    private readonly SeatPolicy _policy;
    private readonly SeatPolicy _unseen = SeatPolicy.For(SeatPolicies.Random);
    private readonly Func<HandObservation?>? _seen;
    private readonly SeatTurn _turn = new();
    private readonly Tile[] _hand = new Tile[TileSet.Size];
    private readonly IReadOnlyList<Button> _continues;
    private readonly IReadOnlyList<Button> _newGames;
    private bool _busy;
    private SeatMove? _move;
    private int _draw = -1;

    internal Autoplayer(
        GamePlayController game,
        DominoPlacementController table,
        BoneyardController boneyard,
        AutoplayPacing pacing,
        SeatPolicy policy,
        IReadOnlyList<Button> continues,
        IReadOnlyList<Button> newGames,
        Func<HandObservation?>? seen = null)
    {
        _game = game;
        _table = table;
        _boneyard = boneyard;
        _pacing = pacing;
        _policy = policy;
        _continues = continues;
        _newGames = newGames;
        _seen = seen;
    }

    /// <summary>Tiles let go or tapped, and boneyard tiles tapped, so far.</summary>
    public int Actions { get; private set; }

    protected override void Update()
    {
        if (_busy)
        {
            return;
        }

        if (Offered(_continues) is { } proceed)
        {
            _busy = true;
            StartRoutine(Press(proceed, 0));
        }
        else if (Offered(_newGames) is { } again)
        {
            _busy = true;
            StartRoutine(Press(again, _pacing.ResultTime));
        }
        else if (IsHumansMoment())
        {
            _busy = true;
            StartRoutine(Act());
        }
    }

    /// <summary>A control of <paramref name="controls"/> on screen, uncovered, with nothing moving on it.</summary>
    private Button? Offered(IReadOnlyList<Button> controls)
    {
        for (var i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            var node = control.Node;
            if (node.ActiveInHierarchy && control.Enabled && !Tweens.IsTweening(node) && Scene!.Raycast(Flat(node.Position)) == node)
            {
                return control;
            }
        }

        return null;
    }

    private IEnumerator Press(Button control, float look)
    {
        var random = Scene!.Random;
        yield return Wait.Seconds(look + _pacing.ThinkMin + ((float)random.NextDouble() * (_pacing.ThinkMax - _pacing.ThinkMin)));
        if (control.Node.ActiveInHierarchy && Scene.Raycast(Flat(control.Node.Position)) == control.Node)
        {
            var at = Flat(control.Node.Position);
            Scene.Input.QueuePointerDown(at);
            yield return null;
            Scene.Input.QueuePointerUp(at);
        }

        yield return null;
        _busy = false;
    }

    /// <summary>The human's turn is waiting for the pointer, and nothing on screen is on its way somewhere.</summary>
    private bool IsHumansMoment() =>
        !_game.isGameOver
        && _table.Turns.CurrentOwner == DominoOwnerShip.Player
        && !_table.Wiring.Ui.ScreenBlockPanel2.ActiveSelf
        && (MustDraw() || HasPlayableTile())
        && !Tweens.IsTweening(_table.PlayerHandHolder)
        && !_table._playerDominoList.Exists(p => Tweens.IsTweening(p.Node));

    private bool MustDraw() => _boneyard.Onable && _table._totalDominoPiecesList.Exists(p => !p.Controller.DominoControlledByAI);

    private bool HasPlayableTile() => _table._playerDominoList.Exists(p => p.Controller.Enabled && !p.Controller.DominoOnBoneyard);

    private IEnumerator Act()
    {
        var random = Scene!.Random;
        yield return Wait.Seconds(_pacing.ThinkMin + ((float)random.NextDouble() * (_pacing.ThinkMax - _pacing.ThinkMin)));
        if (IsHumansMoment() && !Tweens.IsTweening(_boneyard.Node))
        {
            if (MustDraw())
            {
                yield return TapBoneyardTile();
            }
            else
            {
                yield return PlayTile(random);
            }
        }

        // Give the game a frame to take the action in before looking again.
        yield return null;
        _busy = false;
    }

    private Random Stream => _table.Wiring.Streams.Seat(DominoOwnerShip.Player);

    private IEnumerator TapBoneyardTile()
    {
        var boneyard = _table._totalDominoPiecesList;
        if (boneyard.Count == 0)
        {
            yield break;
        }

        if (_draw < 0 || _draw >= boneyard.Count)
        {
            _draw = _policy.ChooseDraw(boneyard.Count, Stream);
        }

        var piece = boneyard[_draw];
        var at = ScreenPointOf(piece);
        if (Scene!.Raycast(at) != piece.Node)
        {
            yield break;
        }

        Scene.Input.QueuePointerDown(at);
        yield return null;
        Scene.Input.QueuePointerUp(at);
        _draw = -1;
        Actions++;
    }

    private IEnumerator PlayTile(Random random)
    {
        var hand = _table._playerDominoList;
        if (_move is not { } move || move.HandIndex >= hand.Count || hand[move.HandIndex].DominoData.Tile != move.Tile)
        {
            move = Choose(hand);
            _move = move;
        }

        var piece = hand[move.HandIndex];
        var from = ScreenPointOf(piece);
        if (Scene!.Raycast(from) != piece.Node)
        {
            yield break;
        }

        // Once the press frame is over the game has framed the ends the tile fits, as it shows them to a player.
        Scene.Input.QueuePointerDown(from);
        yield return null;
        var ends = _table.HumanMove.HighlightedObjectHolder;
        if (ends.Count == 1 && random.NextDouble() < _pacing.TapChance)
        {
            Scene.Input.QueuePointerUp(from);
            _move = null;
            Actions++;
            yield break;
        }

        var to = PointerFor(DropPoint(EndOf(move.Arm)));
        var pressedAt = Scene.Time.Elapsed;
        for (var i = 1; i <= _pacing.DragFrames; i++)
        {
            Scene.Input.QueuePointerMove(Vector2.Lerp(from, to, i / (float)_pacing.DragFrames));
            yield return null;
        }

        var held = (float)(Scene.Time.Elapsed - pressedAt);
        if (held < _pacing.HoldTime)
        {
            yield return Wait.Seconds(_pacing.HoldTime - held);
        }

        Scene.Input.QueuePointerUp(to);
        _move = null;
        Actions++;
    }

    /// <summary>
    /// The policy's move from the human's hand and the table as they stand. A policy that reads
    /// what the seat has seen of the hand gets it; in a hand resumed from a store, not seen from
    /// its deal, the seat plays at random instead.
    /// </summary>
    private SeatMove Choose(List<DominoPiece> hand)
    {
        for (var i = 0; i < hand.Count; i++)
        {
            _hand[i] = hand[i].DominoData.Tile;
        }

        var seen = _policy.Observes ? _seen?.Invoke() : null;
        _turn.Set(_hand.AsSpan(0, hand.Count), _table.Layout.Values, humanSeat: true, _table._totalDominoPiecesList.Count, seen);
        return (_policy.Observes && seen is null ? _unseen : _policy).ChooseMove(_turn, Stream);
    }

    /// <summary>The table tile that stands for <paramref name="arm"/>'s end: its last tile, or the middle tile while it is empty; none on an empty table.</summary>
    private DominoPiece? EndOf(DominoPlacementSides arm)
    {
        var middle = _table.Layout._tableDominoList.MiddleOne;
        return _table.Layout.ArmList(arm) is { Count: > 0 } list ? list[^1] : middle;
    }

    /// <summary>Where the held tile should be let go: on the chosen end, but never below the drop line; the table's centre when it is empty.</summary>
    private Vector2 DropPoint(DominoPiece? end)
    {
        var target = end is null
            ? Flat(_table.Wiring.View.Node.Position)
            : Flat(end.Node.Position);
        var lowest = _table.PlayerHandHolder.LocalToScreen(new Vector2(0, HumanMove.DropLine + DropMargin)).Y;
        return target with { Y = MathF.Max(target.Y, lowest) };
    }

    /// <summary>The pointer point that holds a tile at <paramref name="tileAt"/>: the held tile floats above the pointer.</summary>
    private Vector2 PointerFor(Vector2 tileAt)
    {
        var local = _table.MainCanvasObject.ScreenToLocal(tileAt);
        var scale = _table.Wiring.Ui.ScaleFactor;
        return new Vector2(
            (local.X / scale) + ((int)Canvas.Width / 2),
            (local.Y / scale) - DominoMovementController.HoldLift + ((int)Canvas.Height / 2));
    }

    private static Vector2 ScreenPointOf(DominoPiece piece) => Flat(piece.Node.Position);

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
