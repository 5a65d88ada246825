namespace Lorvane.Game.Battle;

/// <summary>
/// An attack that flies from its launch point under a follow particle until its effect time runs out, stepping its position on
/// the battle clock. The tornado and the homing laser are flights; each decides its own heading and what a hit does.
/// </summary>
public abstract class InGameAttackCommandFlight : InGameAttackCommand, IInGameGraphicTransform
{
    protected Vector3 _initPos;
    protected Quaternion _rot;
    protected Vector3 _dir;
    protected InGameTime _limitTime;
    protected InGameTime _prevTime;
    protected Vector3 _nowPos;
    protected float _scale;
    protected float _speed;
    protected float _effectTime;
    protected InGameGraphicsObjectId _graphicsId;
    protected InGameColliderTypeMask _hitLayer;

    /// <summary>Takes the launch point, heading, size, speed, sounds and hit layers that every flight starts from.</summary>
    protected void launch(
        Vector3 initPos,
        Quaternion rot,
        DataRecordBattleAttackEffect attackEffect,
        float scaleRate,
        float speedRate,
        InGameColliderTypeMask hitLayer)
    {
        (_initPos, _nowPos, _rot, _dir) = (initPos, initPos, rot, rot * Vector3.Forward);
        _scale = attackEffect.effect_scale * scaleRate;
        _hitLayer = hitLayer;
        _speed = attackEffect.speed * speedRate;
        _effectTime = attackEffect.effect_time;
        ShotSeName = attackEffect.shot_se_name;
        HitSeName = attackEffect.hit_se_name;
        _graphicsId = InGameGraphicsObjectId.Invalid;
    }

    public override void initialzie()
    {
        base.initialzie();
        _prevTime = Entry._time;
        _limitTime = Entry._time.addTime(_effectTime);
        _graphicsId = createFollowParticle(this, _attackEffect!.effect, _scale);
        onLaunched();
        playSE(_initPos, ShotSeName);
    }

    /// <summary>Runs once the follow particle exists and before the shot sound plays.</summary>
    protected virtual void onLaunched()
    {
    }

    public override bool update()
    {
        if (InGameTime.Now >= _limitTime)
        {
            return true;
        }

        calcPos();
        return false;
    }

    /// <summary>Moves the flight by one step of the battle clock and deals with what it passed.</summary>
    public abstract void calcPos();

    /// <summary>Advances the flight's clock to now and returns now with the seconds since the last step.</summary>
    protected (InGameTime Now, float Dt) tick()
    {
        var now = InGameTime.Now;
        var dt = now.Time - _prevTime.Time;
        _prevTime = now;
        return (now, dt);
    }

    public Vector3 getPosition() => _nowPos;

    public Quaternion getRotation() => _rot;

    public Vector3 getScale() => Vector3.One * _scale;
}
