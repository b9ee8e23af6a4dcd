namespace Game;

/// <summary>
/// The game's command bus and its developers' console in one. Buttons and keys prepare a line once and invoke it on each use.
/// </summary>
public static class Console
{
    private const int _historySlots = 50;

    private static ConsoleRegistry _registry = null!;
    private static ConsoleOutput _consoleOutput = null!;
    private static ConsoleHistory _history = null!;

    public static event Action<string, ConsoleOutputType>? onConsoleOutput;

    /// <summary>The whole log, as rich text.</summary>
    public static string output => _consoleOutput.output;

    /// <summary>Every command, then every variable.</summary>
    public static IEnumerable<string> commandNames => _registry.names;

    [BootstrapMethod]
    public static void Initialize(List<Type> types)
    {
        onConsoleOutput = null;
        _consoleOutput = new();
        _history = new(_historySlots);
        _registry = new(types);
    }

    /// <summary>Runs a typed line, with echo and history.</summary>
    public static void Input(string input)
    {
        Write(input, ConsoleOutputType.Input);
        _history.AddToHistory(input);

        var line = ConsoleLine.ParseCommand(input);
        if (_registry.variables.TryGetValue(line.name, out var variable))
        {
            if (HasOneValue(line) && !variable.SetVariableValue(line.arguments[0]))
                Warn($"Variable {line.name} can't be parsed from input.");
        }
        else if (_registry.commands.ContainsKey(line.name))
        {
            GetCommandInvoker(line)?.Invoke();
        }
        else
        {
            Warn($"Command {line.name} is not a valid command, type 'help' for a list of console commands.");
        }
    }

    /// <summary>Parses and binds a line without running it. Null when its name is unknown or its arguments will not do.</summary>
    public static IConsoleCommandInvoker? CreateInvoker(string input)
    {
        var line = ConsoleLine.ParseCommand(input);
        if (_registry.variables.TryGetValue(line.name, out var variable))
            return HasOneValue(line) ? variable.CreateInvoker(line.arguments[0]) : null;
        return _registry.commands.ContainsKey(line.name) ? GetCommandInvoker(line) : null;
    }

    /// <summary>Runs a command that must exist with arguments that it must accept.</summary>
    public static void InvokeCommand(string command, IReadOnlyList<string> input) =>
        _registry.commands[command](new(input)).Invoke();

    public static void SetValue(string key, string input) => _registry.variables[key].SetVariableValue(input);

    public static void LogVariableValue(string key)
    {
        if (_registry.variables.TryGetValue(key, out var variable))
            Write(variable.GetVariableValue(), ConsoleOutputType.Message);
        else
            Warn($"Variable {key} is not a valid variable name.");
    }

    public static void Write(string text, ConsoleOutputType type)
    {
        _consoleOutput.AddOutput(text, type);
        onConsoleOutput?.Invoke(text, type);
    }

    public static string HistoryUp(string input) => _history.HistoryUp(input);

    public static string HistoryDown() => _history.HistoryDown();

    /// <summary>Completes a name as far as it is certain, and lists the candidates when there are several.</summary>
    public static string TabComplete(string input)
    {
        var candidates = _registry.names.Where(name => name.StartsWith(input, StringComparison.OrdinalIgnoreCase)).ToList();
        if (candidates.Count <= 1)
            return candidates is [var only] ? only + " " : input;

        Write(string.Join(' ', candidates), ConsoleOutputType.Message);
        return candidates[0][..candidates.Zip(candidates.Skip(1), CommonPrefix).Min()];
    }

    [ConsoleCommand("help")]
    public static IConsoleCommandInvoker GetHelpInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(Write, _registry.helpString, ConsoleOutputType.Message);

    [ConsoleCommand("log")]
    public static IConsoleCommandInvoker GetLogInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(LogVariableValue, arguments.Text(0));

    internal static void Warn(string text) => Write(text, ConsoleOutputType.Warning);

    private static int CommonPrefix(string a, string b) => a.ToLowerInvariant().AsSpan().CommonPrefixLength(b.ToLowerInvariant());

    private static bool HasOneValue(ConsoleLine line)
    {
        if (line.arguments.Count != 1)
            Warn($"Variable {line.name} takes one parameter.");
        return line.arguments.Count == 1;
    }

    private static IConsoleCommandInvoker? GetCommandInvoker(ConsoleLine line)
    {
        try
        {
            return _registry.commands[line.name](new(line.arguments));
        }
        catch (ConsoleArguments.MissingException)
        {
            Warn($"Command {line.name} requires more parameters.");
        }
        catch (ConsoleArguments.UnparsableException)
        {
            Warn($"Command {line.name} can't be parsed from input.");
        }

        return null;
    }
}
