using ConditionType = Lorvane.Data.DataRecordCharacterSkillPanelOpenCondition.eConditionType;

namespace Lorvane.Game.Screens;

public sealed partial class CharaSkillPanelData
{
    /// <summary>Whether one unlock condition holds for the pilot now. Quest clears are never met: no panel uses them.</summary>
    public static bool checkUnlockCondtions(IconData.LockConditions condition, ICacheDataChara character)
    {
        switch (condition.conditionType)
        {
            case ConditionType.Rarity:
                return character.rarity >= condition.value_1;
            case ConditionType.CharaLv:
                return character.lv >= condition.value_1;
            case ConditionType.QuestClear:
                FwDebugLog.PrintWarning("クエストクリアの条件はまだ未実装です!");
                return false;
            case ConditionType.PlayerLv:
                return (NetCachePlayerInfo.Instance.get()?.lv ?? 0) >= condition.value_1;
            default:
                return false;
        }
    }

    public bool isConsumeSelectPanelIcon(long charaDataIndex, IEnumerable<ISelectedIcon> selection) =>
        NetCacheCharaInfo.Instance.get(charaDataIndex) is { } chara && isConsumeSelectPanelIcon(chara, selection);

    /// <summary>Whether the pilot can pay for every selected level at once, counting skill-point items as points.</summary>
    public bool isConsumeSelectPanelIcon(ICacheDataChara character, IEnumerable<ISelectedIcon> selection)
    {
        var levels = selection.Select(selected => getIconData(selected.iconIndex)!.getLevelData(selected.iconLevel)).ToList();
        var total = levels.Sum(level => (long)level.consumeSkillPoint);
        if (character.nowSkillPoint + convertibleSkillPoints() < total)
            return false;
        return levels.Where(level => !level.isGetInThePast).SelectMany(level => level.consumeList)
            .GroupBy(item => item.objId.ID)
            .All(item => stockOf(item.First().objId) >= item.Sum(entry => (long)entry.num));
    }

    /// <summary>Skill-point items in stock, each worth a point once converted.</summary>
    public static long convertibleSkillPoints() => stockOf(ConvertSkillPointPlusDialog.skillPointPlusItem);

    private static long stockOf(ObjectIDValue item) => NetCacheItemInfo.Instance.getCount(item);

    /// <summary>A selected cell and the level to open, as the screen keeps them.</summary>
    public interface ISelectedIcon
    {
        uint iconIndex { get; }

        int iconLevel { get; }
    }
}
