namespace Lorvane.Game.Battle;

/// <summary>
/// A wide laser fixed to its enemy: it shoots straight for a second, then sweeps to and fro about the vertical axis. It hurts a
/// strike base only when enough of the enemy's lasers touch the players' machines in one step.
/// </summary>
public sealed partial class InGameAttackCommandWideLaser : InGameAttackCommand, IInGameGraphicTransform
{
    /// <summary>Seconds the laser shoots straight before it starts to sweep.</summary>
    private const float StraightSeconds = 1f;

    /// <summary>A base is struck once at least this many lasers touch the machines on it.</summary>
    private const int TouchingToStrike = 2;

    private readonly FwStateSimpleController<AttackProcess> _attackProcessStateCtrl = new(AttackProcess.ShotLaser);
    private Vector3 _offset;
    private Quaternion _rot;
    private InGameTime _rotDelayTimer;
    private InGameTime _particleEndTimer;
    private Vector3 _nowPos;
    private float _scale;
    private InGameGraphicsObjectId _graphicsId;
    private InGameColliderTypeMask _hitLayer;
    private bool _isWideLaserRotClockwise;
    private bool _isFirstMoveAngle;
    private float _wideLaserAngle;
    private float _wideLaserMoveTime;
    private float _elapsedTime;
    private float _beforeRot;
    private float _afterRot;
    private int _laserCount;
    private int _enemyIndex;
    private int _baseDamega;

    public enum AttackProcess
    {
        __Default__ = 0,
        ShotLaser = 0,
        RotLaser = 1,
    }

    public void setParam(
        in InGameAttackCalc calc,
        Vector3 offset,
        Quaternion rotOffset,
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackEffect attackEffect,
        float scaleRate,
        InGameColliderTypeMask hitLayer,
        bool isWideLaserRotClockwise,
        float wideLaserAngle,
        float wideLaserMoveTime,
        int laserCount,
        int enemyIndex,
        int baseDamega)
    {
        (_offset, _rot, _hitLayer) = (offset, rotOffset, hitLayer);
        _scale = attackEffect.effect_scale * scaleRate;
        (_isWideLaserRotClockwise, _wideLaserAngle, _wideLaserMoveTime) = (isWideLaserRotClockwise, wideLaserAngle, wideLaserMoveTime);
        (_laserCount, _enemyIndex, _baseDamega) = (laserCount, enemyIndex, baseDamega);
        ShotSeName = attackEffect.shot_se_name;
        HitSeName = attackEffect.hit_se_name;
        _elapsedTime = 0f;
        _isFirstMoveAngle = true;
        _graphicsId = InGameGraphicsObjectId.Invalid;
        _nowPos = getPosition();
        setParam(calc, attack, attackEffect, _nowPos, _rot, _scale);
    }

    public override void initialzie()
    {
        base.initialzie();
        _graphicsId = createFollowParticle(this, _attackEffect!.effect, _scale);
        playSE(_nowPos, ShotSeName);
        _attackProcessStateCtrl.registerState(AttackProcess.ShotLaser, StateShotLaser);
        _attackProcessStateCtrl.registerState(AttackProcess.RotLaser, StateRotLaser);
        _attackProcessStateCtrl.changeState(AttackProcess.ShotLaser, 0);
    }

    /// <summary>
    /// Ends once the sweep is over and its look is gone, or when the enemy it hangs on is no longer there: a laser left running
    /// would go on testing hits unseen for the rest of the battle.
    /// </summary>
    public override bool update()
    {
        if (Enemy is null || isSweepOver())
        {
            releaseGraphics(ref _graphicsId);
            return true;
        }

        _attackProcessStateCtrl.update();
        calcPos();
        return false;
    }

    private bool isSweepOver() => _attackProcessStateCtrl.checkCurrentState(AttackProcess.RotLaser) && _attackProcessStateCtrl.getStateStep() >= 3;

    public override void updateEnd(bool isHit)
    {
        var blocked = InGameReplicatorTypes.replicatorOf(HitReplicator) is InGameEnemyBase enemy && enemy.isBarrier();
        HitReplicator = default;
        if (isHit && !blocked)
        {
            playParticleOneShot(_nowPos, _rot, _scale, _attackEffect?.effect_hit ?? NoParticle);
            playSE(_nowPos, HitSeName);
        }

        if (!isSweepOver() && Enemy is not null)
        {
            setUpdateState(UpdateState.Update);
        }
        else
        {
            releaseGraphics(ref _graphicsId);
        }
    }

    private static InGameEnemyManager? Enemies => InGameEnemyManager.Instance;

    private InGameEnemyBase? Enemy => Enemies?.getEnemy(_enemyIndex);

    public Vector3 getPosition() => Enemy is { } enemy ? enemy.getPosition() + (enemy.getRotation() * _offset) : _nowPos;

    public Quaternion getRotation() => Enemy is { } enemy ? _rot * enemy.getRotation() : _rot;

    public Vector3 getScale() => Vector3.One * _scale;

    /// <summary>Tests where the laser lies now, and counts its touches on the players' machines and bases.</summary>
    public void calcPos()
    {
        var p = getPosition();
        var r = getRotation();
        _nowPos = p;
        var count = checkHit(p, p, r, _attackEffect!.size * 0.5f, _hitLayer, false, false);
        for (var i = 0; i < count; i++)
        {
            if (acceptHit(_hits[i]))
            {
                countOnBases();
            }
        }
    }

    protected override int NoticesPerHit => Math.Max(Replicators?.Players.Count ?? 1, 1);

    // Every player's base counts the touch; a base that enough lasers reach at once takes the hit, and its counters start over.
    private void countOnBases()
    {
        if (InGameReplicatorTypes.replicatorOf(HitReplicator) is InGameStrikeMachineBase touched)
        {
            touched.CountTouchingWideLaser();
        }

        if (Replicators is not { } replicators)
        {
            return;
        }

        foreach (var player in replicators.Players.Values)
        {
            if (player.ControlStrikeShip?.StrikeBase is not { } strikeBase)
            {
                continue;
            }

            strikeBase.CountWideLaser();
            if (strikeBase.WideLaserCount < _laserCount || strikeBase.TouchingWideLaserCount < TouchingToStrike)
            {
                continue;
            }

            applyDamageData(strikeBase);
            requestEffect(true);
            if (strikeBase.isObjectValid())
            {
                playParticleOneShot(strikeBase.getPosition(), _rot, _scale, _attackEffect!.effect_hit);
                playSE(strikeBase.getPosition(), HitSeName);
            }

            strikeBase.ResetWideLaser();
            strikeBase.ResetTouchingWideLaser();
        }
    }

    private void applyDamageData(InGameStrikeBase strikeBase)
    {
        setBaseDamage(_baseDamega);
        if (Enemy?.getEnemySettingParam() is { } setting && getRecordWideLaserDamageData(setting._id, strikeBase.TouchingWideLaserCount) is { } row)
        {
            setDamageRate(row.damage_rate);
        }
    }

    /// <summary>The first damage row of an enemy for that many lasers on a base, in table order.</summary>
    public static DataRecordBattleWideLaserDamageData? getRecordWideLaserDamageData(uint enemyId, int hit_laser_count)
    {
        if (DataTableBattleWideLaserDamageData._MasterTable is not { } table)
        {
            return null;
        }

        foreach (var row in table.All)
        {
            if (row.enemy_id == enemyId && row.hit_laser_count == hit_laser_count)
            {
                return row;
            }
        }

        return null;
    }
}
