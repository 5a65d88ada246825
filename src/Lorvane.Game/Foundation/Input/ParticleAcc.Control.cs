/*
 * Passes control calls on to the particle manager, reaching particles in two ways. A handle, as
 * returned by the play methods, names a single playing particle, while a row's id or label is
 * looked up in the table and turned into its prefab name, which reaches all particles of that
 * template. The manager is fetched anew for each call, and as nothing is returned, a caller cannot
 * tell a skipped call from one that was passed on.
 */
namespace Lorvane.Game.Foundation;

// Stopping, showing and moving particles that are playing. Without a particle manager (the game is quitting) nothing happens.
public static partial class ParticleAcc
{
    /// <summary>Stops every particle of the row's template, whichever row started it.</summary>
    public static void stopParticleByParticleId(DataRecordParticle.Particle particleId, bool isClear = false) =>
        stopByTemplate(getParticleData(particleId), isClear);

    /// <summary>
    /// A null, empty or unknown label finds no row, and then nothing is stopped.
    /// </summary>
    public static void stopParticleByParticleLabel(string particleLabel, bool isClear = false) =>
        stopByTemplate(getParticleData(particleLabel), isClear);

    /// <summary>
    /// Takes the handle by value, so the caller's variable keeps its number; pass it by ref to have
    /// it reset as well.
    /// </summary>
    public static void stopParticle(uint handleId, bool isClear = false) => Manager?.stopParticle(handleId, isClear);

    /// <summary>Stops it and forgets the handle; without a manager the handle is left as it was.</summary>
    public static void stopParticle(ref uint handleId, bool isClear = false)
    {
        if (Manager is not { } manager)
            return;

        // The stop has to come before the reset, because it needs the handle's old value.
        manager.stopParticle(handleId, isClear);
        handleId = INVALID_HANDLE;
    }

    public static void stopAllParticle(bool isClear = false) => Manager?.stopAllParticle(isClear);

    public static void pauseAllParticle() => Manager?.pauseAllParticle();

    public static void resumeAllParticle() => Manager?.resumeAllParticle();

    public static void setParticleFollowRotation(uint handleId, bool enable) => Manager?.setParticleFollowRotation(handleId, enable);

    public static void setParticleFollowScale(uint handleId, bool enable) => Manager?.setParticleFollowScale(handleId, enable);

    public static void setParticleFollow(uint handleId, bool posFollow, bool rotFollow, bool scaleFollow) =>
        Manager?.setParticleFollow(handleId, posFollow, rotFollow, scaleFollow);

    /// <summary>Shows or hides every particle of the row's template. The invalid id names no row, whatever the table holds.</summary>
    public static void setDrawFlagByParticleId(uint particleId, bool isDraw)
    {
        if (particleId != INVALID_HANDLE && getParticleData(particleId) is { } row)
            Manager?.setDrawFlag(row.getPrefabName(), isDraw);
    }

    /// <summary>
    /// The cast picks the uint overload, which brings its check for the invalid id along; without
    /// the cast the method would call itself.
    /// </summary>
    public static void setDrawFlagByParticleId(DataRecordParticle.Particle particleId, bool isDraw) => setDrawFlagByParticleId((uint)particleId, isDraw);

    public static void setDrawFlag(uint handleId, bool isDraw)
    {
        // The invalid handle is turned away here, so a caller may pass on the result of a failed
        // play without checking it.
        if (handleId != INVALID_HANDLE)
            Manager?.setDrawFlag(handleId, isDraw);
    }

    public static void setDrawFlagAllParticle(bool isDraw) => Manager?.setDrawFlagAllParticle(isDraw);

    public static void setParticleLayer(uint handleId, FwLayer.Layer layer) => Manager?.setParticleLayer(handleId, (int)layer);

    public static void setParticleTransform(uint handleId, Vector3 position, Quaternion rotation, Vector3 scale) =>
        Manager?.setParticleTransform(handleId, position, rotation, scale);

    public static void setParticlePosition(uint handleId, Vector3 position) => Manager?.setParticlePosition(handleId, position);

    public static void setParticleRotation(uint handleId, Quaternion rotation) => Manager?.setParticleRotation(handleId, rotation);

    public static void setParticleScale(uint handleId, Vector3 scale) => Manager?.setParticleScale(handleId, scale);

    /// <summary>
    /// Shared end of the stops by id and by label. The lookup gives null for a missing row, which
    /// is dropped here before its prefab name is read.
    /// </summary>
    private static void stopByTemplate(DataRecordParticle? particleData, bool isClear)
    {
        if (particleData != null)
            Manager?.stopParticleByResources(particleData.getPrefabName(), isClear);
    }

    /// <summary>
    /// Asks checkInstance first, so Instance is touched only when there is a manager. It is not
    /// cached, so a manager that has gone away is noticed at the next call.
    /// </summary>
    private static FwParticleManager? Manager => FwParticleManager.checkInstance() ? FwParticleManager.Instance : null;
}
