/*
 * Turns finished asset requests into enemy and gimmick resources and keeps each one for later
 * calls. loadGimmick starts a request and isLoadEndGimmick polls it; after that,
 * getGimmickResource or getEnemyResource builds the object through buildResource. Asking too early
 * gives null and leaves nothing behind, so callers may simply ask again. Both model-source getters
 * return the same kept objects, so rules and models share one instance per id.
 */
using Lorvane.Game.Assets;

namespace Lorvane.Game.Battle;

/// <summary>
/// A loaded enemy or gimmick, built once per id from its request, for the rules and the models alike. Enemy phase machines ask for
/// their gimmicks, laser and voices through the same requests.
/// </summary>
public sealed partial class InGameResourceManager : IInGamePhaseResourceLoader
{
    /// <summary>
    /// Kept apart from the gimmicks because the two id ranges may overlap: enemy 5 and gimmick 5
    /// are different assets.
    /// </summary>
    private readonly Dictionary<uint, InGameGimmickEnemyResource> _enemyResouces = [];
    private readonly Dictionary<uint, InGameGimmickEnemyResource> _gimmickResouces = [];

    public InGameGimmickEnemyResource? getEnemyResource(uint battleEnemy) => buildResource(ResourceType.Enemy, battleEnemy, _enemyResouces);

    public InGameGimmickEnemyResource? getGimmickResource(uint battleGimmick) => buildResource(ResourceType.Gimmick, battleGimmick, _gimmickResouces);

    private InGameGimmickEnemyResource? buildResource(ResourceType type, uint id, Dictionary<uint, InGameGimmickEnemyResource> built)
    {
        if (built.TryGetValue(id, out var known))
            return known;
        // The error check comes after isDone. A missing, running or failed request gives null and
        // is not remembered, so a later call tests it afresh.
        if (getRequest(type, id) is not { } request || !request.isDone() || request.isError() || getResourcePath(type, id).MainAsset is not { } name)
            return null;
        return built[id] = new InGameGimmickEnemyResource(request, name);
    }

    public IInGameGimmickEnemyModelSource? getEnemyModelSource(uint enemyId) => getEnemyResource(enemyId);

    public IInGameGimmickEnemyModelSource? getGimmickModelSource(uint gimmickId) => getGimmickResource(gimmickId);

    public bool hasGimmickRequest(uint gimmickId) => getRequest(ResourceType.Gimmick, gimmickId) != null;

    public void loadGimmick(uint gimmickId) => loadResource(ResourceType.Gimmick, gimmickId);

    public bool isLoadEndGimmick(uint gimmickId) => isLoadEnd(ResourceType.Gimmick, gimmickId);

    public void loadScrambleLaser() => loadResource(ResourceType.ScrambleLaser, 0);

    public bool isLoadEndScrambleLaser() => isLoadEnd(ResourceType.ScrambleLaser, 0);
}
