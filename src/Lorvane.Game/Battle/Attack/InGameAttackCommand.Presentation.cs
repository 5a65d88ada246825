/*
 * Wraps the presentation and the attack manager for the commands, so that a command can show,
 * scale, sound or release something without checking whether either exists. The create helpers
 * hand back an id, which the command stores and later passes to setGraphicsScale and
 * releaseGraphics; when nothing can be shown the id is Invalid and those two skip it.
 * requestEffect reads HitReplicator and makes no judge check of its own, so callers set the unit
 * and pass calcHitJudge first.
 */
namespace Lorvane.Game.Battle;

// The looks and sounds that commands show; the judging member alone shows those of its own hit tests.
public abstract partial class InGameAttackCommand
{
    /// <summary>
    /// Tested before each particle call here, and used by reportAndShowHit when there is no effect
    /// record; 0 passes as an ordinary particle id.
    /// </summary>
    public const uint NoParticle = 0xFFFFFFFF;

    /// <summary>
    /// Looked up afresh on each use; a null anywhere in the chain makes the helpers below show
    /// nothing.
    /// </summary>
    protected static IInGameAttackPresentation? Presentation => InGameManager.Instance?.ReplicatorManager?.AttackPresentation;

    protected static InGameAttackManager? Attacks => InGameManager.Instance?.ReplicatorManager?.AttackManager;

    protected InGameGraphicsObjectId createFollowParticle(IInGameGraphicTransform transform, uint particleId, float scale, bool isBoss = false) =>
        particleId == NoParticle || Presentation is not { } presentation
            ? InGameGraphicsObjectId.Invalid
            : presentation.createFollowParticle(transform, particleId, scale, isBoss);

    /// <summary>A mark placed at a pose that keeps to the chosen parts of <paramref name="transform"/>.</summary>
    protected static InGameGraphicsObjectId createParticle(
        IInGameGraphicTransform transform,
        uint particleId,
        (bool Pos, bool Rot, bool Scale) follow,
        Vector3 pos,
        Quaternion rot,
        Vector3 scale) =>
        particleId == NoParticle || Presentation is not { } presentation
            ? InGameGraphicsObjectId.Invalid
            : presentation.createParticle(transform, particleId, follow.Pos, follow.Rot, follow.Scale, pos, rot, scale);

    protected static void setGraphicsScale(InGameGraphicsObjectId id, float scale)
    {
        if (id.IsValid)
        {
            Presentation?.setScale(id, Vector3.One * scale);
        }
    }

    protected static void playParticleOneShot(Vector3 pos, Quaternion rot, float scale, uint particleId, bool isBoss = false)
    {
        if (particleId != NoParticle)
        {
            Presentation?.createParticleOneShot(pos, rot, Vector3.One * scale, particleId, isBoss);
        }
    }

    protected static void playSE(Vector3 pos, string cueName)
    {
        if (!string.IsNullOrEmpty(cueName))
        {
            Presentation?.playSE(pos, cueName);
        }
    }

    /// <summary>
    /// The id is cleared even when there is no presentation to release it, so a second call does
    /// nothing and a pooled command keeps no id from its last use.
    /// </summary>
    protected static void releaseGraphics(ref InGameGraphicsObjectId id)
    {
        if (id.IsValid)
        {
            Presentation?.releaseObject(id);
        }

        id = InGameGraphicsObjectId.Invalid;
    }

    /// <summary>Sends the current hit when this member is its judge.</summary>
    protected void requestEffect(bool isUpdateEnd) => Attacks?.attackEffectRequest(_entry._attackId, HitReplicator, isUpdateEnd);

    /// <summary>The collider types an effect record's target type hits.</summary>
    public static InGameColliderTypeMask hitLayerOf(uint targetType) => (BattleAttackTargetType)targetType switch
    {
        BattleAttackTargetType.Player => InGameColliderTypeMask.DamagePlayer,
        BattleAttackTargetType.PlayerAndStage => InGameColliderTypeMask.DamagePlayerAndStage,
        BattleAttackTargetType.Enemy => InGameColliderTypeMask.Enemy | InGameColliderTypeMask.Gimmick | InGameColliderTypeMask.CollisionGimmick,
        BattleAttackTargetType.EnemyAndStage => InGameColliderTypeMask.PlayerAttackHit,
        _ => InGameColliderTypeMask.None,
    };
}
