/*
 * Checks that settings survive on disk through reloads, concurrent reads, damaged content and
 * failed writes. The pattern is to change a store, Flush it, then call Open again, which builds a
 * fresh store from the file so that nothing can be answered from the first one's memory. Damaged
 * files are written by hand before Open, and the tests then look at the values, the set-aside copy
 * and the log. Folder, Log, SettingsPath and Open come from the base class and are shared by the
 * steps of one test.
 */
using System.Text;
using System.Text.Json;
using Dominoes.Game.Platform.Files;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Tests.Platform;

/// <summary>The settings file: reload, atomic saves, and what happens when the disk lets us down.</summary>
public sealed class SettingsFileTests : SettingsFolderTest
{
    [Fact]
    public void Values_survive_a_reload_including_unicode_texts_and_extreme_integers()
    {
        // Chosen to strain JSON escaping and encoding: an emoji outside the 16-bit range,
        // right-to-left text, quotes and backslashes, JSON inside a string, an empty text, and a
        // key that is not ASCII.
        var texts = new Dictionary<string, string>
        {
            ["nick-name"] = "Ayşe Gül 🎲",
            ["arabic"] = "ربحت 10 نقاط",
            ["russian"] = "Соперник берёт",
            ["quotes"] = "say \"hi\" \\ back\\slash\n\ttab {0} </script>",
            ["empty"] = "",
            ["leaderboardJsonData"] = "{\"index\":3,\"userList\":[{\"name\":\"Zoë\"}]}",
            ["ключ-ü"] = "key with letters of its own",
        };
        var store = Open();
        foreach (var (key, text) in texts)
        {
            store.SetString(key, text);
        }
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetInt("zero", 0);
        store.Flush();

        var reloaded = Open();

        foreach (var (key, text) in texts)
        {
            // The default differs from all the stored texts, so an empty text that was saved can
            // be told from a key that was lost.
            Assert.Equal(text, reloaded.GetString(key, "absent"));
        }
        // The default 1 is none of the three stored numbers, so a missing key cannot pass for a
        // saved one, not even for zero.
        Assert.Equal(int.MinValue, reloaded.GetInt("min", 1));
        Assert.Equal(int.MaxValue, reloaded.GetInt("max", 1));
        Assert.Equal(0, reloaded.GetInt("zero", 1));
        Assert.True(reloaded.HasKey("zero"));
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void A_deleted_key_stays_deleted_after_a_reload()
    {
        var store = Open();
        store.SetInt("Draw_2_Player_Table_Domino_Count", 5);
        store.SetInt("keep", 1);
        // The key has to reach the file first; otherwise the deletion would be tested only in
        // memory.
        store.Flush();
        store.DeleteKey("Draw_2_Player_Table_Domino_Count");
        store.Flush();

        var reloaded = Open();

        Assert.False(reloaded.HasKey("Draw_2_Player_Table_Domino_Count"));
        Assert.Equal(1, reloaded.GetInt("keep"));
    }

    [Fact]
    public void A_multi_key_change_lands_whole_and_leaves_no_temporary_file()
    {
        var store = Open();
        store.SetInt("untouched", 42);
        store.Flush();
        for (var i = 0; i < 200; i++)
        {
            store.SetString($"Draw_2_Player_Tile_{i}", $"{i % 7},{i % 5}.");
        }
        store.Flush();

        // Checked right after the flush, so a temporary file used for the save must already be
        // gone.
        Assert.Equal([SettingsStore.FileName], Folder.FileNames());
        using var document = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        // The 200 tiles and the untouched key make 201, so the save wrote the whole set and not
        // only what had changed.
        Assert.Equal(201, document.RootElement.EnumerateObject().Count());
        var reloaded = Open();
        Assert.Equal(42, reloaded.GetInt("untouched"));
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal($"{i % 7},{i % 5}.", reloaded.GetString($"Draw_2_Player_Tile_{i}"));
        }
    }

    [Fact]
    public async Task A_reader_of_the_file_only_ever_sees_complete_saves()
    {
        // Every frame sets all keys to the frame number; a save cut in half would show mixed numbers.
        var keys = Enumerable.Range(0, 20).Select(i => $"key{i}").ToArray();
        var store = Open();
        foreach (var key in keys)
        {
            store.SetInt(key, 0);
        }
        store.Flush();
        // Shared with the reader task, hence the Volatile calls around it: the reader has to see
        // the change made by this thread.
        var done = false;
        var reads = 0;
        var firstRead = new TaskCompletionSource();
        var reader = Task.Run(() =>
        {
            // Reads go on until the writes are over, and at least once in any case.
            while (!Volatile.Read(ref done) || reads == 0)
            {
                byte[] content;
                try
                {
                    content = File.ReadAllBytes(SettingsPath);
                }
                catch (FileNotFoundException)
                {
                    // The path can be missing for a moment while one save replaces another. That
                    // is no torn save, so the reader tries again.
                    continue;
                }
                using var document = JsonDocument.Parse(content);
                var numbers = keys.Select(k => document.RootElement.GetProperty(k).GetInt32()).Distinct();
                // One distinct number means that all 20 keys come from the same frame. A mixture
                // of frames 41 and 42 would give two and fail.
                Assert.Single(numbers);
                reads++;
                // Runs on each pass of the loop, so it must be the Try form; SetResult would throw
                // the second time.
                firstRead.TrySetResult();
            }
        });
        // The writes start only once the reader is reading (or has failed).
        await Task.WhenAny(firstRead.Task, reader);

        for (var frame = 1; frame <= 300; frame++)
        {
            foreach (var key in keys)
            {
                store.SetInt(key, frame);
            }
            store.Save();
        }
        // Makes sure that frame 300 is on disk before the reader is told to stop.
        store.Flush();
        Volatile.Write(ref done, true);
        // Awaiting the task brings any failed assertion or parse error from the reader into this
        // test.
        await reader;

        Assert.True(reads > 0);
        Assert.Equal(300, Open().GetInt("key7"));
    }

    [Fact]
    public void Saving_without_a_change_writes_nothing()
    {
        var store = Open();
        store.SetInt("FirstOpen", 1);
        store.Flush();
        // With the file gone, any write would show by bringing it back.
        File.Delete(SettingsPath);

        // The same value again is no change, so neither Save nor Flush has anything to write.
        store.SetInt("FirstOpen", 1);
        store.Save();
        store.Flush();

        Assert.False(File.Exists(SettingsPath));

        // A real change still writes, which shows that the silence above came from the equal value
        // and not from a store that had stopped saving.
        store.SetInt("FirstOpen", 2);
        store.Flush();

        Assert.Equal(2, Open().GetInt("FirstOpen"));
    }

    /// <summary>
    /// Cut-off or foreign text, JSON whose root is not an object, and a second object after the
    /// first all condemn the whole file. So does a key with half a surrogate pair, even when good
    /// entries stand before it.
    /// </summary>
    [Theory]
    [InlineData("{\"END_GAME_SCORE\": 100,")]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just a text\"")]
    [InlineData("42")]
    [InlineData("{\"a\": 1} {\"b\": 2}")]
    [InlineData("{\"\\ud800\": 1}")]
    [InlineData("{\"PLAYER_LEVEL\": 3, \"flag\": true, \"a\\udc00b\": \"text\"}")]
    public void A_damaged_file_is_kept_aside_and_the_game_starts_from_defaults(string damaged)
    {
        File.WriteAllText(SettingsPath, damaged);

        var store = Open();

        Assert.Equal(50, store.GetInt("END_GAME_SCORE", 50));
        // The damaged file is moved and not copied, so the path is free for the next save.
        Assert.False(File.Exists(SettingsPath));
        var aside = Assert.Single(Directory.GetFiles(Folder.Path, "settings.json.damaged-*"));
        // The suffix is a UTC time down to the second: eight digits, T, six digits and Z.
        Assert.Matches(@"^settings\.json\.damaged-\d{8}T\d{6}Z$", Path.GetFileName(aside));
        Assert.Equal(damaged, File.ReadAllText(aside));
        var line = Assert.Single(Log.Lines);
        Assert.Contains("settings.json could not be read", line);
        Assert.Contains(Path.GetFileName(aside), line);
        // Damage does not turn the store into a memory-only one; the save below has to reach the
        // disk.
        Assert.True(store.IsPersistent);

        store.SetInt("END_GAME_SCORE", 150);
        store.Flush();

        Assert.Equal(150, Open().GetInt("END_GAME_SCORE"));
        // The later save must not touch the copy, which is the only record of the player's old
        // data.
        Assert.Equal(damaged, File.ReadAllText(aside));
    }

    [Fact]
    public void Each_damaged_file_is_kept_under_its_own_name()
    {
        File.WriteAllText(SettingsPath, "first {");
        Open();
        // Both files are set aside within moments, often in the same second, so the time in the
        // name is not enough to keep them apart.
        File.WriteAllText(SettingsPath, "second {");
        Open();

        // Sorted because the order in which a folder lists its files is not fixed.
        var kept = Directory.GetFiles(Folder.Path, "settings.json.damaged-*").Select(File.ReadAllText).Order();

        Assert.Equal(["first {", "second {"], kept);
    }

    [Fact]
    public void Keys_of_unexpected_kinds_are_skipped_with_a_line_each_and_the_rest_is_kept()
    {
        // Only whole 32-bit numbers and texts are accepted. 1.5 is no integer, and 10000000000 is
        // above int.MaxValue, 2147483647. Half a surrogate pair in a value costs just that entry,
        // whereas in a key it condemns the file.
        File.WriteAllText(SettingsPath, """
            {
              "PLAYER_WIN_COUNT": 12,
              "nick-name": "Deniz",
              "flag": true,
              "list": [1, 2],
              "object": {"x": 1},
              "nothing": null,
              "fraction": 1.5,
              "huge": 10000000000,
              "broken-text": "\ud800"
            }
            """);

        var store = Open();

        Assert.Equal(12, store.GetInt("PLAYER_WIN_COUNT"));
        Assert.Equal("Deniz", store.GetString("nick-name"));
        string[] skipped = ["flag", "list", "object", "nothing", "fraction", "huge", "broken-text"];
        foreach (var key in skipped)
        {
            Assert.False(store.HasKey(key));
            Assert.Single(Log.Lines, line => line.Contains($"\"{key}\""));
        }
        // Seven skipped keys and seven lines: the two good entries cause no line, and there is no
        // extra one for the file as a whole.
        Assert.Equal(skipped.Length, Log.Lines.Count);
        // Bad entries alone do not make the file a damaged one, so it stays where it is.
        Assert.Empty(Directory.GetFiles(Folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_is_read()
    {
        // This encoding puts the three bytes EF BB BF before the JSON, and the loader has to step
        // over them.
        File.WriteAllText(SettingsPath, "{\"Avatar_Image\": 4}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(4, Open().GetInt("Avatar_Image"));
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void Old_leftover_temporary_files_are_removed_and_the_last_complete_save_is_used()
    {
        File.WriteAllText(SettingsPath, "{\"PLAYER_LEVEL\": 3}");
        var longAgo = DateTime.UtcNow.AddHours(-1);
        // (name, last written, kept): a young temporary file may be another instance's write in
        // progress, unless the process it names has ended (no process has the largest id).
        (string Name, DateTime Written, bool Kept)[] files =
        [
            (Path.GetFileName(AtomicFile.TemporaryPathFor(SettingsPath)), longAgo, false),
            ("settings.json.tmp", longAgo, false),
            (Path.GetFileName(AtomicFile.TemporaryPathFor(SettingsPath)), DateTime.UtcNow, true),
            ($"settings.json.{int.MaxValue}-0badcafe.tmp", DateTime.UtcNow, false),
            ("settings.json.notes.tmp", longAgo, true),
            ("settings.json.1234-abcd.tmp", longAgo, true),
            ("device-id.tmp", longAgo, true),
        ];
        // The last three names stay although they are old: two do not have the form of a temporary
        // settings file, and one belongs to the device identifier.
        foreach (var (name, written, _) in files)
        {
            File.WriteAllText(Folder.File(name), "{\"PLAYER_LEVEL\": 4, \"half");
            // Set after the write, because writing would put the current time back.
            File.SetLastWriteTimeUtc(Folder.File(name), written);
        }

        var store = Open();

        // The half-written files say 4, so getting 3 shows that none of them was taken for a save.
        Assert.Equal(3, store.GetInt("PLAYER_LEVEL"));
        string[] expected = [SettingsStore.FileName, .. files.Where(f => f.Kept).Select(f => f.Name)];
        Assert.Equal(expected.Order(StringComparer.Ordinal), Folder.FileNames());
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_leaves_no_temporary_file()
    {
        // A folder where the file should be makes the final rename fail.
        Directory.CreateDirectory(SettingsPath);
        var store = Open();

        store.SetInt("music", 1);
        store.Flush();

        // Looks for one matching line among possibly several, as opening a store on a folder may
        // log something too.
        Assert.Contains(Log.Lines, line => line.StartsWith("settings.json could not be saved", StringComparison.Ordinal));
        // FileNames does not count the folder standing at the settings path, so empty means that
        // the failed save cleaned up its temporary file.
        Assert.Empty(Folder.FileNames());
        // A failed write does not lose the value in memory, so the game can go on with it.
        Assert.Equal(1, store.GetInt("music"));
    }

    [Fact]
    public void A_save_through_a_linked_settings_file_writes_the_target_and_keeps_the_link()
    {
        using var elsewhere = new TempFolder();
        string target = elsewhere.File("my-settings.json");
        var first = Open();
        first.SetString("nick-name", "Öykü");
        first.Flush();
        // Builds the setup by hand: the real file goes to another folder, and a link takes its old
        // place.
        File.Move(SettingsPath, target);
        File.CreateSymbolicLink(SettingsPath, target);

        var store = Open();
        store.SetString("nick-name", "Zeynep");
        store.Flush();

        // Renaming a new file onto the link itself would have replaced the link with a regular
        // file and left the target with the old name.
        Assert.Equal(target, new FileInfo(SettingsPath).LinkTarget);
        Assert.Equal("Zeynep", JsonDocument.Parse(File.ReadAllText(target)).RootElement.GetProperty("nick-name").GetString());
        // No temporary file is left next to the target either.
        Assert.Equal(["my-settings.json"], elsewhere.FileNames());
        // Reading follows the link as well, so both directions agree on the same file.
        Assert.Equal("Zeynep", Open().GetString("nick-name"));
    }
}
