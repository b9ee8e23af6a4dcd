namespace Game;

/// <summary>A command line split at blanks and tabs. An argument may be quoted; backslashes stay as they are.</summary>
public sealed record ConsoleLine(string name, List<string> arguments)
{
    private const string _whiteSpace = " \t";
    private const int _maxArguments = 10_000;

    public static ConsoleLine ParseCommand(string input)
    {
        var position = 0;
        SkipSeparators(input, ref position);
        var line = new ConsoleLine(ParseUnquoted(input, ref position), []);
        while (line.arguments.Count < _maxArguments && SkipSeparators(input, ref position))
            line.arguments.Add(IsQuote(input, position) ? ParseQuoted(input, ref position) : ParseUnquoted(input, ref position));
        return line;
    }

    /// <summary>Returns whether anything follows.</summary>
    private static bool SkipSeparators(string input, ref int position)
    {
        while (position < input.Length && _whiteSpace.Contains(input[position]))
            position++;
        return position < input.Length;
    }

    private static bool IsQuote(string input, int position) =>
        input[position] == '"' && (position == 0 || input[position - 1] != '\\');

    private static string ParseUnquoted(string input, ref int position)
    {
        var start = position;
        while (position < input.Length && !_whiteSpace.Contains(input[position]))
            position++;
        return input[start..position];
    }

    /// <summary>A quote that is never closed takes the rest of the line.</summary>
    private static string ParseQuoted(string input, ref int position)
    {
        var start = ++position;
        while (position < input.Length && !IsQuote(input, position))
            position++;
        return input[start..position++];
    }
}
