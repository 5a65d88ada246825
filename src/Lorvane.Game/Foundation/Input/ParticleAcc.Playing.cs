/*
 * Starts particles and returns the handle by which they can later be stopped, moved or hidden. The
 * overloads taking an id or a label find the table row through getParticleData and hand it to one
 * of the playParticleByParticleData methods, which build the play parameters and call the manager.
 * A missing row or manager ends there and comes back as INVALID_HANDLE. Nothing here calls load,
 * so loading the template is a separate step, with isParticleLoadFinish to ask whether it is done.
 */
namespace Lorvane.Game.Foundation;

// Playing a row's particle, attached to an object or placed in the world, by row, id, code or label.
public static partial class ParticleAcc
{
    /// <summary>
    /// The row is checked before playParam reads its prefab name and sound, and the manager before
    /// Instance is used. This is the overload for callers that already hold a row.
    /// </summary>
    public static uint playParticleByParticleData(DataRecordParticle? particleData, Vector3 position, Quaternion rotation, Vector3 scale, FwLayer.Layer layer) =>
        particleData != null && FwParticleManager.checkInstance()
            ? FwParticleManager.Instance.playParticleByResName(playParam(particleData), position, rotation, scale, layer)
            : INVALID_HANDLE;

    /// <summary>
    /// Only the row and the manager are checked here; a null attachObject is passed on to the
    /// manager as it is.
    /// </summary>
    private static uint playParticleByParticleData(DataRecordParticle? particleData, SceneObject? attachObject, bool isFollowRotation, bool isFollowScale) =>
        particleData != null && FwParticleManager.checkInstance()
            ? FwParticleManager.Instance.playParticleByResName(playParam(particleData), attachObject, isFollowRotation, isFollowScale)
            : INVALID_HANDLE;

    /// <summary>
    /// As with the scene object, a null transform is passed on to the manager and not turned into
    /// INVALID_HANDLE here.
    /// </summary>
    private static uint playParticleByParticleData(DataRecordParticle? particleData, Transform? attachObjectTransform, bool isFollowRotation, bool isFollowScale) =>
        particleData != null && FwParticleManager.checkInstance()
            ? FwParticleManager.Instance.playParticleByResName(playParam(particleData), attachObjectTransform, isFollowRotation, isFollowScale)
            : INVALID_HANDLE;

    /// <summary>
    /// Passes no rotation or scale, so the manager settles both. The overloads that take a rotation
    /// but no scale pass a scale of one themselves.
    /// </summary>
    private static uint playParticleByParticleData(DataRecordParticle? particleData, Vector3 position, FwLayer.Layer layer) =>
        particleData != null && FwParticleManager.checkInstance()
            ? FwParticleManager.Instance.playParticleByResName(playParam(particleData), position, layer)
            : INVALID_HANDLE;

    /// <summary>
    /// Follows the object's rotation and scale unless told otherwise; setParticleFollowRotation and
    /// setParticleFollowScale change that later through the returned handle.
    /// </summary>
    public static uint playParticleByParticleId(DataRecordParticle.Particle particleId, SceneObject? attachObject, bool isFollowRotation = true, bool isFollowScale = true) =>
        playParticleByParticleData(getParticleData(particleId), attachObject, isFollowRotation, isFollowScale);

    public static uint playParticleByParticleId(DataRecordParticle.Particle particleId, Transform? attachObjectTransform, bool isFollowRotation = true, bool isFollowScale = true) =>
        playParticleByParticleData(getParticleData(particleId), attachObjectTransform, isFollowRotation, isFollowScale);

    /// <summary>
    /// The layer has no default, so a caller placing a particle in the world must name one.
    /// </summary>
    public static uint playParticleByParticleId(DataRecordParticle.Particle particleId, Vector3 position, FwLayer.Layer layer) =>
        playParticleByParticleData(getParticleData(particleId), position, layer);

    public static uint playParticleByParticleId(DataRecordParticle.Particle particleId, Vector3 position, Quaternion rotation, Vector3 scale, FwLayer.Layer layer) =>
        playParticleByParticleData(getParticleData(particleId), position, rotation, scale, layer);

    /// <summary>
    /// Fills in a scale of (1, 1, 1) and then takes the same path as the full overload.
    /// </summary>
    public static uint playParticleByParticleId(DataRecordParticle.Particle particleId, Vector3 position, Quaternion rotation, FwLayer.Layer layer) =>
        playParticleByParticleData(getParticleData(particleId), position, rotation, UnitScale, layer);

    /// <summary>
    /// The enum overloads cast to uint for their lookup, so an enum value and its plain number find
    /// the same row.
    /// </summary>
    public static uint playParticleByParticleId(uint particleId, SceneObject? attachObject, bool isFollowRotation = true, bool isFollowScale = true) =>
        playParticleByParticleData(getParticleData(particleId), attachObject, isFollowRotation, isFollowScale);

    public static uint playParticleByParticleId(uint particleId, Transform? attachObjectTransform, bool isFollowRotation = true, bool isFollowScale = true) =>
        playParticleByParticleData(getParticleData(particleId), attachObjectTransform, isFollowRotation, isFollowScale);

    public static uint playParticleByParticleId(uint particleId, Vector3 position, FwLayer.Layer layer) =>
        playParticleByParticleData(getParticleData(particleId), position, layer);

    public static uint playParticleByParticleId(uint particleId, Vector3 position, Quaternion rotation, Vector3 scale, FwLayer.Layer layer) =>
        playParticleByParticleData(getParticleData(particleId), position, rotation, scale, layer);

    public static uint playParticleByParticleId(uint particleId, Vector3 position, Quaternion rotation, FwLayer.Layer layer) =>
        playParticleByParticleData(getParticleData(particleId), position, rotation, UnitScale, layer);

    /// <summary>
    /// A null, empty or unknown label finds no row and gives INVALID_HANDLE, the same result as an
    /// unknown id.
    /// </summary>
    public static uint playParticleByParticleLabel(string particleLabel, SceneObject? attachObject, bool isFollowRotation = true, bool isFollowScale = true) =>
        playParticleByParticleData(getParticleData(particleLabel), attachObject, isFollowRotation, isFollowScale);

    public static uint playParticleByParticleLabel(string particleLabel, Transform? attachObjectTransform, bool isFollowRotation = true, bool isFollowScale = true) =>
        playParticleByParticleData(getParticleData(particleLabel), attachObjectTransform, isFollowRotation, isFollowScale);

    public static uint playParticleByParticleLabel(string particleLabel, Vector3 position, FwLayer.Layer layer) =>
        playParticleByParticleData(getParticleData(particleLabel), position, layer);

    public static uint playParticleByParticleLabel(string particleLabel, Vector3 position, Quaternion rotation, Vector3 scale, FwLayer.Layer layer) =>
        playParticleByParticleData(getParticleData(particleLabel), position, rotation, scale, layer);

    /// <summary>
    /// Position and rotation come from the caller and the scale is one on each axis, as in the
    /// overloads by id.
    /// </summary>
    public static uint playParticleByParticleLabel(string particleLabel, Vector3 position, Quaternion rotation, FwLayer.Layer layer) =>
        playParticleByParticleData(getParticleData(particleLabel), position, rotation, UnitScale, layer);
}
