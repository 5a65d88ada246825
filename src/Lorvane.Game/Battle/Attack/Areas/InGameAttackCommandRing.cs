namespace Lorvane.Game.Battle;

/// <summary>A ring sign around a centre, then a single test of the ring-shaped wall it marked.</summary>
public sealed class InGameAttackCommandRing : InGameAttackCommand, IInGameGraphicTransform
{
    /// <summary>Marks and ring values are authored at ten times the scale of the other attacks.</summary>
    private const float EffectScaleUnit = 0.1f;

    private Info _attackInfo = new(0f);
    private readonly Quaternion _rot = Quaternion.Identity;
    private readonly uint[] _effectArray = new uint[2];
    private Vector3 _centerPos;
    private float _radius;
    private float _thick;
    private float _scale;
    private InGameGraphicsObjectId _graphicsId;
    private InGameColliderTypeMask _hitLayer;

    public enum SignEffect
    {
        Sign = 0,
        Attack = 1,
    }

    /// <summary>When the ring fires, and whether it has.</summary>
    public sealed class Info(float aoeTime)
    {
        public InGameTime _nextAttackTime = InGameTime.Now.addTime(aoeTime);
        public bool _createdAttack;

        public bool checkEndAttack() => !_createdAttack && InGameTime.Now >= _nextAttackTime;

        public void setCreatedAttackFlag() => _createdAttack = true;

        public bool getCreatedAttackFlag() => _createdAttack;
    }

    public void setParam(
        in InGameAttackCalc calc,
        Vector3 centerPos,
        int index,
        float radius,
        float thick,
        float effectScale,
        float aoeTime,
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackEffect attackEffect,
        uint[] effectArray,
        InGameColliderTypeMask hitLayer)
    {
        _radius = radius + (thick * 0.5f);
        _centerPos = centerPos;
        _thick = thick;
        _scale = effectScale * EffectScaleUnit;
        ShotSeName = attackEffect.shot_se_name;
        HitSeName = attackEffect.hit_se_name;

        // Each ring of an attack owns two entries of the array; what lies past its end reads as 0.
        for (var i = 0; i < _effectArray.Length; i++)
        {
            var at = (2 * index) + i;
            _effectArray[i] = at >= 0 && at < effectArray.Length ? effectArray[at] : 0;
        }

        _hitLayer = hitLayer;
        _graphicsId = InGameGraphicsObjectId.Invalid;
        setParam(calc, attack, attackEffect, _centerPos, _rot, _scale);
        _graphicsId = createFollowParticle(this, _effectArray[(int)SignEffect.Sign], _scale, true);
        _attackInfo = new Info(aoeTime);
    }

    public override void initialzie() => base.initialzie();

    public override bool update()
    {
        createAttack();
        return _attackInfo._createdAttack;
    }

    public void createAttack()
    {
        if (_attackInfo.checkEndAttack())
        {
            _attackInfo.setCreatedAttackFlag();
            calcPos();
        }
    }

    public override void updateEnd(bool isHit)
    {
        if (!_attackInfo.getCreatedAttackFlag())
        {
            setUpdateState(UpdateState.Update);
        }
    }

    public Vector3 getPosition() => _centerPos;

    /// <summary>The band that the ring's wall will sweep, from the centre: what its sign marks on the floor.</summary>
    public (float Inner, float Outer) getBand() => (_radius - (_thick * 0.5f), _radius + (_thick * 0.5f));

    public bool hasFired() => _attackInfo.getCreatedAttackFlag();

    public Quaternion getRotation() => _rot;

    public Vector3 getScale() => Vector3.One * _scale;

    /// <summary>Fills the shared hit buffer with what reaches into the ring's wall.</summary>
    public int checkPipeHit(Vector3 now, float radius, float thick, InGameColliderTypeMask layerMask)
    {
        if (Physics is not { } physics)
        {
            return 0;
        }

        var colliders = physics.OverlapPipe(now, radius, thick, layerMask, HitType.Shot, getLocalHashCode());
        var count = Math.Min(colliders.Length, MAX_HIT_COUNT);
        for (var i = 0; i < count; i++)
        {
            _hits[i] = new InGameCollisionHit(now, Vector3.Zero, 0f, colliders[i]);
        }

        return count;
    }

    public void calcPos()
    {
        var count = checkPipeHit(_centerPos, _radius, _thick, _hitLayer);
        standardHitPass(count, _rot, _attackEffect!.effect_scale);
        releaseGraphics(ref _graphicsId);
        playParticleOneShot(_centerPos, Quaternion.Identity, _scale, _effectArray[(int)SignEffect.Attack], true);
    }
}
