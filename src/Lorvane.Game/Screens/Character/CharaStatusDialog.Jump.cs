using Lorvane.Game.Network;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using ML = Lorvane.Game.MessageLabels;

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

    /// <summary>Closes the popup and leads the screen in front to the unit's screens; those not open yet say so.</summary>
    public void goToInfoScreen()
    {
        closeScreen();
        if (contentsType != eContentsType.Chara || NetCacheCharaInfo.Instance.get(charaDataIndex) is not { } pilot)
        {
            NotOpenYet.open();
            return;
        }

        FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI)?.changeScreen(
            new CharaInfoMainScreenOpenData(charaDataIndex, pilot.commonMaster.objId, new Deck.CharaTabParam(Deck.CharaTabParam.eMode.Normal)));
    }
}
