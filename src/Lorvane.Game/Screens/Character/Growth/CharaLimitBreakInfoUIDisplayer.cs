/*
 * Runs the logic of the limit-break panel on top of its controller. setup stores the unit and lets
 * its family install _reloadFunc; reloadInfo then prices the step and marks the display with
 * _isUpdateDisp, and updateDisp turns the current fields into figures, gauges and button states.
 * Clicks on the conversion buttons move _convNum and set the same mark. openConfirm shows the
 * cost, and an accepted dialog reaches the callback in SetupData with the mode and the value to be
 * reached.
 */
using Button = Lorvane.Game.Screens.CharaLimitBreakInfoUIController.eButton;
using UseItem = Lorvane.Game.Screens.UseItemDialog_MaterialDetail;

namespace Lorvane.Game.Screens;

/// <summary>
/// The limit-break panel's logic: below the highest rarity it prices the next rarity in pieces and gold; a pilot at the highest
/// rarity converts surplus pieces into skill points instead, as many as its record allows. It sends nothing: a confirmed
/// choice goes to the screen's callback.
/// </summary>
public sealed partial class CharaLimitBreakInfoUIDisplayer : CharaGrowthInfoUIDisplayerBase<CharaLimitBreakInfoUIController, Button, CharaLimitBreakInfoUIDisplayer.SetupData>
{
    private eMode _mode = eMode.RarityUp;
    private ObjectIDValue _pieceItemObjId = ObjectIDValue.InvalidID;
    private uint _usePieceItemNum;
    /// <summary>
    /// The piece count readUseNum last saw; it asks for a redraw only when the new count differs.
    /// </summary>
    private uint _prevUseExpItemNum;
    private uint _useSubItemNum;
    private uint _beforeRarity;
    private uint _afterRarity;
    private bool _isConvSpUISetup;
    /// <summary>
    /// Counted against convertSkillPointCount, the conversions already made, so it limits the total
    /// and not one request.
    /// </summary>
    private uint _convSpMaxNum;
    /// <summary>
    /// Pieces that one conversion takes; 0 until the conversion board is set up, or when the server
    /// parameter is missing.
    /// </summary>
    private uint _convUsePieceNum;
    private uint _afterConvSpCount;
    /// <summary>
    /// Conversions chosen, kept from _convNumMin to _convNumMax once the board is set up; all three
    /// are 0 before that.
    /// </summary>
    private uint _convNum;
    private uint _convNumMax;
    private uint _convNumMin;

    public CharaLimitBreakInfoUIDisplayer(CharaLimitBreakInfoUIController uiController, ICharaStatusGaugeUIController? statusGaugeUIController)
        : base(uiController, statusGaugeUIController)
    {
        _uiController.onButtonClick = onButtonClick;
        _uiController.onRepeatButtonClick = onRepeatButtonClick;
    }

    /// <summary>
    /// The meaning of value depends on mode: the rarity to reach for RarityUp, the total number of
    /// conversions afterwards for ConvertSkillPoint.
    /// </summary>
    public delegate void OnExecuteCallback(eMode mode, uint value);

    public enum eMode
    {
        RarityUp = 0,
        ConvertSkillPoint = 1,
    }

    public enum eContentsType
    {
        Chara = 0,
        StrikeShip = 1,
    }

    public eMode mode => _mode;

    public uint afterRarity => _afterRarity;

    public uint usePieceItemNum => _usePieceItemNum;

    public uint useSubItemNum => _useSubItemNum;

    public ObjectIDValue pieceItemObjId => _pieceItemObjId;

    /// <summary>
    /// Conversions in this one request. The callback does not carry this number, so the screen
    /// reads it here when it builds the request.
    /// </summary>
    public uint getConvNum() => _convNum;

    /// <summary>The panel's logic over its controller, set up for one unit.</summary>
    public static CharaLimitBreakInfoUIDisplayer create(CharaLimitBreakInfoUIController uiController, ICharaStatusGaugeUIController? statusGaugeUIController, SetupData setupData)
    {
        var displayer = new CharaLimitBreakInfoUIDisplayer(uiController, statusGaugeUIController);
        displayer.setup(setupData);
        return displayer;
    }

    public void setup(SetupData setupData)
    {
        // Comes first: the family setup finds its unit through _setupData.
        _setupData = setupData;
        if (setupData.contentsType == eContentsType.StrikeShip)
            setup_StrikeShip();
        else
            setup_Chara();
        // Runs the _reloadFunc that the family setup has just installed, so it must follow it.
        reloadInfo();
        _statusGaugeUIController?.setGaugeMode(CharaParameterGaugeUISet.eMode.LvUp_LimitBreak);
    }

    /// <summary>Prices the rarity after the one the cache holds now; the piece count is the price and cannot be changed.</summary>
    public override void reloadInfo()
    {
        _reloadFunc?.Invoke();
        if (_uiController.itemPanelUISet is { } panel)
        {
            panel.resetUseNum(_usePieceItemNum);
            panel.setMaxClickNum(0);
        }

        // Matches the count just put on the panel, so that readUseNum does not take it for a
        // change.
        _prevUseExpItemNum = _usePieceItemNum;
        if (_isConvSpUISetup)
        {
            _convNumMax = convertibleMax();
            _convNum = _convNumMin;
        }

        _isUpdateDisp = true;
    }

    protected override void readUseNum(uint useNum)
    {
        _usePieceItemNum = useNum;
        if (_usePieceItemNum == _prevUseExpItemNum)
            return;

        _prevUseExpItemNum = _usePieceItemNum;
        _isUpdateDisp = true;
    }

    private void setMode(eMode mode)
    {
        _mode = mode;
        _uiController.setMode(mode, _setupData?.contentsType ?? eContentsType.Chara);
    }

    protected override void updateDisp()
    {
        _uiController.setRarity(_beforeRarity, _afterRarity);
        previewGauges();
        uint pieces = stockOf(_pieceItemObjId);
        bool canExecute;
        if (_mode == eMode.ConvertSkillPoint)
        {
            uint remaining = remainingConversions();
            uint need = (uint)skillPointRate.Used(_convNum);
            _uiController.setConvSkillPointInfo(pieces, need, remaining, chara?.nowSkillPoint ?? 0, (chara?.nowSkillPoint ?? 0) + (uint)skillPointRate.Gained(_convNum), _convNum);
            // A total, not a step: 2 conversions on record and 3 chosen give 5. openConfirm passes
            // this value on as computed at the last redraw.
            _afterConvSpCount = _convNum + (chara?.convertSkillPointCount ?? 0);
            canExecute = remaining != 0 && pieces >= need;
            _uiController.setButtonEnable(Button.ConvertSkillPointMinus, _convNumMin < _convNum);
            _uiController.setButtonEnable(Button.ConvertSkillPointPlus, _convNum < _convNumMax);
            _uiController.setButtonEnable(Button.ConvertSkillpointMax, _convNum < _convNumMax);
        }
        else
        {
            uint gold = stockOf(ObjectIDValue.GoldId);
            _uiController.itemPanelUISet?.setStockNum(pieces);
            _uiController.subCostItemBoardUISet?.setInfo(ObjectIDValue.GoldId, _useSubItemNum, gold);
            _uiController.setButtonEnable(Button.Info, _usePieceItemNum != 0);
            // The lower bound of 1 keeps the button off at the highest rarity and for a rarity
            // without a row, where the price is 0 and any stock would cover it.
            canExecute = _usePieceItemNum >= 1 && _usePieceItemNum <= pieces && gold >= _useSubItemNum;
        }

        _uiController.setButtonEnable(Button.LimitBreak, canExecute);
    }

    /// <summary>Conversions that the pilot's record still allows.</summary>
    private uint remainingConversions() => (uint)Math.Max((long)_convSpMaxNum - (chara?.convertSkillPointCount ?? 0), 0);

    /// <summary>At least one, so that the board always has a count to show even when nothing can be converted.</summary>
    private uint convertibleMax()
    {
        // Example: 45 pieces at 10 each afford 4 conversions, and with 3 remaining the result is
        // 3; 5 pieces afford 0, which is raised to 1. updateDisp checks the remaining conversions
        // and the stock itself, so that 1 does not enable the button. A rate of 0 counts as
        // nothing affordable, which avoids a division by zero.
        uint affordable = _convUsePieceNum == 0 ? 0 : stockOf(_pieceItemObjId) / _convUsePieceNum;
        return Math.Max(Math.Min(remainingConversions(), affordable), 1);
    }

    protected override int informationPage => _setupData?.contentsType == eContentsType.StrikeShip ? 3 : 2;

    protected override void handleClick(Button button)
    {
        switch (button)
        {
            case Button.ConvertSkillPointMinus or Button.ConvertSkillPointPlus:
                stepConversion(button);
                break;
            // At the maximum already, the click makes no sound and asks for no redraw.
            case Button.ConvertSkillpointMax when _convNum != _convNumMax:
                SoundAcc.play(SoundData.SE_system_max_number);
                _convNum = _convNumMax;
                _isUpdateDisp = true;
                break;
        }
    }

    /// <summary>A held minus or plus repeats its single step, sound and all.</summary>
    private void onRepeatButtonClick(Button button)
    {
        // Both buttons fall under the isInteractable check, because the word or joins the two
        // patterns before && applies. Held presses arrive straight from the controller, so the
        // check is made here.
        if (_uiController.isInteractable && button is Button.ConvertSkillPointMinus or Button.ConvertSkillPointPlus)
            stepConversion(button);
    }

    private void stepConversion(Button button)
    {
        // Comparing before the change keeps the unsigned count within its bounds: with bounds 1
        // and 3, minus at 1 and plus at 3 do nothing and stay silent.
        if (button == Button.ConvertSkillPointMinus && _convNumMin < _convNum)
        {
            SoundAcc.play(SoundData.SE_system_reduce_number);
            _convNum--;
            _isUpdateDisp = true;
        }
        else if (button == Button.ConvertSkillPointPlus && _convNum < _convNumMax)
        {
            SoundAcc.play(SoundData.SE_system_increase_number);
            _convNum++;
            _isUpdateDisp = true;
        }
    }

    // The server converts at this same rate: the pieces of one conversion for one point.
    private ConversionRate skillPointRate => new(_convUsePieceNum, 1);

    protected override void openConfirm()
    {
        GameDialogBase dialog;
        if (_mode == eMode.ConvertSkillPoint)
        {
            // Copied to a local so that the callback gets the value as it stood when the dialog
            // opened, even if a reload changes the field meanwhile.
            uint after = _afterConvSpCount;
            dialog = new CharaLimitBreakSPConvConfirmDialog(message(ML.home.charaInfo.SP_CONV_CONFIRM_TEXT),
                [new(UseItem.eShowType.Simple, _pieceItemObjId, (uint)skillPointRate.Used(_convNum))],
                result => confirmed(result, eMode.ConvertSkillPoint, after));
        }
        else
        {
            uint after = _afterRarity;
            dialog = new UseItem(message(ML.home.charaInfo.LIMIT_BREAK_CONFIRM),
                [new(UseItem.eShowType.MaterilaDetail, _pieceItemObjId, _usePieceItemNum), new(UseItem.eShowType.Simple, ObjectIDValue.GoldId, _useSubItemNum)],
                result => confirmed(result, eMode.RarityUp, after), UseItem.eMaterilaDetailType.ShowStockNum);
        }

        openDialog(dialog);
    }

    private void confirmed(BaseUseItemDialog.eResult result, eMode mode, uint value)
    {
        // Any other result ends here, without a callback and with the panel's choice unchanged.
        if (result == BaseUseItemDialog.eResult.OK)
            _setupData?.onExcuteLimitBreakCallback?.Invoke(mode, value);
    }

    /// <summary>What one limit break is set up with: the family, the unit and who hears a confirmed choice.</summary>
    public sealed record SetupData(eContentsType contentsType, long dataIndex, OnExecuteCallback? onExcuteLimitBreakCallback);
}

/// <summary>The confirmation of a conversion of pieces into skill points, under a title of its own.</summary>
public sealed class CharaLimitBreakSPConvConfirmDialog(string message, IReadOnlyCollection<UseItemDialog_MaterialDetail.UseItemData> items, BaseUseItemDialog.UseItemDialogEndCallback? endCallback)
    : UseItemDialog_MaterialDetail(message, items, endCallback, eMaterilaDetailType.ShowStockNum)
{
    /// <summary>
    /// Field initializers run before the base constructor, so the key is already set should that
    /// constructor ask for the title.
    /// </summary>
    private readonly ulong _dialogTitleKey = ML.home.charaInfo.SP_CONV_CONFIRM_TITLE;

    protected override ulong getDialogTitleMsgKey() => _dialogTitleKey;
}
