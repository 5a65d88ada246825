namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    /// <summary>The begin and end entries of a unit's states, sorted by time.</summary>
    public sealed class Timeline
    {
        public sealed class TimeValue
        {
            public long _timeMicroseconds;
            public bool _add;
            public int _index;
        }

        private readonly List<TimeValue> _valueHistory = [];
        private readonly Stack<TimeValue> _cache = new();

        public int getHistoryCount() => _valueHistory.Count;

        public (bool Add, int Index) getHistoryValue(int index) => (_valueHistory[index]._add, _valueHistory[index]._index);

        public InGameTime getHistoryTime(int index) => new(_valueHistory[index]._timeMicroseconds);

        /// <summary>
        /// The first entry not earlier than the time. Among equal times it lands on the first, so a new entry goes in front of them and
        /// the entry added last replays first.
        /// </summary>
        public int search(InGameTime time)
        {
            var target = time.Microseconds;
            int low = 0, high = _valueHistory.Count;
            while (low < high)
            {
                var middle = low + ((high - low) / 2);
                if (_valueHistory[middle]._timeMicroseconds < target)
                    low = middle + 1;
                else
                    high = middle;
            }

            return low;
        }

        public void addValue(InGameTime time, bool add, int index)
        {
            var entry = _cache.Count > 0 ? _cache.Pop() : new TimeValue();
            entry._timeMicroseconds = time.Microseconds;
            entry._add = add;
            entry._index = index;
            _valueHistory.Insert(search(time), entry);
        }

        public void removeAt(int index)
        {
            _cache.Push(_valueHistory[index]);
            _valueHistory.RemoveAt(index);
        }

        /// <summary>Finds the entry of a state's begin or end, for moving it.</summary>
        public int indexOf(int stateIndex, bool add)
        {
            for (var i = 0; i < _valueHistory.Count; i++)
            {
                if (_valueHistory[i]._index == stateIndex && _valueHistory[i]._add == add)
                    return i;
            }

            return -1;
        }
    }
}
