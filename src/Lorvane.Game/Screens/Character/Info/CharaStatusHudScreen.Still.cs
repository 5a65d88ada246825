/*
 * Finds a pilot's still picture when setInfo fills the HUD, and answers the still button.
 * findStill keeps the still's object id, voice label and unlock text id, and a later press reads
 * them to open the still or to show the unlock condition in a dialog.
 */
namespace Lorvane.Game.Screens;

// The pilot's still picture: the button shows once the still has been released, opens the still when the player owns it, and
// otherwise says how it is won.
public sealed partial class CharaStatusHudScreen
{
    private ObjectIDValue _stillObjId = ObjectIDValue.InvalidID;
    private string _voiceLabel = "";
    private long _unlockCondTextId;

    public bool isStillAvailable { get; private set; }

    public ObjectIDValue stillObjId => _stillObjId;

    private void findStill(ObjectIDValue unitObjId)
    {
        // Cleared first, so a ship, a cube or a pilot without an available still hides the button.
        // The other fields keep the last still found and count only while this is true.
        isStillAvailable = false;
        if (unitObjId.Type != ObjectIDValue.eType.Chara || CharaStillPicture.findAvailable(unitObjId) is not { } still)
            return;

        isStillAvailable = true;
        _stillObjId = new ObjectIDValue(still.object_id);
        _voiceLabel = still.charainfo_voiceLabel;
        _unlockCondTextId = still.unlock_cond_texid;
    }

    private void onStillButtonClick()
    {
        playSE_Decie();
        if (NetCacheStillPictureInfo.Instance.isObjIdExists(_stillObjId))
        {
            openStillScreenAction?.Invoke(_stillObjId, _voiceLabel);
            return;
        }

        string condition = FwUISSManager.DBText?.TxStillPicture.UnlockCondText.get(_unlockCondTextId) ?? "";
        string text = (FwUISSManager.MessageManager?.getMessage(ML.home.charaInfo.STILL_UNLOCK_COND_TEXT) ?? "") + "\n" + condition;
        FwUISSManager.ScreenManager?.openDialog(this, new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.charaInfo.STILL_LOCK_TEXT, text, null), LayerManager.eLayerType.UI);
    }
}
