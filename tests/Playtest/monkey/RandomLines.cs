/*
 * Makes console lines from a seeded generator: a command name, or now and then noise, followed by
 * random arguments. Next and Noise draw from the same generator, so the same seed repeats its
 * lines only if the calls come in the same order.
 */
namespace Game.Playtest;

/// <summary>Console lines: mostly real commands with arguments that might do, now and then with ones that never could.</summary>
public sealed class RandomLines(uint seed)
{
    private const string _noise = "abcXYZ019 \t\"\\<>/=#{}%-.,İıßå\u2212\u00A0\u4E2D\uD83D\0";

    /// <summary>
    /// Values on both sides of the limits of small and large integers, both decimal marks, and
    /// quotes and braces left open.
    /// </summary>
    private static readonly string[] _oddArguments =
    [
        "-1", "-2", "63", "64", "127", "128", "255", "256", "65535", "65536", "1000000",
        "2147483647", "-2147483648", "2147483648", "1.5", "1,5", "1e9", "NaN", "+1",
        "\"\"", "\"1\"", "\"open", "true", "{0}", "<color=", "consoleFontSize",
    ];

    private Random32 _random = new(seed);

    public string Next()
    {
        string[] names = [.. Console.commandNames];
        var name = _random.NextInt(30) == 0 ? Noise() : names[_random.NextInt(names.Length)];
        // Five lines in six have two arguments, the rest zero to four.
        var count = _random.NextInt(6) == 0 ? _random.NextInt(5) : 2;
        return string.Join(' ', [name, .. Enumerable.Range(0, count).Select(_ => Argument())]);
    }

    /// <summary>
    /// Zero to eleven characters, so the result can be empty.
    /// </summary>
    public string Noise() =>
        string.Concat(Enumerable.Range(0, _random.NextInt(12)).Select(_ => _noise[_random.NextInt(_noise.Length)]));

    /// <summary>
    /// Of twenty rolls, 0 to 9 give 0 or 1, 10 to 14 give 0 to 11, 15 gives up to 4999, 16 to 18 an
    /// odd argument and 19 noise.
    /// </summary>
    private string Argument() => _random.NextInt(20) switch
    {
        < 10 => $"{_random.NextInt(2)}",
        < 15 => $"{_random.NextInt(12)}",
        < 16 => $"{_random.NextInt(5000)}",
        < 19 => _oddArguments[_random.NextInt(_oddArguments.Length)],
        _ => Noise(),
    };
}
