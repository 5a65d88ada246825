namespace Lorvane.Game.Battle;

// Fire-and-forget particles: played once their resource has loaded, dropped when off screen or a second late, and moved with
// an entity for as long as they play.
public sealed partial class InGameGraphicsManager
{
    private const long ONE_SHOT_PATIENCE_MS = 1000;
    private const float DEFAULT_PARTICLE_RADIUS = 5f;
    private const float BOSS_PARTICLE_RADIUS = 1000f;

    /// <summary>One pending one-shot request.</summary>
    public sealed class OneShotParticleData
    {
        public Vector3 pos;
        public Quaternion rot;
        public float scale;
        public float particleRadius;
        public uint particleId;
        public InGameTime createTime;
        public IInGameGraphicTransform? followObject;
    }

    /// <summary>A point kept at an offset from an entity.</summary>
    public sealed class FollowOneShotTransform(IInGameGraphicTransform baseTransform, Vector3 offset) : IInGameGraphicTransform
    {
        public Vector3 getPosition() => baseTransform.getPosition() + offset;

        public Quaternion getRotation() => baseTransform.getRotation();
    }

    // Blows land several a frame, each with its look: the lists keep their nodes, and the requests their objects, to use again.
    private readonly FwNodeList<OneShotParticleData> _oneShotParticles = new();
    private readonly Stack<OneShotParticleData> _oneShotParticleDataCache = [];
    private readonly FwNodeList<(uint handle, IInGameGraphicTransform transform)> _followOneShotParticles = new();

    public int PendingOneShotCount => _oneShotParticles.Count;

    public int FollowingOneShotCount => _followOneShotParticles.Count;

    public void createParticleOneShot(Vector3 pos, Quaternion rot, float scale, uint particleId, float particleRadius, IInGameGraphicTransform? followObject)
    {
        var data = _oneShotParticleDataCache.TryPop(out var cached) ? cached : new OneShotParticleData();
        (data.pos, data.rot, data.scale, data.particleId, data.particleRadius, data.followObject) = (pos, rot, scale, particleId, particleRadius, followObject);
        data.createTime = InGameTime.Now;
        _oneShotParticles.AddLast(data);
        InGameBattleResources.Current?.loadResourceParticle(particleId);
    }

    public void createParticleOneShot(Vector3 pos, Quaternion rot, float scale, uint particleId, IInGameGraphicTransform? followObject) =>
        createParticleOneShot(pos, rot, scale, particleId, DEFAULT_PARTICLE_RADIUS, followObject);

    public void createParticleOneShot(Vector3 pos, Quaternion rot, float scale, uint particleId, bool IsBoos) =>
        createParticleOneShot(pos, rot, scale, particleId, IsBoos ? BOSS_PARTICLE_RADIUS : DEFAULT_PARTICLE_RADIUS, null);

    private void updateOneShotParticle()
    {
        if (_oneShotParticles.Count == 0)
            return;
        var limit = InGameTime.Now.addMilliseconds(-ONE_SHOT_PATIENCE_MS);
        for (var node = _oneShotParticles.First; node != null;)
        {
            var next = node.Next;
            if (settleOneShot(node.Value, limit))
            {
                var data = node.Value;
                _oneShotParticles.Remove(node);
                data.followObject = null;
                _oneShotParticleDataCache.Push(data);
            }

            node = next;
        }
    }

    /// <summary>True when the request is done with: played, out of view, or waited for too long.</summary>
    private bool settleOneShot(OneShotParticleData data, InGameTime limit)
    {
        if (data.particleRadius > 0f && !isSphereWithinCamera(data.pos, data.particleRadius))
            return true;
        if (InGameBattleResources.Current?.isLoadEndParticle(data.particleId) ?? false)
        {
            var handle = ParticleAcc.playParticleByParticleId(data.particleId, data.pos, data.rot, FwLayer.Layer.FwMain);
            if (MathF.Abs(data.scale - 1f) > 1e-6f * MathF.Max(1f, MathF.Abs(data.scale)))
                ParticleAcc.setParticleScale(handle, Vector3.One * data.scale);
            if (data.followObject != null && handle != ParticleAcc.INVALID_HANDLE)
                _followOneShotParticles.AddLast((handle, data.followObject));
            return true;
        }

        return data.createTime < limit;
    }

    private void updateFollowOneShotParticle()
    {
        for (var node = _followOneShotParticles.First; node != null;)
        {
            var next = node.Next;
            var (handle, transform) = node.Value;
            if (FwParticleManager.Instance?.isParticlePlaying(handle) ?? false)
            {
                ParticleAcc.setParticlePosition(handle, transform.getPosition());
                ParticleAcc.setParticleRotation(handle, transform.getRotation());
            }
            else
            {
                _followOneShotParticles.Remove(node);
            }

            node = next;
        }
    }

    /// <summary>A state a unit takes shows its own effect once, at the unit, raised by the effect's offset.</summary>
    public void receiveMessage(InGameMessage.RegisterState message)
    {
        var effectEffectId = message.Payload.State.EffectEffectId;
        if (effectEffectId == 0 || InGameStatusExtension.getEffectRecord(effectEffectId) is not { effect: not 0 } row)
            return;
        if (Multiplay.FwMultiplayManager.Instance?.ReplicatorClient?.getReplicatorWork(message.Payload.UnitId)?.Replicator is not IInGameGraphicTransform unit)
            return;
        var offset = new Vector3(0f, row.effect_offset_y, 0f);
        var follow = row.is_follow ? new FollowOneShotTransform(unit, offset) : null;
        createParticleOneShot(unit.getPosition() + offset, unit.getRotation(), row.effect_scale, row.effect, DEFAULT_PARTICLE_RADIUS, follow);
    }

    /// <summary>A burst sent to every member, such as a pickup's, plays here once and follows nothing.</summary>
    public void receiveMessage(InGameMessage.PlayParticleOneShot message)
    {
        var (position, rotation, particleId, scale) = message.Payload;
        createParticleOneShot(position, rotation, scale, particleId, DEFAULT_PARTICLE_RADIUS, null);
    }
}
