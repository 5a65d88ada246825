/*
 * Fills and hides the window that describes one cell or a multiple selection. Both show methods
 * start the swap through changeState, pass the gains to _charaSkillPanelObtainDisplayer and finish
 * by deciding the Get button. Below the gains stands one of two boards that exclude each other:
 * showLock puts up a text, showCosts a line per cost. The cost lines are reused from
 * _costBoardUISetList, which subAwake starts with the template. The character must be in the
 * cache, since its points are read from there.
 */
using ConditionType = Lorvane.Data.DataRecordCharacterSkillPanelOpenCondition.eConditionType;
using ShowMode = Lorvane.Game.Screens.CharaSkillPaneliObtainDisplayer.eShowMode;
using CalcMode = Lorvane.Game.Screens.CharaSkillPaneliObtainDisplayer.eCalcMode;

namespace Lorvane.Game.Screens;

public sealed partial class CharaSkillPanelScreenUIController
{
    /// <summary>The window of one cell at one level: its gains, and its costs, the conditions that lock it, or that it is open.</summary>
    public void showSkillInfo_Single(CharaSkillPanelData data, CharaSkillPanelData.IconData iconData, int level)
    {
        scrollToTop();
        changeState(eAnimState.SkillInfoWindow);
        var count = iconData.levelDataList.Count;
        _skillPanelIconLevelNumInfoRoot.OrNull()?.SetActive(count > 1);
        _skillPanelIconLevelNumText.OrNull()?.setText(AmountText.of(level));
        _skillPanelIconLevelMaxNumText.OrNull()?.setText(AmountText.of(count));
        setButtonEnable(eButton.SkillInfo_Level_L, level > 1);
        setButtonEnable(eButton.SkillInfo_Level_R, level <= 1 || level < count);

        var shown = iconData.getLevelData(level);
        _charaSkillPanelObtainDisplayer.showObject(ShowMode.Individually, CalcMode.PostAcquisitionPreview, shown.obtainDataList);
        var character = chara()!;
        // A lock is tested first, so a locked level lists its conditions, one bulleted line each,
        // and never its costs.
        if (shown.isLock)
            showLock(isHeading: true, string.Concat(shown.lockConditionList.Select(condition => "• " + getLockConditionText(condition) + "\n")));
        else if (shown.isGet)
            showLock(isHeading: false, SkillPanelTexts.text(ML.home.skillPanel.PANEL_INFO_OPENED));
        else
            showCosts(shown.consumeSkillPoint, character.nowSkillPoint, shown.isGetInThePast ? [] : shown.consumeList.Select(item => (item.objId, (long)item.num)));

        // All five tests have to hold. The window can be leafed to a level that cannot be taken
        // yet, so checkPrevLevelGet guards the order of levels, and isCanConsume is told whether
        // the level was obtained before, as that also changes the costs shown.
        setButtonEnable(eButton.SkillInfo_Get, data.isPosGetIcon(iconData.iconIndex) && !shown.isLock && iconData.checkPrevLevelGet(level)
            && !shown.isGet && shown.isCanConsume(character, shown.isGetInThePast));
    }

    /// <summary>The window of a multiple selection: the gains merged, and the costs of every selected level together.</summary>
    public void showSkillInfo_Multi(CharaSkillPanelData data, IReadOnlyCollection<CharaSkillPanelScreen.SelectIconData> selection)
    {
        changeState(eAnimState.SkillInfoWindow);
        _skillPanelIconLevelNumInfoRoot.OrNull()?.SetActive(false);
        // Made into a list because it is walked several times below. Each selected index must
        // belong to a cell with an icon.
        var levels = selection.Select(selected => data.getIconData(selected.iconIndex)!.getLevelData(selected.iconLevel)).ToList();
        _charaSkillPanelObtainDisplayer.showObject(ShowMode.Grouping, CalcMode.PostAcquisitionPreview, levels.SelectMany(level => level.obtainDataList));
        // Costs of the same item become one line: two levels needing 3 and 5 of it show 8. Levels
        // obtained in the past add no items, though their points still count in the sum below. The
        // counts are added as long, so a large selection does not wrap.
        var items = levels.Where(level => !level.isGetInThePast).SelectMany(level => level.consumeList)
            .GroupBy(item => item.objId.ID).Select(group => (group.First().objId, group.Sum(item => (long)item.num)));
        showCosts((uint)levels.Sum(level => level.consumeSkillPoint), chara()!.nowSkillPoint, items);
        setButtonEnable(eButton.SkillInfo_Get, data.isConsumeSelectPanelIcon(chara()!, selection));
    }

    public void hideSkillInfo(bool isAnimation)
    {
        // There is nothing to hide when no swap is running and the window is already inactive or
        // unset. During a swap the request goes on, even if the window is not active yet.
        if (_animStateCtrl.checkCurrentState(eAnimState.Wait) && _skillPanelIconInfoRoot.OrNull()?.IsActive != true)
            return;
        if (isAnimation)
        {
            changeState(eAnimState.MainMenu);
            return;
        }

        // The end position is set at once. Going to Wait afterwards drops a swap that may be half
        // done, which would otherwise switch the roots again on a later update.
        _skillPanelIconInfoRoot.OrNull()?.SetActive(false);
        _mainMenuRoot.OrNull()?.SetActive(true);
        changeState(eAnimState.Wait);
    }

    public static string getLockConditionText(CharaSkillPanelData.IconData.LockConditions condition)
    {
        switch (condition.conditionType)
        {
            case ConditionType.Rarity:
                // The stored rarity counts from zero, so it is shown one higher: a value of 3
                // reads as 4.
                return SkillPanelTexts.text(ML.home.skillPanel.PANEL_UNLOCK_FORMAT_4, condition.value_1 + 1);
            case ConditionType.CharaLv:
                return SkillPanelTexts.text(ML.home.skillPanel.PANEL_UNLOCK_FORMAT_2, condition.value_1);
            case ConditionType.QuestClear:
                return SkillPanelTexts.text(ML.home.skillPanel.PANEL_UNLOCK_FORMAT_1, Quest.QuestText.questName(condition.value_1));
            case ConditionType.PlayerLv:
                return SkillPanelTexts.text(ML.home.skillPanel.PANEL_UNLOCK_FORMAT_3, condition.value_1);
            default:
                // An unknown type is logged and its message returned, so the caller gets a line of
                // text in this case too.
                var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Invalid conditionType={0}", condition.conditionType);
                FwDebugLog.PrintWarning(text);
                return text;
        }
    }

    public void setButtonEnable(eButton type, bool isEnable)
    {
        if (button(type) is { } shown)
            shown.isButtonEnable = isEnable;
    }

    private void showLock(bool isHeading, string text)
    {
        _costBoardRoot.OrNull()?.SetActive(false);
        _lockBoardRoot.OrNull()?.SetActive(true);
        _lockBoardCostTextRoot.OrNull()?.SetActive(isHeading);
        // Kept beside the label so that the text can be read even when no label is set; showCosts
        // empties it again.
        lockText = text;
        _lockBoardText.OrNull()?.setText(text);
    }

    private void showCosts(uint skillPoints, uint ownedPoints, IEnumerable<(ObjectIDValue Item, long Count)> items)
    {
        _costBoardRoot.OrNull()?.SetActive(true);
        _lockBoardRoot.OrNull()?.SetActive(false);
        lockText = "";
        // Hiding all lines first makes them free for useCostBoardUISet. Without this the costs of
        // the previous cell would stay and the list would grow with each showing.
        foreach (var line in _costBoardUISetList)
            line.SceneObject.SetActive(false);
        // The list is empty when no template was stored, and then there is nothing to copy a line
        // from.
        if (_costBoardUISetList.Count == 0)
            return;

        // A level that costs no points gets no line for them.
        if (skillPoints > 0)
            useCostBoardUISet().setInfo(ObjectIDValue.ItemIconSkillPointId, skillPoints, ownedPoints);
        foreach (var (item, count) in items)
            useCostBoardUISet().setInfo(item, count, NetCacheItemInfo.Instance.getCount(item));
    }

    /// <summary>A cost line to fill: the first hidden one after the template, or a new copy of it; the template itself never shows.</summary>
    private CharaCostBoardUISet useCostBoardUISet() => FwEngineObj.useGameObj(_costBoardUISetList);

    private void scrollToTop()
    {
        // A normalized position of 1 is the top of the list, 0 the bottom.
        if (_skillDetailScrollRect.OrNull() is { } skills)
            skills.VerticalNormalizedPosition = 1;
        if (_materialDetailScrollRect.OrNull() is { } materials)
            materials.VerticalNormalizedPosition = 1;
    }
}
