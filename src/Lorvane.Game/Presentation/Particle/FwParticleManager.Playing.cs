/*
 * Starts effects and hands out the handles by which callers steer them afterwards. A play takes an
 * ended or new instance from the slot table, attaches or places it, then goes through play, which
 * starts it and sets its sound. Calls by handle look the instance up again each time and do
 * nothing once that play has ended, so callers may keep old handles. Calls by name or for all
 * instances walk the table, which leaves out those waiting in the reserve.
 */
namespace Lorvane.Game.Presentation;

// Playing effects and acting on them by handle, by name or all at once.
public partial class FwParticleManager
{
    public uint playParticleByResName(CommonPlayParam playParam, SceneObject? attachObject, bool isFollowRotation, bool isFollowScale)
    {
        // No instance comes back while the template is not loaded; the play is then dropped, not
        // queued, and the caller gets the invalid handle.
        if (getSafeUnusedParticle(playParam.resName) is not { } particle)
            return FwParticle.INVALID_HANDLE;
        particle.attach(attachObject, isFollowRotation, isFollowScale);
        // Without a layer, playParticle leaves the object on the layer it already has.
        return play(particle, playParam, null);
    }

    /// <summary>
    /// A null transform refuses the play here, while the overload above passes a null object on to
    /// attach.
    /// </summary>
    public uint playParticleByResName(CommonPlayParam playParam, Transform? attachObjectTransform, bool isFollowRotation, bool isFollowScale) =>
        attachObjectTransform == null
            ? FwParticle.INVALID_HANDLE
            : playParticleByResName(playParam, attachObjectTransform.SceneObject, isFollowRotation, isFollowScale);

    public uint playParticleByResName(CommonPlayParam playParam, Vector3 position, FwLayer.Layer layer)
    {
        if (getSafeUnusedParticle(playParam.resName) is not { } particle)
            return FwParticle.INVALID_HANDLE;
        // Only the position is written; this overload leaves setting rotation and scale to the
        // next one.
        particle.Transform.Position = position;
        return play(particle, playParam, layer);
    }

    public uint playParticleByResName(CommonPlayParam playParam, Vector3 position, Quaternion rotation, Vector3 scale, FwLayer.Layer layer)
    {
        if (getSafeUnusedParticle(playParam.resName) is not { } particle)
            return FwParticle.INVALID_HANDLE;
        place(particle.Transform, position, rotation, scale);
        return play(particle, playParam, layer);
    }

    public void stopParticle(uint handleId, bool isClear)
    {
        if (handleId != FwParticle.INVALID_HANDLE)
            getParticleByHandleId(handleId)?.stopParticle(isClear);
    }

    /// <summary>
    /// The caller's handle is reset even when the particles are left to die out, so the fading
    /// effect can no longer be reached through it.
    /// </summary>
    public void stopParticle(ref uint handleId, bool isClear)
    {
        stopParticle(handleId, isClear);
        handleId = FwParticle.INVALID_HANDLE;
    }

    public void pauseParticle(uint handleId) => getParticleByHandleId(handleId)?.pauseParticle();

    public void resumeParticle(uint handleId) => getParticleByHandleId(handleId)?.resumeParticle();

    public void setParticleFollowRotation(uint handleId, bool enable) =>
        getParticleByHandleId(handleId)?.setParticleFollowSetting(FwParticle.FollowSetting.Rot, enable);

    public void setParticleFollowScale(uint handleId, bool enable) =>
        getParticleByHandleId(handleId)?.setParticleFollowSetting(FwParticle.FollowSetting.Scale, enable);

    /// <summary>
    /// All three flags are written, so passing false switches that kind of following off rather
    /// than leaving it as it was.
    /// </summary>
    public void setParticleFollow(uint handleId, bool posFollow, bool rotFollow, bool scaleFollow)
    {
        if (getParticleByHandleId(handleId) is not { } particle)
            return;

        particle.setParticleFollowSetting(FwParticle.FollowSetting.Pos, posFollow);
        particle.setParticleFollowSetting(FwParticle.FollowSetting.Rot, rotFollow);
        particle.setParticleFollowSetting(FwParticle.FollowSetting.Scale, scaleFollow);
    }

    public void setDrawFlag(uint handleId, bool isDraw) => getParticleByHandleId(handleId)?.setDrawFlag(isDraw);

    public void setParticleLayer(uint handleId, int layer) => getParticleByHandleId(handleId)?.SceneObject.setLayer(layer);

    /// <summary>
    /// The speed is multiplied by the manager's system speed: 2 under a system speed of 0.5 runs at
    /// 1. Each play starts again at 1, so set it after playing.
    /// </summary>
    public void setParticleSpeed(uint handleId, float speed) => getParticleByHandleId(handleId)?.setSpeed(speed);

    public void setParticleTransform(uint handleId, Vector3 position, Quaternion rotation, Vector3 scale) =>
        place(getParticleByHandleId(handleId)?.Transform, position, rotation, scale);

    public void setParticlePosition(uint handleId, Vector3 position) => getParticleByHandleId(handleId)?.Transform.setPosition(position);

    public void setParticleRotation(uint handleId, Quaternion rotation) => getParticleByHandleId(handleId)?.Transform.setRotation(rotation);

    public void setParticleScale(uint handleId, Vector3 scale) => getParticleByHandleId(handleId)?.Transform.setLocalScale(scale);

    /// <summary>
    /// An effect that was stopped without clearing still counts as playing until its last particle
    /// is gone.
    /// </summary>
    public bool isParticlePlaying(uint handleId) => getParticleByHandleId(handleId) != null;

    public void stopParticleByResources(string? resName, bool isClear)
    {
        // ToList fixes the set before the first stop, as a clearing stop changes the very state
        // that the filter reads. A null name matches nothing.
        foreach (var particle in instancesOf(resName).Where(particle => !particle.isParticleEnd()).ToList())
            particle.stopParticle(isClear);
    }

    public void setDrawFlag(string resName, bool isDraw)
    {
        foreach (var particle in instancesOf(resName).Where(particle => !particle.isParticleEnd()))
            particle.setDrawFlag(isDraw);
    }

    public bool isParticlePlaying(string resName) => instancesOf(resName).Any(particle => !particle.isParticleEnd());

    /// <summary>
    /// Not the opposite of isParticlePlaying: for a name with no instance in the table both return
    /// false.
    /// </summary>
    public bool isParticleEnd(string resName)
    {
        var instances = instancesOf(resName).ToList();
        // TrueForAll is true for an empty list, so the count is checked first.
        return instances.Count > 0 && instances.TrueForAll(particle => particle.isParticleEnd());
    }

    public void stopAllParticle(bool isClear)
    {
        foreach (var particle in allInstances().Where(particle => !particle.isParticleEnd()).ToList())
            particle.stopParticle(isClear);
    }

    public void setDrawFlagAllParticle(bool isDraw)
    {
        foreach (var particle in allInstances().Where(particle => !particle.isParticleEnd()))
            particle.setDrawFlag(isDraw);
    }

    /// <summary>
    /// No filter for ended instances is needed, since pauseParticle and resumeParticle return at
    /// once for them.
    /// </summary>
    public void pauseAllParticle()
    {
        foreach (var particle in allInstances())
            particle.pauseParticle();
    }

    public void resumeAllParticle()
    {
        foreach (var particle in allInstances())
            particle.resumeParticle();
    }

    internal static void setPlaySE(FwParticle particle, CommonPlayParam playParam)
    {
        // Without a label the loop flag is ignored and the sound parameters are emptied, so the
        // play is silent.
        if (string.IsNullOrEmpty(playParam.playSELabel))
            particle.setPlaySE(null, false);
        else
            particle.setPlaySE(playParam.playSELabel, playParam.isLoopSE);
    }

    private static void place(Transform? transform, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // A handle whose play is over gives a null transform, which makes setParticleTransform do
        // nothing.
        if (transform == null)
            return;

        (transform.Position, transform.Rotation, transform.LocalScale) = (position, rotation, scale);
    }

    // The sound starts at the instance's next update, once its label is set here.
    /// <summary>Plays a particle taken and placed by the caller: hits play several a frame, so the placing is no delegate.</summary>
    private uint play(FwParticle particle, CommonPlayParam playParam, FwLayer.Layer? layer)
    {
        // The result is not checked because the table only hands over instances that have ended or
        // are new, and playParticle refuses only one still playing.
        particle.playParticle(layer);
        // This must come before the instance's next update, which reads the label once in
        // statePlayStart and moves on to Playing; a label set later would not sound.
        setPlaySE(particle, playParam);
        // Ending a play, not starting one, draws the next generation. Slot 5 in generation 3 gives
        // 0x00030005; after the end the slot holds another generation, and the old handle finds
        // nothing.
        return particle.getHandleId();
    }
}
