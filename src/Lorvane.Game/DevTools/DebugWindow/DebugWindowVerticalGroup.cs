namespace Lorvane.Game.DevTools;

/// <summary>Entries one under another.</summary>
public sealed class DebugWindowVerticalGroup : DebugWindowGroup;
