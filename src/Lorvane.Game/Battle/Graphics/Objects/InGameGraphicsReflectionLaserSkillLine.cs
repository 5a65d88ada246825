/*
 * Draws a bent laser path from line models lent by the battle's resources and particles registered
 * with the graphics manager. setup stores the look and creates the root and end particles; setLine
 * then lays a model between neighbouring nodes and puts a bounce particle on each inner node.
 * Models and bounce particles are created on demand and reused by index, with surplus ones
 * switched off, until release hands them back. The particles are views of their own, so this one
 * reaches them by id and hides them by force.
 */
namespace Lorvane.Game.Battle;

/// <summary>A laser that bounces: one segment per pair of neighbouring nodes, a particle at its root, at each bounce and at its end.</summary>
public sealed class InGameGraphicsReflectionLaserSkillLine : InGameGraphicsObject
{
    /// <summary>A point of the laser's path and the way it faces there.</summary>
    public readonly record struct PositionNode(Vector3 position, Quaternion rotation);

    /// <summary>
    /// A particle id of this value means that spot of the laser has no particle, so none is loaded
    /// or created for it.
    /// </summary>
    private const uint NoParticle = 0xFFFFFFFF;

    private uint _resId;
    private float _lineWidth;
    private int _limitCount;
    private uint _limitAfterType;
    private uint _rootParticleId = NoParticle;
    private uint _reflectParticleId = NoParticle;
    private uint _endParticleId = NoParticle;
    private float _rootParticleSize;
    private float _reflectParticleSize;
    private float _endParticleSize;
    private FwMultiplayReplicatorId _hostReplicatorId;
    private int _positionNodeCount;
    private InGameGraphicsObjectId _rootParticleGrapId = InGameGraphicsObjectId.Invalid;
    private InGameGraphicsObjectId _endParticleGrapId = InGameGraphicsObjectId.Invalid;
    /// <summary>
    /// Entry k stands at node k + 1, since node 0 belongs to the root particle.
    /// </summary>
    private readonly List<InGameGraphicsObjectId> _refParticleGrapIds = [];
    /// <summary>
    /// Entry i joins node i to node i + 1; the list only grows until release clears it.
    /// </summary>
    private readonly List<InGameReflectionLaserSkillLineModel> _lineModels = [];

    public IReadOnlyList<InGameReflectionLaserSkillLineModel> LineModels => _lineModels;

    public IReadOnlyList<InGameGraphicsObjectId> ReflectParticleIds => _refParticleGrapIds;

    public void setup(
        uint resId, float lineWidth, int limitCount, uint limitAfterType, uint rootParticleId, float rootParticleSize,
        uint reflectParticleId, float reflectParticleSize, uint endParticleId, float endParticleSize, FwMultiplayReplicatorId hostReplicatorId)
    {
        (_resId, _lineWidth, _limitCount, _limitAfterType, _hostReplicatorId) = (resId, lineWidth, limitCount, limitAfterType, hostReplicatorId);
        (_rootParticleId, _rootParticleSize) = (rootParticleId, rootParticleSize);
        (_reflectParticleId, _reflectParticleSize) = (reflectParticleId, reflectParticleSize);
        (_endParticleId, _endParticleSize) = (endParticleId, endParticleSize);
        if (rootParticleId != NoParticle)
        {
            ParticleAcc.load(rootParticleId);
            _rootParticleGrapId = createPointParticle(rootParticleId, rootParticleSize);
        }

        // Bounce particles are only loaded here, because how many are needed is known once setLine
        // has the nodes.
        if (reflectParticleId != NoParticle)
            ParticleAcc.load(reflectParticleId);
        if (endParticleId != NoParticle)
        {
            ParticleAcc.load(endParticleId);
            _endParticleGrapId = createPointParticle(endParticleId, endParticleSize);
        }
    }

    /// <summary>
    /// The particle gets no entity to follow, so it stands where pose puts it and shows until it is
    /// forced hidden. Without a graphics manager the id is Invalid, which particle later turns into
    /// null.
    /// </summary>
    private static InGameGraphicsObjectId createPointParticle(uint particleId, float size) =>
        GraphicsManager?.createParticle(null, particleId, false, false, false, Vector3.Zero, Quaternion.Identity, Vector3.One * size)
        ?? InGameGraphicsObjectId.Invalid;

    /// <summary>
    /// The id is looked up anew at each use: an invalid id, or one the manager does not have
    /// registered, gives null and the caller skips that particle.
    /// </summary>
    private static InGameGraphicsParticle? particle(InGameGraphicsObjectId id) =>
        id.IsValid && GraphicsManager is { } manager && manager.isRegistered(id) ? manager.getObject<InGameGraphicsParticle>(id) : null;

    private static void pose(InGameGraphicsObjectId id, PositionNode node)
    {
        if (particle(id) is not { } point)
            return;
        point.setPosition(node.position);
        point.setRotation(node.rotation);
    }

    /// <summary>Lays the laser along its nodes; segments and bounce particles are added as the path grows and kept after.</summary>
    public void setLine(int posCount, PositionNode[] positionNodes)
    {
        _positionNodeCount = posCount;
        // All segments go off first so that a shorter path leaves no old ones standing: going from
        // 4 nodes to 2 switches off three and turns only the first back on.
        foreach (var model in _lineModels)
            model.setGameObjectActive(false);
        // Nodes make one segment fewer than their count, and the array's length bounds the loop as
        // well: a posCount of 5 with 3 nodes in the array lays 2 segments.
        for (var i = 0; i < posCount - 1 && i < positionNodes.Length - 1; i++)
        {
            if (_lineModels.Count < i + 1 && ResourceManager is { } resources)
                _lineModels.Add(resources.getReflectionLaserSkillLineModel(_resId, i, _lineWidth, _hostReplicatorId));
            // Without battle resources a missing model cannot be taken, so the path is drawn only
            // as far as the models already held.
            if (i >= _lineModels.Count)
                break;
            _lineModels[i].setGameObjectActive(true);
            _lineModels[i].setLine(i, positionNodes[i].position, positionNodes[i + 1].position);
        }

        if (posCount > 0 && positionNodes.Length > 0)
            pose(_rootParticleGrapId, positionNodes[0]);
        // A single node places the root alone, and a posCount beyond the array leaves the end
        // particle at its last pose.
        if (posCount > 1 && posCount - 1 < positionNodes.Length)
            pose(_endParticleGrapId, positionNodes[posCount - 1]);
        layBounces(posCount, positionNodes);
    }

    /// <summary>A path too short to bounce hides the bounce particles rather than leaving old ones standing.</summary>
    private void layBounces(int posCount, PositionNode[] positionNodes)
    {
        if (_reflectParticleId == NoParticle)
            return;
        foreach (var id in _refParticleGrapIds)
            particle(id)?.setForceInvisible(true);
        // Only inner nodes bounce: with a posCount of 4, k runs over 0 and 1 and takes nodes 1 and
        // 2, leaving node 0 to the root and node 3 to the end.
        for (var k = 0; k + 1 < posCount - 1 && k + 1 < positionNodes.Length; k++)
        {
            if (_refParticleGrapIds.Count < k + 1)
                _refParticleGrapIds.Add(createPointParticle(_reflectParticleId, _reflectParticleSize));
            particle(_refParticleGrapIds[k])?.setForceInvisible(false);
            pose(_refParticleGrapIds[k], positionNodes[k + 1]);
        }
    }

    public override void onVisible() => setParticlesHidden(false);

    public override void onInvisible() => setParticlesHidden(true);

    /// <summary>
    /// These particles follow no entity, so their own display test holds all the time; force is
    /// what takes them off the screen with the laser.
    /// </summary>
    private void setParticlesHidden(bool hidden)
    {
        particle(_rootParticleGrapId)?.setForceInvisible(hidden);
        particle(_endParticleGrapId)?.setForceInvisible(hidden);
        foreach (var id in _refParticleGrapIds)
            particle(id)?.setForceInvisible(hidden);
    }

    public override void release()
    {
        foreach (var model in _lineModels)
            ResourceManager?.releaseModel(model);
        // Emptying the list keeps a second release from handing the same models back twice.
        _lineModels.Clear();
        GraphicsManager?.releaseObject(_rootParticleGrapId);
        GraphicsManager?.releaseObject(_endParticleGrapId);
        _rootParticleGrapId = _endParticleGrapId = InGameGraphicsObjectId.Invalid;
        foreach (var id in _refParticleGrapIds)
            GraphicsManager?.releaseObject(id);
        _refParticleGrapIds.Clear();
        // layBounces stops at NoParticle, so no bounce particle is created until another setup
        // supplies an id.
        _rootParticleId = _reflectParticleId = _endParticleId = NoParticle;
    }
}
