using System.Globalization;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The pictures of the event screens by banner name: an event's banner, a quest's banner, and the quest's window and list art. A
/// screen asks for all of its pictures in one batch while it loads and then looks them up by kind and name.
/// </summary>
public sealed class EventSpriteLoader
{
    /// <summary>The parts of a banner name that the picture's path is made of.</summary>
    public const int BannerNameParts = 3;

    private readonly string[] SPRITE_PATH =
    [
        "uiicon/eventtop/{0}/sto/sto_icon_eventtopbanner_{0}_{1}_{2}",
        "uiicon/eventbanner/{0}/sto/sto_icon_eventbanner_{0}_{1}_{2}",
        "uiicon/eventworldwindow/{0}/sto/sto_icon_eventworldwindow_{0}_{1}_{2}",
        "uiicon/eventworldlist/{0}/sto/sto_icon_eventworldlist_{0}_{1}_{2}",
    ];

    private readonly string[] SPRITE_KEYWARD = ["Icon_EventTopBanner_", "Icon_EventBanner_", "Icon_EventWorldWindow_", "Icon_EventWorldList_"];
    private readonly Dictionary<int, string> _loadAssetDict = [];
    private readonly Dictionary<string, Sprite> _loadSpriteDict = [];
    private FwAssetRequestPack? _assetRequestPack;

    public enum SpriteType
    {
        BannerTop,
        Banner,
        EventWorldWindow,
        EventWorldList,
        __Count__,
    }

    /// <summary>The load path of a picture, or null for a banner name of fewer than three parts, which names no picture.</summary>
    public string? pathOf(SpriteType spriteType, string loadLabel)
    {
        var parts = loadLabel.Split('_');
        return parts.Length < BannerNameParts ? null : string.Format(CultureInfo.InvariantCulture, SPRITE_PATH[(int)spriteType], parts[0], parts[1], parts[2]);
    }

    /// <summary>Starts one batch of pictures, a kind and a banner name each.</summary>
    public void startLoad(IReadOnlyList<SpriteType> spriteTypes, IReadOnlyList<string> loadLabels)
    {
        List<FwResourceLoadData> loads = [];
        for (int i = 0; i < spriteTypes.Count && i < loadLabels.Count; i++)
        {
            // A name that makes no path is not asked for: a missing picture would stop the game, and the screens do without one.
            if (pathOf(spriteTypes[i], loadLabels[i]) is not { } path)
            {
                FwDebugLog.PrintWarning($"The banner name \"{loadLabels[i]}\" has fewer than {BannerNameParts} parts.");
                continue;
            }

            loads.Add(new FwResourceLoadData(path, false, false));
            _loadAssetDict[_loadAssetDict.Count] = keyOf(spriteTypes[i], loadLabels[i]);
        }

        _assetRequestPack = new FwAssetRequestPack(loads);
    }

    /// <summary>False while the batch loads; then files what it found, which may be done again at no harm.</summary>
    public bool isLoadEnd()
    {
        if (_assetRequestPack is not { } pack)
            return true;
        if (!pack.isDone())
            return false;

        for (int n = 0; n < _loadAssetDict.Count && n < pack.getDoneRequestCount(); n++)
        {
            if (pack.getAssetRequest(n)?.getAsset<Sprite>() is not { } sprite)
                continue;

            foreach (var keyword in SPRITE_KEYWARD)
            {
                if (sprite.Name.Contains(keyword, StringComparison.Ordinal))
                    _loadSpriteDict[_loadAssetDict[n]] = sprite;
            }
        }

        return true;
    }

    public Sprite? getSprite(SpriteType spriteType, string loadLabel) => _loadSpriteDict.GetValueOrDefault(keyOf(spriteType, loadLabel));

    public void release() => _assetRequestPack?.destroyRequest();

    private static string keyOf(SpriteType spriteType, string loadLabel) => spriteType + loadLabel;
}
