/*
 * Covers what PreferencesStore promises in ordinary use and after damage to its file: values
 * persist, are unreadable on disk, and are rewritten only when something changed. Most tests write
 * through one store and read through a new one on the same folder, because the first would answer
 * from memory. The last test turns to DataFolder.Resolve, which needs no store.
 */
using System.Text;
using Ringout.Engine.Loop;
using Ringout.Engine.Storage;

namespace Ringout.Engine.Tests.Storage;

/// <summary>
/// One test below swaps the shared log sink by hand and another uses LogCapture, so the class must
/// not run beside others that capture the log.
/// </summary>
[Collection(LogCapture.Collection)]
public class PreferencesStoreTests
{
    [Fact]
    public void Values_survive_a_new_store_on_the_same_folder_and_defaults_answer_for_unknown_keys()
    {
        var folder = TestLoop.TempFolder();
        var store = new PreferencesStore(folder);
        Assert.Equal(4, store.GetInt("missing", 4));
        Assert.Equal("dflt", store.GetString("missing", "dflt"));

        store.SetInt("CUR_LEVEL", 12);
        // Quotes, a line break and a non-ASCII letter must come back intact, although the file
        // keeps one entry per line.
        store.SetString("NAME", "Zoë, the \"kicker\"\nsecond line");
        store.SetString("EMPTY", "");

        var reopened = new PreferencesStore(folder);
        Assert.Equal(12, reopened.GetInt("CUR_LEVEL", 0));
        Assert.Equal("Zoë, the \"kicker\"\nsecond line", reopened.GetString("NAME", ""));
        // A stored empty string counts as a value, so the default "x" must not replace it.
        Assert.Equal("", reopened.GetString("EMPTY", "x"));
        Assert.False(reopened.FoundDamage);
        Assert.False(File.Exists(Path.Combine(folder, PreferencesStore.StoreFileName + ".tmp")));
    }

    [Fact]
    public void Values_are_obscured_on_disk_under_a_key_kept_beside_the_store()
    {
        var folder = TestLoop.TempFolder();
        new PreferencesStore(folder).SetString("NAME", "PlainTextName");
        var onDisk = File.ReadAllText(Path.Combine(folder, PreferencesStore.StoreFileName));
        Assert.DoesNotContain("PlainTextName", onDisk);
        Assert.DoesNotContain("NAME", onDisk);
        Assert.Equal(32, File.ReadAllBytes(Path.Combine(folder, PreferencesStore.KeyFileName)).Length);

        var otherInstall = TestLoop.TempFolder();
        // Only the store file is copied, not the key beside it. The other folder's store therefore
        // cannot open the entry and answers with the default.
        File.Copy(Path.Combine(folder, PreferencesStore.StoreFileName), Path.Combine(otherInstall, PreferencesStore.StoreFileName));
        Assert.Equal("none", new PreferencesStore(otherInstall).GetString("NAME", "none"));
    }

    [Fact]
    public void A_damaged_file_is_read_as_far_as_it_can_be_and_reported_once()
    {
        var folder = TestLoop.TempFolder();
        var store = new PreferencesStore(folder);
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        var path = Path.Combine(folder, PreferencesStore.StoreFileName);
        var lines = File.ReadAllLines(path);
        var damaged = new StringBuilder(lines[0]);
        // An 'A' becomes 'B' and anything else becomes 'A', so the character is certain to change
        // yet stays a base64 letter. The entry for A is thus well formed but altered, while the
        // line for B is left intact.
        damaged[10] = damaged[10] == 'A' ? 'B' : 'A';
        File.WriteAllLines(path, new[] { damaged.ToString(), lines[1], "not base64 at all!", "" });

        var logged = new List<string>();
        var previousSink = Log.Sink;
        Log.Sink = line => { lock (logged) logged.Add(line); };
        PreferencesStore reopened;
        try
        {
            reopened = new PreferencesStore(folder);
        }
        finally
        {
            // The sink is static, so it is put back even if opening the store throws; otherwise
            // later tests would log into this list.
            Log.Sink = previousSink;
        }

        Assert.True(reopened.FoundDamage);
        // Two lines are bad, the altered one and the one that is not base64, yet a single log line
        // names the file.
        Assert.Single(logged, line => line.Contains(path));
        Assert.Equal(-1, reopened.GetInt("A", -1));
        Assert.Equal(2, reopened.GetInt("B", -1));
    }

    [Fact]
    public void Storing_a_value_the_file_already_holds_leaves_the_file_alone()
    {
        var folder = TestLoop.TempFolder();
        var path = Path.Combine(folder, PreferencesStore.StoreFileName);
        var store = new PreferencesStore(folder);
        store.SetInt("LEVEL", 3);
        store.SetString("NAME", "Kicker");
        var written = File.ReadAllBytes(path);

        store.SetInt("LEVEL", 3);
        store.SetString("NAME", "Kicker");
        // Values loaded from disk count as already held too, so a fresh store also skips the
        // write.
        new PreferencesStore(folder).SetInt("LEVEL", 3);
        Assert.Equal(written, File.ReadAllBytes(path));

        // Each entry is sealed afresh at every write, so any write changes the bytes.
        store.SetString("LEVEL", "3");
        Assert.NotEqual(written, File.ReadAllBytes(path));
        // The text "3" replaces the number 3 under the same key. The kind of value matters: GetInt
        // does not parse the text and returns its default.
        Assert.Equal(("3", -1), (new PreferencesStore(folder).GetString("LEVEL", ""), new PreferencesStore(folder).GetInt("LEVEL", -1)));
    }

    [Fact]
    public void After_a_damaged_file_is_set_aside_storing_an_unchanged_value_saves_what_was_read()
    {
        var folder = TestLoop.TempFolder();
        var path = Path.Combine(folder, PreferencesStore.StoreFileName);
        var store = new PreferencesStore(folder);
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        File.AppendAllText(path, "not base64 at all!\n");
        using var log = new LogCapture();

        var reopened = new PreferencesStore(folder);
        // Opening the store has already moved the damaged file away, so the two values that were
        // read now exist only in memory.
        Assert.False(File.Exists(path));
        // B is unchanged, which would normally skip the write. With no file left it must write
        // anyway, or A and B would be lost when the game ends.
        reopened.SetInt("B", 2);

        var again = new PreferencesStore(folder);
        Assert.Equal((1, 2, false), (again.GetInt("A", 0), again.GetInt("B", 0), again.FoundDamage));
    }

    [Fact]
    public void The_data_folder_can_be_overridden()
    {
        var environment = new Dictionary<string, string?> { ["RINGOUT_DATA_DIR"] = "/tmp/ringout-somewhere", ["HOME"] = "/tmp" };
        Assert.Equal("/tmp/ringout-somewhere", DataFolder.Resolve(name => environment.GetValueOrDefault(name), out _));
        environment["RINGOUT_DATA_DIR"] = null;
        Assert.EndsWith("ringout", DataFolder.Resolve(name => environment.GetValueOrDefault(name), out _));
    }
}
