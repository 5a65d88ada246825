namespace Lorvane.Desktop;

/// <summary>A reason why the game cannot start, worded as the one line that the player sees.</summary>
public sealed class StartupException(string message) : Exception(message);
