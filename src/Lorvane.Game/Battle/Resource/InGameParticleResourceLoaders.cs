namespace Lorvane.Game.Battle;

/// <summary>A done test asked by several waiters in a frame costs one look; a later addition asks afresh.</summary>
public abstract class InGameFrameCachedLoad
{
    private bool _isLoadEnd;
    private int _loadEndCheckFrame;

    public bool isLoadDone()
    {
        if (_loadEndCheckFrame != FwGameTime.getFrameCount())
        {
            _isLoadEnd = checkLoadDone();
            _loadEndCheckFrame = FwGameTime.getFrameCount();
        }

        return _isLoadEnd;
    }

    protected void forgetLoadEnd() => _loadEndCheckFrame = 0;

    protected abstract bool checkLoadDone();
}

/// <summary>
/// A load of the particles that the battle's units and the skills they set off need: those of the members' equipment and the
/// enemies at the start, then each skill's effects with their sub effects as skills come.
/// </summary>
public abstract class InGameSkillParticleLoad(InGameParticleCollisionIds.CollectType collectType) : InGameFrameCachedLoad
{
    public void startLoad(IEnumerable<MultiplayEquipData> equips, IEnumerable<uint> enemies)
    {
        foreach (var id in new InGameParticleCollisionIds(equips, enemies, collectType).ParticleIds)
            addParticle(id);
    }

    public void startLoadSkill(uint skillId)
    {
        if (skillId != InGameParticleCollisionIds.NoId && DataTableBattleSkill._Data?.getRecordFromIndexKey(skillId, false) is { } skill)
        {
            startLoadSkillEffect(skill.effect);
            forgetLoadEnd();
        }
    }

    public void startLoadSkillEffect(uint skillEffectId)
    {
        if (skillEffectId == InGameParticleCollisionIds.NoId || DataTableBattleSkillEffect._Data?.getRecordFromIndexKey(skillEffectId, false) is not { } effect)
            return;
        addEffectParticles(effect);
        foreach (var sub in effect.sub_effect_list)
            startLoadSkillEffect(sub);
    }

    protected abstract void addParticle(uint particleId);

    /// <summary>Adds what one effect row needs and the load does not hold yet.</summary>
    protected abstract void addEffectParticles(DataRecordBattleSkillEffect effect);
}

/// <summary>The collision shapes of the particles that hit: one checker per particle, filled once its data has loaded.</summary>
public sealed class InGameParticleCollisionResourceLoader() : InGameSkillParticleLoad(InGameParticleCollisionIds.CollectType.ParticleCollision)
{
    private readonly Dictionary<uint, InGameParticleCollision> _collisionDatas = [];

    protected override void addParticle(uint particleId)
    {
        InGameResourceManager.Instance?.loadResource(ResourceType.ParticleCollision, particleId);
        _collisionDatas[particleId] = new InGameParticleCollision();
    }

    protected override bool checkLoadDone() =>
        _collisionDatas.Keys.All(id => InGameResourceManager.Instance?.isLoadEnd(ResourceType.ParticleCollision, id) != false);

    /// <summary>
    /// Each checker takes its particle's collision data, and the physics scene, from which every attack takes a sweep of its own,
    /// takes it too; called once the loads are done.
    /// </summary>
    public void setup()
    {
        foreach (var (id, checker) in _collisionDatas)
        {
            if (InGameResourceManager.Instance?.getRequest(ResourceType.ParticleCollision, id)?.getAsset<FwParticleCollision>() is not { } data)
                continue;
            checker.initilaize(data);
            InGamePhysicsManager.Instance?.setupParticleCollision(id, data);
        }
    }

    public InGameParticleCollision? getParticleCollision(uint particleId) => _collisionDatas.GetValueOrDefault(particleId);

    protected override void addEffectParticles(DataRecordBattleSkillEffect effect)
    {
        if (effect.particle_collision && !_collisionDatas.ContainsKey(effect.start_particle))
            addParticle(effect.start_particle);
    }
}

/// <summary>The particles a battle shows, preloaded through the particle system.</summary>
public sealed class InGameParticleResourceLoader() : InGameSkillParticleLoad(InGameParticleCollisionIds.CollectType.Particle)
{
    private readonly List<uint> _particleIds = [];

    protected override void addParticle(uint particleId)
    {
        InGameResourceManager.Instance?.loadResourceParticle(particleId);
        _particleIds.Add(particleId);
    }

    protected override bool checkLoadDone() => ParticleAcc.isParticleLoadFinish();

    protected override void addEffectParticles(DataRecordBattleSkillEffect effect)
    {
        foreach (var id in (ReadOnlySpan<uint>)[effect.start_particle, effect.hit_particle, effect.death_particle])
        {
            if (id != InGameParticleCollisionIds.NoId && !_particleIds.Contains(id))
                addParticle(id);
        }
    }
}
