/*
 * Holds one deck member's units as data indexes and derives from them the cube slots and the
 * summed values. A member is built either from the server's deck, whose object ids are looked up
 * in the unit caches, so those must be filled first, or from a deck under edit, whose slots are
 * copied in. The units are fetched from the caches at each read, while slots and values are
 * snapshots that the update methods replace. NetCacheDeckInfo calls those methods when a unit in
 * use changes. Slots are settled before values, because the calculation is given the member
 * itself.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

public sealed partial class CacheDataDeck
{
    /// <summary>One member of a deck: a character and a ship by data index, the ship's cube slots and the summed values.</summary>
    public sealed class Membar
    {
        private long _charaDataIndex = AppDef.INVALID_DATA_INDEX;
        private long _strikeShipDataIndex = AppDef.INVALID_DATA_INDEX;
        /// <summary>
        /// False when the slots were handed in by an edit: mirroring the ship would overwrite
        /// choices that the ship does not hold yet.
        /// </summary>
        private readonly bool _isCanUpdateCubeSlot;

        public Membar(DeckData.MembarData membarData)
        {
            playerType = membarData.playerType;
            // The server names units by object id, so the index has to be looked up. When the
            // player owns no such unit the index stays INVALID_DATA_INDEX and the member counts as
            // having none.
            var (hasChara, charas) = NetCacheCharaInfo.Instance.checkObjIdExists(membarData.charaObjectID);
            if (hasChara)
                _charaDataIndex = charas.First().dataIndex;
            var (hasShip, ships) = NetCacheStrikeShipInfo.Instance.checkObjIdExists(membarData.strikeShipObjectID);
            if (hasShip)
                _strikeShipDataIndex = ships.First().dataIndex;
            _isCanUpdateCubeSlot = true;
            updateCubeSlot();
            updateParameter();
        }

        /// <summary>A member of a deck under edit: its slots are the edit's, and the ship never refreshes them.</summary>
        public Membar(AppDef.PlayerType playerType, long charaDataIndex, long strikeShipDataIndex, IEnumerable<ICubeSlot> cubeSlots)
        {
            this.playerType = playerType;
            _charaDataIndex = charaDataIndex;
            _strikeShipDataIndex = strikeShipDataIndex;
            // CubeSlot has setters, so new objects are made here; with shared ones, a later change
            // to the source slots would show up in this member.
            cubeSlotList = [.. cubeSlots.Select(slot => new CubeSlot(slot.state, slot.cubeDataIndex))];
            _isCanUpdateCubeSlot = false;
            updateParameter();
        }

        public Membar(Screens.Deck.DeckEditData.IReadOnlyMembarData editMembarData)
            : this(editMembarData.playerType, editMembarData.charaDataIndex, editMembarData.strikeShipDataIndex,
                [.. editMembarData.cubeSlotList.Select(slot => new CubeSlot(slot.state, slot.cubeDataIndex))])
        {
        }

        /// <summary>
        /// Unavailable slots lie past the number that the ship's rarity opens, Available ones are
        /// open but empty, and Equip ones hold a cube.
        /// </summary>
        public enum eCubeSlotState
        {
            Unavailable = 0,
            Available = 1,
            Equip = 2,
        }

        public interface ICubeSlot
        {
            eCubeSlotState state { get; }

            bool isEquip { get; }

            long cubeDataIndex { get; }

            ICacheDataTalunCube? equipCube { get; }
        }

        public interface IParameter
        {
            uint dispHp { get; }

            uint dispShotAtk { get; }

            uint dispSkillAtk { get; }

            float getTotal(Parameter.eValue parameterValue);

            uint getTotalDisp(Parameter.eValue parameterValue);

            float get(Parameter.eType parameterType, Parameter.eValue parameterValue);

            uint getDisp(Parameter.eType parameterType, Parameter.eValue parameterValue);
        }

        public AppDef.PlayerType playerType { get; }

        public long charaDataIndex => _charaDataIndex;

        public long strikeShipDataIndex => _strikeShipDataIndex;

        public IReadOnlyList<ICubeSlot> cubeSlotList { get; private set; } = [];

        /// <summary>
        /// Starts as zeros, so it is not null while the constructor hands the half-built member to
        /// the calculation.
        /// </summary>
        public IParameter parameter { get; private set; } = new Parameter(0, 0, 0, 0);

        /// <summary>
        /// Tests only that an index is set. The unit itself may still be missing from the cache, so
        /// equipChara can be null when this is true.
        /// </summary>
        public bool isEquipChara => _charaDataIndex != AppDef.INVALID_DATA_INDEX;

        public bool isBattleAvailableMembar => isEquipChara;

        public bool isEquipStrikeShip => _strikeShipDataIndex != AppDef.INVALID_DATA_INDEX;

        public ICacheDataChara? equipChara => isEquipChara ? NetCacheCharaInfo.Instance.get(_charaDataIndex) : null;

        public ICacheDataStrikeShip? equipStrikeShip => isEquipStrikeShip ? NetCacheStrikeShipInfo.Instance.get(_strikeShipDataIndex) : null;

        /// <summary>
        /// Mirrors the ship's slots. A ship that is gone, like no ship at all, leaves four closed slots, so the member stays usable.
        /// </summary>
        public void updateCubeSlot()
        {
            if (!_isCanUpdateCubeSlot)
            {
                NetworkUtility.logWarning("編成中のデータから生成されたデータなので、装備キューブ情報を更新できません");
                return;
            }

            // The slots are copied and the list is replaced whole, so a caller that kept the old
            // list does not see the change. Values are not recalculated here; updateAll does both.
            cubeSlotList = equipStrikeShip is { } ship
                ? [.. ship.cubeSlotList.Select(slot => new CubeSlot(slot.state, slot.cubeDataIndex))]
                : [.. Enumerable.Range(0, StrikeShipData.CUBE_SLOT_NUM).Select(_ => new CubeSlot(eCubeSlotState.Unavailable, AppDef.INVALID_DATA_INDEX))];
        }

        /// <summary>
        /// Reads whatever indexes and slots the member holds at this moment, so call it after they
        /// change. The result is a new object, not an edit of the old one.
        /// </summary>
        public void updateParameter() => parameter = NetCacheCommonDataInfo.Instance.calcMembarParameter(this);

        /// <summary>
        /// Used when a ship changes, since that can alter the slots as well as the values. The
        /// slots must come first, or the values would be worked out from the old cubes.
        /// </summary>
        public void updateAll()
        {
            updateCubeSlot();
            updateParameter();
        }

        public sealed class CubeSlot(eCubeSlotState cubeSlotState, long cubeDataIndex) : ICubeSlot
        {
            public eCubeSlotState state { get; set; } = cubeSlotState;

            public bool isEquip => state == eCubeSlotState.Equip;

            public long cubeDataIndex { get; set; } = cubeDataIndex;

            /// <summary>
            /// Looks the cube up by index alone and does not test the state. Empty and closed slots
            /// carry INVALID_DATA_INDEX, so a miss is normal here and logging is turned off.
            /// </summary>
            public ICacheDataTalunCube? equipCube => NetCacheTalunCubeInfo.Instance.get(cubeDataIndex, isLog: false);
        }

        public sealed class Parameter : IParameter
        {
            /// <summary>
            /// One row for each eType and one column for each eValue. The __Count__ entries give
            /// the size, so they must stay last and equal the number of real entries. Cells that
            /// are not set stay 0 and add nothing to a total.
            /// </summary>
            private readonly float[,] _paramTable = new float[(int)eType.__Count__, (int)eValue.__Count__];

            public Parameter(float hp, float shotAtk, float skillAtk, float maxShipSpeed)
            {
                set(eType.Base, eValue.HP, hp);
                set(eType.Base, eValue.ShotAtk, shotAtk);
                set(eType.Base, eValue.SkillAtk, skillAtk);
                set(eType.Base, eValue.MaxShipSpeed, maxShipSpeed);
            }

            public enum eType
            {
                Base = 0,
                __Count__ = 1,
            }

            public enum eValue
            {
                HP = 0,
                ShotAtk = 1,
                SkillAtk = 2,
                MaxShipSpeed = 3,
                __Count__ = 4,
            }

            public uint dispHp => getTotalDisp(eValue.HP);

            public uint dispShotAtk => getTotalDisp(eValue.ShotAtk);

            public uint dispSkillAtk => getTotalDisp(eValue.SkillAtk);

            public void set(eType parameterType, eValue parameterValue, float value) => _paramTable[(int)parameterType, (int)parameterValue] = value;

            public float get(eType parameterType, eValue parameterValue) => _paramTable[(int)parameterType, (int)parameterValue];

            public uint getDisp(eType parameterType, eValue parameterValue) => NetworkUtility.truncate(get(parameterType, parameterValue));

            /// <summary>
            /// Adds one column over all rows. With Base as the single row the total equals the Base
            /// value: an HP of 1200.5 gives 1200.5. A new eType before __Count__ is included
            /// without a change here.
            /// </summary>
            public float getTotal(eValue parameterValue)
            {
                var total = 0f;
                for (var row = 0; row < (int)eType.__Count__; row++)
                    total += _paramTable[row, (int)parameterValue];
                return total;
            }

            /// <summary>
            /// Rows are added as floats and truncated once at the end, so fractions are not dropped
            /// row by row.
            /// </summary>
            public uint getTotalDisp(eValue parameterValue) => NetworkUtility.truncate(getTotal(parameterValue));
        }
    }
}
