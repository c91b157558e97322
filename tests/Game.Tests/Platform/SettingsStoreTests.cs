/*
 * Checks how the settings store reads, replaces and deletes keys, running the theories once on a
 * store in memory and once on a store with a file. Kinds names the two variants and Create turns a
 * name into a store. xUnit builds a new instance of the class for each case, so a case starts with
 * an empty folder of its own, which Dispose removes.
 */
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Tests.Platform;

/// <summary>The store's rules, the same whether it keeps a file or not.</summary>
public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public static TheoryData<string> Kinds => ["memory", "file"];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A kind other than "memory" opens a file store, so a new name in Kinds needs its own branch
    /// here.
    /// </summary>
    private SettingsStore Create(string kind) =>
        kind == "memory" ? SettingsStore.InMemory() : SettingsStore.Open(folder.Path, new RecordingCrashLog());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Absent_keys_read_as_the_defaults(string kind)
    {
        var store = Create(kind);

        Assert.Equal(0, store.GetInt("PLAYER_WIN_COUNT"));
        Assert.Equal(50, store.GetInt("END_GAME_SCORE", 50));
        Assert.Equal("", store.GetString("nick-name"));
        Assert.Equal("user", store.GetString("nick-name", "user"));
        Assert.False(store.HasKey("PLAYER_WIN_COUNT"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_key_read_as_the_other_kind_gives_the_default(string kind)
    {
        var store = Create(kind);
        store.SetString("count", "7");
        store.SetInt("name", 3);

        // The text "7" is not parsed into 7, nor is the number 3 turned into "3" below.
        Assert.Equal(0, store.GetInt("count"));
        Assert.Equal(-1, store.GetInt("count", -1));
        Assert.Equal("", store.GetString("name"));
        Assert.Equal("none", store.GetString("name", "none"));
        // Reading a key as the wrong kind must leave its stored value as it was.
        Assert.Equal("7", store.GetString("count", "none"));
        Assert.Equal(3, store.GetInt("name", -1));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Setting_a_key_replaces_its_value_and_its_kind(string kind)
    {
        var store = Create(kind);
        store.SetInt("key", 1);
        store.SetString("key", "text");

        Assert.Equal("text", store.GetString("key"));
        // A key has one value, not one per kind: the earlier 1 is gone, so the default 0 comes
        // back.
        Assert.Equal(0, store.GetInt("key"));

        store.SetInt("key", 2);

        Assert.Equal(2, store.GetInt("key"));
        Assert.Equal("", store.GetString("key"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Values_that_equal_the_defaults_still_count_as_present(string kind)
    {
        var store = Create(kind);
        store.SetInt("zero", 0);
        store.SetString("empty", "");

        Assert.True(store.HasKey("zero"));
        Assert.True(store.HasKey("empty"));
        // The passed default 9 tells a stored 0 from an absent key.
        Assert.Equal(0, store.GetInt("zero", 9));
        Assert.Equal("", store.GetString("empty", "x"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Delete_removes_only_that_key(string kind)
    {
        var store = Create(kind);
        store.SetInt("a", 1);
        store.SetString("b", "two");

        store.DeleteKey("a");
        // Deleting a key that was never set must pass without an exception.
        store.DeleteKey("never-set");

        Assert.False(store.HasKey("a"));
        Assert.Equal(5, store.GetInt("a", 5));
        Assert.True(store.HasKey("b"));
        Assert.Equal("two", store.GetString("b"));
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("Draw", 1);

        Assert.False(store.HasKey("draw"));
        Assert.Equal(0, store.GetInt("DRAW"));
    }
}
