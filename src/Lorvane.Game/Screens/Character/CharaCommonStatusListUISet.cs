/*
 * Writes the values a caller passes in to the texts, gauges, icons and marks of a unit's status
 * page. The setters read no unit themselves and mostly stand alone, so a caller fills the rows it
 * needs and hides others with setStatusVisibleGroup. A widget or dictionary entry that is not set
 * is skipped without an error, which lets templates leave pieces out. Tabs go through
 * switchSelectTab, which marks the button and then has switchVisibleGroup show the matching list.
 */
using Lorvane.Game.Screens.TitleHome;
using System.Globalization;
using ParamValue = Lorvane.Game.Network.BaseCacheDataStockChara.IParameter.eValue;

namespace Lorvane.Game.Screens;

/// <summary>
/// The status page of a pilot, ship or cube: the status list (name, stars, element, level, the three values, skill points, kind,
/// team, cube slots, the ship a cube is fitted to) and the list of what it can do, each behind its tab.
/// </summary>
public sealed partial class CharaCommonStatusListUISet : BaseUISet
{
    [Stored]
    public Dictionary<eVisibleGroup, SceneObject?> _visibleGroupDic { get; set; } = [];

    [Stored]
    public Dictionary<eTab, CustomButton?> _tabDic { get; set; } = [];

    [Stored]
    public Dictionary<eButton, CustomButton?> _buttonDic { get; set; } = [];

    [Stored]
    public Dictionary<eStatusVisibleGroup, SceneObject?> _statusVisibleGroupDic { get; set; } = [];

    [Stored]
    public FwTextUIBase? _nameText { get; set; }

    [Stored]
    public FwTextUIBase? _nowLvText { get; set; }

    [Stored]
    public FwTextUIBase? _maxLvText { get; set; }

    [Stored]
    public GaugeAnimationSingle? _lvExpGauge { get; set; }

    [Stored]
    public FwTextUIBase? _nextExpText { get; set; }

    [Stored]
    public FwTextUIBase? _rarityNumText { get; set; }

    [Stored]
    public RarityStarGroupUISet? _starList { get; set; }

    [Stored]
    public Dictionary<ParamValue, CharaParameterSimpleGaugeUISet?> _paramGaugeDic { get; set; } = [];

    [Stored]
    public SceneObject? _nextLevelTextParent { get; set; }

    [Stored]
    public CharaStatusAndIconUISet_Max? _skillPointInfo { get; set; }

    /// <summary>
    /// Filled from two places: setInfo writes the Attribute row, setSubStatus the Species and Team
    /// rows.
    /// </summary>
    [Stored]
    public Dictionary<eSubStatus, CharaStatusAndIconUISet?> _subStatusDic { get; set; } = [];

    [Stored]
    public Transform? _cubeSlotCubeIconRott { get; set; }

    [Stored]
    public SceneObject? _lockIconRoot { get; set; }

    [Stored]
    public Dictionary<eLockStatus, SceneObject?> _lockObjDic { get; set; } = [];

    [Stored]
    public Transform? _shipEquipInfo_CubeIconRoot { get; set; }

    [Stored]
    public FwTextUIBase? _shipEquipInfo_ShipNameText { get; set; }

    public enum eTab
    {
        Status = 0,
        LisOfCapabilities = 1,
    }

    public enum eButton
    {
        ChangeLock = 0,
    }

    public enum eVisibleGroup
    {
        StatusList = 0,
        CapabilityList = 1,
    }

    /// <summary>
    /// Sections of the status list that can be shown or hidden one by one, apart from the tab
    /// groups in eVisibleGroup.
    /// </summary>
    public enum eStatusVisibleGroup
    {
        Level = 0,
        ParamHP = 1,
        ParamShotAtk = 2,
        ParamSkilAtk = 3,
        SkillPoint = 4,
        Team = 5,
        Species = 6,
        CubeSlot = 7,
        ShipEquipInfo = 8,
    }

    public enum eSubStatus
    {
        Attribute = 0,
        Species = 1,
        Team = 2,
    }

    public enum eCharaRenderMode
    {
        Invalid = 0,
        Chara3D = 1,
        Chara2D = 2,
        /// <summary>
        /// Equals the last real mode, not one past it as a __Count__ does, so a loop over the modes
        /// has to include it.
        /// </summary>
        MAX = 2,
    }

    public enum eButtonAnimation
    {
        Anim2D = 0,
        Anim2D_Default = 1,
        Anim3D = 2,
        Anim3D_Default = 3,
        Stop = 4,
        /// <summary>
        /// Shares its number with Stop, the last real value, so it is not a count: there are five
        /// values, 0 to 4.
        /// </summary>
        MAX = 4,
    }

    public enum eLockStatus
    {
        NoLock = 0,
        Lock = 1,
    }

    public eButtonAnimation _currentButtonAnimation { get; private set; } = eButtonAnimation.Anim3D_Default;

    public eCharaRenderMode CharaRenderMode { get; private set; } = eCharaRenderMode.Chara3D;

    public IReadOnlyDictionary<eTab, CustomButton?> tabDic => _tabDic;

    public IReadOnlyDictionary<eButton, CustomButton?> buttonDic => _buttonDic;

    /// <summary>
    /// Gives plain null when the root is not set, so callers can test it with an ordinary null
    /// check.
    /// </summary>
    public Transform? cubeSlotCubeIconRoot => _cubeSlotCubeIconRott.OrNull();

    public Transform? shipEquipInfo_CubeIconRoot => _shipEquipInfo_CubeIconRoot.OrNull();

    /// <summary>
    /// Each button is told its state, not just the chosen one, so the tab selected before is
    /// released. A value outside the two cases deselects the buttons and leaves the visible list as
    /// it was.
    /// </summary>
    public void switchSelectTab(eTab tabType)
    {
        foreach (var (tab, button) in _tabDic)
            button.OrNull()?.setForceSelected(tab == tabType);

        switch (tabType)
        {
            case eTab.Status:
                switchVisibleGroup(eVisibleGroup.StatusList);
                break;
            case eTab.LisOfCapabilities:
                switchVisibleGroup(eVisibleGroup.CapabilityList);
                break;
        }
    }

    public void setStatusVisibleGroup(eStatusVisibleGroup group, bool isVisible) => _statusVisibleGroupDic.GetValueOrDefault(group).OrNull()?.SetActive(isVisible);

    /// <summary>
    /// A group with no object counts as not visible.
    /// </summary>
    public bool isVisibleStatusVisibleGroup(eStatusVisibleGroup group) => _statusVisibleGroupDic.GetValueOrDefault(group).OrNull()?.IsActive ?? false;

    public void setNextLevelParentVisible(bool isVisible) => _nextLevelTextParent.OrNull()?.SetActive(isVisible);

    public void setInfo(string name, uint rarity, AppDef.eAattribute attribute)
    {
        _nameText.OrNull()?.setText(name);
        setRarity(rarity);
        // Name and stars are already written here, so a page without an element row still shows
        // them.
        if (_subStatusDic.GetValueOrDefault(eSubStatus.Attribute).OrNull() is not { } element)
            return;

        element.setInfo(AppDef.getAttributeText(attribute));
        // The text needs only the row, but the picture also needs an icon image to hang on; the
        // attribute's number is its key in the icon cache.
        if (element.iconImage is { } icon)
            FwUISSManager.CacheManager?.addPrefab(TextureCacheManager.eCacheType.AttributeIcon, (long)attribute, icon.SceneObject);
    }

    /// <summary>
    /// Rarity counts from zero: 4 is written as 5, while the star list is given the raw 4.
    /// </summary>
    public void setRarity(uint rarity)
    {
        _rarityNumText.OrNull()?.setText(AmountText.of(rarity + 1));
        _starList.OrNull()?.setup(rarity);
    }

    /// <summary>
    /// The rate is a fraction, where 1 is a full bar; nextExp is the experience still missing, not
    /// the total the level asks for.
    /// </summary>
    public void setLevelInfo(int level, int maxLevel, float expGaugeRate, long nextExp)
    {
        _nowLvText.OrNull()?.setText(AmountText.of(level));
        _maxLvText.OrNull()?.setText(AmountText.of(maxLevel));
        _lvExpGauge.OrNull()?.setValue(expGaugeRate);
        _nextExpText.OrNull()?.setText(AmountText.of(nextExp));
    }

    /// <summary>
    /// With 50 of 200 experience the bar gets 0.25. At the top level, where the next level asks for
    /// 0, levelGaugeRate gives 1 without dividing.
    /// </summary>
    public void setLevelInfo(ExpValueObject expObj) => setLevelInfo(expObj.lv, expObj.maxLevel, levelGaugeRate(expObj), expObj.getRemainExp());

    /// <summary>
    /// How full the level bar is. A table's last level asks nothing for a next one, so its span is zero: a unit standing there
    /// has reached the top and shows a full bar, where the division would give no number at all. A span of zero below the top
    /// is a table without rows, and leaves the bar empty.
    /// </summary>
    public static float levelGaugeRate(ExpValueObject expObj) => expObj.nextLvExp > 0
        ? (float)expObj.exp / expObj.nextLvExp
        : expObj.isLevelMax ? 1f : 0f;

    /// <summary>
    /// A value kind with no row in the dictionary is ignored.
    /// </summary>
    public void setParameter(ParamValue paramValueType, uint value, float gaugeRate, float plusGaugeRate)
    {
        if (_paramGaugeDic.GetValueOrDefault(paramValueType).OrNull() is not { } row)
            return;

        row.setGauge(CharaParameterSimpleGaugeUISet.eGauge.Main, gaugeRate);
        row.setVal(value);
        // Only a rate above zero touches the Plus gauge; for zero or less just the Main gauge and
        // the number are written.
        if (plusGaugeRate > 0)
            row.setGauge(CharaParameterSimpleGaugeUISet.eGauge.Plus, plusGaugeRate);
    }

    /// <summary>
    /// Writes current and maximum points as separate texts. The icon is the same for every unit,
    /// since its id is the fixed skill point item.
    /// </summary>
    public void setSkillPoint(uint now, uint max)
    {
        if (_skillPointInfo.OrNull() is not { } points)
            return;

        points.setInfo(AmountText.of(now), AmountText.of(max));
        if (points.iconImage is { } icon)
            FwUISSManager.CacheManager?.addPrefab(TextureCacheManager.eCacheType.ItemIcon, ObjectIDValue.ItemIconSkillPointId.ID, icon.SceneObject);
    }

    /// <summary>
    /// The ids are turned into words by the HomeManager. Without an instance, or when it has no
    /// text for an id, the row is set to an empty text, so the words of the unit shown before do
    /// not stay.
    /// </summary>
    public void setSubStatus(uint speciesId, uint teamId)
    {
        var home = HomeManager.Instance;
        _subStatusDic.GetValueOrDefault(eSubStatus.Species).OrNull()?.setInfo(home?.getCharaSpeicesText(speciesId) ?? "");
        _subStatusDic.GetValueOrDefault(eSubStatus.Team).OrNull()?.setInfo(home?.getCharaTeamText(teamId) ?? "");
    }

    /// <summary>
    /// The root is switched on for NoLock too, because the open state may have a mark of its own.
    /// Each mark is then set on or off, so the mark of the previous state goes out.
    /// </summary>
    public void setLockIcon(eLockStatus lockStatus)
    {
        _lockIconRoot.OrNull()?.SetActive(true);
        foreach (var (status, mark) in _lockObjDic)
            mark.OrNull()?.SetActive(status == lockStatus);
    }

    public void setShipEquipInfo(string shipName) => _shipEquipInfo_ShipNameText.OrNull()?.setText(shipName);

    public void SetActiveButton(eButton buttonType, bool isActive)
    {
        // A button kind the template does not list is left alone.
        if (_buttonDic.TryGetValue(buttonType, out var button))
            button.OrNull()?.SceneObject.SetActive(isActive);
    }

    /// <summary>
    /// Puts back the starting value of the property and nothing else; no object on the page is
    /// switched by it.
    /// </summary>
    public void ResetCharaRenderMode() => CharaRenderMode = eCharaRenderMode.Chara3D;

    /// <summary>
    /// Sets every group on or off, so at most one list is visible. If the wanted group has no
    /// entry, the others are still hidden and the page shows neither list.
    /// </summary>
    private void switchVisibleGroup(eVisibleGroup shown)
    {
        foreach (var (group, root) in _visibleGroupDic)
            root.OrNull()?.SetActive(group == shown);
    }
}
