using SpawnType = Lorvane.Data.DataRecordBattleGimmickSpawnType.BattleGimmickSpawnType;

namespace Lorvane.Game.Battle;

/// <summary>
/// A wall that closes part of the stage until its enemy group is beaten. It rises when its spawn rule allows, falls for good once
/// the group is cleared; walls of spawn type <see cref="SpawnType.Other"/> are raised and lowered by the tutorial alone.
/// </summary>
public sealed class InGameGimmickAreaWall
    : InGameGimmickBase,
        IInGameGraphicTransformState,
        IFwMessage2Listener<InGameTutorialMessage.SetVisibleAreaWall>
{
    public const float SIZE_Z = 9f;

    private static readonly Vector3 ColliderSize = new(10.1f, 10f, SIZE_Z);
    private static readonly Vector3 ColliderCenter = new(0f, 5f, 0f);
    private const float MinAxisLength = 0.00001f;

    private readonly Vector3 _initPos;
    private readonly float _initRotY;
    private readonly BoxCollider _collider;
    private bool _isActive;
    private bool _isDisappeared;

    public InGameGimmickAreaWall(StageGimmick stageGimmick, GameMoveParam moveParam, DataRecordBattleGimmick battleGimmick)
        : base(stageGimmick, moveParam, battleGimmick)
    {
        _initPos = moveParam.getInitializePosition();
        _initRotY = moveParam.getInitializeAngle();

        // Walls belong to the stage, so they name the progress as their source: shots stop at them as at any stage wall.
        var source = InGameManager.Instance?.ReplicatorManager?.Progress?.Work.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;
        _collider = createOwnBoxCollider($"AreaWall_{stageGimmick._id}", InGameColliderType.AreaWall, ColliderCenter, ColliderSize, source);
        _collider.Transform.SetPose(_initPos, Quaternion.AngleAxis(_initRotY + 90f, Vector3.Up));
        _collider.Enabled = false;
    }

    public bool IsActive => _isActive;

    public bool IsDisappeared => _isDisappeared;

    public BoxCollider Collider => _collider;

    public override bool isAreaWall() => true;

    public Vector3 getPosition() => _initPos;

    public Quaternion getRotation() => Quaternion.AngleAxis(_initRotY, Vector3.Up);

    public bool isVisible() => _isActive;

    public InGameObjectState getObjectState() => InGameObjectState.Wait;

    public float getObjectStateTime() => InGameManager.Instance?.InGameTime.Time ?? 0f;

    public override void update(bool isMaster)
    {
        if (_isDisappeared || StageGimmick._spawnType == SpawnType.Other)
            return;

        var groupCleared = isGroupCleared();
        if (_isActive)
        {
            if (groupCleared)
                fall();
        }
        else if (checkSpawn())
        {
            // A wall must never rise for a group that is already beaten: nothing would ever bring it down again, and the
            // players could be sealed out of the rest of the stage. A wall without a group is a permanent barrier once raised.
            if (groupCleared)
            {
                _isDisappeared = true;
                if (StageGimmick._groupId >= 0)
                    return;
            }

            rise();
        }
    }

    public bool checkSpawn() => StageGimmick._spawnType switch
    {
        SpawnType.Other => false,
        SpawnType.EnterArea when StageGimmick._spawnValue >= 0 =>
            InGameManager.Instance?.ReplicatorManager?.VehicleAreas?.canSpawn(StageGimmick._spawnValue, -1) ?? true,
        _ => true,
    };

    public void receiveMessage(InGameTutorialMessage.SetVisibleAreaWall message)
    {
        if (StageGimmick._spawnType != SpawnType.Other || StageGimmick._spawnValue != message.Payload.Index)
            return;
        _collider.Enabled = message.Payload.Visible;
        _isActive = message.Payload.Visible;
    }

    public override void hitGimmick(FwMultiplayReplicatorId id, Collider collider) => findMachine(id)?.ignoreAreaWall(_collider, true);

    public override void exitGimmick(FwMultiplayReplicatorId id, Collider collider) => findMachine(id)?.ignoreAreaWall(_collider, false);

    /// <summary>Whether a sphere lies wholly on the inner side of the wall, the side its forward axis points to.</summary>
    public static bool isInAreaWall(Vector3 center, float radius, Collider? collider)
    {
        if (collider is null)
            return false;
        var (planePoint, normal) = innerPlane(collider);
        return Vector3.Dot(normal, center - (radius * normal) - planePoint) >= 0f;
    }

    /// <summary>The centre moved out onto the inner side, so that the sphere just touches the wall's plane.</summary>
    public static Vector3 getPushBackPos(Vector3 center, float radius, Collider? collider)
    {
        if (collider is null)
            return center;
        var (planePoint, normal) = innerPlane(collider);
        var side = Vector3.Dot(normal, center - planePoint);
        return side >= 0f ? center : center + ((radius - side) * normal);
    }

    /// <summary>
    /// A point of the wall's inner face and its unit normal, the collider's forward axis. A degenerate axis gives a zero normal,
    /// for which every point counts as inside.
    /// </summary>
    private static (Vector3 PlanePoint, Vector3 Normal) innerPlane(Collider collider)
    {
        var forward = collider.Transform.Forward;
        var normal = forward.Length <= MinAxisLength ? Vector3.Zero : forward.Normalized;
        return (collider.Transform.Position + (SIZE_Z * 0.5f * normal), normal);
    }

    private bool isGroupCleared() => InGameEnemyManager.Instance?.checkGroupCleared(StageGimmick._groupId) ?? StageGimmick._groupId < 0;

    private void rise()
    {
        _collider.Enabled = true;
        _isActive = true;
    }

    private void fall()
    {
        InGameShipSound.playSE(_initPos, BattleGimmick.se_name);
        _collider.Enabled = false;
        _isActive = false;
        _isDisappeared = true;
    }
}
