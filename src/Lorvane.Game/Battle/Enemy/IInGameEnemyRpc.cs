namespace Lorvane.Game.Battle;

/// <summary>The calls of a full enemy beyond those every enemy-like actor takes: none so far.</summary>
public interface IInGameEnemyRpc : IInGameEnemyBaseRpc;
