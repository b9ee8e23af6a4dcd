/*
 * Tests the console without its overlay: splitting lines, running commands, completion, history
 * and the log. The test framework creates the class anew for every case, so the constructor's game
 * and Dispose frame each one, and tests rely on the log being empty at the start. The nested
 * Commands class supplies the variable and the commands that are typed. As Console is static, its
 * output is read from the class itself.
 */
using System.Globalization;

namespace Game.Tests;

public sealed class ConsoleTests : IDisposable
{
    private readonly TestGame _game = TestGame.With(
        typeof(BootstrapMethodAttribute), typeof(Console), typeof(ConsoleVariableIntReference), typeof(Commands));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Blanks separate arguments, and a closing quote ends one even when text follows directly. An
    /// escaped quote does not end it and keeps its backslash. Quotes inside a word or around the
    /// name are ordinary characters, and an unclosed one runs to the end of the line, trailing
    /// blank included.
    /// </summary>
    [Theory]
    [InlineData("  say \t a  b ", "say", "a", "b")]
    [InlineData("say \"a b\"c", "say", "a b", "c")]
    [InlineData("say \"a\\\"b\" d\"e", "say", "a\\\"b", "d\"e")]
    [InlineData("\"say\" \"never closed ", "\"say\"", "never closed ")]
    [InlineData(" ", "")]
    public void A_line_splits_into_a_name_and_arguments(string input, string name, params string[] arguments)
    {
        var line = ConsoleLine.ParseCommand(input);
        Assert.Equal(name, line.name);
        Assert.Equal(arguments, line.arguments);
    }

    /// <summary>
    /// Any number other than 0 counts as a true flag, so -4 gives True, and the surplus 9 is
    /// ignored. 2147483648 is one above the largest int and fails like a word does. Names are
    /// matched with their case.
    /// </summary>
    [Theory]
    [InlineData("setPair 2 -4 9", "2/True\n")]
    [InlineData("setPair 2", "<color=yellow>Command setPair requires more parameters.</color>\n")]
    [InlineData("setPair x 1", "<color=yellow>Command setPair can't be parsed from input.</color>\n")]
    [InlineData("setPair 2147483648 1", "<color=yellow>Command setPair can't be parsed from input.</color>\n")]
    [InlineData("SetPair",
        "<color=yellow>Command SetPair is not a valid command, type 'help' for a list of console commands.</color>\n")]
    [InlineData("size", "<color=yellow>Variable size takes one parameter.</color>\n")]
    [InlineData("size abc", "<color=yellow>Variable size can't be parsed from input.</color>\n")]
    [InlineData("log weight", "<color=yellow>Variable weight is not a valid variable name.</color>\n")]
    [InlineData("help", "------Variables------\nsize\n\n------Commands------\nhelp\nlog\nsetOne\nsetPair\n")]
    public void A_typed_line_is_echoed_and_answered(string line, string answer)
    {
        Console.Input(line);
        Assert.Equal($"<color=#D69D85>]{line}</color>\n{answer}", Console.output);
    }

    /// <summary>
    /// The log line is prepared while size is still unset, yet it prints 12, so the variable is
    /// read on Invoke. A bad value still gives an invoker, which changes nothing and stays silent,
    /// whereas an unknown name gives null. Nothing is echoed on this path.
    /// </summary>
    [Fact]
    public void A_prepared_line_runs_only_when_invoked_and_reads_variables_then()
    {
        var log = Console.CreateInvoker("log size")!;
        Console.CreateInvoker("size 12")!.Invoke();
        Console.CreateInvoker("size abc")!.Invoke();
        Assert.Null(Console.CreateInvoker("unknown"));
        log.Invoke();
        Assert.Equal("12\n", Console.output);
    }

    [Fact]
    public void A_whole_number_is_logged_as_it_is_typed_in_any_locale()
    {
        // The invariant culture is read-only, so a clone takes the changed minus sign. Formatting
        // by the current culture would log that sign instead of the typed hyphen.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = "\u2212";
        CultureInfo.CurrentCulture = culture;
        try
        {
            Console.Input("size -5");
            Console.Input("log size");
        }
        finally
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        }

        Assert.EndsWith("</color>\n-5\n", Console.output);
    }

    /// <summary>
    /// Completion ignores case and takes on the spelling of the declared name. Several matches are
    /// listed and the text grows to their common start; a single match is completed with a blank
    /// and lists nothing.
    /// </summary>
    [Theory]
    [InlineData("S", "s", "setPair setOne size\n")]
    [InlineData("SE", "set", "setPair setOne\n")]
    [InlineData("SETP", "setPair ", "")]
    [InlineData("zzz", "zzz", "")]
    public void Tab_completes_as_far_as_it_is_certain(string typed, string completed, string listed) =>
        Assert.Equal((completed, listed), (Console.TabComplete(typed), Console.output));

    [Fact]
    public void History_reaches_49_lines_back_and_returns_to_the_unsent_line()
    {
        for (var line = 1; line <= 60; line++)
            Console.Input($"line{line}");

        Assert.Equal("line60", Console.HistoryUp("unsent"));
        // The oldest line in reach is 60 - 48 = 12, and further steps up stay there. ToList makes
        // all 70 calls happen, since LINQ may otherwise compute just the last element. The text
        // passed to the first call is the one kept as unsent.
        Assert.Equal("line12", Enumerable.Range(0, 70).Select(_ => Console.HistoryUp("ignored")).ToList()[^1]);
        Assert.Equal("unsent", Enumerable.Range(0, 70).Select(_ => Console.HistoryDown()).ToList()[^1]);
    }

    [Fact]
    public void The_log_drops_whole_entries_from_the_front_and_cuts_one_that_can_never_fit()
    {
        // This writes 401 entries, and the first one, "0", must have gone as a whole.
        for (var entry = 0; entry <= 400; entry++)
            Console.Write($"{entry}", ConsoleOutputType.Message);
        Assert.StartsWith("1\n2\n", Console.output);

        Console.Write(new('x', 5000), ConsoleOutputType.Error);
        // The tags and the line break take 20 characters, so 4076 of the text remain to fill 4096.
        // The cut spares the closing tag. The next entry no longer fits beside this one, which is
        // dropped entirely.
        Assert.Equal($"<color=red>{new string('x', 4076)}</color>\n", Console.output);

        Console.Write("after", ConsoleOutputType.Message);
        Assert.Equal("after\n", Console.output);
    }

    private static class Commands
    {
        [ConsoleVariable("size")]
        public static int size { get; private set; }

        /// <summary>
        /// The arguments are parsed when the invoker is made, and the text is written only when it
        /// is invoked.
        /// </summary>
        [ConsoleCommand("setPair")]
        public static IConsoleCommandInvoker SetPair(ConsoleArguments arguments) => ConsoleCommandInvoker.Of(
            (number, flag) => Console.Write($"{number}/{flag}", ConsoleOutputType.Message), arguments.Int(0), arguments.Flag(1));

        /// <summary>
        /// It has no action; its name gives completion a second match for "set".
        /// </summary>
        [ConsoleCommand("setOne")]
        public static IConsoleCommandInvoker SetOne(ConsoleArguments arguments) => new ConsoleCommandInvoker(null);
    }
}
