/*
 * Handles the buttons of the skill panel screen and the dialogs they lead to. onButtonClick plays
 * the sound and sends each button to a selection change, a zoom state or a dialog. Opening cells
 * goes through confirmAcquisition, which either asks for the cost or, when skill points are short,
 * leads by way of confirmSkillPointPlus to openConversion. Accepted dialogs start a held run in
 * the state that updates the data. The point dialogs hold prohibitInputCounter up while they are
 * open, and each way out must lower it once.
 */
using Button = Lorvane.Game.Screens.CharaSkillPanelScreenUIController.eButton;
using UseItem = Lorvane.Game.Screens.UseItemDialog_MaterialDetail;

namespace Lorvane.Game.Screens;

public sealed partial class CharaSkillPanelScreen
{
    /// <summary>The field notes page that explains the panel.</summary>
    public const int InformationPage = 5;

    private void onButtonClick(Button button)
    {
        switch (button)
        {
            case Button.AutoGet:
                playSE_Decie();
                NotOpenYet.open();
                break;
            case Button.ListOfAcquiredCapabilities:
                playSE_Decie();
                openStatusDialog();
                break;
            case Button.PanelSelectModeChange:
                SoundAcc.play(SoundData.SE_system_function_change);
                changeSelectMode(_selectMode == eSelectMode.SingleSelect ? eSelectMode.MultiSelect : eSelectMode.SingleSelect, false);
                break;
            case Button.SkillInfo_Get:
                playSE_Decie();
                confirmAcquisition();
                break;
            case Button.SkillInfo_Close:
                playSE_Decie();
                reloadSelectMode(true);
                break;
            // The guard lets the click fall through with no sound when no cell is selected. The
            // level stops at 1, so a click at level 1 selects level 1 again.
            case Button.SkillInfo_Level_L when _selectIconIndex is { } left:
                playSE_Decie();
                selectSkillIcon(left, Math.Max(_selectIconLevel - 1, 1));
                break;
            case Button.SkillInfo_Level_R when _selectIconIndex is { } right:
                playSE_Decie();
                // Stops at the cell's highest level: with a maximum of 3, a click at 3 stays at 3.
                selectSkillIcon(right, Math.Min(_selectIconLevel + 1, _selectIconMaxLevel));
                break;
            case Button.ZoomIn:
                SoundAcc.play(SoundData.SE_system_panel_expansion);
                _stateCtrl.changeState(eState.ZoomIn, 0);
                break;
            case Button.ZoomOut:
                SoundAcc.play(SoundData.SE_system_panel_shrink);
                _stateCtrl.changeState(eState.ZoomOut, 0);
                break;
            case Button.Infomation:
                playSE_Decie();
                DialogUtility.OpenDialogInfomation(InformationPage);
                break;
            case Button.AddSkillPoint:
                playSE_Decie();
                // Opened straight from its button, so the count starts at 1 and there is no
                // shortfall to cover.
                openConversion(1, refreshWindow: false);
                break;
        }
    }

    private void openStatusDialog()
    {
        // Without panel data the dialog is told that no reset is possible.
        var canReset = _skillPanelData?.checkCanAllReset() == true;
        openDialog(new CharaSkillPanelStatusDialog(new CharaSkillPanelStatusDialog.CharaData(openData.dataIndex, canReset), result =>
        {
            if (result != CharaSkillPanelStatusDialog.eResult.AllReset)
                return;
            startHeldRun(eState.SkillReset_DataUpdate);
        }));
    }

    /// <summary>What the selection costs, confirmed; skill points short are first made up from skill chips.</summary>
    private void confirmAcquisition()
    {
        if (_skillPanelData == null || chara is not { } pilot)
            return;
        // Covers every selected cell, so single and multiple selection share this path; each index
        // must be a cell the panel holds.
        var levels = _screenSelectIconDataDic.Values.Select(selected => _skillPanelData.getIconData(selected.iconIndex)!.getLevelData(selected.iconLevel)).ToList();
        var total = (uint)levels.Sum(level => level.consumeSkillPoint);
        // With 12 points held and a total of 30, the player is asked to make up 18 and this method
        // ends there. The check also keeps the unsigned subtraction from going below zero.
        if (pilot.nowSkillPoint < total)
        {
            confirmSkillPointPlus(total - pilot.nowSkillPoint);
            return;
        }

        // Levels opened before cost no items. The same item needed by several levels becomes one
        // row with the sum: 3 and 5 of one item show as 8. Gold gets the simple row, other items
        // the detailed one.
        var items = levels.Where(level => !level.isGetInThePast).SelectMany(level => level.consumeList).GroupBy(item => item.objId.ID)
            .Select(group => new UseItem.UseItemData(group.Key == ObjectIDValue.GoldId.ID ? UseItem.eShowType.Simple : UseItem.eShowType.MaterilaDetail,
                group.First().objId, (uint)group.Sum(item => item.num)));
        // The skill point row comes first and is added even when the total is 0.
        var list = new List<UseItem.UseItemData> { new(UseItem.eShowType.Simple, ObjectIDValue.createSkillPointID(pilot.commonMaster.objId.CharaId), total) };
        list.AddRange(items);
        openDialog(new UseItem(SkillPanelTexts.text(ML.home.skillPanel.GET_PANEL_CONFIRM), list, result =>
        {
            // Any other result leaves the selection untouched, so the player can change it or try
            // again.
            if (result != BaseUseItemDialog.eResult.OK)
                return;
            startHeldRun(eState.SkillGet_DataUpdate);
        }, UseItem.eMaterilaDetailType.ShowStockNum));
    }

    private void confirmSkillPointPlus(uint shortfall)
    {
        if (chara is not { } pilot)
            return;
        // Raised before the dialog opens and lowered in its callback, whatever the result.
        prohibitInputCounter++;
        var points = new UseItem.UseItemData(UseItem.eShowType.MaterilaDetail, ObjectIDValue.createSkillPointID(pilot.commonMaster.objId.CharaId), shortfall);
        openDialog(new UseItem(
            SkillPanelTexts.text(ML.home.skillPanel.CONFIRM_SPPCONV_DIALOG_TEXT, AmountText.of(shortfall)), ML.home.skillPanel.CONFIRM_SPPCONV_DIALOG_TITLE,
            SkillPanelTexts.text(ML.home.skillPanel.CONFIRM_SPPCONV_DIALOG_BUTTON, AmountText.of(shortfall)), [points], UseItem.eViewMode.ConfirmItem,
            UseItem.eMaterilaDetailType.IconOnly, result =>
            {
                prohibitInputCounter--;
                // The hold has just been lowered; openConversion raises its own at once, so the
                // two do not add up.
                if (result == BaseUseItemDialog.eResult.OK)
                    openConversion(shortfall, refreshWindow: true);
            }));
    }

    private void openConversion(long count, bool refreshWindow)
    {
        // One hold spans both the conversion dialog and its result dialog. It is lowered either
        // when nothing was converted or when the result dialog calls back, never in both.
        prohibitInputCounter++;
        openDialog(new ConvertSkillPointPlusDialog(openData.dataIndex, (result, before, after) =>
        {
            if (result != ConvertCountDialogBase.eResult.Convert)
            {
                prohibitInputCounter--;
                updateDisplay(false);
                return;
            }

            openDialog(new ResultConvertSkillPointPlusDialog(before, after, () =>
            {
                prohibitInputCounter--;
                updateDisplay(false);
                // Only the path from confirmAcquisition asks for this, as its detail window showed
                // the old point count. The acquisition itself is not resumed here.
                if (refreshWindow)
                    updatePanelDetail();
            }));
        }, count));
    }
}
