/*
 * Turns taps on the panel's cells into a selection of cells to open, and shows it in the cell
 * window, on the icons and in the HUD's gauges. A tap goes from onSkillIconClickCallback through
 * selectSkillIcon to selectSingle or selectMulti, and the gauges are refreshed last. The selection
 * lives in _screenSelectIconDataDic, which the SkillGet states read for the request, the animation
 * and the dialog, so it must stay filled until then. changeSelectMode clears it and hands over to
 * a ready state, which sets up the panel data's temporary gains and redraws the icons.
 */
using GaugeAnim = Lorvane.Game.Screens.CharaParameterGaugeUISet.eAnim;
using ObtainType = Lorvane.Data.DataRecordCharacterSkillPanelObtain.eObtainType;
using Touch = Lorvane.Game.Screens.CharaSkillPanelScreenUIController.eSkllIconTouch;
using Value = Lorvane.Game.Network.BaseCacheDataStockChara.IParameter.eValue;

namespace Lorvane.Game.Screens;

public sealed partial class CharaSkillPanelScreen
{
    /// <summary>
    /// Keeps the order of the taps, so the lists built from Values follow it; a cell taken out and
    /// tapped again goes to the end.
    /// </summary>
    private readonly OrderedDictionary<uint, SelectIconData> _screenSelectIconDataDic = [];
    private uint? _selectIconIndex;
    /// <summary>
    /// Counts from 1. resetSelectSkillIcon leaves it as it was, so it has a meaning just while
    /// _selectIconIndex is set.
    /// </summary>
    private int _selectIconLevel = 1;
    private int _selectIconMaxLevel = 1;

    public IReadOnlyDictionary<uint, SelectIconData> selection => _screenSelectIconDataDic;

    public uint? selectIconIndex => _selectIconIndex;

    public int selectIconLevel => _selectIconLevel;

    private void onSkillIconClickCallback(uint iconIndex, Touch touch, long _)
    {
        FwDebugLog.PrintFormat("onSkillIconClickCallback iconIndex={0} touchType={1} _isNowSkillPanelSwipe={2}", iconIndex, touch, _isNowSkillPanelSwipe);
        if (_isNowSkillPanelSwipe)
            return;
        // The press arms a drag and selects nothing. A later touch selects, unless the finger has
        // moved more than SWIPE_MOVE_LEN and the check above drops it.
        if (touch == Touch.Begin)
        {
            beginSwipe();
            return;
        }

        if (_selectMode == eSelectMode.SingleSelect)
        {
            SoundAcc.play(SoundData.SE_system_panel_select);
            selectSkillIcon(iconIndex, null);
            return;
        }

        // In multiple selection a cell that can't be opened, or whose next level is gained or
        // locked, gives no sound and no window; in single selection such a cell still shows its
        // window.
        if (_skillPanelData?.getIconData(iconIndex) is not { } icon || !_skillPanelData.isPosGetIcon(iconIndex))
            return;
        var level = icon.calcAutoSelectLevel();
        var next = icon.getLevelData(level);
        if (next.isGet || next.isLock)
            return;
        SoundAcc.play(SoundData.SE_system_panel_select);
        selectSkillIcon(iconIndex, level);
    }

    private void onSkillPanelAreaTouchCallback(CharaSkillPanelScreenUIController.eSkllPanelAreaTouch touch)
    {
        FwDebugLog.PrintFormat("onSkillPanelAreaTouchCallback touchType={0}", touch);
        beginSwipe();
        // In single selection a touch on the field closes the window at once. In multiple
        // selection it arms a flag, and updateTouch drops the selection when the touch grows into
        // a drag, so a plain tap beside the cells keeps it.
        if (_selectMode == eSelectMode.SingleSelect)
            resetSelectSkillIcon(true);
        else
            _isCanSwipeHideSkillInfo = true;
    }

    private void selectSkillIcon(uint iconIndex, int? level)
    {
        if (_skillPanelData?.getIconData(iconIndex) is not { } icon || _uiController is not { } ui)
            return;
        if (_selectIconIndex != iconIndex)
        {
            ui.showSelectIcon(iconIndex);
            ui.playSelectButtonAnim_Select();
            _isPlaySelectStayAnim = true;
            _selectIconIndex = iconIndex;
        }

        _selectIconMaxLevel = icon.levelDataList.Count;
        // A null level takes the one the cell works out itself. The cap keeps it within the list:
        // with 3 levels, a 4 becomes 3.
        _selectIconLevel = Math.Min(level ?? icon.calcAutoSelectLevel(), _selectIconMaxLevel);
        if (_selectMode == eSelectMode.SingleSelect)
            selectSingle(icon, ui);
        else
            selectMulti(iconIndex, ui);
        updateDisplay_StatusDiff(_screenSelectIconDataDic.Values);
    }

    private void selectSingle(CharaSkillPanelData.IconData icon, CharaSkillPanelScreenUIController ui)
    {
        ui.showSkillInfo_Single(_skillPanelData!, icon, _selectIconLevel);
        ui.updatePanelIcon(_skillPanelData!, eSelectMode.SingleSelect, icon.iconIndex, _selectIconLevel, -1);
        // The window above is shown either way; an entry, which stateSkillGet_DataUpdate would
        // send, is made just when the cell can be opened and this level isn't gained yet.
        if (_skillPanelData!.isPosGetIcon(icon.iconIndex) && !icon.getLevelData(_selectIconLevel).isGet)
        {
            _screenSelectIconDataDic.Clear();
            _screenSelectIconDataDic[icon.iconIndex] = new SelectIconData(0, icon.iconIndex, _selectIconLevel);
        }

        skillPanelTouchForcus_Start(icon.iconIndex, PANEL_ICON_FORCUS_TIME);
    }

    // Selection numbers are never given again: after 1, 2, 3 and the second taken out, the next is 3.
    private void selectMulti(uint iconIndex, CharaSkillPanelScreenUIController ui)
    {
        var count = _screenSelectIconDataDic.Count;
        if (_screenSelectIconDataDic.ContainsKey(iconIndex))
        {
            // ToList runs the removal to its end before the loop edits the selection. The call can
            // hand back several cells, and each leaves the dictionary too, to keep it in step with
            // the temporary gains.
            foreach (var removed in _skillPanelData!.tempData_RemoveGetData(iconIndex, isFixErrorGetData: true).ToList())
                _screenSelectIconDataDic.Remove(removed);
        }
        else
        {
            _screenSelectIconDataDic[iconIndex] = new SelectIconData(count + 1, iconIndex, _selectIconLevel);
            _skillPanelData!.tempData_AddGetData(iconIndex);
        }

        if (_screenSelectIconDataDic.Count == 0)
        {
            resetSelectSkillIcon(true);
        }
        else
        {
            ui.showSkillInfo_Multi(_skillPanelData!, [.. _screenSelectIconDataDic.Values]);
            skillPanelTouchForcus_Start(iconIndex, PANEL_ICON_FORCUS_TIME);
        }

        ui.updatePanelIconAll_Multi(_skillPanelData!, _screenSelectIconDataDic);
    }

    /// <summary>
    /// Unmarks the cell, empties the selection and takes its gains off the gauges. The panel data's
    /// temporary gains aren't touched here but in the ready states, so a caller that needs them
    /// renewed goes through changeSelectMode.
    /// </summary>
    private void resetSelectSkillIcon(bool isAnimation)
    {
        _selectIconIndex = null;
        _uiController?.hideSelectIcon();
        _screenSelectIconDataDic.Clear();
        updateDisplay_StatusDiff([]);
        _uiController?.hideSkillInfo(isAnimation);
        _isCanSwipeHideSkillInfo = false;
    }

    private void changeSelectMode(eSelectMode mode, bool isAnimation)
    {
        _selectMode = mode;
        // Has to run before the state change, because stateSelect_MultiReady draws the icons from
        // the dictionary and must find it empty.
        resetSelectSkillIcon(isAnimation);
        _uiController?.setSelectIconModeInfo(SkillPanelTexts.text(mode == eSelectMode.MultiSelect
            ? ML.home.skillPanel.BUTTON_SELECT_MODE_MULTI : ML.home.skillPanel.BUTTON_SELECT_MODE_SINGLE));
        _stateCtrl.changeState(mode == eSelectMode.MultiSelect ? eState.Select_MultiReady : eState.Select_SingleReady, 0);
    }

    private void reloadSelectMode(bool isAnimation) => changeSelectMode(_selectMode, isAnimation);

    /// <summary>After skill points came in: the window of the selection shows what it costs now.</summary>
    private void updatePanelDetail()
    {
        if (_skillPanelData == null || _uiController is not { } ui)
            return;
        if (_selectMode == eSelectMode.SingleSelect)
        {
            if (_selectIconIndex is { } index && _skillPanelData.getIconData(index) is { } icon)
                ui.showSkillInfo_Single(_skillPanelData, icon, _selectIconLevel);
            return;
        }

        if (_screenSelectIconDataDic.Count == 0)
        {
            resetSelectSkillIcon(true);
            return;
        }

        ui.showSkillInfo_Multi(_skillPanelData, [.. _screenSelectIconDataDic.Values]);
        if (_selectIconIndex is { } selected)
            skillPanelTouchForcus_Start(selected, PANEL_ICON_FORCUS_TIME);
    }

    private void updateDisplay(bool isUpdateIcon)
    {
        if (isUpdateIcon && _skillPanelData != null)
        {
            if (_selectMode == eSelectMode.SingleSelect)
                _uiController?.updatePanelIconAll_Single(_skillPanelData);
            else
                _uiController?.updatePanelIconAll_Multi(_skillPanelData, _screenSelectIconDataDic);
        }

        if (chara is { } pilot)
            _uiController?.setSkillPoint(pilot.nowSkillPoint, pilot.maxSkillPoint);
        _uiController?.setSkillPointPlus(CharaSkillPanelData.convertibleSkillPoints());
        // Drops the preview even if the dictionary still has entries; stateSkillGet_Animation
        // empties it before it calls this method.
        updateDisplay_StatusDiff([]);
    }

    /// <summary>The HUD's gauges: the pilot's figures with the panel's gains, and what the selection would add on top.</summary>
    private void updateDisplay_StatusDiff(IEnumerable<SelectIconData> selected)
    {
        if (commonStatusGaugeUIController is not { } gauges || chara is not { } pilot || NetCacheCommonDataInfo.Instance.get() is not { } common)
            return;
        // Callers that may lack panel data pass an empty list, so the forced lookups don't run for
        // them.
        var levels = selected.Select(entry => _skillPanelData!.getIconData(entry.iconIndex)!.getLevelData(entry.iconLevel)).ToList();
        foreach (var (value, kind) in new[] { (Value.HP, ObtainType.HP_Up), (Value.ShotAtk, ObtainType.ShotAtk_Up), (Value.SkillAtk, ObtainType.SkillAtk_Up) })
        {
            var gauge = gauges.getGaugeType(value);
            // At least 1, so the divisions below can't meet a zero; as a float it also keeps their
            // fractions.
            float max = Math.Max(1, common.getMaxParamVal((int)value));
            var baseValue = (uint)pilot.parameter.get(BaseCacheDataStockChara.IParameter.eType.Base, value);
            var plus = (uint)pilot.parameter.get(BaseCacheDataStockChara.IParameter.eType.SkillPanel, value);
            var grow = (uint)levels.SelectMany(level => level.obtainDataList).Where(obtain => obtain.obtainType == kind).Sum(obtain => (long)obtain.value_1);
            gauges.setGaugePlusAndGrowValueVisible(gauge, true);
            // With a maximum of 1000, base 400, panel 100 and selection 50, the bars end at 0.4,
            // 0.5 and 0.55, and the total passed is 550.
            gauges.setGauge(gauge, baseValue / max, baseValue + plus + grow, (baseValue + plus) / max, plus);
            gauges.setGaugeGrowValueVisible(gauge, grow != 0);
            gauges.setGaugeGrow(gauge, grow != 0 ? (baseValue + plus + grow) / max : 0, grow, true);
            gauges.gaugeAnimPlay(gauge, grow != 0 ? GaugeAnim.Stay_LvUp : GaugeAnim.Stay_Stop);
        }
    }

    /// <summary>A cell to open, at the level chosen, with its place in a multiple selection.</summary>
    public sealed record SelectIconData(int selectNo, uint iconIndex, int iconLevel) : CharaSkillPanelData.ISelectedIcon;
}
