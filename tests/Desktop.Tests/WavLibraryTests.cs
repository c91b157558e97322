/*
 * Checks that WavLibrary makes its sounds off the calling thread, and that one failing sound does
 * not stop the rest. Both tests await Completion before they expect a sound to be ready.
 */
using System.Collections.Concurrent;
using Dominoes.Desktop.Audio;

namespace Dominoes.Desktop.Tests;

public sealed class WavLibraryTests
{
    [Fact]
    public async Task Sounds_are_made_in_the_background_and_are_not_ready_until_made()
    {
        // Declared before the library so that it is disposed after it, since the maker waits on
        // this gate.
        using var gate = new ManualResetEventSlim();

        // Had the library made its sounds in the constructor, the wait would run out and "a" would be ready below.
        using var library = new WavLibrary(["a", "b"], key => gate.Wait(TimeSpan.FromSeconds(10)) ? [(byte)key[0]] : null, (_, e) => throw e);
        Assert.False(library.TryGet("a", out _));

        gate.Set();
        await library.Completion;

        Assert.True(library.TryGet("a", out var a));
        Assert.Equal([(byte)'a'], a);
        Assert.True(library.TryGet("b", out _));
        Assert.True(library.Knows("b"));
        Assert.False(library.Knows("c"));
    }

    [Fact]
    public async Task A_sound_that_fails_is_reported_and_the_others_are_still_made()
    {
        // The failure callback may run on a background thread, hence a concurrent queue.
        // Completion still ends normally after a failure, or the await below would throw.
        var failed = new ConcurrentQueue<string>();

        using var library = new WavLibrary(
            ["bad", "good"],
            key => key == "bad" ? throw new InvalidOperationException("no") : [1],
            (key, _) => failed.Enqueue(key));
        await library.Completion;

        Assert.Equal(["bad"], failed);
        Assert.False(library.TryGet("bad", out _));
        Assert.True(library.TryGet("good", out _));
    }
}
