using System.Collections;
using System.Globalization;
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Ui;
using Dominoes.Game.Ui.Messages;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Scoring;

/// <summary>
/// Credits the points of a scoring move: a score box pops up over the table and flies to the
/// owner's score display, the banner names the points, and the owner's game total counts up one
/// point at a time.
/// </summary>
public sealed class AllFiveIngameDinamicScoreAnimation : Behaviour
{
    public const float StartWait = 0.5f;
    public const float FlightTime = 1.2f;
    public const float ShrinkTime = 0.3f;
    public const float CountWait = 1.5f;

    /// <summary>The whole count takes this long, one point per step.</summary>
    public const float CountTime = 0.5f;

    public const float MessageTime = 5f;
    public const float StartScale = 0.6f;
    public static readonly Vector3 StartPosition = new(0, 300, 0);
    public static readonly Vector2 BoxSize = new(120, 84);

    private readonly DominoPlacementController _table;
    private readonly UIController _ui;
    private readonly SoundController _sound;

    internal AllFiveIngameDinamicScoreAnimation(DominoPlacementController table, UIController ui, SoundController sound)
    {
        _table = table;
        _ui = ui;
        _sound = sound;
    }

    /// <summary>The points being credited.</summary>
    public int localScore { get; private set; }

    /// <summary>The flying score box while it exists.</summary>
    public Node? newFrame { get; private set; }

    /// <summary>Credits <paramref name="score"/> points to <paramref name="owner"/> with the flying box and the counter.</summary>
    /// <remarks>The points are owed to the owner from this moment, so a game stored while the box flies keeps them.</remarks>
    public void PlayScorenimation(int score, DominoOwnerShip owner)
    {
        _table.Wiring.Score.Owe(owner, score);
        StartRoutine(Credit(score, owner));
    }

    /// <summary>The index of an owner's score display in the score locations.</summary>
    public static int ScoreLocationOf(DominoOwnerShip owner, bool twoPlayer) => owner switch
    {
        DominoOwnerShip.Player => twoPlayer ? 0 : 2,
        DominoOwnerShip.NPC_1_For_2_Player => 1,
        DominoOwnerShip.NPC_1 => 3,
        DominoOwnerShip.NPC_2 => 4,
        DominoOwnerShip.NPC_3 => 5,
        _ => -1,
    };

    protected override void OnDisable() => DropBox();

    private IEnumerator Credit(int score, DominoOwnerShip owner)
    {
        yield return Wait.Seconds(StartWait);
        var game = _table.Wiring.Game;
        var keeper = _table.Wiring.Score;
        _sound.PlaySound(SoundNumbers.PointsCredited);
        localScore = score;
        DropBox();
        var box = CreateBox(score);
        newFrame = box;
        game.CurrentMessagePanel.TweenController(owner == DominoOwnerShip.Player ? InGameMessages.PlayerScore : InGameMessages.OpponentScore, score, MessageTime);

        var index = ScoreLocationOf(owner, game.Two_Player_Game);
        if (index >= 0 && index < _ui.scoreLocationsList.Count)
        {
            box.MoveTo(_ui.scoreLocationsList[index].Position, FlightTime).SetEase(Ease.InQuint);
        }

        box.ScaleTo(0, ShrinkTime).SetDelay(FlightTime);
        yield return Wait.Seconds(CountWait);

        // One point every 0.5 / score seconds, counted by the clock rather than by frames, so that a
        // long frame adds the points that are due at once and the count always ends on time.
        keeper.EndTurnScoreAditions(owner, score, true);
        var step = CountTime / score;
        var started = Scene!.Time.Elapsed;
        var added = 0;
        while (true)
        {
            var due = Math.Min(score, (int)((Scene.Time.Elapsed - started) / step) + 1);
            if (due > added)
            {
                keeper.CountOwed(owner, due - added);
                added = due;
                keeper.UpdateUI();
            }

            if (added == score)
            {
                break;
            }

            yield return null;
        }

        DropBox();
    }

    private Node CreateBox(int score)
    {
        var box = _ui.GamePlayUI.AddChild("ScoreBox");
        box.Size = BoxSize;
        box.LocalPosition = StartPosition;
        box.LocalScale = new Vector3(StartScale);
        box.Add(new Image { Sprite = new Sprite(SpriteKeys.RoundedRect), Color = Input.DominoMovementController.ScoringNumber, RaycastTarget = false });
        var label = box.AddChild("Text");
        label.Size = BoxSize;
        label.Add(new Text { FontSize = 52, Bold = true, Color = Color.White, RaycastTarget = false }).Value =
            score.ToString(CultureInfo.InvariantCulture);
        return box;
    }

    private void DropBox()
    {
        if (newFrame is { } box)
        {
            Tweens.Kill(box);
            box.Destroy();
            newFrame = null;
        }
    }
}
