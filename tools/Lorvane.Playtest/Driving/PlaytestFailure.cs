namespace Lorvane.Playtest;

/// <summary>A scenario went wrong. The message says what, then how the game stood and what it logged last.</summary>
public sealed class PlaytestFailure(string message) : Exception(message);
