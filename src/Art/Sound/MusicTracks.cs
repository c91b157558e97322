using Dominoes.Art.Sound.Music;

namespace Dominoes.Art.Sound;

/// <summary>
/// The five background tracks of the music rotation, each a seamless loop of half a minute or
/// more in its own key, tempo and instruments. Their lengths are known without rendering them.
/// </summary>
public static class MusicTracks
{
    private static readonly (MusicTrack Track, Score Score)[] s_tracks =
    [
        Define("music-corner-cafe", "Corner café", new Score(
            65, false, 84, 4,
            ["Fmaj7", "Dm7", "Gm7", "C7", "Fmaj7", "Am7", "Bbmaj7", "C7", "Am7", "D7", "Gm7", "C7", "Fmaj7", "Dm7", "Gm7", "C7"],
            Instrument.ElectricPiano, Instrument.Vibraphone, Feel.Ballad, 301)),
        Define("music-window-bossa", "Window bossa", new Score(
            69, true, 108, 4,
            ["Am7", "D9", "Gmaj7", "Cmaj7", "Fmaj7", "Bm7b5", "E7", "Am7", "Am7", "D9", "Gmaj7", "Cmaj7", "Dm7", "Bm7b5", "E7", "E7"],
            Instrument.Guitar, Instrument.Clarinet, Feel.Bossa, 302)),
        Define("music-evening-glow", "Evening glow", new Score(
            74, false, 72, 4,
            ["Dmaj7", "Bm7", "Gmaj7", "A7", "F#m7", "Bm7", "Em7", "A7", "Gmaj7", "F#m7", "Em7", "A7"],
            Instrument.Piano, Instrument.Flute, Feel.Glow, 303)),
        Define("music-garden-waltz", "Garden waltz", new Score(
            67, false, 88, 3,
            ["G", "Em", "Am", "D7", "G", "Bm", "C", "D7", "Em", "Am", "D7", "G", "C", "Am", "D7", "D7"],
            Instrument.Piano, Instrument.Celesta, Feel.Waltz, 304)),
        Define("music-late-lounge", "Late lounge", new Score(
            70, false, 92, 4,
            ["Cm7", "F7", "Bbmaj7", "Gm7", "Cm7", "F7", "Dm7", "G7", "Cm7", "F7", "Bbmaj7", "Ebmaj7", "Am7b5", "D7", "Gm7", "F7"],
            Instrument.ElectricPiano, Instrument.Piano, Feel.Swing, 305)),
    ];

    /// <summary>The tracks in rotation order.</summary>
    public static IReadOnlyList<MusicTrack> All { get; } = [.. s_tracks.Select(t => t.Track)];

    /// <summary>Whether <paramref name="key"/> names a music track.</summary>
    public static bool IsMusic(string key) => s_tracks.Any(t => t.Track.Key == key);

    /// <summary>Renders a track's loop as floats (about ±1 before mixdown).</summary>
    internal static float[] Render(string key) => Arranger.Render(s_tracks.First(t => t.Track.Key == key).Score);

    private static (MusicTrack, Score) Define(string key, string title, Score score) => (new MusicTrack(key, title, score.Seconds), score);
}
