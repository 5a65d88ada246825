/*
 * Plays particles through ParticleAcc on the show, pose and hide cycle of InGameGraphicsObject.
 * onVisible asks the battle's resources to load the effect, stateVisible polls until the load has
 * ended and then starts it, and later frames move what is playing. The handle is the state that
 * ties these steps together: INVALID_HANDLE means nothing plays, so it decides between starting
 * and moving. Both concrete views need setup before their first update, since it supplies the
 * particle id and the entity to follow.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// A looping particle that a graphics object keeps: loaded when it comes into view, played once loaded, stopped when it goes out
/// of view or is let go.
/// </summary>
public abstract class InGameGraphicsParticleBase : InGameGraphicsObject
{
    /// <summary>
    /// Writable and held per instance despite its constant-like name; both setup methods put it
    /// back to 5, so setCircleRadius has a lasting effect only after setup.
    /// </summary>
    public float CHECK_CIRCLE_RADIUS = 5f;

    protected uint _particleId;
    protected uint _particleHandle = ParticleAcc.INVALID_HANDLE;
    protected IInGameGraphicTransform? _followParticleObject;

    public void setCircleRadius(float radius) => CHECK_CIRCLE_RADIUS = radius;

    public override void onVisible()
    {
        if (_particleHandle == ParticleAcc.INVALID_HANDLE)
            ResourceManager?.loadResourceParticle(_particleId);
    }

    public override void onInvisible() => stop();

    public override void release()
    {
        stop();
        _followParticleObject = null;
    }

    protected bool isParticleLoaded() => ResourceManager?.isLoadEndParticle(_particleId) ?? false;

    private void stop()
    {
        // Hiding and then releasing a view comes here twice; the second call finds no handle and
        // does nothing.
        if (_particleHandle == ParticleAcc.INVALID_HANDLE)
            return;
        ParticleAcc.stopParticle(_particleHandle, true);
        // Forgetting the handle makes the next shown frame start a new particle instead of moving
        // a stopped one.
        _particleHandle = ParticleAcc.INVALID_HANDLE;
    }
}

/// <summary>
/// A long-lived particle with a pose of its own that may copy position, rotation and scale from an entity each shown frame;
/// owners hide and show it by force.
/// </summary>
public sealed class InGameGraphicsParticle : InGameGraphicsParticleBase
{
    private Vector3 _pos;
    private Quaternion _rot = Quaternion.Identity;
    private Vector3 _scale = Vector3.One;
    private bool _isFollowPos;
    private bool _isFollowRot;
    private bool _isFollowScale;

    public void setup(
        IInGameGraphicTransform? followParticleObject, uint particleId, bool isFollowPos, bool isFollowRot, bool isFollowScale,
        Vector3 startPos, Quaternion startRot, Vector3 startScale)
    {
        _followParticleObject = followParticleObject;
        _particleId = particleId;
        (_isFollowPos, _isFollowRot, _isFollowScale) = (isFollowPos, isFollowRot, isFollowScale);
        (_pos, _rot, _scale) = (startPos, startRot, startScale);
        CHECK_CIRCLE_RADIUS = 5f;
    }

    public void setPosition(Vector3 pos) => _pos = pos;

    public void setRotation(Quaternion rot) => _rot = rot;

    public void setScale(Vector3 scale) => _scale = scale;

    /// <summary>
    /// With no entity, or with one from which nothing is copied, the particle shows regardless of
    /// any entity; copying even one of the three ties it to the entity's visibility.
    /// </summary>
    public override bool isDisplay() =>
        _followParticleObject is null || _followParticleObject.isVisible() || !(_isFollowPos || _isFollowRot || _isFollowScale);

    public override void stateVisible()
    {
        // Copied values overwrite the fields, so a followed part discards what its setter stored,
        // while an unfollowed part keeps it.
        if (_followParticleObject is { } follow)
        {
            if (_isFollowPos)
                _pos = follow.getPosition();
            if (_isFollowRot)
                _rot = follow.getRotation();
            if (_isFollowScale)
                _scale = follow.getScale();
        }

        // Until the load has ended neither branch runs and the next shown frame asks again; the
        // frame that starts the particle passes the current pose, so it needs no separate move.
        if (_particleHandle != ParticleAcc.INVALID_HANDLE)
            ParticleAcc.setParticleTransform(_particleHandle, _pos, _rot, _scale);
        else if (isParticleLoaded())
            _particleHandle = ParticleAcc.playParticleByParticleId(_particleId, _pos, _rot, _scale, FwLayer.Layer.FwMain);
    }
}

/// <summary>A particle glued to an entity, shown while the entity is.</summary>
public sealed class InGameGraphicsFollowParticle : InGameGraphicsParticleBase
{
    private float _scale = 1f;

    public void setup(IInGameGraphicTransform followParticleObject, uint particleId, float scale)
    {
        _followParticleObject = followParticleObject;
        _particleId = particleId;
        _scale = scale;
        CHECK_CIRCLE_RADIUS = 5f;
    }

    /// <summary>A scale set while hidden waits for the next play.</summary>
    public void setScale(float scale)
    {
        if (scale == _scale)
            return;
        _scale = scale;
        // stateVisible refreshes only the position and rotation of a playing particle, so a new
        // scale has to be pushed to it here.
        if (isDisplay() && _particleHandle != ParticleAcc.INVALID_HANDLE)
            ParticleAcc.setParticleScale(_particleHandle, Vector3.One * scale);
    }

    public float getScale() => _scale;

    /// <summary>
    /// Without an entity, as after release, this view counts as hidden, the reverse of
    /// InGameGraphicsParticle.
    /// </summary>
    public override bool isDisplay() => _followParticleObject?.isVisible() ?? false;

    public override void stateVisible()
    {
        if (_followParticleObject is not { } follow)
            return;
        if (_particleHandle != ParticleAcc.INVALID_HANDLE)
        {
            ParticleAcc.setParticlePosition(_particleHandle, follow.getPosition());
            ParticleAcc.setParticleRotation(_particleHandle, follow.getRotation());
        }
        else if (isParticleLoaded())
        {
            _particleHandle = ParticleAcc.playParticleByParticleId(_particleId, follow.getPosition(), follow.getRotation(), Vector3.One * _scale, FwLayer.Layer.FwMain);
        }
    }
}
