namespace Lorvane.Game.UI;

/// <summary>
/// The three layers on which the screen system draws, with their bands of levels and their cameras. It turns a level and
/// a priority into a canvas's place.
/// </summary>
public sealed partial class LayerManager
{
    /// <summary>Sorting steps in one level; the priority orders canvases inside it.</summary>
    public const int LEVEL_SORTING_STEPS = 100;

    public const int MAX_SORTING_ORDER = 32767;

    private const int LAYER_LEVEL_SPAN = 1000;

    public enum eLayerType
    {
        UI = 0,
        System = 1,
        DebugOverlay = 2,
    }

    /// <summary>The layer records; content of the hub's template.</summary>
    public LayerDataDictionary m_layerDataDict { get; set; } = [];

    public LayerData? getLayerData(eLayerType type) => m_layerDataDict.GetValueOrDefault(type);

    public static int calculateScreenLevel(eLayerType layerType, int screenLevelInLayer) => (int)layerType * LAYER_LEVEL_SPAN + screenLevelInLayer;

    /// <summary>A canvas of a higher level is never below one of a lower level; priority 100 ties with the next level's 0.</summary>
    public static int convertSortingOrder(int screenLevelInLayer, uint priority)
    {
        // A priority of 2^31 or more is negative as a signed value.
        long p = priority >= 0x8000_0000u ? 0 : Math.Min(priority, (uint)LEVEL_SORTING_STEPS);
        long order = (long)screenLevelInLayer * LEVEL_SORTING_STEPS + p;
        return (int)Math.Clamp(order, 0, MAX_SORTING_ORDER);
    }

    public sealed class LayerDataDictionary : Dictionary<eLayerType, LayerData>;

    /// <summary>One layer: how many levels its screens, HUDs and dialogs have, and how its camera draws.</summary>
    public sealed class LayerData
    {
        public const int DEFAULT_SCREEN_LEVEL_COUNT = 128;

        public int m_screenLevelCount { get; set; } = DEFAULT_SCREEN_LEVEL_COUNT;

        public int m_hudLevelCount { get; set; } = 32;

        public int m_dialogLevelCount { get; set; } = 64;

        public int m_cameraDepth { get; set; }

        public string m_cullingLayerName { get; set; } = "";

        public int ScreenLevelStart => 0;

        public int ScreenLevelCount => m_screenLevelCount;

        public int ScreenLevelEnd => m_screenLevelCount - 1;

        public int HudLevelStart => m_screenLevelCount;

        public int HudLevelCount => m_hudLevelCount;

        public int HudLevelEnd => m_screenLevelCount + m_hudLevelCount - 1;

        public int DialogLevelStart => m_screenLevelCount + m_hudLevelCount;

        public int DialogLevelCount => m_dialogLevelCount;

        public int DialogLevelEnd => m_screenLevelCount + m_hudLevelCount + m_dialogLevelCount - 1;

        public int CameraDepth => m_cameraDepth;

        public string CullingLayerName => m_cullingLayerName;

        public int CullingLayerNo => Math.Max(0, Array.IndexOf(FwLayer.LAYER_NAMES, m_cullingLayerName));

        public int CullingLayerMask => 1 << (CullingLayerNo % 32);
    }
}
