/*
 * Runs one delayed area strike. setParam must come first, since it fixes the target, scale and
 * search time and creates the marker; initialzie then turns the search time into a deadline. Until
 * then update only copies the target's position into _nowPos, which getPosition returns. Past the
 * deadline, one update removes the marker, shows the blast, runs calcPos and returns true. The
 * count calcPos leaves in _hitPlayerCnt is what sharedAmong answers with.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// An enemy's marked blast: a marker follows a strike machine for a while, then the spot blows up once, its damage split among
/// every player caught.
/// </summary>
public sealed class InGameAttackCommandSharedDamage : InGameAttackCommand, IInGameGraphicTransform
{
    /// <summary>The marker shown when the enemy names none.</summary>
    private const uint DefaultSearchEffect = 969;

    private Vector3 _nowPos;
    private float _scale;
    private float _searchTime;
    private InGameGraphicsObjectId _searchGraphicsId;
    private InGameColliderTypeMask _hitLayer;
    private InGameTime _searchTimer;
    private IInGameEnemyTarget? _targetMachine;
    private int _hitPlayerCnt;

    /// <summary>The players the blast caught; each takes its share.</summary>
    public int HitPlayerCnt => _hitPlayerCnt;

    public void setParam(
        in InGameAttackCalc calc,
        Vector3 initPos,
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackEffect attackEffect,
        IInGameEnemyTarget? targetMachine,
        float scaleRate,
        InGameColliderTypeMask hitLayer,
        float searchTime,
        uint searchEffect)
    {
        _targetMachine = targetMachine;
        // A valid target overrides the given X and Z; the given height is dropped just below,
        // where the start position is put at Y 0.
        if (targetMachine is { } target && target.isObjectValid())
        {
            var at = target.getPosition();
            initPos = new Vector3(at.X, initPos.Y, at.Z);
        }

        _nowPos = new Vector3(initPos.X, 0f, initPos.Z);
        _scale = attackEffect.effect_scale * scaleRate;
        _hitLayer = hitLayer;
        ShotSeName = attackEffect.shot_se_name;
        HitSeName = attackEffect.hit_se_name;
        _searchTime = searchTime;
        _hitPlayerCnt = 0;
        setParam(calc, attack, attackEffect, _nowPos, Quaternion.Identity, _scale);
        _searchGraphicsId = createFollowParticle(this, searchEffect == NoParticle ? DefaultSearchEffect : searchEffect, _scale);
    }

    public override void initialzie()
    {
        base.initialzie();
        _searchTimer = InGameTime.Now.addTime(_searchTime);
    }

    public override bool update()
    {
        if (InGameTime.Now < _searchTimer)
        {
            // When the target is gone or no longer valid, _nowPos keeps its last value, so the
            // blast lands where the machine was last seen. The update that finds the deadline
            // passed does not read the target again either.
            if (_targetMachine is { } target && target.isObjectValid())
            {
                _nowPos = target.getPosition();
            }

            return false;
        }

        releaseGraphics(ref _searchGraphicsId);
        playParticleOneShot(_nowPos, Quaternion.Identity, _scale, _attackEffect!.effect);
        calcPos();
        return true;
    }

    public override void updateEnd(bool isHit) => releaseGraphics(ref _searchGraphicsId);

    /// <summary>
    /// The floor of 1 keeps the share count usable when nobody is caught or a strike base has no
    /// ships docked.
    /// </summary>
    protected override int sharedAmong() => Math.Max(_hitPlayerCnt, 1);

    /// <summary>The blast: first count who is caught, then report each, so every share is known before the first notice.</summary>
    public void calcPos()
    {
        var count = checkHit(_nowPos, _nowPos, Quaternion.Identity, _attackEffect!.size * 0.5f, _hitLayer, false, true);
        _hitPlayerCnt = 0;
        for (var i = 0; i < count; i++)
        {
            if (machineOf(_hits[i].collider) is { } machine)
            {
                // A strike base stands for the ships docked in it: a base holding 3 and two loose
                // ships give 3 + 1 + 1 = 5 shares.
                _hitPlayerCnt += machine.IsStrikeBase ? machine.getDockingShipCount() : 1;
            }
        }

        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            var valid = setHitReplicator(hit.collider);
            var judge = calcHitJudge();
            // Does not look at the judgement above, so a valid hit that fails it still goes
            // through the interval and hit count.
            var counted = valid && checkHitIntervalAndHitCount(HitReplicator, -1f, -1);
            if (!judge || !counted)
            {
                continue;
            }

            // The look plays on the machine itself, docked or not.
            if (machineOf(hit.collider) is { } machine && machine.isObjectValid())
            {
                playParticleOneShot(machine.getPosition(), Quaternion.Identity, _scale, _attackEffect.effect_hit);
                playSE(machine.getPosition(), HitSeName);
            }

            requestEffect(true);
        }
    }

    private static IInGameEnemyTarget? machineOf(Collider? collider) => Physics?.getReplicator(collider) as IInGameEnemyTarget;

    public Vector3 getPosition() => _nowPos;

    public Vector3 getScale() => Vector3.One * _scale;
}
