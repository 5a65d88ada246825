namespace Lorvane.Game.Battle;

/// <summary>A guide picture of the HUD, shown and hidden as its owner says.</summary>
public sealed class InGameGuideUI : FwUIBase;
