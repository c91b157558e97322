using Dominoes.Engine.Scene;
using Dominoes.Game.Scoring;

namespace Dominoes.Game.Ui.Score;

/// <summary>
/// The tile-count indicator beside a four-player computer's hand: one picture for one tile, one
/// for two, one for three or more and one for none, switched when the count changes.
/// </summary>
public sealed class CountBarUpdater : Behaviour
{
    private readonly ScoreController _score;
    private int _shown = -1;

    public CountBarUpdater(ScoreController score, DominoOwnerShip owner, IReadOnlyList<Node> indicators)
    {
        if (indicators.Count != 4)
        {
            throw new ArgumentException("a tile-count indicator has four pictures", nameof(indicators));
        }

        _score = score;
        Owner = owner;
        Indicators = indicators;
    }

    public DominoOwnerShip Owner { get; }

    /// <summary>One tile, two tiles, three or more, none.</summary>
    public IReadOnlyList<Node> Indicators { get; }

    protected override void Update()
    {
        var count = _score.DominoCountOf(Owner);
        if (count == _shown)
        {
            return;
        }

        _shown = count;
        var picture = count switch
        {
            <= 0 => 3,
            1 => 0,
            2 => 1,
            _ => 2,
        };
        for (var i = 0; i < Indicators.Count; i++)
        {
            Indicators[i].SetActive(i == picture);
        }
    }
}
