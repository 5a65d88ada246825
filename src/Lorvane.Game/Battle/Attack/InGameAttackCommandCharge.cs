namespace Lorvane.Game.Battle;

/// <summary>An enemy's body charge: a hit sphere in front of the enemy, ending at the first contact or with the charge.</summary>
public sealed class InGameAttackCommandCharge : InGameAttackCommand, IInGameGraphicTransform
{
    /// <summary>The clash look where a charge meets a player.</summary>
    private const uint BaseClash0 = 8;

    private IInGameAttackCommandChargeObject? _transform;
    private float _hitRadius;
    private Vector3 _nowPos;
    private InGameColliderTypeMask _hitLayer;

    public void setParam(
        in InGameAttackCalc calc,
        IInGameAttackCommandChargeObject transform,
        float hitRadius,
        DataRecordBattleAttack? attack,
        DataRecordBattleAttackEffect? attackEffect,
        InGameColliderTypeMask hitLayer)
    {
        (_transform, _hitRadius, _hitLayer) = (transform, hitRadius, hitLayer);
        _nowPos = transform.getPosition();
        setParam(calc, attack, attackEffect, _nowPos, transform.getRotation(), 1f);
    }

    // The charge ends in the step of its first contact, having hit each unit it met there once.
    protected override int HitsPerTarget => 1;

    public override bool update() => _transform!.isEndChargeAttack() || calcPos();

    public bool calcPos()
    {
        var rotation = _transform!.getRotation();
        var front = _transform.getPosition() + (rotation * new Vector3(0f, 0f, _hitRadius));
        var count = checkHit(_nowPos, front, rotation, _hitRadius, _hitLayer, false, false);
        _nowPos = front;
        for (var i = 0; i < count; i++)
        {
            HitReplicator = colliderToReplicatorId(_hits[i].collider);
            if (calcHitJudge())
            {
                requestEffect(true);
            }

            _nowPos = _hits[i].pos;
        }

        return count > 0;
    }

    public override void updateEnd(bool isHit)
    {
        if (isHit)
        {
            playParticleOneShot(_nowPos, _transform!.getRotation(), 1f, BaseClash0);
        }
    }

    public Vector3 getPosition() => _nowPos;

    public Quaternion getRotation() => _transform?.getRotation() ?? Quaternion.Identity;

    public Vector3 getScale() => Vector3.One * (_attackEffect?.effect_scale ?? 1f);
}
