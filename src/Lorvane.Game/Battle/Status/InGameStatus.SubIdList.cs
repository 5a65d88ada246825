using System.Globalization;
using System.Runtime.CompilerServices;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStatus
{
    [InlineArray(SUBID_MAX)]
    public struct SubIdBuffer
    {
        private uint _element0;
    }

    /// <summary>The nonzero sub ids of an effect record, at most four.</summary>
    public struct SubIdList
    {
        private SubIdBuffer _ids;

        public int Count { get; private set; }

        public readonly uint this[int index] => index >= 0 && index < Count ? _ids[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public SubIdList(IReadOnlyList<uint> ids)
        {
            foreach (var id in ids)
            {
                // Once the buffer is full any further element is refused, zero or not: a record with five slots is a data error.
                if (Count == SUBID_MAX)
                    throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "サブIDは現在 {0} 個まで対応しています", SUBID_MAX));
                if (id != 0)
                    _ids[Count++] = id;
            }
        }

        public SubIdList(uint id)
        {
            if (id != 0)
                _ids[Count++] = id;
        }

        public readonly bool contains(uint id)
        {
            for (var i = 0; i < Count; i++)
            {
                if (_ids[i] == id)
                    return true;
            }

            return false;
        }
    }
}
