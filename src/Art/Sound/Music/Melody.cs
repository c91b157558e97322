namespace Dominoes.Art.Sound.Music;

/// <summary>
/// Writes the tune: four-bar phrases in pairs, the second answering the first with its rhythm and
/// contour over its own chords; strong beats on chord tones, steps of the scale between them, and
/// every phrase coming to rest on a long chord tone (the last on the tonic, so the loop closes
/// where it began).
/// </summary>
internal static class Melody
{
    /// <summary>Rhythms of one bar in eighths: (onset, length).</summary>
    private static readonly (int At, int Length)[][] s_fourFour =
    [
        [(0, 3), (3, 1), (4, 4)],
        [(0, 2), (2, 2), (4, 2), (6, 2)],
        [(1, 1), (2, 2), (4, 3)],
        [(0, 1), (1, 1), (2, 2), (5, 3)],
        [(0, 4), (4, 1), (5, 1), (6, 2)],
        [(2, 2), (4, 2), (6, 1), (7, 1)],
    ];

    private static readonly (int At, int Length)[][] s_threeFour =
    [
        [(0, 4), (4, 2)],
        [(0, 2), (2, 2), (4, 2)],
        [(0, 3), (3, 1), (4, 2)],
        [(2, 2), (4, 1), (5, 1)],
    ];

    /// <summary>A note of the tune: start and length in beats from the loop's start, and its pitch.</summary>
    public readonly record struct Note(double Beat, double Beats, int Pitch);

    public static List<Note> Write(Score score, Chord[] chords, SeededRandom random)
    {
        var rhythms = score.BeatsPerBar == 3 ? s_threeFour : s_fourFour;
        int[] scale = Scale(score);
        int low = score.Tonic, high = score.Tonic + 16;
        var notes = new List<Note>();
        int pitch = score.Tonic + 4;
        (int At, int Length)[][] phraseRhythm = [];
        var motif = new List<int>();
        for (int phrase = 0; phrase * 4 < chords.Length; phrase++)
        {
            // An even phrase states a new motif; the odd one after it answers with the same rhythm and contour, fitted to its own chords.
            bool answer = phrase % 2 == 1;
            if (!answer)
            {
                phraseRhythm = [.. Enumerable.Range(0, 3).Select(_ => rhythms[(int)(random.Next() % (ulong)rhythms.Length)])];
                motif.Clear();
            }

            int k = 0;

            for (int bar = 0; bar < 4 && (phrase * 4) + bar < chords.Length; bar++)
            {
                int index = (phrase * 4) + bar;
                var chord = chords[index];
                bool last = index == chords.Length - 1;
                if (bar == 3 || last)
                {
                    pitch = last ? Nearest(score.Tonic % 12, pitch, low, high) : NearestChordTone(chord, pitch, low, high);
                    notes.Add(new Note(index * score.BeatsPerBar, score.BeatsPerBar - 0.5, pitch));
                    continue;
                }

                foreach (var (at, length) in phraseRhythm[bar])
                {
                    // Notes on the strong beats, and any held for a beat and a half, sit on chord tones.
                    bool strong = at % (score.BeatsPerBar == 3 ? 2 : 4) == 0 || length >= 3;
                    if (answer && k < motif.Count)
                    {
                        pitch = strong ? NearestChordTone(chord, motif[k], low, high) : NearestInScale(scale, motif[k]);
                    }
                    else
                    {
                        pitch = strong ? NearestChordTone(chord, pitch + Drift(random), low, high) : Step(scale, pitch, random, low, high);
                        motif.Add(pitch);
                    }

                    k++;
                    notes.Add(new Note((index * score.BeatsPerBar) + (at / 2.0), length / 2.0, pitch));
                }
            }
        }

        return notes;
    }

    /// <summary>The key's scale as pitch classes (major, or natural minor).</summary>
    private static int[] Scale(Score score)
    {
        int[] steps = score.Minor ? [0, 2, 3, 5, 7, 8, 10] : [0, 2, 4, 5, 7, 9, 11];
        return [.. steps.Select(s => (score.Tonic + s) % 12)];
    }

    private static int Drift(SeededRandom random) => (int)(random.Next() % 7) - 3;

    /// <summary>One or two scale steps up or down, turning back at the edges of the range.</summary>
    private static int Step(int[] scale, int pitch, SeededRandom random, int low, int high)
    {
        int steps = random.NextFloat() < 0.7f ? 1 : 2;
        int direction = random.NextFloat() < 0.5f ? -1 : 1;
        if (pitch - low < 3)
        {
            direction = 1;
        }
        else if (high - pitch < 3)
        {
            direction = -1;
        }

        int candidate = pitch;
        while (steps > 0)
        {
            candidate += direction;
            if (scale.Contains(((candidate % 12) + 12) % 12))
            {
                steps--;
            }
        }

        return candidate;
    }

    /// <summary>The pitch itself when it is in the scale, else the scale tone a semitone above it.</summary>
    private static int NearestInScale(int[] scale, int pitch) => scale.Contains(((pitch % 12) + 12) % 12) ? pitch : pitch + 1;

    private static int NearestChordTone(Chord chord, int pitch, int low, int high) =>
        chord.PitchClasses.Select(pc => Nearest(pc, pitch, low, high)).MinBy(p => Math.Abs(p - pitch));

    private static int Nearest(int pitchClass, int pitch, int low, int high)
    {
        int best = int.MaxValue;
        for (int candidate = low; candidate <= high; candidate++)
        {
            if (((candidate % 12) + 12) % 12 == pitchClass && Math.Abs(candidate - pitch) < Math.Abs(best - pitch))
            {
                best = candidate;
            }
        }

        return best;
    }
}
