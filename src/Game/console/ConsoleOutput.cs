using System.Text;

namespace Game;

public enum ConsoleOutputType { Message, Warning, Error, Input }

/// <summary>The console's log, as rich text. The oldest entries leave, whole, to keep it within its bounds.</summary>
public sealed class ConsoleOutput
{
    private const int _stringBuilderSize = 4096;
    private const int _maxOutputs = 400;

    private readonly StringBuilder _stringBuilder = new(_stringBuilderSize);
    private readonly Queue<int> _outputLengths = new();
    private string? _output;

    public string output => _output ??= _stringBuilder.ToString();

    /// <summary>An entry that is too long for even an empty log is cut to fit.</summary>
    public void AddOutput(string text, ConsoleOutputType outputType)
    {
        var (prefix, suffix) = outputType switch
        {
            ConsoleOutputType.Input => ("<color=#D69D85>]", "</color>\n"),
            ConsoleOutputType.Warning => ("<color=yellow>", "</color>\n"),
            ConsoleOutputType.Error => ("<color=red>", "</color>\n"),
            _ => ("", "\n"),
        };
        var length = Math.Min(prefix.Length + text.Length + suffix.Length, _stringBuilderSize);

        var removed = 0;
        while (_stringBuilder.Length - removed + length > _stringBuilderSize || _outputLengths.Count >= _maxOutputs)
            removed += _outputLengths.Dequeue();

        _stringBuilder.Remove(0, removed).Append(prefix).Append(text, 0, length - prefix.Length - suffix.Length).Append(suffix);
        _outputLengths.Enqueue(length);
        _output = null;
    }
}
