namespace Lorvane.Game.DevTools;

/// <summary>The popup window kit's resources, for a window system to build its windows from.</summary>
public sealed class FwDbgPopupWindowResource : Asset;
