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

    /// <summary>
    /// The collider types that the bodies of a kind carry: a machine its own, an enemy its body or a wall's, the stage its
    /// ground, walls and fences; any type for the kinds whose bodies vary.
    /// </summary>
    public static InGameColliderTypeMask bodiesOf(Kind kind) => kind switch
    {
        Kind.StrikeShip => InGameColliderTypeMask.StrikeShip,
        Kind.StrikeBase => InGameColliderTypeMask.StrikeBase,
        Kind.Enemy => InGameColliderTypeMask.Enemy | InGameColliderTypeMask.Gimmick | InGameColliderTypeMask.CollisionGimmick,
        Kind.Stage => InGameColliderTypeMask.StageRelated,
        _ => InGameColliderTypeMask.All,
    };

    public static bool isStage(FwMultiplayReplicatorId id) => of(id) == Kind.Stage;

    public static bool isMaster(FwMultiplayReplicatorId id) => workOf(id)?.IsMaster ?? false;
}
