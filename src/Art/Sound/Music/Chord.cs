namespace Dominoes.Art.Sound.Music;

/// <summary>A chord symbol ("Fmaj7", "Bbm7", "F#m7b5", "C7") read as a root pitch class and its intervals.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    private static readonly Dictionary<char, int> s_letters = new()
    {
        ['C'] = 0,
        ['D'] = 2,
        ['E'] = 4,
        ['F'] = 5,
        ['G'] = 7,
        ['A'] = 9,
        ['B'] = 11,
    };

    private static readonly Dictionary<string, int[]> s_qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["m7b5"] = [0, 3, 6, 10],
        ["9"] = [0, 4, 10, 14],
        ["maj9"] = [0, 4, 11, 14],
        ["m9"] = [0, 3, 10, 14],
        ["add9"] = [0, 4, 7, 14],
    };

    /// <exception cref="ArgumentException">Not a chord symbol this knows.</exception>
    public static Chord Parse(string symbol)
    {
        int root = s_letters[symbol[0]];
        int at = 1;
        if (at < symbol.Length && symbol[at] is '#' or 'b')
        {
            root += symbol[at] == '#' ? 1 : -1;
            at++;
        }

        if (!s_qualities.TryGetValue(symbol[at..], out var intervals))
        {
            throw new ArgumentException($"Unknown chord '{symbol}'.", nameof(symbol));
        }

        return new Chord((root + 12) % 12, intervals);
    }

    /// <summary>The chord's pitch classes.</summary>
    public IEnumerable<int> PitchClasses => Intervals.Select(i => (Root + i) % 12);

    /// <summary>The chord's notes placed in [<paramref name="low"/>, <paramref name="low"/> + 12), lowest first.</summary>
    public int[] Voicing(int low) => [.. PitchClasses.Select(pc => low + (((pc - low) % 12) + 12) % 12).Order()];

    /// <summary>The root in [<paramref name="low"/>, <paramref name="low"/> + 12).</summary>
    public int RootIn(int low) => low + ((((Root - low) % 12) + 12) % 12);

    /// <summary>The fifth (or the chord's own fifth when altered) in the octave above <paramref name="low"/>.</summary>
    public int FifthIn(int low)
    {
        int fifth = Intervals.Contains(6) ? 6 : 7;
        return low + (((Root + fifth - low) % 12) + 12) % 12;
    }
}
