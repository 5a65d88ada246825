namespace Lorvane.Game.Battle;

/// <summary>
/// What the HUD asks of the battle's loaded assets: whether a (kind, id) pair has loaded, a request for it, and its sprite
/// or its object once it has.
/// </summary>
public interface IInGameUIResources
{
    bool isLoadEnd(ResourceType type, uint id);

    void loadResource(ResourceType type, uint id);

    Sprite? getTexture2DSprite(ResourceType type, uint id);

    /// <summary>The loaded template of an object asset (a gauge, a cut-in, a particle), or none.</summary>
    SceneObject? getLoadedObject(ResourceType type, uint id);
}

/// <summary>The assets that the running battle's HUD loads from: the battle's own requests, unless a test lends others.</summary>
public static class InGameUIResources
{
    private static BattleRequests? _adapter;

    public static IInGameUIResources? Current { get; set; }

    /// <summary>Icons and gauges load only inside a battle, from the battle's assets.</summary>
    public static IInGameUIResources? InBattle => InGameManager.Instance is null ? null : Current ?? fromBattle();

    /// <summary>Lets go of the view of a battle's requests as they end, so that it keeps no ended battle in memory.</summary>
    public static void forget(IInGameResourceRequests requests)
    {
        if (_adapter?.Requests == requests)
            _adapter = null;
    }

    private static BattleRequests? fromBattle()
    {
        if (InGameBattleResources.Current is not { } requests)
            return null;

        if (_adapter?.Requests != requests)
            _adapter = new BattleRequests(requests);
        return _adapter;
    }

    /// <summary>The HUD's view of the battle's requests: a picture asset's sprite, an object asset's template.</summary>
    private sealed class BattleRequests(IInGameResourceRequests requests) : IInGameUIResources
    {
        private readonly Dictionary<(ResourceType, uint), Sprite?> _sprites = [];

        public IInGameResourceRequests Requests => requests;

        public bool isLoadEnd(ResourceType type, uint id) => requests.isLoadEnd(type, id);

        public void loadResource(ResourceType type, uint id) => requests.loadResource(type, id);

        public Sprite? getTexture2DSprite(ResourceType type, uint id)
        {
            // The battle's own manager packs the icons and keeps them; other request sets hand out what they loaded.
            if (requests is InGameResourceManager manager)
                return manager.getTexture2DSprite(type, id);
            if (_sprites.TryGetValue((type, id), out var cut) && cut is not null)
                return cut;
            if (!requests.isLoadEnd(type, id))
                return null;

            var sprite = InGameCombineIcon.loadedSprite(requests.getRequest(type, id));
            _sprites[(type, id)] = sprite;
            return sprite;
        }

        public SceneObject? getLoadedObject(ResourceType type, uint id) =>
            requests.isLoadEnd(type, id) && requests.getRequest(type, id) is FwAASObjectRequest request
                ? request.getMainAsset() as SceneObject ?? request.getAsset<SceneObject>()
                : null;
    }
}
