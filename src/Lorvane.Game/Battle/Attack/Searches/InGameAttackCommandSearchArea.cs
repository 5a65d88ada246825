namespace Lorvane.Game.Battle;

/// <summary>
/// A search mark that runs after its target on the ground, then drops where it stands: one test of a circle and, on the ground
/// form, of a cross of two long capsules. The airy form fires a start burst from the enemy first.
/// </summary>
public sealed partial class InGameAttackCommandSearchArea : InGameAttackCommandSearch<InGameAttackCommandSearchArea.AttackProcess>
{
    private const uint AiryStartParticle = 262;
    private const uint AirySearchParticle = 263;
    private const uint AiryDropParticle = 264;
    private const uint GroundSearchParticle = 908;
    private const uint GroundDropParticle = 909;
    private const uint CrossBurstParticle = 911;
    private const uint CrossMarkParticle = 971;

    /// <summary>Half the length of each arm of the cross.</summary>
    private const float CrossHalfLength = 47.5f;

    private static readonly (bool, bool, bool) CrossFollow = (true, false, false);

    private Vector3 _dir;
    private InGameGraphicsObjectId _crossGraphicsId;
    private InGameGraphicsObjectId _secondCrossGraphicsId;
    private InGameTime _dropEndTimer;
    private bool _shootAirEffect;
    private bool _hasDoneCrossAttack;

    public InGameAttackCommandSearchArea()
        : base(AttackProcess.Search)
    {
    }

    public enum AttackProcess
    {
        Search = 0,
        AiryLaser = 1,
        Drop = 2,
    }

    public void setParam(
        in InGameAttackCalc calc,
        Vector3 initPos,
        Quaternion rot,
        Vector3 dir,
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackEffect attackEffect,
        InGameStrikeMachineBase? targetMachine,
        IInGameGraphicTransform? attackerTransform,
        float scaleRate,
        InGameColliderTypeMask hitLayer,
        float laserScale,
        float laserSpace,
        float searchLaserTime,
        float searchAttackDelay,
        float searchSpeed,
        float searchScaleTime,
        bool shootAirEffect)
    {
        (_rot, _dir, _targetMachine) = (rot, dir, targetMachine);
        var start = targetMachine is { } target && target.isObjectValid() ? aimOf(target) : initPos;
        _nowPos = new Vector3(start.X, 0f, start.Z);
        setSearchParam(
            attackEffect, attackerTransform, scaleRate, hitLayer, laserScale, laserSpace, searchLaserTime, searchAttackDelay, searchSpeed,
            searchScaleTime);
        _shootAirEffect = shootAirEffect;
        _searchGraphicsId = createFollowParticle(this, shootAirEffect ? AirySearchParticle : GroundSearchParticle, 0f);
        (_crossGraphicsId, _secondCrossGraphicsId) = (InGameGraphicsObjectId.Invalid, InGameGraphicsObjectId.Invalid);
        if (!shootAirEffect)
        {
            _crossGraphicsId = createParticle(this, CrossMarkParticle, CrossFollow, _nowPos, Quaternion.Identity, Vector3.Zero);
            _secondCrossGraphicsId = createParticle(this, CrossMarkParticle, CrossFollow, _nowPos, yaw(90f), Vector3.Zero);
        }

        _isSearching = true;
        _hasDoneCrossAttack = false;
        setParam(calc, attack, attackEffect, _nowPos, _rot, _scale);
    }

    public override void initialzie()
    {
        base.initialzie();
        _attackProcessStateCtrl.registerState(AttackProcess.AiryLaser, StateAiryLaser);
        _attackProcessStateCtrl.registerState(AttackProcess.Drop, StateDrop);
        _attackProcessStateCtrl.changeState(AttackProcess.Search, 0);
    }

    /// <summary>
    /// Ends once the drop has been tested and its mark has shown for the effect's time. A drop that hit no one would otherwise
    /// keep its mark and its command for the rest of the battle.
    /// </summary>
    public override bool update()
    {
        _attackProcessStateCtrl.update();
        if (_isSearching)
        {
            updateSearchPos();
        }

        var grown = searchScale(_searchScaleStartTime, _searchScaleTime, _scale);
        setGraphicsScale(_searchGraphicsId, grown);
        setGraphicsScale(_crossGraphicsId, grown);
        setGraphicsScale(_secondCrossGraphicsId, grown);
        return isDropOver();
    }

    private bool isDropOver() =>
        _attackProcessStateCtrl.checkCurrentState(AttackProcess.Drop) && _attackProcessStateCtrl.getStateStep() >= 2 && InGameTime.Now >= _dropEndTimer;

    public override void updateEnd(bool isHit)
    {
        if (!_shootAirEffect && !_hasDoneCrossAttack)
        {
            setUpdateState(UpdateState.Update);
            return;
        }

        releaseGraphics(ref _searchGraphicsId);
        releaseGraphics(ref _crossGraphicsId);
        releaseGraphics(ref _secondCrossGraphicsId);
    }

    /// <summary>Runs the mark toward the target on the ground; once the target is gone it keeps going the last way.</summary>
    public void updateSearchPos()
    {
        var now = InGameTime.Now;
        var dt = now.Time - _prevTime.Time;
        _prevTime = now;
        if (_targetMachine is { } target && target.isObjectValid())
        {
            _dir = aimOf(target) - _nowPos;
        }

        var heading = new Vector3(_dir.X, 0f, _dir.Z).Normalized;
        _nowPos += heading * (dt * _searchSpeed);
    }

    public void calcPos()
    {
        var count = checkHit(_nowPos, _nowPos, _rot, _attackEffect!.size * 0.5f, _hitLayer, false, true);
        standardHitPass(count, _rot, _scale);
    }

    /// <summary>Fills the shared buffer with what the two arms of the cross touch; a unit under both is listed twice.</summary>
    public int checkHitCross(Vector3 now, Quaternion rot, float radius, InGameColliderTypeMask layerMask, bool useNormal)
    {
        if (Physics is not { } physics)
        {
            return 0;
        }

        var count = 0;
        foreach (var arm in (ReadOnlySpan<Quaternion>)[rot, rot * yaw(90f)])
        {
            var half = arm * new Vector3(0f, 0f, CrossHalfLength);
            foreach (var collider in physics.OverlapCapsule(now - half, now + half, radius, layerMask, HitType.Shot, getLocalHashCode()))
            {
                if (count >= MAX_HIT_COUNT)
                {
                    return count;
                }

                _hits[count++] = new InGameCollisionHit(now, Vector3.Zero, 0f, collider);
            }
        }

        return count;
    }

    public void calcCrossPos()
    {
        var count = checkHitCross(_nowPos, _rot, _attackEffect!.size * 0.5f, _hitLayer, false);
        standardHitPass(count, _rot, _scale);
    }
}
