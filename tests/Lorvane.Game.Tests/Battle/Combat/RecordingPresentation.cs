/*
 * Every creator that returns an id gets it from next, which also puts it in Live, and
 * releaseObject takes it out again. What remains in Live is therefore what was made and not yet
 * released. Particles are also noted in Made or OneShots for tests to compare, while scales and
 * sounds leave no trace.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>A battle view that only writes down what attacks and skills ask it to show.</summary>
public sealed class RecordingPresentation : IInGameAttackPresentation, IInGameSkillPresentation
{
    /// <summary>
    /// Raised before use, so the first id handed out is 1.
    /// </summary>
    private uint _nextId;

    /// <summary>
    /// Filled by both particle creators: a follow particle is noted with its transform's rotation,
    /// the other kind with the rotation passed in.
    /// </summary>
    public List<(uint Particle, Quaternion Rotation)> Made { get; } = [];

    /// <summary>
    /// One-shots get no id and so do not appear in Live.
    /// </summary>
    public List<(uint Particle, Vector3 Position)> OneShots { get; } = [];

    public HashSet<InGameGraphicsObjectId> Live { get; } = [];

    public List<int> LineNodeCounts { get; } = [];

    private InGameGraphicsObjectId next()
    {
        var id = new InGameGraphicsObjectId(++_nextId);
        Live.Add(id);
        return id;
    }

    public InGameGraphicsObjectId createFollowParticle(IInGameGraphicTransform transform, uint particleId, float scale, bool isBoss)
    {
        // The rotation is read at the moment of the call, so a transform that turns later does not
        // change the record.
        Made.Add((particleId, transform.getRotation()));
        return next();
    }

    public void createParticleOneShot(Vector3 pos, Quaternion rot, Vector3 scale, uint particleId, bool isBoss = false) => OneShots.Add((particleId, pos));

    public InGameGraphicsObjectId createParticle(
        IInGameGraphicTransform transform, uint particleId, bool followPos, bool followRot, bool followScale, Vector3 pos, Quaternion rot, Vector3 scale)
    {
        Made.Add((particleId, rot));
        return next();
    }

    public void setScale(InGameGraphicsObjectId id, Vector3 scale)
    {
    }

    public InGameGraphicsObjectId createScrambleLaser(uint shootCharId, string lineAssetName, float size, uint rootParticle, uint endParticle, float scale, Quaternion rot) =>
        next();

    /// <summary>
    /// Null even for an id that createScrambleLaser gave out, so the calling code has to manage
    /// without a line.
    /// </summary>
    public IInGameScrambleLaserLine? getScrambleLaser(InGameGraphicsObjectId id) => null;

    public InGameGraphicsObjectId createGimmick(IInGameGraphicTransformState transform, uint gimmickId) => next();

    /// <summary>
    /// Releasing an id twice, or one that was not issued, does nothing, because removing a missing
    /// entry from a set is harmless.
    /// </summary>
    public void releaseObject(InGameGraphicsObjectId id) => Live.Remove(id);

    public void playSE(Vector3 pos, string cueName)
    {
    }

    public InGameGraphicsObjectId createReflectionLaserSkillLine(
        uint resId, float lineWidth, int limitCount, uint limitAfterType, uint rootParticle, float rootParticleScale, uint reflectionParticle,
        float reflectionParticleScale, uint endParticle, float endParticleScale, FwMultiplayReplicatorId host) => next();

    /// <summary>
    /// Whatever the id, the caller gets a new line that writes to the same list. Counts from
    /// several lines stand there together in the order of the calls.
    /// </summary>
    public IInGameReflectionLaserSkillLine? getReflectionLaserSkillLine(InGameGraphicsObjectId id) => new Line(this);

    public InGameGraphicsObjectId createSkillEffectModel(IInGameGraphicTransform skill, int modelId) => next();

    public InGameGraphicsObjectId createLockonSkillAim(IInGameGraphicTransform attacker, uint resourceId, int rangeType) => next();

    public IInGameLockonSkillAim? getLockonSkillAim(InGameGraphicsObjectId id) => null;

    private sealed class Line(RecordingPresentation owner) : IInGameReflectionLaserSkillLine
    {
        /// <summary>
        /// Only the count is kept, since a span cannot be stored in a list past the call.
        /// </summary>
        public void setLine(int nodeCount, ReadOnlySpan<InGameSkill.PositionNode> nodes) => owner.LineNodeCounts.Add(nodeCount);
    }
}
