namespace Dominoes.Rules.Tournaments;

/// <summary>What A did over some games: games and hands won, and its points margin over B in each.</summary>
public sealed class TournamentTally
{
    public long Games { get; private set; }

    public long GamesWon { get; private set; }

    /// <summary>A's game total less B's, summed over the games.</summary>
    public double GameMargin { get; private set; }

    public long Hands { get; private set; }

    public long HandsWon { get; private set; }

    /// <summary>A's points in a hand less B's, summed over the hands.</summary>
    public double HandMargin { get; private set; }

    public double WinRate => Games == 0 ? 0 : (double)GamesWon / Games;

    public double HandWinRate => Hands == 0 ? 0 : (double)HandsWon / Hands;

    public double MeanGameMargin => Games == 0 ? 0 : GameMargin / Games;

    public double MeanHandMargin => Hands == 0 ? 0 : HandMargin / Hands;

    public WilsonInterval GameInterval => WilsonInterval.Of(GamesWon, Games);

    public WilsonInterval HandInterval => WilsonInterval.Of(HandsWon, Hands);

    internal void AddGame(bool won, double margin)
    {
        Games++;
        GamesWon += won ? 1 : 0;
        GameMargin += margin;
    }

    internal void AddHand(bool won, double margin)
    {
        Hands++;
        HandsWon += won ? 1 : 0;
        HandMargin += margin;
    }

    internal void Add(TournamentTally other)
    {
        Games += other.Games;
        GamesWon += other.GamesWon;
        GameMargin += other.GameMargin;
        Hands += other.Hands;
        HandsWon += other.HandsWon;
        HandMargin += other.HandMargin;
    }
}
