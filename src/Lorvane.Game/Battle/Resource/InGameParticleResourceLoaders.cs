using Lorvane.Game.MasterData;
using Lorvane.Game.Presentation;
using ResourceType = Lorvane.Game.Battle.InGameResourceManager.ResourceType;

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

/// <summary>The collision shapes of the particles that hit: one checker per particle, filled once its data has loaded.</summary>
public sealed class InGameParticleCollisionResourceLoader : InGameFrameCachedLoad
{
    private readonly Dictionary<uint, InGameParticleCollision> _collisionDatas = [];

    public void startLoad(IEnumerable<MultiplayEquipData> equips, IEnumerable<uint> enemies)
    {
        foreach (var id in new InGameParticleCollisionIds(equips, enemies, InGameParticleCollisionIds.CollectType.ParticleCollision).ParticleIds)
            addParticle(id);
    }

    private void addParticle(uint particleId)
    {
        InGameResourceManager.Instance?.loadResource(ResourceType.ParticleCollision, particleId);
        _collisionDatas[particleId] = new InGameParticleCollision();
    }

    protected override bool checkLoadDone() =>
        _collisionDatas.Keys.All(id => InGameResourceManager.Instance?.isLoadEnd(ResourceType.ParticleCollision, id) != false);

    /// <summary>Each checker takes its particle's collision data; called once the loads are done.</summary>
    public void setup()
    {
        foreach (var (id, checker) in _collisionDatas)
        {
            if (InGameResourceManager.Instance?.getRequest(ResourceType.ParticleCollision, id)?.getAsset<FwParticleCollision>() is { } data)
                checker.initilaize(data);
        }
    }

    public InGameParticleCollision? getParticleCollision(uint particleId) => _collisionDatas.GetValueOrDefault(particleId);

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
        if (effect.particle_collision && !_collisionDatas.ContainsKey(effect.start_particle))
            addParticle(effect.start_particle);
        foreach (var sub in effect.sub_effect_list)
            startLoadSkillEffect(sub);
    }
}

/// <summary>The particles a battle shows, preloaded through the particle system.</summary>
public sealed class InGameParticleResourceLoader : InGameFrameCachedLoad
{
    private readonly List<uint> _particleIds = [];

    public void startLoad(IEnumerable<MultiplayEquipData> equips, IEnumerable<uint> enemies)
    {
        foreach (var id in new InGameParticleCollisionIds(equips, enemies, InGameParticleCollisionIds.CollectType.Particle).ParticleIds)
            addParticle(id);
    }

    private void addParticle(uint particleId)
    {
        InGameResourceManager.Instance?.loadResourceParticle(particleId);
        _particleIds.Add(particleId);
    }

    protected override bool checkLoadDone() => ParticleAcc.isParticleLoadFinish();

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
        foreach (var id in (ReadOnlySpan<uint>)[effect.start_particle, effect.hit_particle, effect.death_particle])
        {
            if (id != InGameParticleCollisionIds.NoId && !_particleIds.Contains(id))
                addParticle(id);
        }

        foreach (var sub in effect.sub_effect_list)
            startLoadSkillEffect(sub);
    }
}
