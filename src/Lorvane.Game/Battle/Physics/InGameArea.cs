namespace Lorvane.Game.Battle;

/// <summary>Where the battle's stage areas come from: the loaded stage's floor plan.</summary>
public interface IInGameStageAreas
{
    int getStageAreaCount();

    StageArea getStageAreaRecord(int index);
}

/// <summary>
/// A box of the stage that opens once a strike machine first touches it. Once open it admits spawns, one more priority level
/// each interval when it has one. The master decides; the others receive the three synced values.
/// </summary>
public sealed class InGameArea
{
    /// <summary>Areas are boxes this tall, from the floor up.</summary>
    private const float AreaHeight = 10f;

    private readonly BoxCollider? _collider;
    private readonly Bounds _bounds;

    /// <summary>For the serializer, which fills existing areas in place.</summary>
    public InGameArea()
    {
    }

    public InGameArea(InGamePhysicsManager physics, StageArea stageArea, int id)
    {
        StageArea = stageArea;
        var size = new Vector3(stageArea._width, AreaHeight, stageArea._height);
        _collider = physics.createBoxCollider("Area_" + id, InGameColliderType.Area, stageArea._center, size, FwMultiplayReplicatorId.Invalid);
        physics.getSourceObject(_collider)!.UserObject = this;
        _collider.IsTrigger = true;
        _bounds = _collider.Bounds;
    }

    public StageArea StageArea { get; }

    public uint AreaId => StageArea._areaId;

    [SerializeSyncField] public bool isEntered { get; set; }

    [SerializeSyncField] public int spawnPriority { get; set; }

    [SerializeSyncField] public InGameTime spawnTimer { get; set; }

    /// <summary>Opens the area for a strike machine; false when it was open already or the id names no strike machine.</summary>
    public bool hitArea(FwMultiplayReplicatorId id)
    {
        if (isEntered || InGameReplicatorTypes.of(id) is not (InGameReplicatorTypes.Kind.StrikeShip or InGameReplicatorTypes.Kind.StrikeBase))
        {
            return false;
        }

        isEntered = true;
        if (_collider is not null)
        {
            _collider.Enabled = false;
        }

        spawnTimer = InGameTime.Now;
        spawnPriority = 0;
        return true;
    }

    public bool checkSpawn(int priority) => isEntered && (StageArea._spawnInterval <= 0f || spawnPriority >= priority);

    /// <summary>Raises the spawn level once an interval has passed since the last rise; true when it rose.</summary>
    public bool updateSpawnTimer()
    {
        if (StageArea._spawnInterval <= 0f)
        {
            return false;
        }

        var now = InGameTime.Now;
        if (now < spawnTimer.addTime(StageArea._spawnInterval))
        {
            return false;
        }

        spawnTimer = now;
        spawnPriority++;
        return true;
    }

    public Bounds getBounds() => _bounds;
}
