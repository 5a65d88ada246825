namespace Lorvane.Game.Battle;

/// <summary>The particles and collision shapes of every member's equipment and every enemy of the stage, loaded before the fight.</summary>
public sealed partial class InGameResourceManager
{
    private InGameParticleCollisionResourceLoader? _particleCollisionLoader;
    private InGameParticleResourceLoader? _particleLoader;

    /// <summary>The stage's enemies: each placement's, then each noise wave's; the walk drops the repeats.</summary>
    private List<uint> stageEnemyIds()
    {
        var ids = new List<uint>();
        for (var i = 0; i < getStageEnemyCount(); i++)
            ids.Add(getStageEnemyRecord(i).getEnemyId());
        ids.AddRange(getNoiseEnemyRecords().Select(noise => noise._spawnEnemy));
        return ids;
    }

    public void loadParticleCollision(IReadOnlyList<MultiplayEquipData> memberList)
    {
        _particleCollisionLoader = new InGameParticleCollisionResourceLoader();
        _particleCollisionLoader.startLoad(memberList, stageEnemyIds());
    }

    public bool isLoadEndParticleCollision() => _particleCollisionLoader?.isLoadDone() ?? true;

    public void setupParticleCollision() => _particleCollisionLoader?.setup();

    public InGameParticleCollision? getParticleCollision(uint particleId) => _particleCollisionLoader?.getParticleCollision(particleId);

    public void loadParticle(IReadOnlyList<MultiplayEquipData> memberList)
    {
        _particleLoader = new InGameParticleResourceLoader();
        _particleLoader.startLoad(memberList, stageEnemyIds());
    }

    public bool isLoadEndParticle() => _particleLoader?.isLoadDone() ?? true;
}
