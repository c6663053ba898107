using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Ringout.Engine.Loop;

namespace Ringout.Engine.Storage;

/// <summary>
/// String-keyed ints and strings kept obscured on disk. Each entry is a line sealed with AES-GCM under a key
/// made once per installation and kept beside the store. Every write replaces the file atomically. A folder or
/// file that fails it never stops the game: values stay in memory, the player is told once why they cannot be
/// saved, and the next write that works saves them all. A file that cannot be read is kept aside, not overwritten.
/// </summary>
public sealed class PreferencesStore
{
    public const string StoreFileName = "preferences.dat";
    public const string KeyFileName = "preferences.key";

    private const byte IntEntry = 1;
    private const byte StringEntry = 2;
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const string NewKey = ", and a new key is made";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly List<(string Label, string Path)> _toSetAside = new();
    private readonly string _storePath = "";
    private readonly string _keyPath = "";
    private byte[] _key;
    private bool _keyOnDisk;
    private bool _failing;
    private bool _unsaved;
    // True while the file is known to hold exactly the values in memory, so that storing a value it already holds
    // can skip the write; a file read with damage or set aside, or a write that failed, leaves it false.
    private bool _fileMatches;

    public PreferencesStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        _storePath = Path.Combine(Folder, StoreFileName);
        _keyPath = Path.Combine(Folder, KeyFileName);
        // The store before its key: whoever wrote the store had put the key down first, so a game starting
        // beside another never takes the other's fresh store for one whose key is lost.
        var stored = ReadStore();
        _key = LoadKey(out bool keyFound);
        _keyOnDisk = keyFound;
        if (stored is not null) Open(stored, keyFound);
        try
        {
            Prepare();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFailure(e);
        }
    }

    /// <summary>A store without a folder: values last while the game runs.</summary>
    private PreferencesStore() => _key = RandomNumberGenerator.GetBytes(KeySize);

    /// <summary>The data folder, or null when there is none.</summary>
    public string? Folder { get; }

    /// <summary>True when a file on disk held entries or a key that could not be read.</summary>
    public bool FoundDamage { get; private set; }

    public static PreferencesStore OpenDefault()
    {
        var folder = DataFolder.Resolve(Environment.GetEnvironmentVariable, out var problem);
        if (folder is not null) return new PreferencesStore(folder);
        Log.Alert($"Progress cannot be saved: no data folder can be found, as {problem}. Set {DataFolder.OverrideVariable} " +
            "to a folder the game may write to; until then progress lasts only while the game runs.");
        return new PreferencesStore();
    }

    public int GetInt(string key, int defaultValue) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue) => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_fileMatches && _ints.TryGetValue(key, out var stored) && stored == value) return;
        _strings.Remove(key);
        _ints[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_fileMatches && _strings.TryGetValue(key, out var stored) && stored == value) return;
        _ints.Remove(key);
        _strings[key] = value;
        Save();
    }

    /// <summary>Tries once more to write what an earlier write could not; the host calls it on closing.</summary>
    public void SaveUnsaved()
    {
        if (_unsaved) Save();
    }

    private byte[] LoadKey(out bool found)
    {
        found = false;
        try
        {
            var existing = File.ReadAllBytes(_keyPath);
            if (existing.Length == KeySize)
            {
                found = true;
                return existing;
            }
            SetAside("Preferences key", _keyPath, existing.Length == 0 ? "is empty" : "is damaged", NewKey);
        }
        catch (IOException e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside("Preferences key", _keyPath, Unreadable(_keyPath, e), NewKey);
        }
        return RandomNumberGenerator.GetBytes(KeySize);
    }

    /// <summary>The store's bytes, or null when there is no store or it cannot be read.</summary>
    private byte[]? ReadStore()
    {
        try
        {
            return File.ReadAllBytes(_storePath);
        }
        catch (IOException e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside("Preferences file", _storePath, Unreadable(_storePath, e));
            return null;
        }
    }

    private void Open(byte[] bytes, bool keyFound)
    {
        if (!keyFound)
        {
            SetAside("Preferences file", _storePath, "cannot be read without its old key");
            return;
        }
        if (bytes.Length == 0)
        {
            SetAside("Preferences file", _storePath, "is empty");
            return;
        }
        int damaged = 0;
        foreach (var line in Encoding.ASCII.GetString(bytes).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
            if (!TryOpen(line)) damaged++;
        _fileMatches = damaged == 0;
        if (damaged > 0)
            SetAside("Preferences file", _storePath, $"has {damaged} damaged {(damaged == 1 ? "entry, which was" : "entries, which were")} skipped");
    }

    private static string Unreadable(string path, Exception e) =>
        Directory.Exists(path) ? "is a folder, not a file"
        : e is UnauthorizedAccessException ? "could not be read (permission denied)"
        : $"could not be read ({e.Message.TrimEnd('.')})";

    /// <summary>Renames a file that cannot be read, so that no save writes over it; where the folder does not allow
    /// that now, the next save tries again first.</summary>
    private void SetAside(string label, string path, string problem, string consequence = "")
    {
        FoundDamage = true;
        try
        {
            Log.Alert($"{label} {path} {problem}; it is kept as {DamagedFile.SetAside(path)}{consequence}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _toSetAside.Add((label, path));
            Log.Alert($"{label} {path} {problem}; it is left in place, and nothing is saved over it until it can be kept aside.");
        }
    }

    private bool TryOpen(string line)
    {
        try
        {
            var sealedBytes = Convert.FromBase64String(line);
            if (sealedBytes.Length < NonceSize + TagSize + 5) return false;
            var nonce = sealedBytes.AsSpan(0, NonceSize);
            var tag = sealedBytes.AsSpan(sealedBytes.Length - TagSize);
            var cipher = sealedBytes.AsSpan(NonceSize, sealedBytes.Length - NonceSize - TagSize);
            var plain = new byte[cipher.Length];
            using (var aes = new AesGcm(_key, TagSize)) aes.Decrypt(nonce, cipher, tag, plain);
            return TryDecode(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return false;
        }
    }

    private bool TryDecode(byte[] plain)
    {
        byte kind = plain[0];
        int keyLength = BinaryPrimitives.ReadInt32LittleEndian(plain.AsSpan(1));
        if (keyLength < 0 || 5 + keyLength > plain.Length) return false;
        var key = Encoding.UTF8.GetString(plain, 5, keyLength);
        var rest = plain.AsSpan(5 + keyLength);
        switch (kind)
        {
            case IntEntry when rest.Length == 4:
                _ints[key] = BinaryPrimitives.ReadInt32LittleEndian(rest);
                return true;
            case StringEntry:
                _strings[key] = Encoding.UTF8.GetString(rest);
                return true;
            default:
                return false;
        }
    }

    private void Save()
    {
        _unsaved = true;
        _fileMatches = false;
        if (Folder is null) return;
        try
        {
            Prepare();
            AtomicFile.Write(_storePath, Serialize());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFailure(e);
            return;
        }
        _unsaved = false;
        _fileMatches = true;
        if (!_failing) return;
        _failing = false;
        Log.Alert($"Progress is saved again in {Folder}.");
    }

    /// <summary>Makes the folder ready for the store: the folder exists, unreadable files are out of the way, the key is on disk.</summary>
    private void Prepare()
    {
        DataFolder.Ensure(Folder!);
        foreach (var (label, path) in _toSetAside.ToArray())
        {
            if (Path.Exists(path)) Log.Alert($"{label} {path} is now kept as {DamagedFile.SetAside(path)}.");
            _toSetAside.Remove((label, path));
        }
        // A key found on disk after this game made its own is another game's, and this game's values must go under it.
        if (!_keyOnDisk || !File.Exists(_keyPath)) PublishKey();
    }

    private void PublishKey()
    {
        if (!AtomicFile.TryCreate(_keyPath, _key))
        {
            // Another game on this folder made its key first: this game's values are sealed afresh under that one.
            var theirs = File.ReadAllBytes(_keyPath);
            if (theirs.Length != KeySize) throw new IOException($"{_keyPath} is damaged");
            _key = theirs;
        }
        _keyOnDisk = true;
    }

    private void ReportFailure(Exception e)
    {
        if (_failing) return;
        _failing = true;
        var failure = StorageFailure.Of(e, Folder!);
        Log.Alert($"Progress cannot be saved in {Folder}: {failure.Reason}. The game plays on and keeps this run's progress " +
            $"in memory; {failure.Remedy}, and it is saved with the next change.");
    }

    private byte[] Serialize()
    {
        var text = new StringBuilder();
        using var aes = new AesGcm(_key, TagSize);
        foreach (var (key, value) in _ints)
        {
            var bytes = new byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
            text.Append(Seal(aes, IntEntry, key, bytes)).Append('\n');
        }
        foreach (var (key, value) in _strings)
            text.Append(Seal(aes, StringEntry, key, Encoding.UTF8.GetBytes(value))).Append('\n');
        return Encoding.ASCII.GetBytes(text.ToString());
    }

    private static string Seal(AesGcm aes, byte kind, string key, byte[] value)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var plain = new byte[5 + keyBytes.Length + value.Length];
        plain[0] = kind;
        BinaryPrimitives.WriteInt32LittleEndian(plain.AsSpan(1), keyBytes.Length);
        keyBytes.CopyTo(plain, 5);
        value.CopyTo(plain, 5 + keyBytes.Length);
        var sealedBytes = new byte[NonceSize + plain.Length + TagSize];
        var nonce = sealedBytes.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        aes.Encrypt(nonce, plain, sealedBytes.AsSpan(NonceSize, plain.Length), sealedBytes.AsSpan(NonceSize + plain.Length));
        return Convert.ToBase64String(sealedBytes);
    }
}
