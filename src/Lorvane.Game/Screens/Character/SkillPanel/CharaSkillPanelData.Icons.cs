using ConditionType = Lorvane.Data.DataRecordCharacterSkillPanelOpenCondition.eConditionType;
using ObtainType = Lorvane.Data.DataRecordCharacterSkillPanelObtain.eObtainType;

namespace Lorvane.Game.Screens;

public sealed partial class CharaSkillPanelData
{
    /// <summary>The look of one cell, from the panel file: one entry a level, level 1 first.</summary>
    public sealed class IconUIData(uint iconIndex, eIconCategory category, IReadOnlyList<IconUIData.LevelData> levelDataList)
    {
        public uint iconIndex { get; } = iconIndex;

        public eIconCategory category { get; } = category;

        public IReadOnlyList<LevelData> levelDataList { get; } = levelDataList;

        public LevelData getLevelData(int level) => levelDataList[level - 1];

        public sealed record LevelData(int level, eLockType lockType, eIconEffectType effectType, eIconClass iconClass)
        {
            public bool IsLock => lockType == eLockType.Lock;
        }
    }

    /// <summary>A cell that both the file and the master know: its look and, level by level, its costs and gains.</summary>
    public sealed class IconData(IconUIData uiData, List<IconData.LevelData> levelDataList)
    {
        public IconUIData uiData { get; } = uiData;

        public uint iconIndex => uiData.iconIndex;

        public IReadOnlyList<LevelData> levelDataList { get; } = levelDataList;

        public LevelData getLevelData(int level) => levelDataList[level - 1];

        /// <summary>True when every level below <paramref name="level"/> is open.</summary>
        public bool checkPrevLevelGet(int level)
        {
            if (level <= 1 || levelDataList.Count <= 1)
                return true;
            return levelDataList.TakeWhile(data => data.level < level).All(data => data.isGet);
        }

        /// <summary>The first level still closed; with all open, the last.</summary>
        public int calcAutoSelectLevel()
        {
            if (levelDataList.Count == 0)
                return 1;
            return (int)(levelDataList.FirstOrDefault(data => !data.isGet) ?? levelDataList[^1]).level;
        }

        public sealed class LevelData(
            uint level, IReadOnlyCollection<Obtain> obtainDataList, IReadOnlyCollection<LockConditions> lockConditionList,
            IReadOnlyCollection<Consume> consumeList, uint consumeSkillPoint)
        {
            public uint level { get; } = level;

            public IReadOnlyCollection<Obtain> obtainDataList { get; } = obtainDataList;

            /// <summary>The conditions that were not met when the panel was built.</summary>
            public IReadOnlyCollection<LockConditions> lockConditionList { get; } = lockConditionList;

            public IReadOnlyCollection<Consume> consumeList { get; } = consumeList;

            public uint consumeSkillPoint { get; } = consumeSkillPoint;

            public bool isGet { get; private set; }

            /// <summary>Opened at some time; stays true after a reset, and then the level costs skill points alone.</summary>
            public bool isGetInThePast { get; private set; }

            public bool isLock => lockConditionList.Count > 0;

            public void setLevelGetStatus(bool isGet, bool isGetInThePast)
            {
                this.isGet = isGet;
                this.isGetInThePast = isGetInThePast;
            }

            public void resetLevelGetStatus() => isGet = false;

            /// <summary>Whether the pilot can pay for this level, counting skill-point items as points.</summary>
            public bool isCanConsume(Network.ICacheDataChara character, bool isGetInThePast)
            {
                if (!isGetInThePast && consumeList.Any(item => stockOf(item.objId) < item.num))
                    return false;
                return character.nowSkillPoint + convertibleSkillPoints() >= consumeSkillPoint;
            }
        }

        public sealed record Obtain(ObtainType obtainType, uint value_1, uint value_id);

        public sealed record LockConditions(ConditionType conditionType, uint value_1);

        public sealed record Consume(ObjectIDValue objId, uint num);
    }

    public sealed record SkillIconGetRequest(uint iconIndex, uint iconLevel);

    /// <summary>The cells that count as open while a multiple selection is made: the open ones and those selected.</summary>
    public sealed class TempIconData : ICharaSkillPanelIconGetChecker
    {
        public HashSet<uint> iconGetHashSet { get; } = [];

        public bool isGetIcon(uint iconIndex) => iconGetHashSet.Contains(iconIndex);
    }
}
