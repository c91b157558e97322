using System.Collections.Concurrent;
using Dominoes.Desktop.Audio;

namespace Dominoes.Desktop.Tests;

public sealed class MusicMakerTests
{
    [Fact]
    public async Task A_track_is_made_in_the_background_only_when_asked_for()
    {
        using var gate = new ManualResetEventSlim();
        var made = new ConcurrentQueue<string>();
        using var maker = new MusicMaker(["a", "b", "c"], key => { made.Enqueue(key); return gate.Wait(TimeSpan.FromSeconds(10)) ? [(byte)key[0]] : null; }, (_, e) => throw e);

        await Task.Delay(50);
        Assert.Empty(made);

        // Had the request made the track before returning, the wait would run out and "a" would be ready below.
        maker.Request("a");
        Assert.False(maker.TryGet("a", out _));

        gate.Set();
        await maker.Completion;
        Assert.True(maker.TryGet("a", out var a));
        Assert.Equal([(byte)'a'], a);
        Assert.Equal(["a"], made);
    }

    [Fact]
    public async Task Only_the_last_tracks_asked_for_are_held_and_one_let_go_before_its_turn_is_never_made()
    {
        using var gated = new GatedMaker(["a", "b", "c", "d"]);
        var (maker, made) = (gated.Maker, gated.Made);

        gated.StartMaking("a");
        maker.Request("b");
        maker.Request("c");
        maker.Request("b");
        maker.Request("d");
        gated.Open();
        await maker.Completion;

        // "a" was already being made when it was let go; "c" was let go while it waited and is skipped.
        Assert.Equal(["a", "b", "d"], made);
        Assert.False(maker.TryGet("a", out _));
        Assert.False(maker.TryGet("c", out _));
        Assert.True(maker.TryGet("b", out _));
        Assert.True(maker.TryGet("d", out _));
    }

    [Fact]
    public async Task A_track_let_go_while_it_is_made_and_asked_for_again_is_made_once()
    {
        using var gated = new GatedMaker(["a", "b", "c"]);
        var (maker, made) = (gated.Maker, gated.Made);

        gated.StartMaking("a");
        maker.Request("b");
        maker.Request("c");
        maker.Request("a");
        gated.Open();
        await maker.Completion;

        // "a" is still wanted when its first making ends, so that one counts; its second turn finds it ready.
        Assert.Equal(["a", "c"], made);
        Assert.True(maker.TryGet("a", out _));
        Assert.True(maker.TryGet("c", out _));
    }

    [Fact]
    public async Task A_track_asked_for_again_is_not_made_twice_and_an_unknown_one_is_ignored()
    {
        int calls = 0;
        using var maker = new MusicMaker(["a"], _ => { Interlocked.Increment(ref calls); return [1]; }, (_, e) => throw e);

        maker.Request("a");
        await maker.Completion;
        maker.Request("a");
        maker.Request("zzz");
        await maker.Completion;

        Assert.Equal(1, calls);
        Assert.False(maker.Knows("zzz"));
        Assert.False(maker.TryGet("zzz", out _));
    }

    [Fact]
    public async Task A_track_that_fails_is_reported_and_stays_not_ready()
    {
        var failed = new ConcurrentQueue<string>();
        using var maker = new MusicMaker(["bad", "good"], key => key == "bad" ? throw new InvalidOperationException("no") : [1], (key, _) => failed.Enqueue(key));

        maker.Request("bad");
        maker.Request("good");
        await maker.Completion;

        Assert.Equal(["bad"], failed);
        Assert.False(maker.TryGet("bad", out _));
        Assert.True(maker.TryGet("good", out _));
    }

    /// <summary>A maker holding two tracks whose making waits at a gate, so a test can ask for more while the first one is being made.</summary>
    private sealed class GatedMaker : IDisposable
    {
        private readonly ManualResetEventSlim _gate = new();
        private readonly ManualResetEventSlim _started = new();

        public GatedMaker(string[] keys)
        {
            Maker = new MusicMaker(
                keys,
                key =>
                {
                    _started.Set();
                    _gate.Wait(TimeSpan.FromSeconds(10));
                    Made.Enqueue(key);
                    return [1];
                },
                (_, e) => throw e,
                keep: 2);
        }

        public MusicMaker Maker { get; }

        /// <summary>The tracks whose making has ended, in order.</summary>
        public ConcurrentQueue<string> Made { get; } = new();

        /// <summary>Asks for <paramref name="key"/> and waits until its making has begun (and is held at the gate).</summary>
        public void StartMaking(string key)
        {
            Maker.Request(key);
            Assert.True(_started.Wait(TimeSpan.FromSeconds(10)));
        }

        /// <summary>Lets every making held at the gate go on.</summary>
        public void Open() => _gate.Set();

        public void Dispose()
        {
            Maker.Dispose();
            _gate.Dispose();
            _started.Dispose();
        }
    }
}
