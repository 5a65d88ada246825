namespace Lorvane.Game.Screens;

// A ship's surplus pieces traded for its motif pilot's: the button shows for a ship modelled on a pilot, and stays locked until
// the ship has reached its highest rarity.
public sealed partial class CharaStatusHudScreen
{
    private ObjectIDValue _objId = ObjectIDValue.InvalidID;
    private long _shipDataIndex;
    private Action? _callbackFinishConvert;

    public void setCallbackFinishConvert(Action? action) => _callbackFinishConvert = action;

    public void releaseLockPieceConvertButton()
    {
        if (_objId.Type == ObjectIDValue.eType.StrikeShip)
            _uiController.OrNull()?.setVisiblePieceConvertButton(isShow: true, isLock: false);
    }

    private void setupPieceConvert(CharaStatusUIController ui, long dataIndex, ObjectIDValue objId)
    {
        bool isShip = objId.Type == ObjectIDValue.eType.StrikeShip;
        if (!isShip || ShipPieceConversion.getMotifCharaPieceId(objId.StrikeShipId).isInvalid()
            || NetCacheStrikeShipInfo.Instance.get(dataIndex) is not { } ship)
        {
            ui.setVisiblePieceConvertButton(isShow: false, isLock: false);
            return;
        }

        ui.setVisiblePieceConvertButton(isShow: true, isLock: ship.rarity < ship.commonMaster.maxRarity);
        _objId = objId;
        _shipDataIndex = dataIndex;
    }

    private void onPieceConvertButtonClick() => ShipPieceConversion.open(_objId, _shipDataIndex, () => _callbackFinishConvert?.Invoke());
}
