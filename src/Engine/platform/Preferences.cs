/*
 * Keeps the settings in a dictionary that is read from a JSON file once, on construction, and
 * written back whole by each `SetInt` that changes a value.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Whole-number settings, written to their file as they change. A damaged file gives the defaults.</summary>
public sealed class Preferences
{
    private readonly string _path;
    private readonly Dictionary<string, int> _values = [];

    public Preferences(string path)
    {
        _path = path;
        try
        {
            // A file that holds only a JSON `null` gives an empty dictionary, as does a missing
            // one.
            if (File.Exists(path))
                _values = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(path)) ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the preferences, using the defaults: {error.Message}");
        }
    }

    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value)
            return;

        _values[key] = value;
        try
        {
            // Writing beside the file and then moving over it keeps the old settings intact if the
            // write breaks off. After a failure the new value still holds in memory, and the next
            // change writes it too.
            File.WriteAllBytes(_path + ".tmp", JsonSerializer.SerializeToUtf8Bytes(_values));
            File.Move(_path + ".tmp", _path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write the preferences: {error.Message}");
        }
    }
}
