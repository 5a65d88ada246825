/*
 * Holds the sort order and filter of a list screen as plain data that can be copied. CharaFilter
 * keeps two FlagLists beside its bit fields, and its setup has to run before single flags are read
 * or set, since a new FlagList has no array. Cloning a filter passes the raw arrays through the
 * constructors, which copy them, so the clone can be edited without touching the saved filter.
 */
namespace Lorvane.Game.Foundation;

// How a list screen was last sorted and filtered.
public partial class PlayerConfigData
{
    public sealed class CharaSort
    {
        public AppDef.eCharaSortType _sortType;
        public bool _isAscending;

        public CharaSort() { }

        public CharaSort(AppDef.eCharaSortType sortType, bool isAscending) => (_sortType, _isAscending) = (sortType, isAscending);

        public CharaSort clone() => new(_sortType, _isAscending);
    }

    public sealed class CharaFilter
    {
        public uint _attrBit;
        public uint _rarityBit;
        public FlagList _speciesFlagList = new();
        public FlagList _teamFlagList = new();
        public uint _openBit;
        public uint _priorityBit;

        public CharaFilter() { }

        public CharaFilter(uint attrBit, uint rarityBit, bool[]? speciesFlags, bool[]? teamFlags, uint openBit, uint priorityBit)
        {
            _attrBit = attrBit;
            _rarityBit = rarityBit;
            // The FlagList constructor clones the array, so the filter does not share flags with
            // its caller. Null gives a list without an array, which setup fills later.
            _speciesFlagList = speciesFlags == null ? new() : new(speciesFlags);
            _teamFlagList = teamFlags == null ? new() : new(teamFlags);
            _openBit = openBit;
            _priorityBit = priorityBit;
        }

        public CharaFilter clone() =>
            new(_attrBit, _rarityBit, _speciesFlagList._rawFlagList, _teamFlagList._rawFlagList, _openBit, _priorityBit);

        /// <summary>Makes both flag lists as long as the master data needs. A filter saved by an older version keeps its flags.</summary>
        public void setup(int speciesFlagNum, int teamFlagNum)
        {
            _speciesFlagList = setupList(_speciesFlagList, speciesFlagNum);
            _teamFlagList = setupList(_teamFlagList, teamFlagNum);
        }

        private static FlagList setupList(FlagList? list, int flagNum)
        {
            // A missing or empty list is replaced by one with all flags off; only a list that
            // already has flags is grown in place.
            if (list == null || !list.isValid())
                return new(flagNum);

            list.checkAndConvData(flagNum);
            return list;
        }
    }

    public sealed class FlagList
    {
        public bool[]? _rawFlagList;

        public FlagList() { }

        public FlagList(int flagNum) => _rawFlagList = new bool[flagNum];

        public FlagList(bool[] flags) => _rawFlagList = (bool[])flags.Clone();

        public bool isValid() => _rawFlagList is { Length: > 0 };

        /// <summary>
        /// The key is an index into the array; a list without an array, or a key outside it,
        /// throws.
        /// </summary>
        public bool isFlagOn(int key) => _rawFlagList![key];

        public void setFlag(int key, bool isFlag) => _rawFlagList![key] = isFlag;

        public void allSetFlag(bool value) => Array.Fill(_rawFlagList ?? [], value);

        /// <summary>
        /// A list with no flags gives true for either value, so an empty list counts both as all on
        /// and as all off.
        /// </summary>
        public bool isAllFlag(bool value) => Array.TrueForAll(_rawFlagList ?? [], flag => flag == value);

        public bool isAnyFlagOn() => Array.Exists(_rawFlagList ?? [], flag => flag);

        /// <summary>Grows the list to <paramref name="newFlagNum"/> flags, the new ones off. It never shrinks.</summary>
        public void checkAndConvData(int newFlagNum)
        {
            var length = _rawFlagList?.Length ?? 0;
            if (length >= newFlagNum)
                return;

            FwDebugLog.Print($"FlagList Flag Add {length} -> {newFlagNum}");
            // Flags keep their indexes: growing from 10 to 12 copies 0 to 9 and leaves 10 and 11
            // off.
            var grown = new bool[newFlagNum];
            _rawFlagList?.CopyTo(grown, 0);
            _rawFlagList = grown;
        }
    }
}
