namespace Lorvane.Game.UI;

/// <summary>The screen manager that the hub owns.</summary>
public sealed class GameScreenManager : GameScreenInternalBase.GameScreenManagerBase;
