using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

// The way from the popup to the unit's growth screens. Leaving during a deck edit drops the edit, so it asks first.
public partial class CharaStatusDialog
{
    public override void OnClickCommonPositive()
    {
        playSE_Decie();
        if (HomeManager.DeckEditMgr is not { isEditNow: true } edit)
        {
            goToInfoScreen();
            return;
        }

        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OkCancel, ML.framework.common.ATTENTION, ML.home.deckList.CANCEL_CONFRIM_DIALOG_TEXT, result =>
        {
            if (result != GeneralDialog.eResult.OK)
                return;

            goToInfoScreen();
            edit.editCancel();
        }));
    }

    /// <summary>Closes the popup and leads the screen in front to the unit's screens, a cube's with the popup's cubes to page through.</summary>
    public void goToInfoScreen()
    {
        closeScreen();
        IBaseCacheDataStockChara? unit = contentsType switch
        {
            eContentsType.StrikeShip => NetCacheStrikeShipInfo.Instance.get(charaDataIndex),
            eContentsType.TalunCube => NetCacheTalunCubeInfo.Instance.get(charaDataIndex),
            _ => NetCacheCharaInfo.Instance.get(charaDataIndex),
        };
        if (unit == null)
            return;

        var param = new Deck.CharaTabParam(Deck.CharaTabParam.eMode.Normal);
        if (UnitInfoScreens.openDataOf(charaDataIndex, unit.commonMaster.objId, param, charaDataList) is { } next)
            FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI)?.changeScreen(next);
    }
}
