/*
 * Draws a straight beam from a lent line model and up to two particles, one for each end. setup
 * must run first, as it stores what takeModel asks for and creates the particles; setLine then
 * moves the beam and both ends together. The base class takes and gives back the model as the view
 * shows and hides, while the particles live until release and are only forced hidden in between.
 */
namespace Lorvane.Game.Battle;

/// <summary>A straight laser from a root to a top, with a particle at each end.</summary>
public sealed class InGameGraphicsScrambleLaser : InGameGraphicsModelObject<InGameScrambleLaserModel>, IInGameScrambleLaserLine
{
    private const uint NoParticle = 0xFFFFFFFF;

    private uint _shootCharId;
    private string _lineAssetName = "";
    private float _lineWidth;
    private Vector3 _rootPos;
    private Vector3 _topPos;
    /// <summary>
    /// Both end particles take this rotation from setup; the direction of the beam does not turn
    /// them.
    /// </summary>
    private Quaternion _rot = Quaternion.Identity;
    private uint _rootParticleId = NoParticle;
    private uint _endParticleId = NoParticle;
    private float _rootParticleSize;
    private float _endParticleSize;
    private InGameGraphicsObjectId _rootParticleGrapId = InGameGraphicsObjectId.Invalid;
    private InGameGraphicsObjectId _endParticleGrapId = InGameGraphicsObjectId.Invalid;

    public void setup(uint shootCharId, string lineAssetName, float lineWidth, uint rootParticleId, uint endParticleId, float particleSize, Quaternion rot)
    {
        (_shootCharId, _lineAssetName, _lineWidth, _rot) = (shootCharId, lineAssetName, lineWidth, rot);
        (_rootParticleId, _endParticleId, _rootParticleSize, _endParticleSize) = (rootParticleId, endParticleId, particleSize, particleSize);
        _rootParticleGrapId = createPointParticle(rootParticleId, particleSize);
        _endParticleGrapId = createPointParticle(endParticleId, particleSize);
    }

    /// <summary>
    /// NoParticle gives an Invalid id, which particle turns into null, so that end is skipped from
    /// then on. A created particle follows no entity and waits at zero for setLine to place it.
    /// </summary>
    private static InGameGraphicsObjectId createPointParticle(uint particleId, float size)
    {
        if (particleId == NoParticle)
            return InGameGraphicsObjectId.Invalid;
        ParticleAcc.load(particleId);
        return GraphicsManager?.createParticle(null, particleId, false, false, false, Vector3.Zero, Quaternion.Identity, Vector3.One * size)
            ?? InGameGraphicsObjectId.Invalid;
    }

    private static InGameGraphicsParticle? particle(InGameGraphicsObjectId id) =>
        id.IsValid && GraphicsManager is { } manager && manager.isRegistered(id) ? manager.getObject<InGameGraphicsParticle>(id) : null;

    /// <summary>The end particle sits half its size beyond the top, so that it caps the beam.</summary>
    public void setLine(Vector3 root, Vector3 top)
    {
        (_rootPos, _topPos) = (root, top);
        // The model is held only while the view shows, so the line reaches it only then; the
        // particles below are placed either way.
        _model?.setLine([root, top]);
        if (particle(_rootParticleGrapId) is { } start)
        {
            start.setPosition(_rootPos);
            start.setRotation(_rot);
        }

        if (particle(_endParticleGrapId) is { } end)
        {
            // An end size of 2 adds 2 * 0.5 = 1 along the beam, so a root at 0 and a top at 10 put
            // the particle at 11.
            var dir = TPSCameraMovementControllerBase.normalize(top - root);
            end.setPosition(_topPos + (dir * (_endParticleSize * 0.5f)));
            end.setRotation(_rot);
        }
    }

    protected override InGameScrambleLaserModel? takeModel(IInGameBattleResources resources) =>
        resources.getScrambleLaserModel(_shootCharId, _lineAssetName, _lineWidth);

    public override void onVisible()
    {
        base.onVisible();
        particle(_rootParticleGrapId)?.setForceInvisible(false);
        particle(_endParticleGrapId)?.setForceInvisible(false);
    }

    public override void onInvisible()
    {
        base.onInvisible();
        // With no entity to follow, the particles would stay on screen after the beam has gone
        // unless forced hidden.
        particle(_rootParticleGrapId)?.setForceInvisible(true);
        particle(_endParticleGrapId)?.setForceInvisible(true);
    }

    public override void release()
    {
        base.release();
        GraphicsManager?.releaseObject(_rootParticleGrapId);
        GraphicsManager?.releaseObject(_endParticleGrapId);
        // Invalid ids make a setLine that comes after release skip both particles.
        _rootParticleGrapId = _endParticleGrapId = InGameGraphicsObjectId.Invalid;
    }
}
