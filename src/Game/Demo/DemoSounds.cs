/*
 * Maps the demo's sound names to shared sound keys, so callers depend on these alone.
 */
using Dominoes.Art.Sound;

namespace Dominoes.Game.Demo;

/// <summary>The sounds the demo plays.</summary>
internal static class DemoSounds
{
    public const string Place = SoundKeys.TilePlace;
    public const string Shuffle = SoundKeys.Shuffle;
    public const string Click = SoundKeys.ButtonClick;
}
