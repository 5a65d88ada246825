using SlotState = Lorvane.Game.Network.CacheDataDeck.Membar.eCubeSlotState;

namespace Lorvane.Game.Screens.Deck;

// The records of one deck under edit: a member for each position, its cube slots, and the ships whose cubes the edit moved.
public sealed partial class DeckEditData
{
    public interface IReadOnlyMembarData
    {
        AppDef.PlayerType playerType { get; }

        long charaDataIndex { get; }

        bool isEquipChara { get; }

        ICacheDataChara? equipChara { get; }

        long strikeShipDataIndex { get; }

        bool isEquipStrikeShip { get; }

        ICacheDataStrikeShip? equipStrikeShip { get; }

        IReadOnlyList<IReadOnlyCubeSlotData> cubeSlotList { get; }

        bool isValidSupportDeckMembar { get; }

        ICacheDataOtherUserInfo? supporterInfo { get; }
    }

    public interface IReadOnlyCubeSlotData
    {
        SlotState state { get; }

        bool isEquip { get; }

        long cubeDataIndex { get; }

        ICacheDataTalunCube? equipCube { get; }
    }

    public sealed class MembarData(AppDef.PlayerType playerType, long charaDataIndex, long strikeShipDataIndex, List<CubeSlotData> cubeSlotDataList)
        : IReadOnlyMembarData
    {
        /// <summary>The position the record stands at; an exchange of two positions moves it along.</summary>
        public AppDef.PlayerType playerType { get; internal set; } = playerType;

        public long charaDataIndex { get; set; } = charaDataIndex;

        public long strikeShipDataIndex { get; set; } = strikeShipDataIndex;

        public List<CubeSlotData> editCubeSlotList { get; set; } = cubeSlotDataList;

        public ICacheDataOtherUserInfo? supporterInfo { get; set; }

        public bool isEquipChara => charaDataIndex != Empty;

        public ICacheDataChara? equipChara => isEquipChara ? NetCacheCharaInfo.Instance.get(charaDataIndex) : null;

        public bool isEquipStrikeShip => strikeShipDataIndex != Empty;

        public ICacheDataStrikeShip? equipStrikeShip => isEquipStrikeShip ? NetCacheStrikeShipInfo.Instance.get(strikeShipDataIndex) : null;

        public IReadOnlyList<IReadOnlyCubeSlotData> cubeSlotList => editCubeSlotList;

        public bool isValidSupportDeckMembar => supporterInfo != null;
    }

    public sealed class CubeSlotData : IReadOnlyCubeSlotData
    {
        private long _cubeDataIndex;

        public CubeSlotData(SlotState state, long cubeDataIndex)
        {
            this.state = state;
            _cubeDataIndex = cubeDataIndex;
        }

        public CubeSlotData(CubeSlotData source)
        {
            state = source.state;
            _cubeDataIndex = source._cubeDataIndex;
            searchCubeDataIndex = source.searchCubeDataIndex;
        }

        public SlotState state { get; set; }

        /// <summary>
        /// Putting a cube in marks the slot equipped; taking it out leaves the slot open and remembers the cube, so a status
        /// screen can tell a cube taken off in this edit from one that was never on.
        /// </summary>
        public long cubeDataIndex
        {
            get => _cubeDataIndex;
            set
            {
                var previous = _cubeDataIndex;
                _cubeDataIndex = value;
                if (value != Empty)
                {
                    state = SlotState.Equip;
                    searchCubeDataIndex = value;
                }
                else
                {
                    state = SlotState.Available;
                    if (previous != Empty)
                        searchCubeDataIndex = previous;
                }
            }
        }

        /// <summary>The cube last put into or taken out of this slot during the edit.</summary>
        public long searchCubeDataIndex { get; set; } = Empty;

        public bool isEquip => _cubeDataIndex != Empty;

        public ICacheDataTalunCube? equipCube => isEquip ? NetCacheTalunCubeInfo.Instance.get(_cubeDataIndex) : null;

        public CubeSlotData clone() => new(this);

        /// <summary>Empties the slot as a move of its cube elsewhere does: open, no cube, the moved cube remembered.</summary>
        internal void takeOff(long movedCube)
        {
            state = SlotState.Available;
            _cubeDataIndex = Empty;
            searchCubeDataIndex = movedCube;
        }
    }

    /// <summary>The slots that one ship will have once the edit is applied.</summary>
    public sealed class TempStrikeShipEquipData(long strikeShipDataIndex, List<CubeSlotData> cubeSlotDataList)
    {
        public long strikeShipDataIndex { get; } = strikeShipDataIndex;

        public IReadOnlyList<CubeSlotData> cubeSlotList => editSlots;

        internal List<CubeSlotData> editSlots { get; set; } = cubeSlotDataList;
    }
}
