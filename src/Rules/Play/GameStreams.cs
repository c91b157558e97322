namespace Dominoes.Rules.Play;

/// <summary>
/// The random streams of one game, each seeded from the game's seed: one for the shuffles and
/// one per score slot for that seat's choices and draws. What is only shown draws from elsewhere,
/// so the same seed deals the same hands and makes the same choices whatever the screen does.
/// </summary>
public sealed class GameStreams
{
    // A seat's stream is made at its first use: a two-player game never seeds the other two.
    private readonly Random?[] _seats = new Random?[Seats.SlotCount];
    private int _seed;

    public GameStreams(int seed)
    {
        _seed = seed;
        Deal = new Random(Derive(seed, 0));
    }

    /// <summary>The shuffles of every hand of the game, in order.</summary>
    public Random Deal { get; private set; }

    /// <summary>Starts every stream again from <paramref name="seed"/>, as fresh streams of that seed would: a new game at the same table.</summary>
    public void Restart(int seed)
    {
        _seed = seed;
        Deal = new Random(Derive(seed, 0));
        Array.Clear(_seats);
    }

    /// <summary>The choices and boneyard draws of <paramref name="owner"/>'s seat.</summary>
    public Random Seat(DominoOwnerShip owner)
    {
        var slot = Seats.SlotOf(owner) is >= 0 and var s ? s : throw new ArgumentOutOfRangeException(nameof(owner), owner, "not a seat");
        return _seats[slot] ??= new Random(Derive(_seed, slot + 1));
    }

    /// <summary>A seed of its own for stream <paramref name="stream"/>, well apart from the neighbouring games' (a SplitMix64 step).</summary>
    private static int Derive(int seed, int stream)
    {
        var z = unchecked(((ulong)(uint)seed << 8) + (ulong)stream + 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return (int)(uint)(z ^ (z >> 31)) & int.MaxValue;
    }
}
