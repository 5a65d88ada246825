using Kind = Lorvane.Game.Screens.BaseIconSet.eIconType;

namespace Lorvane.Game.Screens;

/// <summary>
/// The one factory of icons. It holds the shared templates and sprites, builds the view of each kind of icon, asks the
/// texture cache for its picture and wires what a tap and a long press do. The screen hub owns it from the set-up of the
/// downloaded data until a reboot or the end.
/// </summary>
public sealed partial class IconCreater : IIconCreater
{
    private static readonly Vector3 FrameScale = new(RewardIconSet.SCALE, RewardIconSet.SCALE, 1f);

    private IconCommonResourceList? _iconCmnResList;
    private IFwAssetRequest? _iconCommonResourceLoadReq;

    public enum eReward
    {
        Clear = 0,
        FirstClear = 1,
        RankS = 2,
        RankA = 3,
        RankB = 4,
        RankC = 5,
        None = 6,
    }

    public enum eRewardCondition
    {
        New = 0,
        Clear = 1,
        Next = 2,
        None = 3,
    }

    public IconCommonResourceList? resources => _iconCmnResList;

    private static TextureCacheManager cache => FwUISSManager.CacheManager;

    public void load() =>
        _iconCommonResourceLoadReq = FwResourceLoader.Instance?.startLoadResource(
            FwResourceLoadData.CreateResource(IconCommonResourceList.ResourcePath, isDontDestroy: false, isArrowError: true));

    /// <summary>True once the list has loaded, or failed to: a failure leaves the factory without templates.</summary>
    public bool isLoadEnd()
    {
        if (_iconCommonResourceLoadReq is not { } request)
            return true;
        if (!request.isDone())
            return false;

        if (_iconCmnResList == null && request.isSuccess())
        {
            _iconCmnResList = request.getAsset<IconCommonResourceList>();
            request.setAcquire();
        }

        return true;
    }

    public void release()
    {
        if (_iconCommonResourceLoadReq is { } request)
        {
            request.unsetAcquire();
            request.destroyRequest();
        }

        _iconCommonResourceLoadReq = null;
        _iconCmnResList = null;
    }

    /// <summary>Clears an icon's anchor and, given what to show, places a fresh icon on it; a row that shows nothing keeps it empty.</summary>
    public static void replaceIcon(Transform anchor, IconCreateData? createData)
    {
        foreach (var child in anchor.Children.ToArray())
            child.SceneObject.Destroy();
        if (createData != null)
            FwUISSManager.IconCreater?.createIcon(createData, anchor);
    }

    public BaseIconSet? createIcon(IconCreateData createData, Transform parent)
    {
        switch (createData.iconType)
        {
            case Kind.Blank:
                var blank = instantiate(_iconCmnResList?._iconBrankPrefab, parent);
                blank?.setup(createData.isBlankLock, createData.isBlankLock ? createData.blankLockText : null);
                return wired(blank, createData);
            case Kind.BlankFormation:
                var slot = instantiate(_iconCmnResList?._formationCharaIconPrefab, parent);
                slot?.setupEmpty(_iconCmnResList?.largeBg2((IconCommonResourceList.eSpriteBG2)createData.blankFormationObjIdType));
                return wired(slot, createData);
            case Kind.Reward:
                return createReward(createData, parent);
            case Kind.NeedItem:
                return createNeedItem(createData, parent);
            case Kind.Reward_IconOnly:
                return createIconDataFromArgIconData(createData) is { } inner ? createIcon(inner, parent) : null;
        }

        if (templateOf(createData.iconType) is not { } template)
        {
            FwDebugLog.PrintErrorFormat("Invalid Type {0}", createData.iconType);
            return null;
        }

        var icon = template.Clone(parent);
        setIconData(createData, icon, isSendOnClickEvent: true);
        return icon;
    }

    public void preloadIcon(IconCreateData createData) => setIconData(createData, null, isSendOnClickEvent: false);

    public bool isPreloadIconEnd() => cache.isLoadEnd();

    private BaseIconSet? templateOf(Kind kind) => kind switch
    {
        Kind.Chara or Kind.StrikeShip or Kind.TalunCube => _iconCmnResList?._iconCharaPrefab,
        Kind.CharaL or Kind.StrikeShipL or Kind.TalunCubeL or >= Kind.PictureBookChara and <= Kind.PictureBookUnknownTalunCube => _iconCmnResList?._largeCharaIconPrefab,
        Kind.CharaFormation or Kind.StrikeShipFormation => _iconCmnResList?._formationCharaIconPrefab,
        Kind.StockItem or Kind.Item or Kind.Stamp => _iconCmnResList?._iconItemPrefab,
        _ => null,
    };

    // A reward's board: the footer and badge on the frame, and inside it the icon of what is rewarded, which is what the
    // caller gets back.
    private BaseIconSet? createReward(IconCreateData createData, Transform parent)
    {
        if (instantiate(_iconCmnResList?._rewardIconPrefab, parent) is not { } frame)
            return null;

        frame.partsCondition?.setup(createData.conditionType);
        frame.partsFooter?.setup(createData.rewardType);
        frame.Transform.LocalScale = FrameScale;
        if (createData.isRewardAnim)
            frame.setAutoPlayAnim(RewardIconSet.eAnim.In);
        return createIconDataFromArgIconData(createData) is { } inner ? createIcon(inner, frame.posCharaItem) : null;
    }

    private BaseIconSet? createNeedItem(IconCreateData createData, Transform parent)
    {
        if (instantiate(_iconCmnResList?._needItemIconPrefab, parent) is not { } frame)
            return null;

        frame.setNum(createData.needNum);
        frame.Transform.LocalScale = FrameScale;
        return createIconDataFromArgIconData(createData) is { } inner ? createIcon(inner, frame.posCharaItem) : null;
    }

    private static T? instantiate<T>(T? template, Transform parent)
        where T : Component
    {
        if (template.OrNull() is not { } alive)
        {
            FwDebugLog.PrintErrorFormat(FwDebugLog.eTag.UI, "The icon template {0} is missing.", typeof(T).Name);
            return null;
        }

        return alive.Clone(parent);
    }

    private BaseIconSet? wired(BaseIconSet? icon, IconCreateData createData)
    {
        if (icon != null)
            setClickCallbackEvent(createData, icon);
        return icon;
    }
}
