namespace Lorvane.Game.Battle;

public sealed partial class InGameEnemy
{
    /// <summary>The plan of a compound attack: which sub-attacks fire next, and when each last fired.</summary>
    public sealed class AttackInfo
    {
        public List<int> _nextAttackIndex = [];
        public SortedDictionary<int, InGameTime> _prevAttackTime = [];

        public bool hasEntries() => _nextAttackIndex.Count > 0 || _prevAttackTime.Count > 0;

        public void AllClear()
        {
            _nextAttackIndex.Clear();
            _prevAttackTime.Clear();
        }
    }
}
