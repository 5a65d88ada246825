namespace Lorvane.Game.Battle;

/// <summary>
/// Everything on the stage that a vehicle can pick up: the stage's cubes and items, items that enemies leave, and the cubes
/// that fly out when the base loses one. A touching member asks; the master alone decides, and the others see it by sync.
/// </summary>
public sealed partial class InGameStageItems : InGameReplicatorBase, IInGameStageItemsRpc
{
    public const float ITEM_HIT_RADIUS = 0.7f;

    private const long RequestIntervalMs = 1000;

    /// <summary>One entry per cube or item of the stage, in the stage's order.</summary>
    [SerializeSyncField]
    public BattleCubeData[]? _battleCubes { get; set; }

    /// <summary>Items that enemies left during the battle.</summary>
    [SerializeSyncField]
    public List<BattleCubeData>? _noiseItems { get; set; }

    /// <summary>Cubes thrown out onto the stage; idle ones are used again.</summary>
    [SerializeSyncField]
    public List<DropCube> _dropCubes { get; set; } = [];

    /// <summary>The pickup effect by the cube's element.</summary>
    public static DataRecordParticle.Particle CubeGetParticleType(Element element) => element switch
    {
        Element.Fire => DataRecordParticle.Particle.CMGet0_Fire,
        Element.Water => DataRecordParticle.Particle.CMGet0_Wtr,
        Element.Wood => DataRecordParticle.Particle.CMGet0_Wood,
        Element.Light => DataRecordParticle.Particle.CMGet0_Lit,
        Element.Dark => DataRecordParticle.Particle.CMGet0_Dark,
        _ => DataRecordParticle.Particle.CMGet0,
    };

    private static InGameManager? Manager => InGameManager.Instance;

    private static InGamePhysicsManager? Physics => InGamePhysicsManager.Instance;

    private static InGameTime Now => InGameTime.Now;

    private IInGameStageItemsRpc? Rpc => Work?.getRpc<IInGameStageItemsRpc>();

    public override void initialize()
    {
        var cubes = InGameResourceManager.Instance?.getCubeDatas() ?? [];
        _battleCubes = new BattleCubeData[cubes.Count];
        for (var n = 0; n < cubes.Count; n++)
        {
            var data = cubes[n];
            var entry = new BattleCubeData(data, n.ToString(System.Globalization.CultureInfo.InvariantCulture), this);
            if (data._placeType == InGameStageCubeResourceLoader.PlaceType.PlaceObj)
                entry.setFlag(BattleCubeData.spawned, true);
            _battleCubes[n] = entry;
        }

        Work.syncRequest();
    }

    public override void onDestroy()
    {
        if (InGameManager.Instance is null)
            return;
        foreach (var cube in _battleCubes ?? [])
            cube.dispose();
        foreach (var item in _noiseItems ?? [])
            item.dispose();
        foreach (var drop in _dropCubes)
            drop.dispose();
    }

    /// <summary>A cube or item is solid to the pickup scan only while it lies on the stage untaken.</summary>
    public override void update()
    {
        foreach (var cube in _battleCubes ?? [])
            cube.updateActive();

        // An empty collection expression makes a new list every tick; a stage without items simply has none to walk.
        if (_noiseItems is { } items)
        {
            foreach (var item in items)
                item.updateActive();
        }
    }

    public override void updateMaster()
    {
        var now = Now;
        foreach (var drop in _dropCubes)
        {
            drop.update();
            if (!drop.Use)
                continue;
            if (drop.AvailableTime.addTime(InGameConfig.CUBE_DROP_TIME) < now)
            {
                if (getBattleCube(drop.DropId) is not { } cube)
                    continue;

                // Left lying too long, it vanishes, and a placed cube shows again where the stage put it.
                cube.setFlag(BattleCubeData.dead, false);
                drop.endUse();
            }

            Work.syncRequest();
        }

        spawnEnemyDrops();
    }

    public override void updateReplica()
    {
        foreach (var drop in _dropCubes)
            drop.update();
    }

    public override void postPhysicsUpdateMaster()
    {
        foreach (var drop in _dropCubes)
            drop.postPhysicsUpdateMaster();
    }

    public override void postPhysicsUpdateReplica()
    {
        foreach (var drop in _dropCubes)
            drop.postPhysicsUpdateReplica();
    }

    /// <summary>An enemy that carries a drop lets it out where it died: a cube is thrown, an item simply appears.</summary>
    private void spawnEnemyDrops()
    {
        var enemies = InGameEnemyManager.Instance;
        if (enemies is null)
            return;
        foreach (var cube in _battleCubes ?? [])
        {
            var data = cube.CubeData;
            if (data._placeType != InGameStageCubeResourceLoader.PlaceType.EnemyDrop || cube.getFlag(BattleCubeData.spawned) || cube.getFlag(BattleCubeData.spawnRequest))
                continue;
            var placeId = (int)data.getEnemyPlaceId();
            if (enemies.getDeadCount(placeId) < 1)
                continue;
            cube.setFlag(BattleCubeData.spawnRequest, true);
            var p = enemies.getLastDeadPos(placeId);
            if (data.isCube())
                Rpc?.dropCubeRequest(data._dropId, p, p + new Vector3(0f, 0.5f, 0f), false);
            else
                Rpc?.spawnBattleCube(data._dropId, p);
        }
    }

    public BattleCubeData? getBattleCubeData(InGameDropId dropId) => getBattleCube(dropId) ?? getNoiseItem(dropId);

    public DropCube? getDropCube(InGameDropId id) => _dropCubes.FirstOrDefault(drop => drop.Use && drop.DropId == id);

    /// <summary>Everything shows before the stage's list exists; afterwards only what lies on the stage untaken.</summary>
    public bool isCubeVisible(InGameDropId id)
    {
        if (_battleCubes is null)
            return true;
        return getBattleCube(id) is { } cube ? cube.isOnStage() : isNoiseItemVisible(id);
    }

    public bool isNoiseItemVisible(InGameDropId id) => getNoiseItem(id)?.isOnStage() ?? false;

    public bool isNoiseItem(InGameDropId id) => getNoiseItem(id) is not null;

    public InGameStageCubeResourceLoader.CubeData? getNoiseItemData(InGameDropId id) => getNoiseItem(id)?.CubeData;

    private BattleCubeData? getBattleCube(InGameDropId id) => _battleCubes?.FirstOrDefault(cube => cube.CubeData._dropId == id);

    private BattleCubeData? getNoiseItem(InGameDropId id) => _noiseItems?.FirstOrDefault(item => item.CubeData._dropId == id);

    private static bool mayRequestAgain(ref InGameTime lastRequest)
    {
        var now = Now;
        if (lastRequest > now.addMilliseconds(-RequestIntervalMs))
            return false;
        lastRequest = now;
        return true;
    }
}
