namespace Lorvane.Game.Battle;

/// <summary>
/// One looping particle follows the unit for each shown effect: every forced look, and the single strongest of the others.
/// </summary>
public sealed partial class InGameStatus
{
    private readonly Dictionary<uint, FollowParticle> _followParticles = [];
    private readonly List<ActiveEffectData> _abilityEffects = [];

    // Asked for every unit every frame, so the working sets are kept rather than made anew.
    private readonly Dictionary<uint, DataRecordAbilityEffectEffect> _wantedLoops = [];
    private readonly List<uint> _unwantedLoops = [];

    /// <summary>A live looping particle: the graphics object and the transform it follows.</summary>
    public readonly record struct FollowParticle(uint GraphicsObjectId, ParticleTransform ParticleTransform);

    /// <summary>Where a follow particle sits: on the unit's graphic, raised by the look's own offset.</summary>
    public sealed class ParticleTransform
    {
        public Transform? BaseTransform { get; set; }

        public float _offsetY;

        public Vector3 Position => (BaseTransform?.Position ?? Vector3.Zero) + new Vector3(0f, _offsetY, 0f);
    }

    private static readonly Stack<ParticleTransform> _particleTransformCache = new();

    public IReadOnlyDictionary<uint, FollowParticle> FollowParticles => _followParticles;

    public void updateParticle()
    {
        var wanted = wantedLoops();
        _unwantedLoops.Clear();
        foreach (var id in _followParticles.Keys)
        {
            if (!wanted.ContainsKey(id))
                _unwantedLoops.Add(id);
        }

        foreach (var id in _unwantedLoops)
            releaseFollowParticle(id);

        var graphics = InGameManager.Instance?.ReplicatorManager?.FollowParticles;
        if (graphics == null || getReplicator() is not IInGameGraphicUnit { GraphicTransform: { } transform })
            return;
        foreach (var (id, look) in wanted)
        {
            if (_followParticles.ContainsKey(id))
                continue;
            var particleTransform = _particleTransformCache.TryPop(out var cached) ? cached : new ParticleTransform();
            particleTransform.BaseTransform = transform;
            particleTransform._offsetY = look.effect_offset_y;
            var objectId = graphics.createFollowParticle(particleTransform, id, look.effect_scale, false);
            _followParticles[id] = new FollowParticle(objectId, particleTransform);
        }
    }

    /// <summary>The looping particles the living unit should show now, by particle id.</summary>
    private Dictionary<uint, DataRecordAbilityEffectEffect> wantedLoops()
    {
        var wanted = _wantedLoops;
        wanted.Clear();
        if (isDead())
            return wanted;

        getActiveEffects(Now, _abilityEffects, GetActiveEffectsType.LoopEffect);
        DataRecordAbilityEffectEffect? strongest = null;
        foreach (var line in _abilityEffects)
        {
            if (line.effectEffect is not { effect_loop: not 0 } look)
                continue;
            if (look.effect_loop_force)
                wanted[look.effect_loop] = look;
            else if (strongest == null || look.priority >= strongest.priority)
                strongest = look;
        }

        if (strongest != null)
            wanted[strongest.effect_loop] = strongest;
        return wanted;
    }

    private void releaseFollowParticle(uint id)
    {
        var particle = _followParticles[id];
        InGameManager.Instance?.ReplicatorManager?.FollowParticles?.releaseGraphicsObject(particle.GraphicsObjectId);
        particle.ParticleTransform.BaseTransform = null;
        _particleTransformCache.Push(particle.ParticleTransform);
        _followParticles.Remove(id);
    }

    private void releaseFollowParticles()
    {
        foreach (var id in _followParticles.Keys.ToList())
            releaseFollowParticle(id);
    }
}

/// <summary>The battle graphics as a status uses them: looping particles that follow a unit.</summary>
public interface IInGameFollowParticles
{
    uint createFollowParticle(InGameStatus.ParticleTransform particleTransform, uint particleId, float scale, bool isBoss);

    void releaseGraphicsObject(uint graphicsObjectId);
}

/// <summary>A battle unit with a graphic that effects can follow.</summary>
public interface IInGameGraphicUnit
{
    Transform? GraphicTransform { get; }
}
