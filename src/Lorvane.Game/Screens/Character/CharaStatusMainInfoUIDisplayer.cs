/*
 * Drives the status page: fill picks the setup method by contentsType, and those methods write
 * into the status list through shared helpers for abilities and parameter bars. The list is
 * fetched from the UI controller on each use and may be null, so writes to it are skipped when it
 * is gone. Two inputs come back: tab presses through the controller's onTabClick, and icon taps as
 * messages, which are turned into a slot index for the opener's callback. Both are ignored while
 * the controller is not interactable. _setupData holds the unit on show, and receiveMessage
 * depends on it matching the page.
 */
using Tab = Lorvane.Game.Screens.CharaCommonStatusListUISet.eTab;

namespace Lorvane.Game.Screens;

/// <summary>
/// Fills the status page of a pilot, a ship or a cube from the caches and the master data, and reports taps on a ship's cube slots.
/// It is a plain object that its screen or dialog drives; between <see cref="setup"/> and <see cref="cleanup"/> it hears icon taps.
/// </summary>
public sealed partial class CharaStatusMainInfoUIDisplayer : IFwMessage2Listener<IconEventMessage.IconClick>
{
    private readonly ICharaStatusMainInfoDisplayerUIController _uiController;
    private Tab _selectTab = Tab.Status;
    private SetupData? _setupData;
    private IDisposable? _messageListnerDisposable;

    public CharaStatusMainInfoUIDisplayer(ICharaStatusMainInfoDisplayerUIController uiController)
    {
        _uiController = uiController;
        // Plain assignment replaces a handler set earlier, so a controller reports its tabs to the
        // displayer built on it last.
        _uiController.onTabClick = onButtonClick;
    }

    public delegate void OnButtonClick(eButtonClickEvent clickEvent, uint parameter);

    public enum eContentsType
    {
        Chara = 0,
        StrikeShip = 1,
        TalunCube = 2,
    }

    public enum eScreenMode
    {
        Screen = 0,
        Dialog = 1,
    }

    public enum eButtonClickEvent
    {
        CubeSlot = 0,
    }

    public Tab selectTab => _selectTab;

    public SetupData? setupData => _setupData;

    private CharaCommonStatusListUISet? statusList => _uiController.charaCommonStatusListUISet.OrNull();

    public void setup(SetupData setupData)
    {
        // A second setup without a cleanup keeps the existing listener; attaching again would make
        // one tap report twice.
        _messageListnerDisposable ??= FwMessage2Manager.attachListener(this);
        _setupData = setupData;
        switchSelectTab(Tab.Status);
        fill(setupData);
    }

    /// <summary>Shows another unit on the same tab, as a screen that pages does.</summary>
    public void reSetup(SetupData setupData)
    {
        _setupData = setupData;
        fill(setupData);
    }

    public void cleanup()
    {
        // Clearing the field after disposal lets a later setup attach again. The setup data and
        // the selected tab are kept.
        _messageListnerDisposable?.Dispose();
        _messageListnerDisposable = null;
    }

    /// <summary>
    /// Changes the tab without the checks or the sound of a press, so setup can use it to force the
    /// first tab.
    /// </summary>
    public void switchSelectTab(Tab tabType)
    {
        _selectTab = tabType;
        statusList?.switchSelectTab(tabType);
    }

    public void ResetVisibleAbiklityList() => statusList?.ResetVisibleAbilityList();

    private void onButtonClick(Tab tabType)
    {
        // Pressing the tab already open does nothing, and tabs other than these two are not
        // handled here.
        if (!_uiController.isInteractable || tabType == _selectTab || tabType is not (Tab.Status or Tab.LisOfCapabilities))
            return;

        SoundAcc.playSE_Decie();
        switchSelectTab(tabType);
    }

    private void fill(SetupData setupData)
    {
        switch (setupData.contentsType)
        {
            case eContentsType.Chara:
                setup_Chara(setupData);
                break;
            case eContentsType.StrikeShip:
                setup_StrikeShip(setupData);
                break;
            case eContentsType.TalunCube:
                setup_TalunCube(setupData);
                break;
        }
    }

    private void addAbilityBoard(IAbilitySkillBase asData)
    {
        string name = AbilityUtility.createName(asData);
        // Skills held as CacheASSkill get a separate ctText beside the description; other entries
        // pass null for it.
        if (asData.asType == DataRecordAbility.eASType.Skill && asData is CacheASSkill skill)
        {
            var (ctText, description) = AbilityUtility.createSkillDescription(skill);
            statusList?.addAbilityBoard(name, asData, description, ctText);
            return;
        }

        statusList?.addAbilityBoard(name, asData, AbilityUtility.createDescription(asData), null);
    }

    private void addAbilityGroup(DataRecordAbility.eASDispCategory category, IEnumerable<IAbilitySkillBase> entries)
    {
        statusList?.addAbilityBoardCategory(category);
        // Noting entries as they pass walks the sequence once. Callers hand in lazy Where queries,
        // which a separate emptiness test would start a second time.
        bool any = false;
        foreach (var entry in entries)
        {
            addAbilityBoard(entry);
            any = true;
        }

        if (!any)
            statusList?.addAbilityNone();
    }

    // The three values, each against the highest the server allows for it.
    private static float rateOf(float value, uint max) => value / max;

    /// <summary>
    /// The floor of 1 keeps rateOf from dividing by zero, whether the cache is missing or holds 0.
    /// The rate is not capped, so a value above the highest gives more than 1.
    /// </summary>
    private static uint maxParamOf(BaseCacheDataStockChara.IParameter.eValue type) =>
        Math.Max(1, NetCacheCommonDataInfo.Instance.get()?.getMaxParamVal((int)type) ?? 1);

    private static readonly BaseCacheDataStockChara.IParameter.eValue[] ParamOrder =
        [BaseCacheDataStockChara.IParameter.eValue.HP, BaseCacheDataStockChara.IParameter.eValue.ShotAtk, BaseCacheDataStockChara.IParameter.eValue.SkillAtk];

    public void receiveMessage(IconEventMessage.IconClick message)
    {
        if (!_uiController.isInteractable || message.Payload is not { } click)
            return;

        FwDebugLog.Print(click.logLine);
        // A blank icon carries the slot index itself in dataIndex, while a filled one carries the
        // cube's data index and has to be looked up.
        uint slotIndex = click.iconType == BaseIconSet.eIconType.Blank ? (uint)click.dataIndex : slotOfCube(click.dataIndex);
        _setupData?.onButtonClick?.Invoke(eButtonClickEvent.CubeSlot, slotIndex);
    }

    // The slot that holds the tapped cube on the ship on show; the slot count when none does.
    private uint slotOfCube(long cubeDataIndex)
    {
        // Without setup data, or when the ship is not in the cache, the result is 0. Otherwise,
        // with cubes 11 and 22 in two slots, a tap on 22 gives 1 and an unknown cube 33 gives 2.
        var slots = _setupData == null ? null : NetCacheStrikeShipInfo.Instance.get(_setupData.dataIndex, isLog: false)?.cubeSlotList;
        if (slots == null)
            return 0;

        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].cubeDataIndex == cubeDataIndex)
                return (uint)i;
        }

        return (uint)slots.Count;
    }
}
