using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Ringout.Engine.Loop;

namespace Ringout.Engine.Storage;

/// <summary>
/// String-keyed ints and strings kept obscured on disk. Each entry is a line sealed with AES-GCM under a key
/// made once per installation and kept beside the store; a damaged line is skipped and reported once.
/// Every write replaces the file atomically.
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

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly byte[] _key;
    private readonly string _storePath;

    public PreferencesStore(string folder)
    {
        Folder = DataFolder.Ensure(folder);
        _storePath = Path.Combine(Folder, StoreFileName);
        _key = LoadOrCreateKey(Path.Combine(Folder, KeyFileName));
        Load();
    }

    public string Folder { get; }

    /// <summary>True when the file on disk held lines that could not be read.</summary>
    public bool FoundDamage { get; private set; }

    public static PreferencesStore OpenDefault() => new(DataFolder.Resolve());

    public int GetInt(string key, int defaultValue) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue) => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _strings.Remove(key);
        _ints[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _ints.Remove(key);
        _strings[key] = value;
        Save();
    }

    private void Load()
    {
        if (!File.Exists(_storePath)) return;
        string[] lines;
        try
        {
            lines = File.ReadAllLines(_storePath, Encoding.ASCII);
        }
        catch (IOException e)
        {
            Report($"could not be read ({e.Message})");
            return;
        }
        int damaged = 0;
        foreach (var line in lines)
        {
            if (line.Length == 0) continue;
            if (!TryOpen(line)) damaged++;
        }
        if (damaged > 0) Report($"has {damaged} damaged entr{(damaged == 1 ? "y" : "ies")}; they were skipped");
    }

    private void Report(string problem)
    {
        FoundDamage = true;
        Log.Warning($"Preferences file {_storePath} {problem}.");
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
        AtomicFile.Write(_storePath, Encoding.ASCII.GetBytes(text.ToString()));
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

    private static byte[] LoadOrCreateKey(string path)
    {
        if (File.Exists(path))
        {
            var existing = File.ReadAllBytes(path);
            if (existing.Length == KeySize) return existing;
            Log.Warning($"Preferences key {path} is damaged; a new key was made and older entries cannot be read.");
        }
        var key = RandomNumberGenerator.GetBytes(KeySize);
        AtomicFile.Write(path, key);
        return key;
    }
}
