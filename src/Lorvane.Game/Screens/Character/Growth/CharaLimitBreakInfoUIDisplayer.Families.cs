/*
 * Supplies the pilot and ship versions of each limit-break step. setup_Chara or setup_StrikeShip
 * fills in what stays fixed for the unit, such as the piece item and titles, and stores its reload
 * method in _reloadFunc; that method prices the next rarity from the cached unit each time it
 * runs. The results land in _beforeRarity, _afterRarity, _usePieceItemNum and _useSubItemNum,
 * which the display, the preview and the confirmation read. Setup has to come first, because the
 * conversion board depends on _pieceItemObjId and _convSpMaxNum.
 */
using Lorvane.Game.Network.Common;
using Icon = Lorvane.Game.Screens.IconCreater.IconCreateData;
using Reinforce = Lorvane.Game.Screens.ReinforceResultDialog.OpenData;

namespace Lorvane.Game.Screens;

// What a pilot and a ship break their limit with: each its own pieces and gold, by its family's rarity table. A pilot at its
// highest rarity turns to the conversion; a ship there has nothing left to pay for.
public sealed partial class CharaLimitBreakInfoUIDisplayer
{
    /// <summary>
    /// Looked up in the cache at each read, so a reload after a limit break sees whatever entry is
    /// cached by then. Null for a ship, and before _setupData is set.
    /// </summary>
    private ICacheDataChara? chara => _setupData is { contentsType: eContentsType.Chara } data ? NetCacheCharaInfo.Instance.get(data.dataIndex) : null;

    private ICacheDataStrikeShip? ship => _setupData is { contentsType: eContentsType.StrikeShip } data ? NetCacheStrikeShipInfo.Instance.get(data.dataIndex) : null;

    private void setup_Chara()
    {
        // Leaving here also leaves _reloadFunc unassigned, so on a new panel reloadInfo has
        // nothing to run and the price stays zero.
        if (chara is not { } pilot || DataTableCharacter._Data?.getRecordFromIndexKey(pilot.commonMaster.objId.CharaId) is not { } record)
            return;

        _pieceItemObjId = new ObjectIDValue(record.piece_object_id);
        _uiController.itemPanelUISet?.setup(GameTextUtility.getName(_pieceItemObjId), _pieceItemObjId, () => _uiController.isInteractable);
        _uiController.setTitleText(message(ML.home.charaInfo.LIMIT_BREAK_CHARA_TITLE), message(ML.home.charaInfo.LIMIT_BREAK_CHARA_TITLE_SUB));
        // Must be set before setupConvSkillPoint below, whose convertibleMax call subtracts the
        // conversions already made from it.
        _convSpMaxNum = record.max_convert_skill_point;
        _reloadFunc = reload_Chara;
        if (pilot.rarity < pilot.commonMaster.maxRarity)
            _uiController.setExecuteButtonText(message(ML.home.charaInfo.BUTTON_LIMIT_BREAK));
        else
            setupConvSkillPoint();
    }

    private void reload_Chara()
    {
        if (chara is not { } pilot)
            return;

        _beforeRarity = pilot.rarity;
        if (pilot.rarity < pilot.commonMaster.maxRarity)
        {
            setMode(eMode.RarityUp);
            _afterRarity = _beforeRarity + 1;
            // The price stands in the row of the rarity to be reached: a pilot at 3 with a maximum
            // of 5 pays what row 4 lists. A missing row gives a price of zero, and updateDisp
            // keeps the button off for zero pieces.
            var next = DataTableCharacterRarity._Data?.getRecordFromIndexKey(_afterRarity);
            (_usePieceItemNum, _useSubItemNum) = (next?.rarity_up_pieces ?? 0, next?.rarity_up_gold ?? 0);
        }
        else
        {
            setMode(eMode.ConvertSkillPoint);
            _afterRarity = pilot.commonMaster.maxRarity;
            (_usePieceItemNum, _useSubItemNum) = (0, 0);
            // A pilot can reach its maximum while the panel is open, so the board may first be
            // needed here; a repeated call returns at once.
            setupConvSkillPoint();
        }

        showIcon(Icon.createCharaData_HideLvRarity(pilot.dataIndex, pilot.commonMaster.objId, pilot.commonMaster.iconResId, pilot.rarity, false, false));
    }

    private void setup_StrikeShip()
    {
        if (ship is not { } shown || DataTableStrikeship._Data?.getRecordFromIndexKey(shown.commonMaster.objId.StrikeShipId) is not { } record)
            return;

        _pieceItemObjId = new ObjectIDValue(record.piece_object_id);
        _uiController.itemPanelUISet?.setup(GameTextUtility.getName(_pieceItemObjId), _pieceItemObjId, () => _uiController.isInteractable);
        _uiController.setTitleText(message(ML.home.charaInfo.LIMIT_BREAK_SHIP_TITLE), message(ML.home.charaInfo.LIMIT_BREAK_SHIP_TITLE_SUB));
        _uiController.setExecuteButtonText(message(ML.home.charaInfo.BUTTON_LIMIT_BREAK));
        // Set once here, as a ship has no second mode for reload_StrikeShip to switch to.
        setMode(eMode.RarityUp);
        _reloadFunc = reload_StrikeShip;
    }

    private void reload_StrikeShip()
    {
        if (ship is not { } shown)
            return;

        _beforeRarity = shown.rarity;
        if (shown.rarity < shown.commonMaster.maxRarity)
        {
            _afterRarity = _beforeRarity + 1;
            var next = DataTableStrikeshipRarity._Data?.getRecordFromIndexKey(_afterRarity);
            (_usePieceItemNum, _useSubItemNum) = (next?.rarity_up_pieces ?? 0, next?.rarity_up_gold ?? 0);
        }
        else
        {
            // With the price at zero, updateDisp turns off both the preview and the limit-break
            // button.
            _afterRarity = shown.commonMaster.maxRarity;
            (_usePieceItemNum, _useSubItemNum) = (0, 0);
        }

        showIcon(Icon.createStrikeShipData_HideLvRarity(shown.dataIndex, shown.commonMaster.objId, shown.commonMaster.iconResId, shown.rarity, false, false));
    }

    /// <summary>Once: the piece board of the conversion and its bounds.</summary>
    private void setupConvSkillPoint()
    {
        if (_isConvSpUISetup)
            return;

        // reloadInfo also reads this flag: from now on each reload recomputes the maximum and puts
        // the count back to the minimum.
        _isConvSpUISetup = true;
        _uiController.setupConvSkillPointBoard(_pieceItemObjId, GameTextUtility.getName(_pieceItemObjId));
        // A negative setting becomes 0 before the cast, which could otherwise wrap to a huge uint.
        // This has to be known before convertibleMax below, which divides by it unless it is 0.
        _convUsePieceNum = (uint)Math.Max(0, NetworkClient.Instance.ServerCommonParam?.GetIntValue("PIECE_TO_SKILL_POINT_RATE") ?? 0);
        _uiController.setExecuteButtonText(message(ML.home.charaInfo.BUTTON_CONV_SP));
        _convNumMin = 1;
        _convNum = 1;
        _convNumMax = convertibleMax();
    }

    private void showIcon(Icon icon)
    {
        if (_uiController.charaIconRoot is not { } root)
            return;

        // Each reload draws the icon again, so the earlier one is removed first or they would pile
        // up.
        root.DestroyChildren();
        FwUISSManager.IconCreater?.createIcon(icon, root);
    }

    /// <summary>A pilot's values at the rarity after; a ship's gauges are not the HUD's, and show nothing here.</summary>
    private void previewGauges()
    {
        if (_statusGaugeUIController is not { } gauges || chara is not { } pilot)
            return;

        var after = NetCacheCommonDataInfo.Instance.calcCharaParameter_OtherParam(pilot.commonMaster.objId, pilot.parameter, (uint)pilot.lv, _afterRarity);
        StatusGaugePreview.draw(gauges, pilot.parameter, after, StatusGaugePreview.eForm.LimitBreak);
    }

    protected override void openPreview()
    {
        // Stays null, and nothing opens, when the data index finds neither a pilot nor a ship;
        // that case is only logged.
        GameDialogBase? dialog = null;
        if (chara is { } pilot)
        {
            var grown = NetCacheCharaInfo.Instance.createCache(CharaData.crateOtherRarity(pilot, _afterRarity));
            dialog = new ReinforcePreviewDialog(Reinforce.createFromNetCache_Chara_LimitBreak(pilot, grown));
        }
        else if (ship is { } shown)
        {
            var grown = NetCacheStrikeShipInfo.Instance.createCache(StrikeShipData.crateOtherRarity(shown, _afterRarity));
            dialog = new ReinforcePreviewDialog(Reinforce.createFromNetCache_StrikeShip_LimitBreak(shown, grown, true, null));
        }
        else
        {
            FwDebugLog.PrintErrorFormat("Not Support eButton.Info! contentsType={0}", _setupData?.contentsType);
        }

        if (dialog != null)
            openDialog(dialog);
    }
}
