/*
 * Renders a score into one buffer of samples. Render parses the chord symbols, then passes Comp,
 * BassLine, DrumPart and Lead in turn to AddPart, which levels each part and sums it, and
 * reverberates the finished sum last. The part methods count in beats from the loop's start, and
 * At turns those positions into seconds. They share one seeded random source, so reordering the
 * parts, or adding a draw in one, changes what the later ones receive.
 */
namespace Dominoes.Art.Sound.Music;

/// <summary>
/// Plays a <see cref="Score"/> into a loop: the accompaniment, bass and drums of its feel, the
/// tune on its lead, each part brought to its own loudness, then a little room over the lot.
/// The parts are rendered one at a time into a single scratch buffer to keep memory low.
/// </summary>
internal static class Arranger
{
    /// <summary>
    /// Only the ratios between parts matter to the balance; AddPart multiplies each by 0.1, so 0.55
    /// becomes an RMS of 0.055.
    /// </summary>
    private const float CompLevel = 0.55f, BassLevel = 0.6f, DrumLevel = 0.22f, LeadLevel = 0.75f;

    public static float[] Render(Score score)
    {
        // Parsed once and up front, so an unknown chord symbol throws before anything is rendered.
        var chords = score.Bars.Select(Chord.Parse).ToArray();
        var mix = new float[Dsp.Samples(score.Seconds)];
        // Must be as long as the mix: AddPart adds the two index by index, and drum hits wrap at
        // this length to ring on at the loop's start.
        var part = new float[mix.Length];
        var random = new SeededRandom(score.Seed);

        AddPart(mix, part, CompLevel, p => Comp(p, score, chords, random));
        AddPart(mix, part, BassLevel, p => BassLine(p, score, chords, random));
        AddPart(mix, part, DrumLevel, p => DrumPart(p, score, random));
        AddPart(mix, part, LeadLevel, p => Lead(p, score, chords, random));
        LoopReverb.Apply(mix, score.Feel == Feel.Glow ? 0.5f : 0.3f);
        return mix;
    }

    /// <summary>Renders a part into the scratch buffer, scales it to <paramref name="rms"/> and adds it to the mix.</summary>
    private static void AddPart(float[] mix, float[] part, float rms, Action<float[]> render)
    {
        // The voices add to what the buffer holds, so the previous part would otherwise sound
        // again in this one.
        Array.Clear(part);
        render(part);
        double energy = 0;
        foreach (float x in part)
        {
            energy += x * x;
        }

        // With a target of 0.22 and a measured RMS of 0.044, the gain is 0.022 / 0.044 = 0.5. Note
        // levels inside a part therefore only set its internal balance. A silent part gets gain 0
        // instead of a division by zero.
        float gain = energy > 0 ? rms * 0.1f / (float)Math.Sqrt(energy / part.Length) : 0;
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] += gain * part[i];
        }
    }

    /// <summary>Seconds from the loop's start of a beat position, with swung off-beat eighths under the swing feel.</summary>
    private static double At(Score score, double beat)
    {
        double fraction = beat - Math.Floor(beat);
        // Only positions half-way through a beat are swung; the tolerance absorbs rounding in the
        // beat sums.
        if (score.Feel == Feel.Swing && Math.Abs(fraction - 0.5) < 1e-9)
        {
            // Moves the off-beat from 1/2 to 2/3 of the beat, a triplet feel: beat 1.5 becomes
            // 1.667. Note lengths are not adjusted.
            beat += 1.0 / 6.0;
        }

        return beat * score.BeatSeconds;
    }

    private static void Comp(float[] part, Score score, Chord[] chords, SeededRandom random)
    {
        for (int bar = 0; bar < chords.Length; bar++)
        {
            // All chords are folded into the same octave and sorted, so successive chords stay
            // close together: C7 from 55 gives 55, 58, 60, 64.
            var voicing = chords[bar].Voicing(score.Comp == Instrument.Guitar ? 52 : 55);
            double b0 = bar * score.BeatsPerBar;
            switch (score.Feel)
            {
                case Feel.Ballad:
                    Strike(part, score, voicing, b0, 2.2, 0.9f, 0.008, random);
                    Strike(part, score, voicing, b0 + 2.5, 1.4, 0.6f, 0.008, random);
                    break;
                case Feel.Swing:
                    Strike(part, score, voicing, b0, 0.9, 0.8f, 0.004, random);
                    // Swung to 1.667, the long hit ends near beat 3.97, just inside a four-beat
                    // bar; odd bars stop early and leave space.
                    Strike(part, score, voicing, b0 + 1.5, bar % 2 == 0 ? 2.3 : 1.0, 0.65f, 0.004, random);
                    break;
                case Feel.Bossa:
                    double[] hits = bar % 2 == 0 ? [0, 1.5, 3] : [1, 2.5];
                    foreach (double hit in hits)
                    {
                        Strike(part, score, voicing, b0 + hit, 0.9, hit == 0 ? 0.9f : 0.7f, 0.014, random);
                    }

                    break;
                case Feel.Glow:
                    foreach (int note in voicing)
                    {
                        Voices.Play(Instrument.Pad, part, At(score, b0), note - 12, score.BarSeconds, 0.35f, random);
                    }

                    for (int step = 0; step < score.BeatsPerBar * 2; step++)
                    {
                        // The integer step / 4 shifts the pattern in the second half. For four
                        // notes, steps 0 to 7 pick indices 0, 2, 0, 2, 1, 3, 1, 3, with the second
                        // pair of each four an octave up.
                        int note = voicing[(step * 2 + (step / 4)) % voicing.Length] + (step % 4 >= 2 ? 12 : 0);
                        Voices.Play(score.Comp, part, At(score, b0 + (step * 0.5)), note, score.BeatSeconds * 0.9, step % 4 == 0 ? 0.45f : 0.3f, random);
                    }

                    break;
                case Feel.Waltz:
                    Strike(part, score, voicing, b0 + 1, 0.6, 0.6f, 0.006, random);
                    Strike(part, score, voicing, b0 + 2, 0.6, 0.5f, 0.006, random);
                    break;
            }
        }
    }

    /// <summary>Every note of a chord, rolled across <paramref name="spread"/> seconds per note like a hand or a strum.</summary>
    private static void Strike(float[] part, Score score, int[] voicing, double beat, double beats, float level, double spread, SeededRandom random)
    {
        double start = At(score, beat);
        // The voicing is sorted, so the roll runs upwards; at 0.014 s a note, the fourth starts
        // 0.042 s late.
        for (int i = 0; i < voicing.Length; i++)
        {
            float humanise = random.Range(0.85f, 1f);
            Voices.Play(score.Comp, part, start + (i * spread), voicing[i], beats * score.BeatSeconds, level * humanise * 0.3f, random);
        }
    }

    private static void BassLine(float[] part, Score score, Chord[] chords, SeededRandom random)
    {
        const int Low = 36;
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var chord = chords[bar];
            // Wraps, so the last bar leads back into the first chord at the loop point.
            var next = chords[(bar + 1) % chords.Length];
            double b0 = bar * score.BeatsPerBar;
            // Both are folded into 36 to 47, so the fifth can lie below the root: F gives 41 and
            // 36.
            int root = chord.RootIn(Low), fifth = chord.FifthIn(Low);
            (double Beat, double Beats, int Note)[] line = score.Feel switch
            {
                Feel.Ballad => [(0, 1.8, root), (2, 1.8, fifth)],
                Feel.Bossa => [(0, 1.4, root), (1.5, 0.4, fifth), (2, 1.4, fifth), (3.5, 0.4, root)],
                Feel.Glow => [(0, 3.6, root), (3.5, 0.4, fifth)],
                Feel.Waltz => [(0, 0.9, bar % 2 == 0 ? root : fifth)],
                _ => [(0, 0.9, root), (1, 0.9, chord.Voicing(Low)[1]), (2, 0.9, fifth), (3, 0.9, Approach(next.RootIn(Low), random))],
            };
            foreach (var (beat, beats, note) in line)
            {
                Voices.Bass(part, At(score, b0 + beat), note, beats * score.BeatSeconds, beat == 0 ? 0.5f : 0.42f, random);
            }
        }
    }

    /// <summary>A semitone above or below the next root, leading into it.</summary>
    private static int Approach(int nextRoot, SeededRandom random) => nextRoot + (random.NextFloat() < 0.5f ? -1 : 1);

    private static void DrumPart(float[] part, Score score, SeededRandom random)
    {
        // Created once for the whole part, because it caches its rendered hits; one per bar would
        // render them again.
        var drums = new Drums(random);
        int bars = score.Bars.Length;
        for (int bar = 0; bar < bars; bar++)
        {
            double b0 = bar * score.BeatsPerBar;
            switch (score.Feel)
            {
                case Feel.Ballad:
                    drums.Kick(part, At(score, b0), 0.5f);
                    drums.Brush(part, At(score, b0 + 1), 0.45f);
                    drums.Brush(part, At(score, b0 + 3), 0.45f);
                    EveryEighth(drums, part, score, b0, 0.12f);
                    break;
                case Feel.Swing:
                    foreach (double beat in (double[])[0, 1, 1.5, 2, 3, 3.5])
                    {
                        drums.Ride(part, At(score, b0 + beat), beat % 1 == 0 ? 0.5f : 0.32f);
                    }

                    drums.Brush(part, At(score, b0 + 1), 0.35f);
                    drums.Brush(part, At(score, b0 + 3), 0.35f);
                    drums.Kick(part, At(score, b0), 0.25f);
                    break;
                case Feel.Bossa:
                    // Two bars make one pattern: beats 0, 1.5, 3, then 5 and 6 in four-beat bars.
                    double[] clave = bar % 2 == 0 ? [0, 1.5, 3] : [1, 2];
                    foreach (double beat in clave)
                    {
                        drums.Rim(part, At(score, b0 + beat), 0.3f);
                    }

                    drums.Kick(part, At(score, b0), 0.55f);
                    drums.Kick(part, At(score, b0 + 2), 0.45f);
                    EveryEighth(drums, part, score, b0, 0.3f);
                    break;
                case Feel.Glow:
                    drums.Kick(part, At(score, b0), 0.55f);
                    drums.Kick(part, At(score, b0 + 2.5), 0.35f);
                    EveryEighth(drums, part, score, b0, 0.22f);
                    break;
                case Feel.Waltz:
                    drums.Kick(part, At(score, b0), 0.4f);
                    drums.Brush(part, At(score, b0 + 1), 0.3f);
                    drums.Brush(part, At(score, b0 + 2), 0.3f);
                    break;
            }
        }
    }

    private static void EveryEighth(Drums drums, float[] part, Score score, double b0, float level)
    {
        for (int e = 0; e < score.BeatsPerBar * 2; e++)
        {
            // Off-beat eighths drop to 60%, so 0.3 alternates with 0.18.
            drums.Shaker(part, At(score, b0 + (e * 0.5)), e % 2 == 0 ? level : level * 0.6f);
        }
    }

    private static void Lead(float[] part, Score score, Chord[] chords, SeededRandom random)
    {
        // The whole tune is written before its first note plays, so its random draws all precede
        // those passed to the voices.
        foreach (var note in Melody.Write(score, chords, random))
        {
            // The 0.92 leaves a small gap between notes that follow on directly.
            Voices.Play(score.Lead, part, At(score, note.Beat), note.Pitch, note.Beats * score.BeatSeconds * 0.92, 0.5f, random);
        }
    }
}
