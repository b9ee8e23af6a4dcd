namespace Game.Desktop;

/// <summary>Something about this machine that the game cannot run with. The message is the one line that the player sees.</summary>
public sealed class StartupException(string message) : Exception(message);
