using Lorvane.Game.MasterData;
using Lorvane.Game.Network;
using Lorvane.Game.UI;
using ML = Lorvane.Game.MessageLabels;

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

    /// <summary>The still of a pilot, released when it has no start date or the date has come; ships and cubes have none.</summary>
    public static DataRecordStillPicture? availableStillOf(ObjectIDValue unitObjId)
    {
        if (unitObjId.Type != ObjectIDValue.eType.Chara || DataTableCharacter._Data?.getRecordFromIndexKey(unitObjId.CharaId, false) is not { } chara)
            return null;

        if (DataTableStillPicture._Data?.getRecordFromIndexKey(chara.still_object_id, false) is not { } still)
            return null;

        return new TimeValueObject(still.start_date).isPast(TimeValueObject.Now, invalidValue: true) ? still : null;
    }

    private void findStill(ObjectIDValue unitObjId)
    {
        isStillAvailable = false;
        if (availableStillOf(unitObjId) is not { } still)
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
