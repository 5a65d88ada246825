namespace Lorvane.Game.Battle;

public sealed partial class InGameStrikeBase
{
    private const float SettledSq = 0.001f;
    private const float FloorNormalY = 0.5f;
    private const float WallCastLift = 0.1f;
    private const float FirstOffsetReachFactor = 5f;

    private const InGameColliderTypeMask WallMask = InGameColliderTypeMask.Stage | InGameColliderTypeMask.AreaWall | InGameColliderTypeMask.CollisionGimmick;

    private readonly Vector3[] _shipLocalOffset = new Vector3[SlotCount];
    private readonly bool[] _initShipLocalOffset = new bool[SlotCount];

    /// <summary>How far a docked ship sits from its rest point, for the joints that the base's view draws.</summary>
    public Vector3 getShipJointOffset(InGameDef.DockingPos dockingPos)
    {
        var rest = InGameDef.toWorld(dockingPos, new Vector2(0f, InGameConfig.SHIP_BASE_OFFSET));
        return _shipLocalOffset[(int)dockingPos] - new Vector3(rest.X, 0f, rest.Y);
    }

    /// <summary>
    /// Every member places the docked ships itself from the synced base position, slots and inputs: each ship glides toward a
    /// point around its docking point that its own input pushes it to, and never through a wall between it and the base.
    /// </summary>
    public override void postPhysicsUpdate()
    {
        base.postPhysicsUpdate();
        var basePos = getPosition();
        var t = Math.Clamp(InGameStrikeShip.DeltaTime * InGameConfig.SHIP_LOCAL_MOVE_SPEED, 0f, 1f);
        var ring = InGameConfig.SHIP_BASE_OFFSET + (_scaleRate * InGameConfig.SHIP_SCALE_OFFSET_ADD_MAX);
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var pos = (InGameDef.DockingPos)slot;
            if (getDockingShip(pos) is { } ship)
                placeDockedShip(ship, pos, basePos, ring, t);
            else
                settleEmptySlot(pos, ring, t);
        }
    }

    private void settleEmptySlot(InGameDef.DockingPos pos, float ring, float t)
    {
        var slot = (int)pos;
        _initShipLocalOffset[slot] = false;
        var w = InGameDef.toWorld(pos, new Vector2(0f, ring));
        var rest = new Vector3(w.X, 0f, w.Y);
        var o = _shipLocalOffset[slot];
        _shipLocalOffset[slot] = (o - rest).LengthSquared > SettledSq ? moveToward(o, rest, t) : rest;
    }

    private void placeDockedShip(InGameStrikeShip ship, InGameDef.DockingPos pos, Vector3 basePos, float ring, float t)
    {
        var slot = (int)pos;
        var l = InGameDef.toLocal(pos, ship.getInputVec());
        var h = reach(l);
        if (!_initShipLocalOffset[slot])
        {
            _initShipLocalOffset[slot] = true;
            _shipLocalOffset[slot] = firstOffset(ship.getPosition() - basePos);
        }

        var target = InGameDef.toWorld(pos, new Vector2(l.X * h, ring + (l.Y * h)));
        var targetRotation = Quaternion.LookRotation(new Vector3(target.X, 0f, target.Y), Vector3.Up);
        var o = moveToward(_shipLocalOffset[slot], new Vector3(target.X, 0f, target.Y), t);
        var p = basePos + o;
        var q = Quaternion.SlerpUnclamped(ship.getRotation(), targetRotation, t);

        if (stopAtWall(basePos, o, p.Y, ship.getPushHitRadius()) is { } blocked)
        {
            p = blocked;
            o = p - basePos;
        }

        _shipLocalOffset[slot] = o;
        ship.setDockingShipPosition(p, q);
    }

    /// <summary>
    /// How far a docked ship may stray from its docking point in the direction it steers: furthest outward, a little along the
    /// ring, hardly inward.
    /// </summary>
    public static float reach(Vector2 localInput)
    {
        if (localInput.LengthSquared <= SettledSq)
            return 1f;
        var g = localInput.Y / localInput.Length;
        return g > 0f
            ? InGameConfig.SHIP_SIDE_MAX + (g * (InGameConfig.SHIP_FRONT_MAX - InGameConfig.SHIP_SIDE_MAX))
            : InGameConfig.SHIP_SIDE_MAX - (g * (InGameConfig.SHIP_BACK_MAX - InGameConfig.SHIP_SIDE_MAX));
    }

    /// <summary>
    /// A newly docked ship starts from where it is relative to the base, so it does not jump; one implausibly far away starts
    /// from the centre and glides out.
    /// </summary>
    public static Vector3 firstOffset(Vector3 shipFromBase)
    {
        var reachLimit = FirstOffsetReachFactor * InGameConfig.SHIP_FRONT_MAX;
        return shipFromBase.LengthSquared > reachLimit * reachLimit ? Vector3.Zero : shipFromBase;
    }

    /// <summary>Where a wall between the base's centre and the ship stops it, or nothing when no wall stands there.</summary>
    private Vector3? stopAtWall(Vector3 basePos, Vector3 offset, float height, float radius)
    {
        var physics = InGamePhysicsManager.Instance;
        var d = new Vector3(offset.X, 0f, offset.Z);
        var length = d.Length;
        if (physics is null || length <= 0f)
            return null;
        d /= length;

        var hits = physics.SphereCast(new Vector3(basePos.X, height + radius + WallCastLift, basePos.Z), radius, d, length, WallMask);
        if (hits.Length == 0)
            return null;
        foreach (var hit in hits)
        {
            if (hit.normal.Y > FloorNormalY || !countsAsWall(hit))
                continue;
            length = Math.Min(length, hit.distance);
        }

        return new Vector3(basePos.X + (length * d.X), height, basePos.Z + (length * d.Z));
    }

    /// <summary>An area wall stops docked ships only while the base itself is inside it.</summary>
    private bool countsAsWall(InGameCollisionHit hit)
    {
        if (hit.collider is null || InGamePhysicsManager.Instance?.getSourceObject(hit.collider)?.Type != InGameColliderType.AreaWall)
            return true;
        return _pushHit is { } sphere && InGameGimmickAreaWall.isInAreaWall(sphere.Center, sphere.Radius - 0.01f, hit.collider);
    }

    private static Vector3 moveToward(Vector3 o, Vector3 target, float t) =>
        new(o.X + (t * (target.X - o.X)), o.Y + (t * (0f - o.Y)), o.Z + (t * (target.Z - o.Z)));
}
