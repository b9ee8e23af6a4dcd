namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine log. Its lines go wherever the running host was set up to send them.</summary>
public static class Log
{
    internal static Action<LogLevel, string>? sink;

    public static void Info(string message) => sink?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => sink?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => sink?.Invoke(LogLevel.Error, message);
}
