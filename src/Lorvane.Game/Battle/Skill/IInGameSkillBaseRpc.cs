namespace Lorvane.Game.Battle;

/// <summary>The calls every skill takes: none of its own; a skill that needs some declares them on its own interface.</summary>
public interface IInGameSkillBaseRpc : IFwMultiplayReplicatorRpc;
