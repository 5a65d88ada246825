/*
 * Fills the status page for a pilot. setup_Chara gets the pilot from the source that fits the data
 * mode, hides the groups that do not apply, writes the values, and leaves the skills and abilities
 * to addCharaCapabilities. It stops before changing anything when the widgets or the pilot are
 * missing.
 */
using Lorvane.Game.Network.Common;
using Category = Lorvane.Data.DataRecordAbility.eASDispCategory;
using Group = Lorvane.Game.Screens.CharaCommonStatusListUISet.eStatusVisibleGroup;
using Mode = Lorvane.Game.Screens.CharaStatusDialog.eDataMode;
using ParamType = Lorvane.Game.Network.BaseCacheDataStockChara.IParameter.eType;

namespace Lorvane.Game.Screens;

// A pilot's page: level and experience, the three values with what its panels add, skill points, kind and team, then its shot,
// its three skills and its abilities, the button skills apart.
public sealed partial class CharaStatusMainInfoUIDisplayer
{
    /// <summary>
    /// An owned pilot comes from the cache and a lent one from the setup data. One not owned is
    /// built as a temporary entry at level 1 with the initial rarity of its master row.
    /// </summary>
    private static ICacheDataChara? charaOf(SetupData data) => data.unitOf(
        index => NetCacheCharaInfo.Instance.get(index),
        objId => NetCacheCharaInfo.Instance.createCache(CharaData.createNoStockData(objId, 1, NetCacheCommonDataInfo.Instance.get()?.getCharaCommonMaster(objId).initRarity)));

    private void setup_Chara(SetupData data)
    {
        if (statusList is not { } list || charaOf(data) is not { } chara)
            return;

        bool isOther = data.dataMode == Mode.OtherUserStockChara;
        list.setStatusVisibleGroup(Group.CubeSlot, false);
        list.setStatusVisibleGroup(Group.SkillPoint, !isOther);
        // The next level part is hidden for a lent pilot, and also at the highest level, where no
        // next level exists.
        list.setNextLevelParentVisible(!isOther && !chara.expObj.isLevelMax);

        list.setInfo(data.name, chara.rarity, chara.commonMaster.objId.getAttribute());
        list.setLevelInfo(chara.expObj);
        foreach (var type in ParamOrder)
        {
            uint max = maxParamOf(type);
            float own = chara.parameter.getDisp(ParamType.Base, type);
            float panels = chara.parameter.getDisp(ParamType.SkillPanel, type);
            // The second rate includes the first. With 600 of its own and 150 from panels, the
            // value is 750, the first rate is taken from 600 and the second from 750, both against
            // the same maximum. The cast drops any fraction after the sum, so 750.9 gives 750.
            list.setParameter(type, (uint)(own + panels), rateOf(own, max), rateOf(own + panels, max));
        }

        list.setSkillPoint(chara.nowSkillPoint, chara.maxSkillPoint);
        list.setSubStatus(chara.commonMaster.species, chara.commonMaster.team);
        addCharaCapabilities(chara);
    }

    private void addCharaCapabilities(ICacheDataChara chara)
    {
        // The order of these calls is the order in which the groups are added. Each of the four is
        // a group of one, filed under its own category.
        addAbilityGroup(chara.normalShot.asDispCategory, [chara.normalShot]);
        addAbilityGroup(chara.strikeSkill.asDispCategory, [chara.strikeSkill]);
        addAbilityGroup(chara.charaSkill.asDispCategory, [chara.charaSkill]);
        addAbilityGroup(chara.friendSkill.asDispCategory, [chara.friendSkill]);

        // Every ability that is not a button skill goes into one group, whatever its own category.
        var passive = chara.abilityList.Where(ability => ability.asDispCategory != Category.ButtonSkill).ToList();
        if (passive.Count > 0)
            addAbilityGroup(Category.Ability, passive);

        var buttons = chara.abilityList.Where(ability => ability.asDispCategory == Category.ButtonSkill).ToList();
        // Like the passive group, it is added only when it has entries.
        if (buttons.Count > 0)
            addAbilityGroup(Category.ButtonSkill, buttons);
    }
}
