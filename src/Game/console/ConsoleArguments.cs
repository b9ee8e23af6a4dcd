using System.Globalization;

namespace Game;

/// <summary>Marks a public static method that takes <see cref="ConsoleArguments"/> and returns the prepared command.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ConsoleCommandAttribute(string consoleCommandName) : Attribute
{
    public string consoleCommandName { get; } = consoleCommandName;
}

/// <summary>
/// The arguments of a line. Asking for one that is missing or does not parse ends the factory with a console warning.
/// </summary>
public sealed class ConsoleArguments(IReadOnlyList<string> arguments)
{
    public string Text(int index) => index < arguments.Count ? arguments[index] : throw new MissingException();

    public int Int(int index) => TryParseInt(Text(index), out var value) ? value : throw new UnparsableException();

    /// <summary>0 is false, any other whole number true.</summary>
    public bool Flag(int index) => Int(index) != 0;

    /// <summary>The system that a command is bound to, created if it does not exist yet.</summary>
    public T System<T>() where T : EntitySystem => Host.current.GetSystem<T>();

    internal static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    internal sealed class MissingException : Exception;

    internal sealed class UnparsableException : Exception;
}
