namespace Lorvane.Game.UI;

/// <summary>
/// A HUD that screens reserve. It follows the front-most of the screens that hold a reservation, and closes when the last
/// reservation is dropped.
/// </summary>
public abstract class GameHudScreenBase(uint loadStepMax = 1) : GameRelativeScreenBase(loadStepMax)
{
    private readonly Dictionary<int, ReserveInfo> m_reserveInfoDict = [];

    public delegate void onClickHudHandler(long type, long param0, long param1, bool isLongTap);

    public override eScreenType screenType => eScreenType.HUD;

    /// <summary>Only a HUD that is fully shown takes input.</summary>
    public override bool isInteractable
    {
        get => relativeState == eRelativeState.Show && base.isInteractable;
        set => base.isInteractable = value;
    }

    public virtual bool isFixScreenLevel() => false;

    public virtual LayerManager.eLayerType fixLayerType() => LayerManager.eLayerType.UI;

    public virtual int fixScreenLevelInLayer() =>
        FwUISSManager.findHub()?.layerManager.getLayerData(fixLayerType())?.HudLevelStart ?? LayerManager.LayerData.DEFAULT_SCREEN_LEVEL_COUNT;

    public void reserveHud(int screenUniqueId, LayerManager.eLayerType layerType, int screenLevelInLayer, onClickHudHandler? clickCallback) =>
        m_reserveInfoDict[screenUniqueId] = new ReserveInfo(layerType, screenLevelInLayer, clickCallback);

    public void releaseHud(int screenUniqueId) => m_reserveInfoDict.Remove(screenUniqueId);

    public bool isReservedElse() => m_reserveInfoDict.Count > 0;

    public ReserveInfo? getReserveInfo(int screenUniqueId) => m_reserveInfoDict.GetValueOrDefault(screenUniqueId);

    /// <summary>Reports a click of a HUD control to the screen that owns the HUD now.</summary>
    public bool onClickHudCallback(long type, long param0, long param1, bool isLongTap)
    {
        if (getReserveInfo(parentScreenUniqueID)?._onClickCallback is not { } callback)
            return false;

        callback(type, param0, param1, isLongTap);
        return true;
    }

    public sealed class ReserveInfo(LayerManager.eLayerType layerType, int screenLevelInLayer, onClickHudHandler? onClickCallback)
    {
        public LayerManager.eLayerType _layerType { get; } = layerType;

        public int _screenLevelInLayer { get; } = screenLevelInLayer;

        public onClickHudHandler? _onClickCallback { get; } = onClickCallback;
    }
}
