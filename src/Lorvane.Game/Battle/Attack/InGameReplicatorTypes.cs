namespace Lorvane.Game.Battle;

/// <summary>
/// What kind of battle object a replicator id names, as the attack rules need to know: the stage (its colliders carry the
/// progress object's id), an enemy, a skill, a strike ship, the strike base, or any other battle object.
/// </summary>
public static class InGameReplicatorTypes
{
    public enum Kind
    {
        Unknown = 0,
        Stage,
        Enemy,
        Skill,
        StrikeShip,
        StrikeBase,
        Other,
    }

    public static IFwMultiplayReplicatorWork? workOf(FwMultiplayReplicatorId id) =>
        id.IsValid ? FwMultiplayManager.CurrentNetworkClient?.ReplicatorClient.getReplicatorWork(id) : null;

    public static InGameReplicatorBase? replicatorOf(FwMultiplayReplicatorId id) => workOf(id)?.Replicator as InGameReplicatorBase;

    public static Kind of(FwMultiplayReplicatorId id) => of(replicatorOf(id));

    /// <summary>
    /// By class where the class is known; past those, a unit with a player's status counts as a ship and any other unit that
    /// pushes through the stage on a sphere of its own as the base.
    /// </summary>
    public static Kind of(InGameReplicatorBase? replicator) => replicator switch
    {
        null => Kind.Unknown,
        InGameProgress => Kind.Stage,
        InGameEnemyBase => Kind.Enemy,
        InGameSkillBase => Kind.Skill,
        InGameStrikeShip => Kind.StrikeShip,
        InGameStrikeBase => Kind.StrikeBase,
        IInGameGetStatus unit when unit.getStatus()?.CharacType == InGameStatus.CharacterType.Player => Kind.StrikeShip,
        IInGamePushHitCallback => Kind.StrikeBase,
        _ => Kind.Other,
    };

    public static bool isStage(FwMultiplayReplicatorId id) => of(id) == Kind.Stage;

    public static bool isMaster(FwMultiplayReplicatorId id) => workOf(id)?.IsMaster ?? false;
}
