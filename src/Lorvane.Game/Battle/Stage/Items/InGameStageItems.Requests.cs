using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStageItems
{
    private const int DropTries = 100;
    private const float DropOriginLift = 1.51f;
    private const float DropCastRadius = 1.5f;
    private const float FloorProbeLift = 0.1f;
    private const float FloorProbeDepth = 0.2f;
    private const float FlightTimeMin = 0.8f;
    private const float FlightTimeMax = 1.2f;

    private const InGameColliderTypeMask FloorMask = InGameColliderTypeMask.Stage | InGameColliderTypeMask.AreaWall | InGameColliderTypeMask.CollisionGimmick;

    /// <summary>A dying enemy leaves an item, on every member.</summary>
    public void createItem(uint itemId, Vector3 pos) => Rpc?.createItem(itemId, pos);

    /// <summary>The base throws out a cube it lost.</summary>
    public void dropCube(InGameDropId id, Vector3 basePos, Vector3 cubePos) => Rpc?.dropCubeRequest(id, basePos, cubePos, true);

    public void itemGetRequest(FwMultiplayReplicatorId id, Collider collider)
    {
        if (userObject(collider) is BattleCubeData { } cube && !cube.getFlag(BattleCubeData.dead) && mayRequestAgain(ref cube.GetRequestTime))
            Rpc?.itemGetRequest(id, cube.CubeData._dropId);
    }

    public void battleCubeGetRequest(FwMultiplayReplicatorId id, Collider collider)
    {
        if (userObject(collider) is BattleCubeData { } cube && !cube.getFlag(BattleCubeData.dead) && mayRequestAgain(ref cube.GetRequestTime))
            Rpc?.battleCubeGetRequest(id, cube.CubeData._dropId);
    }

    /// <summary>A thrown cube can be taken once it has landed.</summary>
    public void dropCubeGetRequest(FwMultiplayReplicatorId id, Collider collider)
    {
        if (userObject(collider) is DropCube { } drop && drop.isLanded() && mayRequestAgain(ref drop.GetRequestTime))
            Rpc?.dropCubeGetRequest(id, drop.DropId);
    }

    private static object? userObject(Collider collider) => Physics?.getSourceObject(collider)?.UserObject;

    private static object? replicatorOf(FwMultiplayReplicatorId id) => FwMultiplayManager.Instance?.ReplicatorClient?.getReplicatorWork(id)?.Replicator;

    // A pickup is asked for by the game of the machine that touched it, and only for that machine.

    void IInGameStageItemsRpc.itemGetRequest(FwMultiplayReplicatorId id, InGameDropId itemIndex)
    {
        if (!isCallFromMasterOf(id, nameof(IInGameStageItemsRpc.itemGetRequest)))
            return;
        if (takeCube<IInGameGetItemCallback>(id, itemIndex, static (taker, index) => taker.getItemCallback(index)) is not { } cube)
            return;
        if (DataTableBattleItem._MasterTable?.TryFindByid(cube.CubeData._itemId, out var item) == true && item.effect != 0)
            Manager?.ReplicatorManager?.Parameters?.playParticleOneShotAll(cube.getPosition(), item.effect, 1f);
    }

    void IInGameStageItemsRpc.battleCubeGetRequest(FwMultiplayReplicatorId id, InGameDropId battleCubeIndex)
    {
        if (!isCallFromMasterOf(id, nameof(IInGameStageItemsRpc.battleCubeGetRequest)))
            return;
        if (takeCube<IInGameGetBattleCubeCallback>(id, battleCubeIndex, static (taker, index) => taker.getBattleCubeCallback(index)) is { } cube)
            playPickup(cube.CubeData, cube.getPosition());
    }

    /// <summary>
    /// Only the first request for a live cube takes it: the taker hears of it, then the cube is gone on every member. Null when
    /// the cube is unknown or already taken, so that two ships reaching it at once never both get it.
    /// </summary>
    private BattleCubeData? takeCube<TTaker>(FwMultiplayReplicatorId id, InGameDropId index, Action<TTaker, InGameDropId> tell)
        where TTaker : class
    {
        if (getBattleCube(index) is not { } cube || cube.getFlag(BattleCubeData.dead))
            return null;
        if (replicatorOf(id) is TTaker taker)
            tell(taker, index);
        cube.setFlag(BattleCubeData.dead, true);
        Work.syncRequest();
        return cube;
    }

    void IInGameStageItemsRpc.dropCubeGetRequest(FwMultiplayReplicatorId id, InGameDropId battleCubeId)
    {
        if (!isCallFromMasterOf(id, nameof(IInGameStageItemsRpc.dropCubeGetRequest)))
            return;
        if (getDropCube(battleCubeId) is not { } drop || getBattleCube(battleCubeId) is not { } cube)
            return;
        (replicatorOf(id) as IInGameGetBattleCubeCallback)?.getBattleCubeCallback(battleCubeId);
        drop.endUse();
        Work.syncRequest();
        playPickup(cube.CubeData, drop.getPosition());
    }

    private static void playPickup(InGameStageCubeResourceLoader.CubeData data, Vector3 pos) =>
        Manager?.ReplicatorManager?.Parameters?.playParticleOneShotAll(pos, (uint)CubeGetParticleType(data.getElement()), InGameConfig.CUBE_SCALE_FIELD);

    /// <summary>
    /// On the master: throws a cube onto a nearby floor, reusing an idle drop cube when there is one. A cube is thrown by this
    /// object's own master, for an enemy's drop, or by the master of a base that lost it.
    /// </summary>
    void IInGameStageItemsRpc.dropCubeRequest(InGameDropId id, Vector3 basePos, Vector3 cubePos, bool self)
    {
        if (!Work.acceptRpc(Work.RpcSender == Work.MasterMember || isBaseMaster(Work.RpcSender), nameof(IInGameStageItemsRpc.dropCubeRequest)))
            return;
        if (getDropCube(id) is not null)
            return;
        var drop = _dropCubes.FirstOrDefault(candidate => !candidate.Use);
        if (drop is null)
        {
            drop = new DropCube();
            _dropCubes.Add(drop);
        }

        var target = findLandingPoint(basePos) ?? cubePos;
        InGameShipSound.playSE(cubePos, "SE_battle_cube_drop");
        var flightTime = SharedRandom.random(FlightTimeMin, FlightTimeMax);
        FwParabola.calcFromTime(out var launch, cubePos, target, flightTime);
        drop.startUse(id, cubePos, launch, Now.addMilliseconds((long)(flightTime * 1000f)));
        Work.syncRequest();
    }

    /// <summary>A random spot a throw away that has floor under it and no wall before it; nothing when every try fails.</summary>
    private static Vector3? findLandingPoint(Vector3 basePos)
    {
        if (Physics is not { } physics)
            return null;
        var origin = basePos + new Vector3(0f, DropOriginLift, 0f);
        for (var attempt = 0; attempt < DropTries; attempt++)
        {
            var distance = SharedRandom.random(InGameConfig.CUBE_DROP_MIN, InGameConfig.CUBE_DROP_MAX);
            var angle = SharedRandom.random(-MathF.PI, MathF.PI);
            var u = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var hits = physics.SphereCast(origin, DropCastRadius, u, distance, InGameColliderTypeMask.DropCubeCheck);
            if (hits.Length > 0)
                distance = Math.Min(distance, hits[0].distance);
            if (distance < InGameConfig.CUBE_DROP_MIN)
                continue;
            var probe = new Vector3(basePos.X + (u.X * (distance + DropCastRadius)), basePos.Y + FloorProbeLift, basePos.Z + (u.Z * (distance + DropCastRadius)));
            if (physics.Raycast(probe, Vector3.Down, FloorProbeDepth, FloorMask).Length > 0)
                return basePos + (u * distance);
        }

        return null;
    }

    /// <summary>On every member, in the same order everywhere, so every member numbers the new item alike.</summary>
    void IInGameStageItemsRpc.createItem(uint itemId, Vector3 pos)
    {
        // A dying enemy's master lets the item out.
        if (!Work.acceptRpc(InGameEnemyManager.Instance?.isEnemyMaster(Work.RpcSender) ?? true, nameof(IInGameStageItemsRpc.createItem)))
            return;
        _noiseItems ??= [];
        var k = _noiseItems.Count;
        var dropId = new InGameDropId(InGameDropId.PosType.Local, (uint)(k + (_battleCubes?.Length ?? 0)));
        var data = new InGameStageCubeResourceLoader.PlaceObjCubeData(dropId, InGameStageCubeResourceLoader.PlaceType.PlaceObj, eDropObjType.InGameItem, itemId, pos, 0f);
        var item = new BattleCubeData(data, k.ToString(System.Globalization.CultureInfo.InvariantCulture), this);
        item.setFlag(BattleCubeData.spawned, true);
        _noiseItems.Add(item);
    }

    private static bool isBaseMaster(FwMultiplayMemberId member) =>
        Manager?.ReplicatorManager?.StrikeBases.Values.Any(strikeBase => strikeBase.Work?.MasterMember == member) ?? false;

    /// <summary>On every member: an enemy's item appears where the enemy died, as this object's master lets it out.</summary>
    void IInGameStageItemsRpc.spawnBattleCube(InGameDropId index, Vector3 pos)
    {
        if (!isCallFromMaster(nameof(IInGameStageItemsRpc.spawnBattleCube)))
            return;
        InGameShipSound.playSE(pos, "SE_battle_cube_drop");
        if (getBattleCube(index) is not { } cube)
            return;
        cube.setFlag(BattleCubeData.spawned, true);
        cube.moveTo(pos);
    }
}
