using Dominoes.Rules.Play;

namespace Dominoes.Game.Records;

/// <summary>
/// The seed of each game played at one table. The first new game is dealt from the table's own
/// seed, each later one from a seed of its own; a new game starts the table's streams again from
/// its seed, so that seed given to --seed with the same mode deals the game's first hand again.
/// A resumed game keeps the seed it was stored with and the streams as they are.
/// </summary>
public sealed class GameSeeds(int tableSeed)
{
    private int _games;

    /// <summary>The table's streams: the shuffles, and each seat's choices and draws.</summary>
    public GameStreams Streams { get; } = new(tableSeed);

    /// <summary>The seed of the game in play; none before a game, or for a resumed game stored without one.</summary>
    public int? Current { get; private set; }

    /// <summary>Raised when <see cref="Current"/> changes.</summary>
    public event Action? Changed;

    /// <summary>A new game begins: its seed, with the streams started again from it.</summary>
    public int NewGame()
    {
        var seed = _games == 0 ? tableSeed : Mix(tableSeed, _games);
        _games++;
        Streams.Restart(seed);
        Set(seed);
        return seed;
    }

    /// <summary>A stored game goes on, first dealt with <paramref name="stored"/>.</summary>
    public void Resumed(int? stored) => Set(stored);

    private void Set(int? seed)
    {
        Current = seed;
        Changed?.Invoke();
    }

    /// <summary>The seed of the <paramref name="game"/>th game at the table: a multiplicative hash, never negative, well apart from the neighbouring tables' seeds.</summary>
    private static int Mix(int seed, int game) =>
        (int)((((uint)seed * 0x85EBCA6Bu) ^ ((uint)game * 0xC2B2AE35u) ^ 0x27D4EB2Fu) & int.MaxValue);
}
