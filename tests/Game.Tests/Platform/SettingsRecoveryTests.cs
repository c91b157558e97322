/*
 * Puts the settings store through failing writes, moves and reads, and through files holding
 * values it cannot keep, then compares the bytes on disk, the file names and the log lines with
 * what must survive. A fault comes either from a folder placed where the file belongs or from a
 * copy of SettingsDisk.Real with one delegate swapped, which leaves the other disk operations
 * real. Where a value must have reached the disk, a second store is opened on the same folder,
 * because the first one can answer from memory.
 */
using System.Text;
using Dominoes.Game.Platform.Files;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Tests.Platform;

/// <summary>The settings file when the disk fails or the file holds what the store cannot keep: nothing the player had is lost.</summary>
public sealed class SettingsRecoveryTests : SettingsFolderTest
{
    [Fact]
    public void A_save_that_failed_is_written_once_the_disk_recovers_and_each_flush_tries_once()
    {
        // A folder where the file should be makes every write fail, until it is removed.
        Directory.CreateDirectory(SettingsPath);
        var store = Open();
        store.SetInt("PLAYER_LEVEL", 7);

        // Two flushes against the blocked path give one first-failure line and one "still not"
        // line per flush, so a disk that stays broken does not set off endless retries.
        store.Flush();
        store.Flush();

        Assert.Single(Log.Lines, line => line.StartsWith("settings.json could not be saved", StringComparison.Ordinal));
        Assert.Equal(2, Log.Lines.Count(line => line.Contains("could still not be saved")));

        Directory.Delete(SettingsPath);
        // Nothing is set between the failures and this flush, so the 7 read below can only come
        // from the change the store kept pending.
        store.Flush();

        Assert.Equal(7, Open().GetInt("PLAYER_LEVEL"));
        Assert.Contains("settings.json was saved after 2 failed attempt(s)", Log.Lines);
        // The failed attempts must not leave temporary files beside the real one.
        Assert.Equal([SettingsStore.FileName], Folder.FileNames());
    }

    [Fact]
    public void A_newer_snapshot_handed_over_while_a_write_fails_wins_over_the_failed_one()
    {
        var older = Encoding.UTF8.GetBytes("{\"PLAYER_LEVEL\": 1}\n");
        var newer = Encoding.UTF8.GetBytes("{\"PLAYER_LEVEL\": 2}\n");
        // Declared before the disk because the delegate below captures the variable; it is
        // assigned before the first Write can run the delegate.
        SettingsFile? file = null;
        var writes = 0;
        var disk = SettingsDisk.Real with
        {
            Replace = (path, content) =>
            {
                if (++writes == 1)
                {
                    // The newer snapshot arrives while the older one is still being written. If
                    // the failed bytes were put back for the retry, level 1 would replace level 2.
                    file!.Write(newer);
                    throw new IOException("disk full");
                }
                AtomicFile.Write(path, content);
            },
        };
        file = new SettingsFile(SettingsPath, Log, disk);

        file.Write(older);
        file.WaitUntilWritten();

        Assert.Equal(newer, File.ReadAllBytes(SettingsPath));
        // One failed call for the older snapshot and one good call for the newer; a third would
        // mean the older one was tried again.
        Assert.Equal(2, writes);
    }

    [Fact]
    public void A_file_with_skipped_keys_is_copied_aside_before_it_is_first_rewritten()
    {
        // The store keeps whole numbers and texts, so 0.5 and true do not fit, and 10000000000 is
        // beyond the int maximum of 2147483647.
        const string original = "{\"PLAYER_WIN_COUNT\": 12, \"volume\": 0.5, \"sound\": true, \"huge\": 10000000000}";
        File.WriteAllText(SettingsPath, original);
        var copyFails = true;
        var disk = SettingsDisk.Real with
        {
            Replace = (path, content) =>
            {
                // Only the copy fails; the settings file itself could be written. An unchanged
                // file therefore shows that the store held the rewrite back for want of the copy.
                if (copyFails && path.Contains(".skipped-", StringComparison.Ordinal))
                {
                    throw new IOException("disk full");
                }
                AtomicFile.Write(path, content);
            },
        };
        var store = SettingsStore.Open(Folder.Path, Log, disk);
        store.SetInt("PLAYER_WIN_COUNT", 13);

        // Without the copy the skipped keys would be gone, so the file is not rewritten yet.
        store.Flush();

        Assert.Equal(original, File.ReadAllText(SettingsPath));
        Assert.Empty(Directory.GetFiles(Folder.Path, "settings.json.skipped-*"));

        copyFails = false;
        // This flush makes the copy and writes 13, the next one writes 14. A single copy
        // afterwards shows that it is made before the first rewrite only.
        store.Flush();
        store.SetInt("PLAYER_WIN_COUNT", 14);
        store.Flush();

        var aside = Assert.Single(Directory.GetFiles(Folder.Path, "settings.json.skipped-*"));
        Assert.Matches(@"^settings\.json\.skipped-\d{8}T\d{6}Z$", Path.GetFileName(aside));
        Assert.Equal(original, File.ReadAllText(aside));
        Assert.Single(Log.Lines, line => line.Contains(Path.GetFileName(aside)));
        var reloaded = Open();
        Assert.Equal(14, reloaded.GetInt("PLAYER_WIN_COUNT"));
        // After the rewrite the skipped key lives only in the copy.
        Assert.False(reloaded.HasKey("volume"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_is_never_overwritten()
    {
        // The text ends after a comma with no closing brace, so it does not parse as JSON.
        File.WriteAllText(SettingsPath, "{\"PLAYER_LEVEL\": 9,");
        var disk = SettingsDisk.Real with { Move = (_, _) => throw new IOException("the file is in use") };

        var store = SettingsStore.Open(Folder.Path, Log, disk);
        store.SetInt("PLAYER_LEVEL", 1);
        store.Flush();

        // With the move refused, the store goes on in memory: 1 can be read back, while the
        // damaged text with its 9 stays on disk.
        Assert.False(store.IsPersistent);
        Assert.Equal(1, store.GetInt("PLAYER_LEVEL"));
        Assert.Equal("{\"PLAYER_LEVEL\": 9,", File.ReadAllText(SettingsPath));
        Assert.Equal([SettingsStore.FileName], Folder.FileNames());
        Assert.Contains("the file is in use", Assert.Single(Log.Lines));
    }

    // A key holds one kind, and reading the other kind gives the default: the value replaced
    // by the next save is kept in the copy of the file as it was.
    [Theory]
    [InlineData("PLAYER_TOTAL_SCORE", "\"300\"", "the text \"300\" where a number is kept")]
    [InlineData("nick-name", "5", "the number 5 where a text is kept")]
    public void A_value_of_the_wrong_kind_is_logged_and_the_file_kept_aside_before_it_is_rewritten(string key, string stored, string logged)
    {
        // With two dollar signs a single brace is literal and a double one inserts a value, so the
        // first row gives {"PLAYER_TOTAL_SCORE": "300", "PLAYER_WIN_COUNT": 4}.
        var original = $$"""{"{{key}}": {{stored}}, "PLAYER_WIN_COUNT": 4}""";
        File.WriteAllText(SettingsPath, original);

        var store = Open();
        if (key == "nick-name")
        {
            store.SetString(key, store.GetString(key, "Ana"));
        }
        else
        {
            // The text "300" reads as the default 0, so 2 is stored and not 302; the copy checked
            // below is where the 300 survives.
            store.SetInt(key, store.GetInt(key) + 2);
        }
        store.Flush();

        Assert.Contains(Log.Lines, l => l.Contains($"\"{key}\" held {logged}", StringComparison.Ordinal));
        Assert.Equal(original, File.ReadAllText(Assert.Single(Directory.GetFiles(Folder.Path, "settings.json.skipped-*"))));
        Assert.Equal(4, Open().GetInt("PLAYER_WIN_COUNT"));
    }

    // Root reads any file whatever its mode, so the refusal is handed in rather than made with chmod.
    [Fact]
    public void An_intact_file_that_may_not_be_read_is_left_as_it_is_and_nothing_is_saved()
    {
        File.WriteAllText(SettingsPath, "{\"PLAYER_WIN_COUNT\": 40}");
        var disk = SettingsDisk.Real with { Read = path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") };

        var store = SettingsStore.Open(Folder.Path, Log, disk);
        store.SetInt("PLAYER_WIN_COUNT", 1);
        store.Flush();

        Assert.False(store.IsPersistent);
        Assert.Equal("{\"PLAYER_WIN_COUNT\": 40}", File.ReadAllText(SettingsPath));
        // Unlike a file with skipped keys, one that cannot be read gets no copy.
        Assert.Equal([SettingsStore.FileName], Folder.FileNames());
        Assert.Contains("is denied", Assert.Single(Log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void Two_instances_on_one_folder_never_break_each_other_s_saves()
    {
        // Both stores open before either saves, so neither starts with the other's values.
        SettingsStore[] stores = [Open(), Open()];

        Parallel.For(0, stores.Length, instance =>
        {
            for (var frame = 1; frame <= 200; frame++)
            {
                stores[instance].SetInt("frame", frame);
                stores[instance].SetInt("instance", instance);
                stores[instance].Save();
            }
            // Flushing inside the loop body has each store's last save finished before the folder
            // is read again.
            stores[instance].Flush();
        });
        var reloaded = Open();

        Assert.Empty(Log.Lines);
        // Both stores end on frame 200, so the result is the same whichever writes last. The
        // "instance" value depends on timing and is not checked.
        Assert.Equal(200, reloaded.GetInt("frame"));
        Assert.Equal([SettingsStore.FileName], Folder.FileNames());
    }
}
