namespace Lorvane.Realtime;

/// <summary>What a new room starts with.</summary>
/// <param name="ListedKeys">The properties that searches see and return.</param>
public sealed record RoomBlueprint(RoomRules Rules, PropertyBag Properties, string[] ListedKeys);
