namespace Lorvane.Game.UI;

/// <summary>Marks an item of a <see cref="WholeItemsClip"/> list, a heading, that waits out of sight with the item after it.</summary>
public sealed class KeepWithNext : Component;
