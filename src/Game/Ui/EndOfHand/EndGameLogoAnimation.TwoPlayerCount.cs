using System.Collections;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Model;
using Dominoes.Game.Ui.Sound;

namespace Dominoes.Game.Ui.EndOfHand;

/// <summary>
/// The two-player count: the opponent's tiles slide in, each tile's pips fly in as a number (green
/// for the opponent's, red for the human's) and add to the running score, and the hand's score
/// flies to the side that receives it before the continue control is offered.
/// </summary>
public sealed partial class EndGameLogoAnimation
{
    private IEnumerator TwoPlayerCount()
    {
        var holder = TwoPlayerEndGameDominoList;
        SetHolderHeight();
        holder.LocalPosition = HolderStart;
        _total = 0;
        RoundScoreText.Value = "0";
        yield return WaitFor(holder.MoveLocal(HolderEnd, HolderSlideTime));

        var score = DPController.Wiring.Score;
        var humanHolds = DPController._playerDominoList.Count > 0;
        score.NPC_1_Domino_Count = holder.Children.Count;
        if (holder.Children.Count == 0)
        {
            score.PlayerDominoCount = DPController._playerDominoList.Count;
            yield return CountHumanTiles(add: true);
        }
        else
        {
            foreach (var tile in holder.Children.ToArray())
            {
                var pips = PipsOf(tile);
                _total += pips;
                FlyNumber(EndGamePanel, tile, pips, Green, Ease.InOutQuint, _total);
                yield return Wait.Seconds(TileCountGap);
            }

            if (humanHolds)
            {
                yield return CountHumanTiles(add: false);
            }
        }

        SendHandScore();
    }

    /// <summary>The human's tiles fly in as red numbers: taken off the computer's count, or added when the computer went out.</summary>
    private IEnumerator CountHumanTiles(bool add)
    {
        foreach (var tile in PlayerHandHolder.Children.ToArray())
        {
            if (tile.Get<DominoPiece>() is null)
            {
                continue;
            }

            var pips = PipsOf(tile);
            _total += add ? pips : -pips;
            FlyNumber(GamePlayScreen, tile, pips, Red, add ? Ease.InOutQuint : Ease.InQuint, _total);
            yield return Wait.Seconds(TileCountGap);
        }
    }

    /// <summary>The hand's score flies to the side that receives it; when it lands the continue control is offered.</summary>
    private void SendHandScore()
    {
        var value = Math.Abs(_total);
        var human = PipsIn(DPController._playerDominoList);
        var computer = PipsIn(DPController._NPC_1_DominoList);
        var locations = _ui.scoreLocationsList;
        Node? target = null;
        if (human > 0)
        {
            target = locations[6];
        }

        if (computer > human)
        {
            target = locations[0];
        }

        var number = CreateNumber(GamePlayScreen, value, Green);
        number.LocalPosition = CountPoint;
        if (target is not null)
        {
            number.MoveTo(target.Position, NumberFlightTime).SetEase(Ease.InQuint);
        }

        number.ScaleTo(0, NumberShrinkTime).SetDelay(NumberFlightTime).OnComplete(() =>
        {
            ContiniouButton.Node.SetActive(true);
            DPController.Wiring.Score.UpdateUI();
            _sound.PlaySound(SoundNumbers.HandScored);
            Land(number);
        });
    }

    /// <summary>A number with a tile's pips starts on the tile, flies to the count and, as it vanishes, writes the running total.</summary>
    private void FlyNumber(Node parent, Node tile, int pips, Color color, Ease ease, int totalAfter)
    {
        var number = CreateNumber(parent, pips, color);
        number.Position = tile.Position;
        number.MoveLocal(CountPoint, NumberFlightTime).SetEase(ease);
        number.ScaleTo(0, NumberShrinkTime).SetDelay(NumberFlightTime).OnComplete(() =>
        {
            Land(number);
            RoundScoreText.Value = totalAfter.ToString(System.Globalization.CultureInfo.InvariantCulture);
        });
    }

    private Node CreateNumber(Node parent, int value, Color color)
    {
        var number = EndOfHandScene.CreateNumber(parent, value, color);
        _numbers.Add(number);
        return number;
    }

    private void Land(Node number)
    {
        _numbers.Remove(number);
        number.Destroy();
    }

    private static int PipsOf(Node tile) => tile.Get<DominoPiece>()?.DominoData.PipTotal ?? 0;

    private static int PipsIn(List<DominoPiece> hand)
    {
        var pips = 0;
        foreach (var piece in hand)
        {
            pips += piece.DominoData.PipTotal;
        }

        return pips;
    }

    private static IEnumerator WaitFor(Tween tween)
    {
        var done = false;
        tween.OnComplete(() => done = true);
        while (!done && tween.IsActive)
        {
            yield return null;
        }
    }
}
