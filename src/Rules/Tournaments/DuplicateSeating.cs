using Dominoes.Rules.Policies;

namespace Dominoes.Rules.Tournaments;

/// <summary>
/// Who sits where in a deal's games. Two-player, each deal is played twice with the same streams,
/// A in the human's seat and then in the computer's, so the luck of the deal cancels out; four-player,
/// A takes the human's seat and B the three computers' once a deal.
/// </summary>
public static class DuplicateSeating
{
    /// <summary>Games a deal is played in.</summary>
    public static int GamesPerDeal(GameModes mode) => mode.IsTwoPlayer() ? 2 : 1;

    /// <summary>The score slot A sits in, in game <paramref name="round"/> of a deal.</summary>
    public static int SlotOfA(int round) => round == 0 ? 0 : 1;

    /// <summary>The policies by score slot in game <paramref name="round"/> of a deal.</summary>
    public static SeatPolicy[] Seat(int round, SeatPolicy a, SeatPolicy b) =>
        round == 0 ? [a, b, b, b] : [b, a, b, b];
}
