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

namespace Dominoes.Game.Autoplay;

/// <summary>
/// Plays the human's seat by itself through the pointer, as a person would: it presses a playable
/// tile, drags it to a fitting end (or taps it when it fits one end only) and lets go above the
/// hand; when the boneyard opens for the human it taps one of its tiles. It picks at random among
/// the playable tiles, their fitting ends and the boneyard tiles. When a hand is over it presses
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
    private readonly IReadOnlyList<Button> _continues;
    private readonly IReadOnlyList<Button> _newGames;
    private readonly List<DominoPiece> _choices = new(28);
    private bool _busy;

    internal Autoplayer(
        GamePlayController game,
        DominoPlacementController table,
        BoneyardController boneyard,
        AutoplayPacing pacing,
        IReadOnlyList<Button> continues,
        IReadOnlyList<Button> newGames)
    {
        _game = game;
        _table = table;
        _boneyard = boneyard;
        _pacing = pacing;
        _continues = continues;
        _newGames = newGames;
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
                yield return TapBoneyardTile(random);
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

    private IEnumerator TapBoneyardTile(Random random)
    {
        _choices.Clear();
        foreach (var p in _table._totalDominoPiecesList)
        {
            if (!p.Controller.DominoControlledByAI)
            {
                _choices.Add(p);
            }
        }

        if (_choices.Count == 0)
        {
            yield break;
        }

        var piece = _choices[random.Next(_choices.Count)];
        var at = ScreenPointOf(piece);
        if (Scene!.Raycast(at) != piece.Node)
        {
            yield break;
        }

        Scene.Input.QueuePointerDown(at);
        yield return null;
        Scene.Input.QueuePointerUp(at);
        Actions++;
    }

    private IEnumerator PlayTile(Random random)
    {
        _choices.Clear();
        foreach (var p in _table._playerDominoList)
        {
            if (p.Controller.Enabled && !p.Controller.DominoOnBoneyard)
            {
                _choices.Add(p);
            }
        }

        if (_choices.Count == 0)
        {
            yield break;
        }

        var piece = _choices[random.Next(_choices.Count)];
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
            Actions++;
            yield break;
        }

        var to = PointerFor(DropPoint(ends.Count == 0 ? null : ends[random.Next(ends.Count)]));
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
        Actions++;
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
