/*
 * Puts real obstacles in the way of PreferencesStore: files where folders belong, folders where
 * files belong, damaged content and a second game on the same folder. A test typically breaks the
 * folder, works with a store while LogCapture collects the log, then opens a second store on that
 * folder to see what truly reached the disk. The log's sink is shared, so log lines are picked out
 * by the test's own random folder path, and the class runs in the log collection.
 */
using System.Text.RegularExpressions;
using Ringout.Engine.Storage;

namespace Ringout.Engine.Tests.Storage;

/// <summary>Folders and files that fail the store, built on real disks: the game's values must outlive them.</summary>
[Collection(LogCapture.Collection)]
public class PreferencesStoreFaultTests
{
    /// <summary>
    /// Picks out failed-save warnings from other lines about the same folder, such as the one
    /// saying that saving works again.
    /// </summary>
    private const string CannotBeSaved = "Progress cannot be saved";

    [Theory]
    [InlineData("ringout")]
    [InlineData("blocker/sub/ringout")]
    public void A_file_in_the_way_of_the_folder_is_named_once_and_the_values_are_saved_when_it_is_gone(string folderBelowRoot)
    {
        var root = TestLoop.TempFolder();
        // The first path segment becomes the file in the way: "ringout" blocks the folder itself,
        // while "blocker/sub/ringout" is blocked two levels higher.
        var blocker = Path.Combine(root, folderBelowRoot.Split('/')[0]);
        File.WriteAllText(blocker, "a file, not a folder");
        var folder = Path.Combine(root, folderBelowRoot);
        using var log = new LogCapture();

        var store = new PreferencesStore(folder);
        store.SetInt("VICTORIES", 3);
        store.SetString("NAME", "Kicker");
        store.SetInt("VICTORIES", 4);

        // The store answers from memory although none of its three writes reached the disk, and
        // those failures together logged one warning.
        Assert.Equal(4, store.GetInt("VICTORIES", 0));
        var warning = Assert.Single(log.LinesAbout(root));
        Assert.Contains($"{CannotBeSaved} in {folder}: {blocker} is a file, not a folder", warning);
        Assert.Contains("RINGOUT_DATA_DIR", warning);

        File.Delete(blocker);
        // Setting an unrelated key writes the whole set of values, so the 4 and "Kicker" that
        // failed earlier are saved with it.
        store.SetInt("COMP_LEVELS", 1);

        Assert.Equal($"[warning] Progress is saved again in {folder}.", log.LinesAbout(root).Last());
        var reopened = new PreferencesStore(folder);
        Assert.Equal((4, "Kicker", 1), (reopened.GetInt("VICTORIES", 0), reopened.GetString("NAME", ""), reopened.GetInt("COMP_LEVELS", 0)));
        Assert.False(reopened.FoundDamage);
    }

    [Fact]
    public void A_write_that_fails_leaves_what_was_there_and_no_temporary_file_and_the_next_write_saves_everything()
    {
        var folder = TestLoop.TempFolder();
        var path = Path.Combine(folder, PreferencesStore.StoreFileName);
        var store = new PreferencesStore(folder);
        store.SetInt("A", 1);
        File.Delete(path);
        // A folder that is not empty now holds the store file's name, so a write cannot put its
        // file there. The inner "kept" folder shows whether a failing write deleted anything.
        Directory.CreateDirectory(Path.Combine(path, "kept"));
        using var log = new LogCapture();

        store.SetInt("A", 2);
        store.SetInt("B", 5);

        // Two writes failed, for A and for B, but only the first is reported.
        Assert.Single(log.LinesAbout(CannotBeSaved), line => line.Contains(folder));
        Assert.True(Directory.Exists(Path.Combine(path, "kept")));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));

        Directory.Delete(path, recursive: true);
        store.SetInt("C", 7);

        var reopened = new PreferencesStore(folder);
        Assert.Equal((2, 5, 7), (reopened.GetInt("A", 0), reopened.GetInt("B", 0), reopened.GetInt("C", 0)));
    }

    [Theory]
    [InlineData(PreferencesStore.StoreFileName, "a folder")]
    [InlineData(PreferencesStore.StoreFileName, "empty")]
    [InlineData(PreferencesStore.StoreFileName, "garbage")]
    [InlineData(PreferencesStore.KeyFileName, "a folder")]
    [InlineData(PreferencesStore.KeyFileName, "empty")]
    [InlineData(PreferencesStore.KeyFileName, "garbage")]
    public void A_file_that_cannot_be_read_is_kept_aside_and_the_warning_says_where(string file, string damage)
    {
        var folder = TestLoop.TempFolder();
        new PreferencesStore(folder).SetInt("VICTORIES", 9);
        var path = Path.Combine(folder, file);
        File.Delete(path);
        byte[] content = damage == "garbage" ? "not what the game wrote\n"u8.ToArray() : [];
        if (damage == "a folder") Directory.CreateDirectory(Path.Combine(path, "inside"));
        else File.WriteAllBytes(path, content);
        using var log = new LogCapture();

        var store = new PreferencesStore(folder);

        Assert.True(store.FoundDamage);
        // The space after the path keeps out text where the path merely begins a longer name, such
        // as the ".damaged-" one.
        var warning = Assert.Single(log.LinesAbout(path + " "));
        // The path itself contains dots, so the lazy group ends only at a comma or at a full stop
        // that closes the line.
        var aside = Regex.Match(warning, @"it is kept as (\S+?)(,|\.$)").Groups[1].Value;
        Assert.StartsWith(path + ".damaged-", aside);
        if (damage == "a folder") Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
        else Assert.Equal(content, File.ReadAllBytes(aside));

        // After the damage is set aside the store must be able to save again, with a key and a
        // file that the next store reads without complaint.
        store.SetInt("COMP_LEVELS", 1);
        var reopened = new PreferencesStore(folder);
        Assert.False(reopened.FoundDamage);
        Assert.Equal(1, reopened.GetInt("COMP_LEVELS", 0));
    }

    [Fact]
    public void A_game_whose_key_another_game_put_down_first_seals_its_values_under_that_key()
    {
        var root = TestLoop.TempFolder();
        var folder = Path.Combine(root, "ringout");
        File.WriteAllText(folder, "a file, not a folder");
        using var log = new LogCapture();
        // This store opens while a file blocks its folder, so it cannot leave a key on disk. The
        // second store then saves first and puts its key there.
        var first = new PreferencesStore(folder);
        File.Delete(folder);
        new PreferencesStore(folder).SetInt("B", 1);

        // The first store has to take over the key it now finds. Entries sealed under any other
        // key would be unreadable to the reopened store, which has only the key on disk.
        first.SetInt("A", 2);

        var reopened = new PreferencesStore(folder);
        Assert.False(reopened.FoundDamage);
        Assert.Equal(2, reopened.GetInt("A", 0));
    }

    [Fact]
    public async Task Two_games_on_one_folder_both_save_and_always_leave_a_file_that_reads_whole()
    {
        using var log = new LogCapture();
        for (int round = 0; round < 5; round++)
        {
            var folder = TestLoop.TempFolder();
            // The barrier releases both games at the same moment, so that they compete to create
            // the key and the store file as well as to write.
            using var start = new Barrier(2);
            void Play(string key)
            {
                start.SignalAndWait();
                var store = new PreferencesStore(folder);
                for (int i = 1; i <= 20; i++) store.SetInt(key, i);
            }

            await Task.WhenAll(Task.Run(() => Play("A")), Task.Run(() => Play("B")));

            Assert.Empty(log.LinesAbout(folder));
            var reopened = new PreferencesStore(folder);
            Assert.False(reopened.FoundDamage);
            // A game writes the values it holds, so one may overwrite the other's latest. The very
            // last write is some game's twentieth, which is why only the larger of the two numbers
            // is sure to be 20.
            Assert.Equal(20, Math.Max(reopened.GetInt("A", 0), reopened.GetInt("B", 0)));
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        }
    }
}
