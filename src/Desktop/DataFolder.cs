namespace Game.Desktop;

/// <summary>The folder of the save, the preferences and the log, held by one copy of the game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private const long _maxLogBytes = 4 << 20;

    private readonly FileStream? _lock;
    private readonly Lock _logging = new();
    private FileStream? _log;
    private string? _lastError;

    /// <summary>A folder that cannot be written is no reason not to play, though the player is told of it.</summary>
    /// <exception cref="StartupException">Another copy of the game has the folder.</exception>
    public DataFolder(string path)
    {
        this.path = path;
        var lockPath = Path.Combine(path, "running.lock");
        try
        {
            Directory.CreateDirectory(path);
            _lock = new(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            _log = new(Path.Combine(path, "log.txt"), FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (IOException) when (_lock == null && File.Exists(lockPath))
        {
            throw new StartupException($"Deadlatch is already running with the data in {path}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = $"Deadlatch cannot write to {path}, so nothing of this game will be kept: {error.Message}";
        }
    }

    public static string defaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Deadlatch");

    public string path { get; }

    /// <summary>Why the folder cannot be written, in one line for the player; null when it can.</summary>
    public string? problem { get; }

    /// <summary>Adds a line to log.txt, which each run starts afresh. Without that file, problems go to standard error.</summary>
    public void Log(LogLevel level, string message)
    {
        var line = level == LogLevel.Info ? message : $"{level}: {message}";
        lock (_logging)
        {
            // An error that comes back every frame, such as a full disk, would crowd out everything else. Its stack trace is
            // no part of it: the same failure is caught a frame or two deeper while a stream gives up, or after inlining.
            if (level == LogLevel.Error)
            {
                var error = WithoutStackTrace(message);
                if (error == _lastError)
                    return;
                _lastError = error;
            }

            try
            {
                if (_log?.Position < _maxLogBytes)
                    _log.Write(System.Text.Encoding.UTF8.GetBytes(line + Environment.NewLine));
            }
            catch (IOException)
            {
                _log?.Dispose();
                _log = null;
            }

            if (_log == null && level != LogLevel.Info)
                System.Console.Error.WriteLine(line);
        }
    }

    private static string WithoutStackTrace(string message) =>
        string.Join('\n', message.Split('\n').Where(line => !line.TrimStart().StartsWith("at ", StringComparison.Ordinal)));

    public void Dispose()
    {
        _log?.Dispose();
        _lock?.Dispose();
    }
}
