using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Game.Scoring;

namespace Dominoes.Game.Ui.Score;

/// <summary>The views a result layout ranks: one per seat in turn order, the human's first, and the leader mark of each.</summary>
public sealed record RankedViews(IReadOnlyList<Node> ProfileObjs, IReadOnlyList<Node> Circles);

/// <summary>
/// Ranks the seats on the result panel when it is shown: the seats' views swap places so that the
/// highest game total takes the first place (where the human's view was laid out) and the rest
/// follow it down; only the first place shows its leader mark. The places are the views' positions
/// as laid out, read the first time the panel is shown. Hiding the panel hides the marks and the
/// panel's content.
/// </summary>
public sealed class EndGameClassification(
    ScoreController score, Node Subholder, RankedViews two, RankedViews four, IReadOnlyList<FinalScoreUpdater> ScoreUpdater) : Behaviour
{
    // The laid-out places, from the last view's to the first's: the last place is the first of the ranking.
    private readonly List<Vector3> _twoPlaces = [];
    private readonly List<Vector3> _fourPlaces = [];

    /// <summary>The panel's content, shown once the seats are ranked.</summary>
    public Node Subholder { get; } = Subholder;

    public IReadOnlyList<Node> TwoGameProfileObjs => two.ProfileObjs;

    public IReadOnlyList<Node> FourGameProfileObjs => four.ProfileObjs;

    public IReadOnlyList<Node> TwoPlayerCircles => two.Circles;

    public IReadOnlyList<Node> FourPlayerCircles => four.Circles;

    public IReadOnlyList<FinalScoreUpdater> ScoreUpdater { get; } = ScoreUpdater;

    /// <summary>The places have been read from the layout.</summary>
    public bool getPositionOnlyOnce { get; private set; }

    protected override void OnEnable()
    {
        if (!getPositionOnlyOnce)
        {
            Record(two.ProfileObjs, _twoPlaces);
            Record(four.ProfileObjs, _fourPlaces);
            getPositionOnlyOnce = true;
        }

        if (score.IsTwoPlayerGame)
        {
            Rank(two, _twoPlaces, true);
        }
        else
        {
            Rank(four, _fourPlaces, false);
        }

        foreach (var updater in ScoreUpdater)
        {
            if (updater.Node.ActiveInHierarchy)
            {
                updater.UpdateScoreUI();
            }
        }

        Subholder.SetActive(true);
    }

    protected override void OnDisable()
    {
        Hide(two.Circles);
        Hide(four.Circles);
        Subholder.SetActive(false);
    }

    private static void Record(IReadOnlyList<Node> views, List<Vector3> places)
    {
        for (var i = views.Count - 1; i >= 0; i--)
        {
            places.Add(views[i].LocalPosition);
        }
    }

    /// <summary>The seat ranked r-th (0 first) takes recorded place count − 1 − r; only the first shows its mark.</summary>
    private void Rank(RankedViews views, List<Vector3> places, bool twoPlayer)
    {
        var ranking = ResultRanking.Ranking(score.FinalScores(), twoPlayer);
        for (var r = 0; r < ranking.Length; r++)
        {
            var seat = Seats.SlotOf(ranking[r]);
            views.ProfileObjs[seat].LocalPosition = places[places.Count - 1 - r];
            views.Circles[seat].SetActive(r == 0);
        }
    }

    private static void Hide(IReadOnlyList<Node> marks)
    {
        foreach (var mark in marks)
        {
            mark.SetActive(false);
        }
    }
}
