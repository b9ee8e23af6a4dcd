/*
 * Registers a small set of console declarations, two of them faulty, and checks that the faults
 * are reported while the others work.
 */
namespace Game.Tests;

public sealed class ConsoleRegistryTests
{
    [Fact]
    public void Faulty_declarations_are_reported_and_the_rest_registers()
    {
        using var game = TestGame.With(typeof(BootstrapMethodAttribute), typeof(Console), typeof(Declarations),
            typeof(ConsoleVariableFloatReference), typeof(ConsoleVariableStringReference), typeof(ReferenceWithoutFactory));
        Assert.Equal(
            "<color=yellow>Command broken has an invalid method type, not adding to command list.</color>\n"
            + "<color=yellow>Console Variable Reference System.Boolean has no factory method.</color>\n",
            Console.output);
        // The list holds variables as well as commands, and neither "flag" nor "broken" is in it.
        Assert.Equal(["help", "log", "speed", "title"], Console.commandNames);

        Console.Input($"speed {1.5f}");
        // This value cannot be parsed and must leave the speed at 1.5.
        Console.Input("speed fast");
        Console.Input("title \"two words\"");
        Assert.Equal((1.5f, "two words"), (Declarations.speed, Declarations.title));
    }

    private static class Declarations
    {
        [ConsoleVariable("speed")] public static float speed { get; set; }
        [ConsoleVariable("title")] public static string? title { get; set; }
        [ConsoleVariable("flag")] public static bool flag { get; set; }

        /// <summary>
        /// A command has to return an invoker, so the int makes this one invalid.
        /// </summary>
        [ConsoleCommand("broken")]
        public static int Broken() => 0;
    }

    /// <summary>
    /// This serves bool variables but offers no factory method, which is why "flag" cannot be
    /// registered.
    /// </summary>
    [ConsoleVariableReference(typeof(bool))]
    private abstract class ReferenceWithoutFactory() : ConsoleVariableReference<bool>(null!);
}
