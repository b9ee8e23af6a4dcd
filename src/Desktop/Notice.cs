using SDL;
using static SDL.SDL3;

namespace Game.Desktop;

/// <summary>
/// Tells the player why the game cannot start or go on. A game started from a launcher or a file manager has no terminal,
/// so the line that goes to standard error is shown in a message box as well.
/// </summary>
public static unsafe class Notice
{
    /// <summary>Set, like CI, where nobody is there to close a box: the tests set it for every program they start.</summary>
    public const string unattended = "DEADLATCH_UNATTENDED";

    /// <param name="stops">False for a warning after which the game plays on.</param>
    public static void Show(string line, bool stops = true)
    {
        System.Console.Error.WriteLine(line);

        // Without a display the box fails at once, and the line above is all there is.
        var kind = stops ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING;
        if (ShowsBox(Environment.GetEnvironmentVariable))
            SDL_ShowSimpleMessageBox(kind, "Deadlatch", line, null);
    }

    /// <summary>A box waits for a person, so none is shown where either variable says that nobody is there.</summary>
    public static bool ShowsBox(Func<string, string?> variable) => !IsSet(variable(unattended)) && !IsSet(variable("CI"));

    private static bool IsSet(string? value) =>
        !string.IsNullOrEmpty(value) && value != "0" && !value.Equals("false", StringComparison.OrdinalIgnoreCase);
}
