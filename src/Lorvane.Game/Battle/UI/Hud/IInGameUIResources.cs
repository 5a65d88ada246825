namespace Lorvane.Game.Battle;

/// <summary>
/// What the HUD asks of the battle's loaded assets: whether a (kind, id) pair has loaded, a request for it, and its sprite
/// or its object once it has.
/// </summary>
public interface IInGameUIResources
{
    bool isLoadEnd(InGameResourceManager.ResourceType type, uint id);

    void loadResource(InGameResourceManager.ResourceType type, uint id);

    Sprite? getTexture2DSprite(InGameResourceManager.ResourceType type, uint id);

    /// <summary>The loaded template of an object asset (a gauge, a cut-in, a particle), or none.</summary>
    SceneObject? getLoadedObject(InGameResourceManager.ResourceType type, uint id);
}

/// <summary>The assets that the running battle's HUD loads from.</summary>
public static class InGameUIResources
{
    public static IInGameUIResources? Current { get; set; }

    /// <summary>Icons and gauges load only inside a battle, from the battle's assets.</summary>
    public static IInGameUIResources? InBattle => InGameManager.Instance is not null ? Current : null;
}
