namespace Lorvane.Game.Battle;

/// <summary>
/// The bursts of small element cubes that fly out of defeated enemies, bounce on the stage with real bodies, come to rest and
/// vanish. Purely local: nothing of it is sent to other players.
/// </summary>
public sealed partial class InGameGraphicsCubeEffect
{
    public const int MAX_COUNT = 50;

    private readonly Work _work = new();
    private readonly List<CubeObjectGroup> _groups = [];

    public int GroupCount => _groups.Count;

    public Work Pools => _work;

    public IReadOnlyList<CubeObjectGroup> Groups => _groups;

    /// <summary>Starts a burst, cutting the oldest ones short to keep the cubes under the limit.</summary>
    public void create(Element element, InGameEnemyBossType bossType, Vector3 startPos, float xzRange)
    {
        var n = bossType switch
        {
            InGameEnemyBossType.Zako => 8,
            InGameEnemyBossType.BossMedium => 12,
            InGameEnemyBossType.Boss => 20,
            _ => 1,
        };
        if (Option.getValue(Option.Type.SystemGraphicsQuality) < 1)
            n /= 2;
        n = Math.Min(n, MAX_COUNT);
        var total = _work.CacheUsedCount + n;
        while (total >= MAX_COUNT && _groups.Count > 0)
        {
            var oldest = _groups[0];
            total -= oldest.Count;
            oldest.release();
            _work.releaseGroup(oldest);
            _groups.RemoveAt(0);
        }

        var group = _work.createGroup();
        group.setup(_work, element, n, startPos, xzRange);
        _groups.Add(group);
    }

    public void update(float deltaTime)
    {
        for (var i = _groups.Count - 1; i >= 0; i--)
        {
            var group = _groups[i];
            group.update(deltaTime);
            if (!group.isEnd)
                continue;
            group.release();
            _work.releaseGroup(group);
            _groups.RemoveAt(i);
        }
    }

    /// <summary>The pools of bodies and groups that every burst draws from.</summary>
    public sealed class Work
    {
        private readonly FwObjectCache<CubeObject> _cubeCache = new(() => new CubeObject());
        private readonly FwObjectCache<CubeObjectGroup> _groupCache = new(() => new CubeObjectGroup());

        public int CacheUsedCount => _cubeCache.UsedCount;

        public int CacheFreeCount => _cubeCache.FreeCount;

        public int CacheCount => _cubeCache.Count;

        public CubeObject createCube() => _cubeCache.create();

        public void releaseCube(CubeObject cube) => _cubeCache.release(cube);

        public CubeObjectGroup createGroup() => _groupCache.create();

        public void releaseGroup(CubeObjectGroup group) => _groupCache.release(group);
    }

    /// <summary>One burst: its cubes, whether any of it is in view, and how long it has left.</summary>
    public sealed class CubeObjectGroup
    {
        public const float OFFSET_Y = 2f;

        private Work? _work;
        private readonly List<CubeObject> _objects = [];
        private bool _visible;
        private float _timer;

        public int Count => _objects.Count;

        public bool isEnd => _timer <= 0f;

        public bool isVisible => _visible;

        public IReadOnlyList<CubeObject> Cubes => _objects;

        public void setup(Work work, Element element, int count, Vector3 startPos, float xzRange)
        {
            _work = work;
            _timer = InGameConfig.CUBE_EFF_TIME_MAX;
            for (var i = 0; i < count; i++)
            {
                var cube = work.createCube();
                var r = ViewRandom.random(0f, xzRange);
                var a = ViewRandom.random(-MathF.PI, MathF.PI);
                cube.setup(work, this, element, new Vector3(startPos.X + (r * MathF.Cos(a)), startPos.Y + OFFSET_Y, startPos.Z + (r * MathF.Sin(a))), a);
                _objects.Add(cube);
            }
        }

        public void update(float deltaTime)
        {
            _timer -= MathF.Max(deltaTime, 0f);
            foreach (var cube in _objects)
                cube.update(deltaTime);
            if (_objects.Count == 0 || InGameGraphicsManager.Instance?.FrustumPlanes == null)
            {
                _visible = false;
                return;
            }

            // One test for the whole burst: its first cube, widened by the cubes still flying or resting.
            var bounds = _objects[0].getBounds();
            for (var i = 1; i < _objects.Count; i++)
            {
                if (_objects[i].isEnable)
                    bounds.Include(_objects[i].getBounds());
            }

            _visible = InGameGraphicsManager.Instance.isBoundsWithinCamera(bounds);
        }

        public void release()
        {
            foreach (var cube in _objects)
            {
                cube.release();
                _work?.releaseCube(cube);
            }

            _objects.Clear();
            _work = null;
        }
    }
}
