namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    /// <summary>The begin and end entries of a unit's states, sorted by time.</summary>
    public sealed class Timeline
    {
        /// <summary>One begin or end, held by value in the list: a unit gains one with every hit it takes.</summary>
        private readonly struct TimeValue(long time, bool add, int index)
        {
            public readonly long _timeMicroseconds = time;
            public readonly bool _add = add;
            public readonly int _index = index;
        }

        private readonly ChunkedList<TimeValue> _valueHistory = new();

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
            _valueHistory.Insert(search(time), new TimeValue(time.Microseconds, add, index));
        }

        public void removeAt(int index) => _valueHistory.RemoveAt(index);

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
