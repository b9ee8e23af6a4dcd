namespace Game.Desktop;

/// <summary>The game cannot run on this machine. The message is the one line that the player sees.</summary>
public sealed class StartupException(string message) : Exception(message);
