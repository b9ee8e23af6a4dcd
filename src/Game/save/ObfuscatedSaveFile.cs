using System.Globalization;
using System.Text;

namespace Game;

/// <summary>A store in one binary file, with hashed keys, masked integers and a check value over the whole.</summary>
/// <remarks>
/// The file is the version, the UTC ticks of the write, the counted integer entries, the counted string entries and the check
/// value, as <see cref="BinaryWriter"/> writes them. A change to any of it, the suffixes included, loses every existing save.
/// </remarks>
public sealed class ObfuscatedSaveFile : SaveFile
{
    public const int versionNumber = 0;

    private const string _maskSuffix = "_mk";
    private const string _lowSuffix = "_i0";
    private const string _highSuffix = "_i1";

    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // What the file holds, by hashed key.
    private readonly OrderedDictionary<string, int> _intValues = [];
    private readonly OrderedDictionary<string, string> _stringValues = [];

    // What was last read or written, by plain key, so that systems can copy their state in every frame without hashing.
    private readonly Dictionary<string, int> _loadedInts = [];
    private readonly Dictionary<string, long> _loadedLongs = [];
    private readonly Dictionary<string, string> _loadedStrings = [];

    private readonly TimeProvider _clock;
    private readonly string _pathStem;
    private readonly string _filePath;
    private readonly string _tempPath;

    // Not the host's generator: saving must not shift the dice of play.
    private Random32 _masks;
    private bool _dirty;
    private bool _unreadFileInPlace;

    /// <summary>Loads the file at once. One that is missing or cannot be read gives an empty store.</summary>
    public ObfuscatedSaveFile(string folder, string name, TimeProvider clock)
    {
        _clock = clock;
        _masks = new((uint)clock.GetUtcNow().UtcTicks | 1);
        _pathStem = Path.Combine(folder, name);
        _filePath = _pathStem + ".dat";
        _tempPath = _pathStem + "_temp.dat";
        if (TryLoad())
            return;

        Clear();
        _unreadFileInPlace = true;
    }

    public override void Save()
    {
        if (!_dirty)
            return;

        try
        {
            WriteTempFile();
            KeepUnreadFile();
            File.Move(_tempPath, _filePath, overwrite: true);
            _dirty = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The store stays dirty, so the next frame tries again.
            Log.Error($"Failed to save file: {error}");
        }
    }

    public void Clear()
    {
        _intValues.Clear();
        _stringValues.Clear();
        _loadedInts.Clear();
        _loadedLongs.Clear();
        _loadedStrings.Clear();
        _dirty = true;
    }

    public override string GetString(string key, string returnDefault)
    {
        if (!_loadedStrings.TryGetValue(key, out var value))
            _loadedStrings[key] = value = _stringValues.GetValueOrDefault(VTHash.GetHash(key), returnDefault);
        return value;
    }

    public override void SetString(string key, string val)
    {
        if (_loadedStrings.TryGetValue(key, out var loaded) && loaded == val)
            return;
        _stringValues[VTHash.GetHash(key)] = _loadedStrings[key] = val;
        _dirty = true;
    }

    public override int GetInt(string key, int returnDefault)
    {
        if (!_loadedInts.TryGetValue(key, out var value))
            _loadedInts[key] = value = GetIntValue(key, returnDefault);
        return value;
    }

    public override void SetInt(string key, int val)
    {
        if (_loadedInts.TryGetValue(key, out var loaded) && loaded == val)
            return;
        SetIntValue(key, val);
        _loadedInts[key] = val;
    }

    public override long GetLong(string key, long returnDefault)
    {
        if (_loadedLongs.TryGetValue(key, out var value))
            return value;

        var low = (uint)GetIntValue(key + _lowSuffix, (int)returnDefault);
        long high = GetIntValue(key + _highSuffix, (int)(returnDefault >> 32));
        return _loadedLongs[key] = high << 32 | low;
    }

    public override void SetLong(string key, long val)
    {
        if (_loadedLongs.TryGetValue(key, out var loaded) && loaded == val)
            return;
        SetIntValue(key + _lowSuffix, (int)val);
        SetIntValue(key + _highSuffix, (int)(val >> 32));
        _loadedLongs[key] = val;
    }

    private int GetIntValue(string key, int returnDefault) =>
        _intValues.TryGetValue(VTHash.GetHash(key), out var masked)
        && _intValues.TryGetValue(VTHash.GetHash(key + _maskSuffix), out var mask)
            ? masked ^ mask
            : returnDefault;

    private void SetIntValue(string key, int val)
    {
        var mask = _masks.NextInt(int.MaxValue);
        _intValues[VTHash.GetHash(key)] = val ^ mask;
        _intValues[VTHash.GetHash(key + _maskSuffix)] = mask;
        _dirty = true;
    }

    private string GetCheckValue(int version, long savedAt)
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{version}{savedAt}");
        foreach (var value in _intValues.Values)
            text.Append(CultureInfo.InvariantCulture, $"{value}");
        return VTHash.GetHash(text.AppendJoin("", _stringValues.Values).ToString());
    }

    private bool TryLoad()
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(_filePath));
            var version = reader.ReadInt32();
            var savedAt = reader.ReadInt64();
            for (var count = CheckSize(reader, reader.ReadInt32()); count > 0; count--)
                _intValues.Add(ReadString(reader), reader.ReadInt32());
            for (var count = CheckSize(reader, reader.ReadInt32()); count > 0; count--)
                _stringValues.Add(ReadString(reader), ReadString(reader));
            if (ReadString(reader) == GetCheckValue(version, savedAt))
                return true;

            Log.Error($"Corrupt file: {_filePath}");
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            Log.Error($"Corrupt File: {_filePath}\nMessage: {error.Message}");
        }

        return false;
    }

    private static string ReadString(BinaryReader reader) =>
        _strictUtf8.GetString(reader.ReadBytes(CheckSize(reader, reader.Read7BitEncodedInt())));

    private static int CheckSize(BinaryReader reader, int size) =>
        size >= 0 && size <= reader.BaseStream.Length - reader.BaseStream.Position
            ? size
            : throw new FormatException("A count or length does not fit the rest of the file.");

    private void WriteTempFile()
    {
        var savedAt = _clock.GetUtcNow().UtcTicks;
        using var stream = File.Create(_tempPath);
        using var writer = new BinaryWriter(stream);
        writer.Write(versionNumber);
        writer.Write(savedAt);
        writer.Write(_intValues.Count);
        foreach (var (key, value) in _intValues)
        {
            writer.Write(key);
            writer.Write(value);
        }

        writer.Write(_stringValues.Count);
        foreach (var (key, value) in _stringValues)
        {
            writer.Write(key);
            writer.Write(value);
        }

        writer.Write(GetCheckValue(versionNumber, savedAt));

        // Otherwise a power cut can leave the rename on disk without the bytes.
        stream.Flush(flushToDisk: true);
    }

    // A file that failed to load may be whole, or mendable, so nothing is written over it.
    private void KeepUnreadFile()
    {
        if (_unreadFileInPlace && File.Exists(_filePath))
        {
            var path = _pathStem + "_corrupt.dat";
            for (var number = 2; Path.Exists(path); number++)
                path = $"{_pathStem}_corrupt_{number}.dat";
            File.Move(_filePath, path);
        }

        _unreadFileInPlace = false;
    }
}
