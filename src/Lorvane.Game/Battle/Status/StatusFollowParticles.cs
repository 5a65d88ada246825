namespace Lorvane.Game.Battle;

/// <summary>
/// The looping particles that follow one unit for its shown effects: every forced look, and the single strongest of the others.
/// The unit's status owns one of these and asks it once a step to match the particles to the effects in force.
/// </summary>
internal sealed class StatusFollowParticles(InGameStatus status)
{
    private readonly Dictionary<uint, InGameStatus.FollowParticle> _particles = [];
    private readonly List<InGameStatus.ActiveEffectData> _abilityEffects = [];

    // Asked for every unit every frame, so the working sets are kept rather than made anew.
    private readonly Dictionary<uint, DataRecordAbilityEffectEffect> _wantedLoops = [];
    private readonly List<uint> _unwantedLoops = [];

    private static readonly Stack<InGameStatus.ParticleTransform> _transformCache = new();

    public IReadOnlyDictionary<uint, InGameStatus.FollowParticle> Particles => _particles;

    public void update()
    {
        var wanted = wantedLoops();
        _unwantedLoops.Clear();
        foreach (var id in _particles.Keys)
        {
            if (!wanted.ContainsKey(id))
                _unwantedLoops.Add(id);
        }

        foreach (var id in _unwantedLoops)
            release(id);

        var graphics = InGameManager.Instance?.ReplicatorManager?.FollowParticles;
        if (graphics == null || status.getReplicator() is not IInGameGraphicUnit { GraphicTransform: { } transform })
            return;
        foreach (var (id, look) in wanted)
        {
            if (_particles.ContainsKey(id))
                continue;
            var particleTransform = _transformCache.TryPop(out var cached) ? cached : new InGameStatus.ParticleTransform();
            particleTransform.BaseTransform = transform;
            particleTransform._offsetY = look.effect_offset_y;
            var objectId = graphics.createFollowParticle(particleTransform, id, look.effect_scale, false);
            _particles[id] = new InGameStatus.FollowParticle(objectId, particleTransform);
        }
    }

    /// <summary>The looping particles the living unit should show now, by particle id.</summary>
    private Dictionary<uint, DataRecordAbilityEffectEffect> wantedLoops()
    {
        var wanted = _wantedLoops;
        wanted.Clear();
        if (status.isDead())
            return wanted;

        status.getActiveEffects(InGameTime.Now, _abilityEffects, InGameStatus.GetActiveEffectsType.LoopEffect);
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

    private void release(uint id)
    {
        var particle = _particles[id];
        InGameManager.Instance?.ReplicatorManager?.FollowParticles?.releaseGraphicsObject(particle.GraphicsObjectId);
        particle.ParticleTransform.BaseTransform = null;
        _transformCache.Push(particle.ParticleTransform);
        _particles.Remove(id);
    }

    public void releaseAll()
    {
        foreach (var id in _particles.Keys.ToList())
            release(id);
    }

    /// <summary>None followed, none wanted: as a new life's.</summary>
    public void reset()
    {
        releaseAll();
        _abilityEffects.Clear();
        _wantedLoops.Clear();
        _unwantedLoops.Clear();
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
