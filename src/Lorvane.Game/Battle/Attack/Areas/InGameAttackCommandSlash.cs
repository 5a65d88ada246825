namespace Lorvane.Game.Battle;

/// <summary>A warning mark where a slash will fall, then the slash itself, tested at its fixed pose.</summary>
public sealed class InGameAttackCommandSlash : InGameAttackCommand, IInGameGraphicTransform
{
    private const uint PredictionParticle = 350;

    private Vector3 _initPos;
    private Quaternion _rot;
    private readonly FwStateSimpleController<AttackProcess> _attackProcessStateCtrl = new(AttackProcess.AttackPrediction);
    private InGameTime _attackDelayTimer;
    private InGameTime _attackEndTimer;
    private Vector3 _nowPos;
    private float _scale;
    private float _slashAttackDelay;
    private InGameGraphicsObjectId _graphicsId;
    private InGameColliderTypeMask _hitLayer;
    private bool _isBoss;

    public enum AttackProcess
    {
        AttackPrediction = 0,
        Attack = 1,
    }

    public void setParam(
        in InGameAttackCalc calc,
        Vector3 initPos,
        Quaternion rot,
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackEffect attackEffect,
        float scaleRate,
        float searchAttackDelay,
        InGameColliderTypeMask hitLayer,
        bool isBoss)
    {
        _initPos = _nowPos = initPos;
        _rot = rot;
        _scale = attackEffect.effect_scale * scaleRate;
        _slashAttackDelay = searchAttackDelay;
        (_hitLayer, _isBoss) = (hitLayer, isBoss);
        ShotSeName = attackEffect.shot_se_name;
        HitSeName = attackEffect.hit_se_name;
        _graphicsId = InGameGraphicsObjectId.Invalid;
        setParam(calc, attack, attackEffect, _initPos, _rot, _scale);
    }

    public override void initialzie()
    {
        base.initialzie();
        _attackProcessStateCtrl.registerState(AttackProcess.AttackPrediction, StateAttackPrediction);
        _attackProcessStateCtrl.registerState(AttackProcess.Attack, StateAttack);
        _attackProcessStateCtrl.changeState(AttackProcess.AttackPrediction, 0);
    }

    /// <summary>
    /// A slash that hits nothing ends once its reach is over: the longer of its particle's collision time and its effect time
    /// after it fell. Left running it would test its spot for the rest of the battle.
    /// </summary>
    public override bool update()
    {
        _attackProcessStateCtrl.update();
        return _attackProcessStateCtrl.checkCurrentState(AttackProcess.Attack) && _attackProcessStateCtrl.getStateStep() >= 1
            && InGameTime.Now >= _attackEndTimer;
    }

    public override void updateEnd(bool isHit) => releaseGraphics(ref _graphicsId);

    /// <summary>The warning mark still shows where the slash will fall: it has not fallen yet.</summary>
    public bool IsMarking => _attackProcessStateCtrl.checkCurrentState(AttackProcess.AttackPrediction);

    public Vector3 getPosition() => _nowPos;

    public Quaternion getRotation() => _rot;

    public Vector3 getScale() => Vector3.One * _scale;

    public void StateAttackPrediction()
    {
        if (_attackProcessStateCtrl.getStateStep() == 0)
            _graphicsId = createFollowParticle(this, PredictionParticle, _scale, _isBoss);
        holdThen(_attackProcessStateCtrl, ref _attackDelayTimer, _slashAttackDelay, AttackProcess.Attack);
    }

    public void StateAttack()
    {
        if (_attackProcessStateCtrl.getStateStep() == 0)
        {
            playSE(_initPos, ShotSeName);
            playParticleOneShot(_nowPos, _rot, _scale, _attackEffect!.effect, _isBoss);
            releaseGraphics(ref _graphicsId);
            _attackEndTimer = InGameTime.Now.addTime(MathF.Max(getParticleEndTime(), _attackEffect.effect_time));
            _attackProcessStateCtrl.nextStep();
            return;
        }

        calcPos();
    }

    public void calcPos()
    {
        var count = checkHit(_nowPos, _nowPos, _rot, _attackEffect!.size * 0.5f, _hitLayer, false, false);
        standardHitPass(count, _rot, _scale);
    }
}
