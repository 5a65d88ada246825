/*
 * Builds its lookups from LAYER_NAMES, where a name's position is its layer number. Leaving out
 * the empty names gives each named layer a second, gapless index, and the two conversion methods
 * move mask bits between both numberings through _validLayers.
 */
namespace Lorvane.Game.Framework;

/// <summary>The names of the object layers, and compact masks that have one bit for each named layer.</summary>
public static class FwLayer
{
    public const int SORTING_LAYER_COUNT = 5;

    /// <summary>By layer number; empty where a layer is unused.</summary>
    public static readonly string[] LAYER_NAMES =
    [
        "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "", "",
        "FwNone", "FwMainBG", "FwMain", "FwMainEx", "", "FwMainUI", "", "FwFront",
        "FwFrontEx", "", "FwFrontUI", "FwSystemUI", "", "", "InGameStage", "InGameCubeHitObject",
        "InGameDropCube", "InGameEffectDropCube", "InGameOther", "", "", "", "", "FwLayerLast",
    ];

    /// <summary>
    /// Position here is the bit number in a compact mask: "Water" is layer 4 but index 3, because
    /// layer 3 has no name.
    /// </summary>
    public static readonly string[] LAYER_VALID_NAMES = [.. LAYER_NAMES.Where(name => name != "")];

    public static readonly Dictionary<string, int> LAYER_VALID_ENUM_INDEXES =
        LAYER_VALID_NAMES.Index().ToDictionary(entry => entry.Item, entry => entry.Index);

    public static readonly string[] SORTING_LAYER_NAMES =
        [SortingLayer.Default, SortingLayer.Low, SortingLayer.Normal, SortingLayer.High, SortingLayer.System];

    /// <summary>
    /// From compact index to layer number. Static fields are set in the order they are written, so
    /// this must stay below the two name arrays.
    /// </summary>
    private static readonly int[] _validLayers = [.. LAYER_VALID_NAMES.Select(name => Array.IndexOf(LAYER_NAMES, name))];

    /// <summary>
    /// Each value must equal the position of the same name in LAYER_NAMES, since getLayerName
    /// indexes with it.
    /// </summary>
    public enum Layer
    {
        FwNone = 8,
        FwMainBG = 9,
        FwMain = 10,
        FwMainEx = 11,
        FwMainUI = 13,
        FwFront = 15,
        FwFrontEx = 16,
        FwFrontUI = 18,
        FwSystemUI = 19,
        InGameStage = 22,
        InGameCubeHitObject = 23,
        InGameDropCube = 24,
        InGameEffectDropCube = 25,
        InGameOther = 26,
        FwLayerLast = 31,
        __First__ = FwNone,
        __Last__ = FwLayerLast,
    }

    public static string getLayerName(Layer layer) => LAYER_NAMES[(int)layer];

    /// <summary>
    /// A number cast to Layer that falls on an empty name gives 0, a mask that selects nothing.
    /// </summary>
    public static int getLayerMask(Layer layer) => getLayerName(layer) == "" ? 0 : 1 << (int)layer;

    /// <summary>A negative mask means every layer, in both directions.</summary>
    public static int convLayerMaskToEnumMask(int layerMask) =>
        layerMask < 0 ? -1 : _validLayers.Select((layer, index) => (layerMask >> layer & 1) << index).Sum();

    /// <summary>
    /// Moves each bit to its layer number: 8, which is bit 3, becomes 16, the bit of layer 4. The
    /// bits never overlap, so the sum works as an OR. Bits beyond the last named layer are ignored.
    /// </summary>
    public static int convEnumMaskToLayerMask(int enumMask) =>
        enumMask < 0 ? -1 : _validLayers.Select((layer, index) => (enumMask >> index & 1) << layer).Sum();

    /// <summary>The sorting levels of 2D and UI drawing, back to front.</summary>
    public static class SortingLayer
    {
        public const string Default = "Default";
        public const string Low = "Low";
        public const string Normal = "Normal";
        public const string High = "High";
        public const string System = "System";
    }
}
