using IconType = Lorvane.Game.Screens.BaseIconSet.eIconType;

namespace Lorvane.Game.Screens;

// Once the books and any profile have arrived, the popup finds the unit it shows and fills its page.
public partial class CharaStatusDialog
{
    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        if (uiController == null || mainInfoDisplayer == null)
            return;

        if (dataMode is not (eDataMode.StockChara or eDataMode.NotStockChara or eDataMode.OtherUserStockChara))
        {
            FwDebugLog.PrintErrorFormat("Invalid dataMode={0}", dataMode);
            return;
        }

        var shown = recordOf();
        if (dataMode != eDataMode.NotStockChara)
        {
            if (shown == null)
            {
                // Nothing to show: an owned unit that has gone, or a lent cube slot that the profile no longer has.
                closeScreen();
                return;
            }

            charaObjId = shown.commonMaster.objId;
        }

        var (title, iconType) = contentsType switch
        {
            eContentsType.TalunCube => (ML.home.commonStatusDialog.TALUN_CUBE_STATUS_TITLE, IconType.TalunCube),
            eContentsType.StrikeShip => (ML.home.commonStatusDialog.STRIKE_SHIP_STATUS_TITLE, IconType.StrikeShip),
            _ => (ML.home.commonStatusDialog.CHARA_STATUS_TITLE, IconType.CharaL),
        };
        uiController.setTitleText(title);
        uiController.setImage(iconType, iconResIdOf(shown));
        string name = GameTextUtility.getName(charaObjId);
        var pageContents = pageContentsOf(contentsType);
        mainInfoDisplayer.setup(dataMode switch
        {
            eDataMode.StockChara => new CharaStatusMainInfoUIDisplayer.SetupData(
                CharaStatusMainInfoUIDisplayer.eScreenMode.Dialog, pageContents, name, charaDataIndex, isSupport, null),
            eDataMode.OtherUserStockChara => new CharaStatusMainInfoUIDisplayer.SetupData(CharaStatusMainInfoUIDisplayer.eScreenMode.Dialog, pageContents, name, shown!),
            _ => new CharaStatusMainInfoUIDisplayer.SetupData(pageContents, name, charaObjId),
        });
    }

    private IBaseCacheDataStockChara? recordOf() => dataMode switch
    {
        eDataMode.StockChara => contentsType switch
        {
            eContentsType.TalunCube => NetCacheTalunCubeInfo.Instance.get(charaDataIndex),
            eContentsType.StrikeShip => NetCacheStrikeShipInfo.Instance.get(charaDataIndex),
            _ => NetCacheCharaInfo.Instance.get(charaDataIndex),
        },
        eDataMode.OtherUserStockChara => lentRecordOf(profileOf(otherUserId)?.supportMembar, contentsType, otherUserShowCubeSlotIndex),
        _ => null,
    };

    /// <summary>
    /// The lent unit to show. A cube slot past the list's end falls back to the first cube; with no cube at all there is
    /// nothing to show, and the popup closes rather than read past an empty list.
    /// </summary>
    public static IBaseCacheDataStockChara? lentRecordOf(Network.Common.SupportDeckMembar? member, eContentsType contentsType, uint otherUserShowCubeSlotIndex)
    {
        if (member == null)
            return null;

        switch (contentsType)
        {
            case eContentsType.TalunCube:
                var cubes = member.createCacheTalunCubeList();
                if (otherUserShowCubeSlotIndex < cubes.Count)
                    return cubes[(int)otherUserShowCubeSlotIndex];

                FwDebugLog.PrintWarningFormat("OutRange cacheCubeList! {0} / {1}", cubes.Count, otherUserShowCubeSlotIndex);
                return cubes.Count > 0 ? cubes[0] : null;
            case eContentsType.StrikeShip:
                return member.createCacheStrikeShip();
            default:
                return member.createCacheChara();
        }
    }

    /// <summary>A player's profile as the caches hold it: the player's own, or another's.</summary>
    private static ICacheDataOtherUserInfo? profileOf(long userId) => userId == NetCachePlayerInfo.ownUserId
        ? NetCachePlayerInfo.Instance.get()?.profileData
        : NetCacheOtherPlayerInfo.Instance.get(userId);

    // A unit not owned has no cache entry; its master row gives the picture.
    private uint iconResIdOf(IBaseCacheDataStockChara? shown)
    {
        if (shown != null)
            return shown.commonMaster.iconResId;

        var common = NetCacheCommonDataInfo.Instance.get();
        return contentsType switch
        {
            eContentsType.TalunCube => common?.getTalunCubeCommonMaster(charaObjId).iconResId ?? 0,
            eContentsType.StrikeShip => common?.getStrikeShipCommonMaster(charaObjId).iconResId ?? 0,
            _ => common?.getCharaCommonMaster(charaObjId).iconResId ?? 0,
        };
    }
}
