/*
 * Turns the arguments after a verb into named values, and refuses a malformed, missing or too
 * small one with a UsageException, which the program answers with its usage text.
 */
using System.Globalization;

namespace Game.Playtest;

public sealed class UsageException(string message) : Exception(message);

/// <summary>The <c>--name value</c> pairs that follow a verb.</summary>
public sealed class Options
{
    private readonly Dictionary<string, string> _values = [];

    public Options(string[] arguments)
    {
        // An odd count leaves a last chunk of one, which the pattern below refuses, so a name
        // without a value fails here.
        foreach (var pair in arguments.Chunk(2))
        {
            if (pair is not [['-', '-', .. var name], var value])
                throw new UsageException($"Expected --name value at '{pair[0]}'.");
            // A repeated name keeps its last value.
            _values[name] = value;
        }
    }

    /// <summary>
    /// An empty fallback still counts as one; only a null fallback makes the option mandatory.
    /// </summary>
    public string Text(string name, string? fallback = null) =>
        _values.GetValueOrDefault(name) ?? fallback ?? throw new UsageException($"--{name} is missing.");

    /// <param name="least">The smallest that makes sense: one that is smaller is refused before anything is played.</param>
    public int Number(string name, int? fallback = null, int least = int.MinValue) =>
        int.TryParse(Text(name, fallback?.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture, out var number)
        && number >= least
            ? number
            : throw new UsageException(least == int.MinValue
                ? $"--{name} takes a whole number."
                : $"--{name} takes a whole number of at least {least}.");
}
