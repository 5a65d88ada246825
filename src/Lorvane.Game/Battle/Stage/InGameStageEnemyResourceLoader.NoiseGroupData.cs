namespace Lorvane.Game.Battle;

public sealed partial class InGameStageEnemyResourceLoader
{
    /// <summary>A wave of a noise battle: which enemy, where, when and how many, and what its defeat gives.</summary>
    public sealed class NoiseGroupData
    {
        public int _groupNumber;
        public InGameEnemyManager.NoiseSpawnType _spawnType;
        public int[] _spawnValue = [];
        public Element _element;
        public uint _spawnEnemy;
        public int _spawnArea;
        public int _spawnCount;
        public int _addSpawnValue;
        public int _addSpawnCount;
        public int _enemyLevel;
        public InGameEnemyBossType _bossType;
        public int _extraTime;
        public bool _hasCreated;
        public bool _timeAdded;
        public int _loopSpawnAddCount;
        public uint[] _dropItems = [];
        public float _dropChance;

        /// <summary>The phase group of the wave's enemy; every enemy of the wave gets a machine of its own for it.</summary>
        public uint _phaseGroup;
    }
}
