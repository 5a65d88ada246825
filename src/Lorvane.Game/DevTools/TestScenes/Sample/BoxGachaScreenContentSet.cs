namespace Lorvane.Game.DevTools;

/// <summary>A marker that a scene may carry: it has no fields, and its engine hooks are the component's own empty ones.</summary>
public sealed class BoxGachaScreenContentSet : Component;
