/*
 * Gives characters, ships and cubes a common read-only shape: identity, master data, parameters
 * and abilities. The constructor takes everything but the level, which the derived class supplies,
 * and sorts out the open abilities once. Parameters sit in a small table by source and value, from
 * which the totals and display numbers are computed on each read.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

/// <summary>A cached owned unit: a character, a ship or a cube.</summary>
public interface IBaseCacheDataStockChara
{
    BaseCharaData.eOwner owner { get; }

    long dataIndex { get; }

    int lv { get; }

    uint rarity { get; }

    CacheCommonCharaMaster commonMaster { get; }

    BaseCacheDataStockChara.IParameter parameter { get; }

    IReadOnlyCollection<IASAbility> abilityList { get; }

    IReadOnlyCollection<IASAbility> availaAbilityList { get; }
}

/// <summary>What every cached unit shares. It is built once and replaced whole, never changed.</summary>
public abstract class BaseCacheDataStockChara : IBaseCacheDataStockChara
{
    private readonly List<CacheASAbility> _abilityList;
    private readonly CacheASAbility[] _availaAbilityList;

    protected BaseCacheDataStockChara(
        BaseCharaData.eOwner owner, long dataIndex, uint rarity, CacheCommonCharaMaster commonMaster, IParameter parameter,
        IEnumerable<CacheASAbility> abilityList)
    {
        this.owner = owner;
        this.dataIndex = dataIndex;
        this.rarity = rarity;
        this.commonMaster = commonMaster;
        // Kept by reference although it has a setter, so its values should be filled in before the
        // unit is shared.
        this.parameter = parameter;
        _abilityList = [.. abilityList];
        // Filtered once here: an ability that opens later shows up only when the unit is built
        // again.
        _availaAbilityList = [.. _abilityList.Where(ability => ability.isOpen)];
    }

    public BaseCharaData.eOwner owner { get; }

    public long dataIndex { get; }

    public abstract int lv { get; }

    public uint rarity { get; }

    public CacheCommonCharaMaster commonMaster { get; }

    public IParameter parameter { get; }

    public IReadOnlyCollection<IASAbility> abilityList => _abilityList;

    public IReadOnlyCollection<IASAbility> availaAbilityList => _availaAbilityList;

    /// <summary>Hit points and attacks: the unit's own values and what its skill panels add.</summary>
    public abstract class IParameter
    {
        /// <summary>
        /// Rows follow eType and columns eValue, so the enum numbers are array indexes. A new
        /// member in either enum needs a larger table, or access to it throws. A cell not set reads
        /// as 0.
        /// </summary>
        private readonly float[,] _paramTable = new float[2, 3];

        public enum eType
        {
            Base = 0,
            SkillPanel = 1,
        }

        public enum eValue
        {
            HP = 0,
            ShotAtk = 1,
            SkillAtk = 2,
        }

        public void set(eType parameterType, eValue parameterValue, float value) => _paramTable[(int)parameterType, (int)parameterValue] = value;

        public float get(eType parameterType, eValue parameterValue) => _paramTable[(int)parameterType, (int)parameterValue];

        public uint getDisp(eType parameterType, eValue parameterValue) => NetworkUtility.truncate(get(parameterType, parameterValue));

        public float getTotal(eValue parameterValue) => get(eType.Base, parameterValue) + get(eType.SkillPanel, parameterValue);

        /// <summary>
        /// Adds first and truncates once. A base of 100.5 and a panel bonus of 50.5 show as 151,
        /// while the two getDisp values would add up to 150, so a total should not be made from
        /// those.
        /// </summary>
        public uint getTotalDisp(eValue parameterValue) => NetworkUtility.truncate(getTotal(parameterValue));

        public uint dispHp => getTotalDisp(eValue.HP);

        public uint dispShotAtk => getTotalDisp(eValue.ShotAtk);

        public uint dispSkillAtk => getTotalDisp(eValue.SkillAtk);
    }
}
