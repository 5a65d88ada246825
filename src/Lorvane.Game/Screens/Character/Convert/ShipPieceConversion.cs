namespace Lorvane.Game.Screens;

/// <summary>
/// A ship's surplus pieces traded for the pieces of the pilot it is modelled on, as the pilot status bar offers it: the picker
/// over the screen in front, whose input waits meanwhile, then what the trade brought.
/// </summary>
public static class ShipPieceConversion
{
    public const string RateParam = "STRIKESHIP_CONVERT_CHARACTER_PIECE_RATE";

    /// <summary>The pieces of the ship's motif pilot, or none when the ship names no pilot that has a record.</summary>
    public static ObjectIDValue getMotifCharaPieceId(uint shipId)
    {
        if (DataTableStrikeship._Data?.getRecordFromIndexKey(shipId, false) is not { } ship)
            return ObjectIDValue.InvalidID;

        var motif = new ObjectIDValue(ship.motif_chara_id);
        if (motif.isInvalid() || DataTableCharacter._Data?.getRecordFromIndexKey(motif.CharaId, false) is not { } chara)
            return ObjectIDValue.InvalidID;

        return new ObjectIDValue(chara.piece_object_id);
    }

    /// <summary>Opens the trade for the ship; <paramref name="onFinishConvert"/> hears when a trade's result has been shown.</summary>
    public static void open(ObjectIDValue shipObjId, long shipDataIndex, Action? onFinishConvert)
    {
        GameScreenInternalBase.playSE_Decie();
        var pilotPieces = getMotifCharaPieceId(shipObjId.StrikeShipId);
        if (pilotPieces.isInvalid())
        {
            FwDebugLog.PrintError("Chara Piece ObjectID is Invalid ?!");
            FwDebugLog.PrintErrorFormat("Ship ID = {0}", shipObjId.StrikeShipId);
            return;
        }

        var param = new ConvertPieceDialog.InitParam
        {
            _rateBefore = (uint)Math.Clamp(NetworkClient.Instance?.ServerCommonParam?.GetIntValue(RateParam) ?? 0, 0, uint.MaxValue),
            _rateAfter = 1,
            _objIdAfter = pilotPieces,
            _objIdBefore = new ObjectIDValue(DataTableStrikeship._Data?.getRecordFromIndexKey(shipObjId.StrikeShipId, false)?.piece_object_id ?? 0),
            _shipDataIndex = shipDataIndex,
        };
        var owner = FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI);
        openOver(owner, new ConvertPieceDialog(param, (result, objid, before, after) =>
        {
            release(owner);
            if (result != ConvertCountDialogBase.eResult.Convert)
                return;

            openOver(owner, new ResultConvertPieceDialog(objid, before, after, message(ML.home.charaInfo.DIALOG_CONVERTPIECERESULT_TITLE),
                message(ML.home.charaInfo.DIALOG_CONVERTPIECERESULT_TEXT), () =>
                {
                    release(owner);
                    onFinishConvert?.Invoke();
                }));
        }));
    }

    // The screen in front waits while a dialog of the trade is open; with none in front the dialog stands alone on the system layer.
    private static void openOver(GameScreenBase? owner, GameDialogBase dialog)
    {
        if (owner != null)
        {
            owner.prohibitInputCounter++;
            owner.openDialog(dialog, LayerManager.eLayerType.UI);
            return;
        }

        FwUISSManager.ScreenManager?.openDialog(null, dialog, LayerManager.eLayerType.System);
    }

    private static void release(GameScreenBase? owner)
    {
        if (owner != null)
            owner.prohibitInputCounter--;
    }

    private static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";
}
