using System.Text;
using System.Text.Json;

namespace Game;

/// <summary>Keeps the events in a local file, one JSON object a line. Nothing is sent anywhere.</summary>
/// <param name="maxBytes">A file that would outgrow this becomes the one older file that is kept.</param>
public sealed class AnalyticsFile(string dataFolder, int maxBytes = 1 << 20) : IAnalyticsService
{
    private bool _lastWriteFailed;

    public string path { get; } = Path.Combine(dataFolder, "analytics.jsonl");

    public void SendCustomEvent(string name, AnalyticsValues values)
    {
        var line = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { @event = name, values }) + "\n");
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > maxBytes)
                file.MoveTo(Path.ChangeExtension(path, ".old.jsonl"), overwrite: true);
            File.AppendAllBytes(path, line);
            _lastWriteFailed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_lastWriteFailed)
                Log.Warning($"Could not write the analytics file: {error.Message}");
            _lastWriteFailed = true;
        }
    }
}
