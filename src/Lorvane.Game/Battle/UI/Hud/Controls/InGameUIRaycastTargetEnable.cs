namespace Lorvane.Game.Battle;

/// <summary>Marks a HUD object that takes touches in the HUD's template; it does nothing by itself.</summary>
public sealed class InGameUIRaycastTargetEnable : Component;
